using System.Numerics;
using Talvane.AR;
using Talvane.Cards;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.Shell;

namespace Talvane.Scenes;

/// <summary>
/// The panels of the camera scene's modes: a usage model in detail and enlarged, the periodic table
/// in detail and comparing, the electron and lattice views of a back card, its real things, and a
/// compound in its full view. The controller's <see cref="ARController.ShowUI"/> shows one at a time.
/// </summary>
public static class CameraPanels
{
    const float Centre = CameraUi.DrawerClearance / 2;

    public static void Build(CameraUi ui)
    {
        var c = ui.Controller;
        c.frontCardUI = FrontCardPanel(ui);
        c.usageDetailUI = UsageDetail(ui);
        c.usageShowUI = UsageShow(ui);
        c.ptDetailUi = TableDetail(ui);
        c.compareUI = Comparison(ui);
        c.electronConfig = ElectronPanel(ui);
        c.metallicUI = LatticePanel(ui);
        c.rtDetailUI = RealThingsBar(ui);
        c.compoundUI = CompoundPanel(ui);
    }

    /// <summary>The front card's own panel has no view of its own here: the card's panels float with it.</summary>
    static SceneObject FrontCardPanel(CameraUi ui) => ui.Kit.Fill(ui.Root, "frontCardUI").SceneObject;

    /// <summary>The usage title and its description, typed; narration; one step back.</summary>
    static SceneObject UsageDetail(CameraUi ui)
    {
        var c = ui.Controller;
        var panel = ui.Sheet(ui.Root, "usageDetailUI", new Vector2(-CameraUi.Margin - 16, 20), new Vector2(760, 780), UiKit.Right);
        var body = ui.Kit.Rect(panel, "TextBody", new Vector2(0, -40), new Vector2(680, 560), UiKit.Top).SceneObject;
        ui.Kit.Label(body, "titleText", "", 48, Theme.PrimaryDark, Vector2.Zero, new Vector2(590, 124), UiKit.TopLeft, TextAlignment.MiddleLeft, bold: true);
        // Typing makes the text longer: a size that shrank to fit would change while it grows.
        var description = ui.Kit.Label(body, "bodyText", "", 31, Theme.PanelText, Vector2.Zero, new Vector2(680, 420), UiKit.BottomLeft,
            TextAlignment.UpperLeft, fit: false);
        body.AddComponent<TextBox>().richText = description;
        ui.Listen(panel, "Listen", new Vector2(40, 36), new Vector2(300, 96), UiKit.BottomLeft, () => c.OnClickPlayAudio("usage"));
        ui.Text(panel, "Hint", "detail.hint", 24, Theme.MutedText, new Vector2(-40, 36), new Vector2(340, 96), UiKit.BottomRight, TextAlignment.MiddleRight);
        ui.CloseCorner(panel, c.OnCloseDetail);
        return panel;
    }

    /// <summary>The enlarged model fills the screen; only its way back sits at the top.</summary>
    static SceneObject UsageShow(CameraUi ui)
    {
        var bar = ui.Bar("usageShowUI", Edge.Top);
        ui.WayOut(bar, "Back", "bar.back", Theme.Icons.Back, UiKit.Right, ui.Controller.OnCloseShow);
        return bar;
    }

    /// <summary>The card's element in the periodic table: its caption, the categories and the properties.</summary>
    static SceneObject TableDetail(CameraUi ui)
    {
        var c = ui.Controller;
        var panel = ui.Kit.Fill(ui.Root, "ptDetailUi").SceneObject;
        var top = ui.Bar("Top", Edge.Top, panel);
        ui.WayOut(top, "Back", "bar.back", Theme.Icons.Back, UiKit.Left, c.OnCloseDetail);
        c.ptDesc = Caption(ui, top, new Vector2(60, 0));
        var list = ui.Kit.Panel(panel, "Categories", new Vector2(-CameraUi.Margin, -170), new Vector2(360, 640), UiKit.TopRight, Theme.BackdropLight).SceneObject;
        var categories = TableControls.Categories(ui.Kit, list, 320, top: -20, pitch: 50f);
        for (int i = 0; i < categories.Count; i++)
        {
            int filter = i;
            ui.Wire(categories[i], () => c.OnChangeMetalType(filter));
        }
        var properties = Properties(ui, panel, offset: CameraUi.BarHeight + 2 * CameraUi.Margin, endInset: CameraUi.Margin);
        c.btnIonEnergy = properties[0];
        return panel;
    }

