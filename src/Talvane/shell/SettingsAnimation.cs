using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.Scenes;
using Talvane.Engine.Tweens;
using Talvane.Engine.UI;

namespace Talvane.Shell;

/// <summary>The settings panel grows out of a line over a fading backdrop, and folds back.</summary>
public static class SettingsAnimation
{
    public static void Open(Runtime runtime, Image fade, SceneObject panel)
    {
        fade.SceneObject.SetActive(true);
        runtime.Tweens.Alpha(fade, 1f, 0.2f);
        runtime.Tweens.Scale(panel, 1f, 0.2f).SetEase(Ease.OutBack);
    }

    public static void Close(Runtime runtime, Image fade, SceneObject panel)
    {
        runtime.Tweens.Alpha(fade, 0f, 0.2f).SetOnComplete(() => fade.SceneObject.SetActive(false));
        runtime.Tweens.Scale(panel, new Vector3(1, 0, 0), 0.2f).SetEase(Ease.InBack);
    }
}
