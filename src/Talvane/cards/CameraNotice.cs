/*
 * Show builds a text panel on its own canvas and attaches this component there; Start then runs a
 * routine that waits and destroys that canvas, panel and text included.
 */
using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.Scenes;
using Talvane.Engine.Timing;
using Talvane.Scenes;
using Talvane.Shell;

namespace Talvane.Cards;

/// <summary>A short notice over camera mode, in the learner's language, that goes away by itself.</summary>
public sealed class CameraNotice : Component
{
    public const float Seconds = 6f;

    protected override bool WantsUpdate => false;

    /// <summary>
    /// Each call adds a separate canvas, and the returned object is destroyed once its wait ends.
    /// </summary>
    public static SceneObject Show(Runtime runtime, string text)
    {
        var ui = new UiKit(runtime);
        // Sorts above the calibration canvas, which uses 30.
        var canvas = ui.Canvas("Camera Notice", sortOrder: 40).SceneObject;
        var panel = ui.Panel(canvas, "Notice Panel", new Vector2(0, 200), new Vector2(1300, 150), UiKit.Bottom, Theme.Panel).SceneObject;
        ui.FillLabel(panel, "Notice Text", text, 36f, Theme.PanelText, 24f);
        canvas.AddComponent<CameraNotice>();
        return canvas;
    }

    protected override void Start() => StartRoutine(GoAway());

    System.Collections.IEnumerator GoAway()
    {
        yield return new WaitForSeconds(Seconds);
        Destroy(SceneObject);
    }
}