    /// <summary>Two or three cards' elements side by side, the largest value first.</summary>
    static SceneObject Comparison(CameraUi ui)
    {
        var c = ui.Controller;
        var panel = ui.Kit.Fill(ui.Root, "compareUI").SceneObject;
        var top = ui.Bar("Top", Edge.Top, panel);
        ui.WayOut(top, "Close", "bar.close", Theme.Icons.Close, UiKit.Right, c.OnClose);
        c.compareCaption = Caption(ui, top, new Vector2(-170, 0));
        c.textBoxs = new SceneObject[3];
        c.greaterThanText = new SceneObject[2];
        for (int i = 0; i < 3; i++)
        {
            var box = ui.Sheet(panel, "Box" + (i + 1), new Vector2(Centre + (i - 1) * 470, 300), new Vector2(340, 200), UiKit.Bottom);
            ui.Kit.Label(box, "Value", "", 40, Theme.PanelText, Vector2.Zero, new Vector2(300, 170), bold: true);
            c.textBoxs[i] = box;
        }
        for (int i = 0; i < 2; i++)
            c.greaterThanText[i] = ui.Kit.Label(panel, "GreaterThan" + (i + 1), ">", 120, Theme.Accent, new Vector2(Centre + (i - 0.5f) * 470, 300),
                new Vector2(120, 200), UiKit.Bottom, bold: true, fit: false).SceneObject;
        Properties(ui, panel, offset: CameraUi.Margin, endInset: CameraUi.Margin);
        return panel;
    }

    /// <summary>The typed caption of a table view, on a dark ground in the top bar.</summary>
    static Label Caption(CameraUi ui, SceneObject bar, Vector2 position)
    {
        var ground = ui.Ground(bar, "Caption", position, new Vector2(1100, 100));
        return ui.Kit.Label(ground, "Text", "", 32, Theme.LightText, Vector2.Zero, new Vector2(1060, 88), fit: false);
    }

    /// <summary>The property toggles of a table view, along the bottom.</summary>
    static List<Toggle> Properties(CameraUi ui, SceneObject panel, float offset, float endInset)
    {
        var c = ui.Controller;
        var bar = ui.Kit.Band(panel, "Properties", Edge.Bottom, 96, offset, startInset: CameraUi.DrawerClearance, endInset: endInset).SceneObject;
        var toggles = TableControls.Properties(ui.Kit, bar, 1920 - CameraUi.DrawerClearance - endInset);
        for (int i = 0; i < toggles.Count; i++)
        {
            int property = i + 1;
            toggles[i].AddListener(on => { if (on) c.OnChangeValueType(property); });
        }
        return toggles;
    }

    /// <summary>The configuration and the nucleus of the card's element, one page at a time.</summary>
    static SceneObject ElectronPanel(CameraUi ui)
    {
        var c = ui.Controller;
        var panel = ui.Sheet(ui.Root, "electronConfig", new Vector2(-CameraUi.Margin - 16, 0), new Vector2(760, 820), UiKit.Right);
        ui.Text(panel, "Title", "ec.title", 44, Theme.PrimaryDark, new Vector2(40, -30), new Vector2(560, 80), UiKit.TopLeft, TextAlignment.MiddleLeft, bold: true);
        ui.Action(panel, "Electrons", "ec.electrons", Theme.Icons.Atom, new Vector2(40, -130), new Vector2(320, 96), UiKit.TopLeft, c.OnClickElectronConfig);
        ui.Action(panel, "Nucleus", "ec.nucleus", Theme.Icons.Nucleus, new Vector2(-40, -130), new Vector2(320, 96), UiKit.TopRight, c.OnClickNuclear);
        c.electronUI = Page(ui, panel, "electronUI");
        c.nuclearUI = Page(ui, panel, "nuclearUI");
        ui.Action(panel, "Back", "bar.back", Theme.Icons.Back, new Vector2(40, 36), new Vector2(260, 96), UiKit.BottomLeft, c.OnCloseDetail);
        ui.CloseCorner(panel, c.OnClickBack);
        return panel;
    }

    /// <summary>A page of the electron panel: its diagram is its first child.</summary>
    static SceneObject Page(CameraUi ui, SceneObject panel, string name)
    {
        var page = ui.Kit.Rect(panel, name, new Vector2(0, -50), new Vector2(680, 420)).SceneObject;
        var diagram = ui.Kit.Image(page, "Diagram", null, Color.White, Vector2.Zero, new Vector2(680, 420));
        diagram.PreserveAspect = true;
        diagram.RaycastTarget = false;
        return page;
    }

