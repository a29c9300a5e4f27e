using Talvane.Engine.Audio;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;

namespace Talvane.Shell;

/// <summary>Keeps the master output volume at the voice slider's value.</summary>
public sealed class MasterVolumeControl : Component
{
    public Slider voiceSlider = null!;
    public Slider? soundSlider;

    protected override void Update() => Runtime.Audio().MasterVolume = voiceSlider.Value;
}
