using System.Collections;
using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.Scenes;
using Talvane.Engine.Timing;
using Talvane.Engine.UI;
using Talvane.Scenes;

namespace Talvane.Shell;

/// <summary>
/// A short notice along the top of a screen that has met a missing or damaged content file, in the
/// learner's language: the rest of the screen goes on as well as it can. It shows the first time the
/// screen meets such a file, for a few seconds (the screen's own title lies beneath it), and lets
/// every click through to what lies under it.
/// </summary>
public sealed class ContentNotice : Component
{
    public const string Key = "content.damaged";
    public const float Seconds = 8f;

    /// <summary>The notice for when the interface texts that hold it are what is damaged.</summary>
    public const string Fallback = "Some content is damaged; reinstall Talvane.";

    public SceneObject panel = null!;
    public Label label = null!;
    string? shownLanguage;
    bool told;

    /// <summary>A notice, hidden until the screen meets a damaged file, over everything else of the scene.</summary>
    public static ContentNotice Add(Runtime runtime)
    {
        var ui = new UiKit(runtime);
        var canvas = ui.Canvas("Content Notice", sortOrder: 90).SceneObject;
        var panel = ui.Panel(canvas, "Notice Panel", new Vector2(0, -16), new Vector2(1180, 96), UiKit.Top, Theme.Accent);
        panel.RaycastTarget = false;
        var notice = canvas.AddComponent<ContentNotice>();
        notice.panel = panel.SceneObject;
        notice.label = ui.FillLabel(panel.SceneObject, "Notice Text", "", 34f, Theme.PanelText, 14f, bold: true);
        panel.SceneObject.SetActive(false);
        return notice;
    }

    protected override void Update()
    {
        if (!told)
        {
            if (!Runtime.ContentFaults.OnThisScreen) return;
            told = true;
            panel.SetActive(true);
            StartRoutine(HideAfter(Seconds));
        }
        if (!panel.ActiveSelf) return;
        var texts = UiTexts.Of(Runtime);
        var language = texts.CurrentLanguage;
        if (language == shownLanguage) return;
        shownLanguage = language;
        // A notice read from a damaged text file could be what is damaged.
        var file = texts.File(UiTexts.Shell, language);
        var text = file[Key];
        label.Text = text == Key || file.IsDamaged ? Fallback : text;
    }

    IEnumerator HideAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        panel.SetActive(false);
    }
}