    /// <summary>The lattice turns in the middle; its description stands beside it.</summary>
    static SceneObject LatticePanel(CameraUi ui)
    {
        var c = ui.Controller;
        var panel = ui.Sheet(ui.Root, "metallicUI", new Vector2(-CameraUi.Margin - 16, 40), new Vector2(560, 560), UiKit.Right);
        ui.Text(panel, "Title", "ml.title", 40, Theme.PrimaryDark, new Vector2(36, -30), new Vector2(420, 110), UiKit.TopLeft, TextAlignment.MiddleLeft, bold: true);
        c.mlDescText = ui.Kit.Label(panel, "Description", "", 32, Theme.PanelText, new Vector2(0, -150), new Vector2(490, 250), UiKit.Top, TextAlignment.UpperLeft);
        ui.Action(panel, "Back", "bar.back", Theme.Icons.Back, new Vector2(36, 36), new Vector2(260, 96), UiKit.BottomLeft, c.OnCloseDetail);
        ui.CloseCorner(panel, c.OnClickBack);
        return panel;
    }

    /// <summary>The real things in detail: their narration and the way back.</summary>
    static SceneObject RealThingsBar(CameraUi ui)
    {
        var c = ui.Controller;
        var bar = ui.Bar("rtDetailUI", Edge.Bottom);
        ui.Listen(bar, "Listen", Vector2.Zero, new Vector2(280, 100), UiKit.Left, () => c.OnClickPlayAudio("rt"));
        ui.Pill(bar, "Hint", "detail.hint", new Vector2(0, 0), new Vector2(760, 84));
        ui.WayOut(bar, "Back", "bar.back", Theme.Icons.Back, UiKit.Right, c.OnCloseDetail);
        return bar;
    }

    /// <summary>A heading, the paragraph under it and its narration button; the paragraph is returned.</summary>
    static Label Paragraph(CameraUi ui, SceneObject panel, string name, string headingKey, float top, float height, System.Action listen)
    {
        ui.Text(panel, name + "Title", headingKey, 34, Theme.PrimaryDark, new Vector2(30, top), new Vector2(380, 56), UiKit.TopLeft, TextAlignment.MiddleLeft, bold: true);
        var text = ui.Kit.Label(panel, name, "", 26, Theme.PanelText, new Vector2(0, top - 60), new Vector2(390, height), UiKit.Top, TextAlignment.UpperLeft);
        ui.Listen(panel, "Listen" + name, new Vector2(0, top - 70 - height), new Vector2(260, 76), UiKit.Top, listen, fontSize: 28f);
        return text;
    }

    /// <summary>A compound in its full view: the information panel that slides in from the right, and its button.</summary>
    static SceneObject CompoundPanel(CameraUi ui)
    {
        var c = ui.Controller;
        var panel = ui.Kit.Fill(ui.Root, "compoundUI").SceneObject;
        // Clear of the top and bottom bars: the close button stays reachable.
        var info = ui.Sheet(panel, "compoundInfoUI", new Vector2(1920 / 2f + 240, 0), new Vector2(440, 760));
        c.compoundInfoUI = info;
        c.cmpAppeareanceText = Paragraph(ui, info, "Appearance", "compound.appearance", top: -24, height: 150, () => c.OnClickPlayAudio("compound_appear"));
        c.cmpUsageText = Paragraph(ui, info, "Usage", "compound.usage", top: -320, height: 150, () => c.OnClickPlayAudio("compound_usage"));
        c.cmpUsageImg = ui.Kit.Image(info, "UsagePicture", null, Color.White, new Vector2(0, 20), new Vector2(300, 120), UiKit.Bottom);
        c.cmpUsageImg.PreserveAspect = true;
        c.cmpUsageImg.RaycastTarget = false;

        // It stays clear of the panel when the panel is in.
        var toggle = ui.Round(panel, "Info", Theme.Icons.ArrowLeft, new Vector2(-470, 0), UiKit.Right, c.OnClickCompoundInfo);
        c.infoUI = toggle.Transform.Find("Icon")!.SceneObject.GetComponent<Image>();
        c.arrowOut = ui.Kit.Sprite(Theme.Icons.ArrowLeft);
        c.arrowIn = ui.Kit.Sprite(Theme.Icons.ArrowRight);
        return panel;
    }
}
