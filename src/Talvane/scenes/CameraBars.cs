using System.Numerics;
using Talvane.AR;
using Talvane.Cards;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.Shell;

namespace Talvane.Scenes;

/// <summary>
/// The camera scene's bars: the home bar over the desk, the header and first footer of a floating
/// card, the footer of an enlarged model (it carries the picture button), the card's caption, the
/// notices and the prompt over a formed compound.
/// </summary>
public static class CameraBars
{
    static readonly string[] LanguageNames = { "English", "မြန်မာ", "Bahasa Indonesia", "Tiếng Việt" };

    public static void Build(CameraUi ui)
    {
        var c = ui.Controller;
        c.homeUI = Home(ui);
        c.headerUI = Header(ui);
        c.firstFooter = FirstFooter(ui);
        c.footer = Footer(ui);
        c.f0TargetLostDescriptionUI = CardCaption(ui);
        c.compoundOnTargetUI = CompoundPrompt(ui, out c.pressCompoundText);
        c.shotNotice = ShotNotice(ui);
        c.testCSO = ShownCount(ui);
    }

    /// <summary>Home on the left; the periodic table, the language and the picture button on the right.</summary>
    static SceneObject Home(CameraUi ui)
    {
        var c = ui.Controller;
        var bar = ui.Bar("homeUI", Edge.Top);
        ui.Round(bar, "Home", Theme.Icons.Home, Vector2.Zero, UiKit.Left, c.OnHomePress);
        ui.Round(bar, "Picture", Theme.Icons.Camera, Vector2.Zero, UiKit.Right, c.OnClickCamera);
        var chooser = Languages(ui, bar);
        ui.Round(bar, "Language", Theme.Icons.Language, new Vector2(-CameraUi.RoundButton - 20, 0), UiKit.Right, () => chooser.SetActive(!chooser.ActiveSelf));
        ui.Action(bar, "PeriodicTable", "bar.table", Theme.Icons.PeriodicTable, new Vector2(-2 * CameraUi.RoundButton - 40, 0), new Vector2(380, 100), UiKit.Right, c.onPressPT);
        return bar;
    }

    /// <summary>Four language choices under the language button; a choice closes the list.</summary>
    static SceneObject Languages(CameraUi ui, SceneObject bar)
    {
        var c = ui.Controller;
        var list = ui.Kit.Panel(bar, "Languages", new Vector2(-CameraUi.RoundButton - 20, -CameraUi.BarHeight - 10), new Vector2(420, 440), UiKit.TopRight,
            CameraUi.GroundColour).SceneObject;
        for (int i = 0; i < LanguageNames.Length; i++)
        {
            var language = (ARController.Language)(i + 1);
            var choice = ui.Kit.Button(list, "Language" + (i + 1), LanguageNames[i], new Vector2(0, -24 - i * 100), new Vector2(372, 88), UiKit.Top,
                UiKit.ButtonStyle.Option, 32f);
            ui.Wire(choice, () =>
            {
                c.language = language;
                c.SetPreLanguage();
                list.SetActive(false);
            });
        }
        list.SetActive(false);
        return list;
    }

    /// <summary>While a card floats: the way back to the desk.</summary>
    static SceneObject Header(CameraUi ui)
    {
        var bar = ui.Bar("headerUI", Edge.Top);
        ui.WayOut(bar, "Close", "bar.close", Theme.Icons.Close, UiKit.Right, ui.Controller.OnClose);
        return bar;
    }

    /// <summary>While a card floats: its narration and what the learner can do next.</summary>
    static SceneObject FirstFooter(CameraUi ui)
    {
        var bar = ui.Bar("firstFooter", Edge.Bottom);
        ui.Listen(bar, "Listen", Vector2.Zero, new Vector2(280, 100), UiKit.Left, () => ui.Controller.OnClickPlayAudio("frontcard"));
        ui.Pill(bar, "Hint", "card.hint", new Vector2(150, 0), new Vector2(900, 84));
        return bar;
    }

    /// <summary>While a model is enlarged: how to handle it, and the picture button.</summary>
    static SceneObject Footer(CameraUi ui)
    {
        var bar = ui.Bar("footer", Edge.Bottom);
        ui.Pill(bar, "Hint", "show.hint", Vector2.Zero, new Vector2(1100, 84), fontSize: 28f);
        ui.Round(bar, "Picture", Theme.Icons.Camera, Vector2.Zero, UiKit.Right, ui.Controller.OnClickCamera);
        return bar;
    }

    /// <summary>The name, number and symbol a front card's narration button types out.</summary>
    static SceneObject CardCaption(CameraUi ui)
    {
        var panel = ui.Sheet(ui.Root, "f0TargetLostDescriptionUI", new Vector2(CameraUi.DrawerClearance / 2, 170), new Vector2(1000, 110), UiKit.Bottom);
        var label = ui.Kit.Label(panel, "Caption", "", 36, Theme.PanelText, Vector2.Zero, new Vector2(940, 90), fit: false);
        var box = panel.AddComponent<TextBox>();
        box.richText = label;
        return panel;
    }

    /// <summary>Low on the screen: the compound's caption stands over the cards, where a prompt at the top would hide it.</summary>
    static SceneObject CompoundPrompt(CameraUi ui, out Label text)
    {
        text = ui.Pill(ui.Root, "compoundOnTargetUI", "compound.press", new Vector2(CameraUi.DrawerClearance / 2, 150), new Vector2(1000, 90), UiKit.Bottom, 32f);
        return text.Transform.Parent!.SceneObject;
    }

    static Notice ShotNotice(CameraUi ui)
    {
        var ground = ui.Ground(ui.Root, "Picture Notice", new Vector2(CameraUi.DrawerClearance / 2, 300), new Vector2(1200, 90), UiKit.Bottom);
        var notice = ground.AddComponent<Notice>();
        notice.label = ui.Kit.Label(ground, "Text", "", 30, Theme.LightText, Vector2.Zero, new Vector2(1150, 76));
        ground.SetActive(false);
        return notice;
    }

    /// <summary>The number of registered cards, for diagnosis; never shown to the learner.</summary>
    static Label ShownCount(CameraUi ui)
    {
        var label = ui.Kit.Label(ui.Root, "testCSO", "", 20, Theme.LightText, Vector2.Zero, new Vector2(200, 30), UiKit.BottomRight);
        label.SceneObject.SetActive(false);
        return label;
    }
}
