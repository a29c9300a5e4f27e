using System.Numerics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.Shell;

namespace Talvane.Scenes;

/// <summary>
/// What the application keeps and where, shown until the learner has read it: in the main menu and
/// in camera mode alike. Small language buttons let it be read in the learner's language; the
/// switch says it has been read, and OK closes it.
/// </summary>
public sealed record PolicyScreen(SceneObject Screen, Toggle Read, Button Ok)
{
    /// <param name="chooseLanguage">Takes a language button's number, 1 to 4.</param>
    public static PolicyScreen Build(UiKit ui, SceneObject canvas, SoundPlayer sound, Action<int> chooseLanguage)
    {
        var screen = ui.Fill(canvas, "Policy Screen").SceneObject;
        ui.Backdrop(screen, "Policy Fade", Theme.Sprites.Dim, Color.White);
        var panel = ui.Panel(screen, "Policy Panel", Vector2.Zero, new Vector2(1240, 820)).SceneObject;
        ui.Image(panel, "Shield", Theme.Icons.Shield, Theme.Primary, new Vector2(0, -40), new Vector2(120, 120), UiKit.Top).RaycastTarget = false;
        ui.Localized(panel, "Heading", "policy.title", 56f, Theme.PanelText, new Vector2(0, -165), new Vector2(1100, 100), UiKit.Top, bold: true);
        // The body starts under the heading however tall its lines stand, and shrinks to fit above the switch.
        ui.Localized(panel, "Body", "policy.body", 36f, Theme.PanelText, new Vector2(0, -280), new Vector2(1100, 400), UiKit.Top, TextAlignment.UpperLeft);
        QuickLanguages(ui, panel, sound, chooseLanguage);
        var read = ui.Switch(panel, "Policy Toggle", "", new Vector2(-160, 60), new Vector2(640, 90), UiKit.Bottom);
        ui.Localized(read.SceneObject.Transform.Parent!.SceneObject, "Agree", "policy.agree", 34f, Theme.PanelText,
            new Vector2(0, 0), new Vector2(470, 90), UiKit.Left, TextAlignment.MiddleLeft);
        var ok = ui.Button(panel, "OK", null, new Vector2(330, 60), new Vector2(300, 100), UiKit.Bottom, UiKit.ButtonStyle.Accent);
        ui.LocalizedCaption(ok, "policy.ok");
        ok.AddListener(sound.PlayAudio);
        return new PolicyScreen(screen, read, ok);
    }

    static void QuickLanguages(UiKit ui, SceneObject panel, SoundPlayer sound, Action<int> chooseLanguage)
    {
        string[] codes = { "EN", "MY", "ID", "VI" };
        var buttons = new Button[codes.Length];
        for (int i = 0; i < codes.Length; i++)
        {
            int id = i + 1;
            var b = ui.Button(panel, "Quick Language" + id, codes[i], new Vector2(-40 - (3 - i) * 110, -40), new Vector2(96, 64), UiKit.TopRight, UiKit.ButtonStyle.Option, 28f);
            b.AddListener(sound.PlayAudio);
            b.AddListener(() => chooseLanguage(id));
            buttons[i] = b;
        }
        // The language the learner reads in stands out among them.
        panel.AddComponent<LanguageMarks>().buttons = buttons;
    }
}
