using Talvane.Engine.Scenes;
using Talvane.Engine.UI;

namespace Talvane.Shell;

/// <summary>Lets a scroll bar drive a slider, so a bar can set the master volume.</summary>
public sealed class VolumeBarControl : Component
{
    public Slider slider = null!;
    public Scrollbar scrollbar = null!;

    public void ScrollBarValueChange() => slider.Value = scrollbar.Value;
}
