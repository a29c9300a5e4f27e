using System.Numerics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.PeriodicTables;
using Talvane.Shell;

namespace Talvane.Scenes;

/// <summary>
/// The interface of the stand-alone table on a 1920 × 1080 screen canvas: the back button and
/// title along the top, the category selector down the left (it is also the colour legend), the
/// seven property toggles along the bottom, and the cell pop-up over a dimming backdrop.
/// </summary>
public sealed class PeriodicTableScreen
{
    public const float TopBar = 120f;
    public const float LeftPanel = 410f;
    public const float BottomBar = 150f;
    public const float RightMargin = 30f;

    static readonly Color EdgeGrey = Color.FromHex("#C9D6EEFF");
    static readonly Color HintBlue = Theme.BackdropLight with { R = 0.75f, G = 0.82f, B = 0.93f };

    public Canvas Canvas { get; private set; } = null!;
    public Image Selector { get; private set; } = null!;
    public Label SelectorName { get; private set; } = null!;
    public Button BackButton { get; private set; } = null!;
    public List<Button> CategoryButtons { get; } = new();
    public List<Toggle> PropertyToggles { get; } = new();
    public SceneObject Backdrop { get; private set; } = null!;
    public SceneObject PopUpPanel { get; private set; } = null!;
    public Label PopUpTitle { get; private set; } = null!;
    public Label PopUpSentence { get; private set; } = null!;
    public Button PopUpClose { get; private set; } = null!;

    readonly UiKit ui;
    readonly UiTextFile texts;

    PeriodicTableScreen(UiKit ui, UiTextFile texts)
    {
        this.ui = ui;
        this.texts = texts;
    }

    public static PeriodicTableScreen Build(UiKit ui, UiTextFile texts)
    {
        var screen = new PeriodicTableScreen(ui, texts);
        screen.Canvas = ui.Canvas("PeriodicTableCanvas");
        var root = screen.Canvas.SceneObject;
        screen.TopRow(root);
        screen.Categories(root);
        screen.Properties(root);
        screen.PopUp(root);
        return screen;
    }

    /// <summary>The name of a category filter index (0 all, 1 to 11).</summary>
    public string CategoryName(int index) => texts["category." + index];

    void TopRow(SceneObject root)
    {
        var bar = ui.Band(root, "TopBar", Edge.Top, TopBar).SceneObject;
        BackButton = ui.ImageButton(bar, "BackButton", Theme.Sprites.ButtonNormal, Theme.Primary, new Vector2(40, 0), new Vector2(220, 84), UiKit.Left);
        BackButton.PressedSprite = ui.Sprite(Theme.Sprites.ButtonPressed);
        ui.Image(BackButton.SceneObject, "Icon", Theme.Icons.Back, Theme.LightText, new Vector2(-62, 0), new Vector2(52, 52)).RaycastTarget = false;
        ui.Label(BackButton.SceneObject, "Text", texts["back"], 34, Theme.LightText, new Vector2(28, 0), new Vector2(140, 70), bold: true, fit: false);
        ui.Label(bar, "Title", texts["title"], 54, Theme.LightText, Vector2.Zero, new Vector2(900, 90), bold: true, fit: false);
        ui.Label(bar, "Hint", texts["hint"], 24, HintBlue, new Vector2(-RightMargin, 0), new Vector2(560, 90), UiKit.Right, TextAlignment.MiddleRight, fit: false);
    }

    void Categories(SceneObject root)
    {
        var area = ui.Band(root, "CategoryPanel", Edge.Left, LeftPanel - 40, offset: 20, startInset: BottomBar, endInset: TopBar);
        var panel = ui.Paint(area, Theme.Sprites.Panel, Theme.BackdropLight);
        panel.RaycastTarget = false;
        var p = panel.SceneObject;
        const float width = LeftPanel - 80;
        ui.Label(p, "Heading", texts["categoriesTitle"], 30, Theme.LightText, new Vector2(0, -12), new Vector2(width, 44), UiKit.Top,
            TextAlignment.MiddleLeft, bold: true, fit: false);

        // The selector shows the chosen category, tinted with its colour.
        Selector = ui.Image(p, "Selector", Theme.Sprites.OptionNormal, Color.White, new Vector2(0, -63), new Vector2(width, 58), UiKit.Top);
        Selector.RaycastTarget = false;
        SelectorName = ui.Label(Selector.SceneObject, "Text", CategoryName(0), 28, Theme.PanelText, Vector2.Zero, new Vector2(LeftPanel - 110, 54),
            bold: true, fit: false);

        var colours = ui.Runtime.CategoryColours();
        for (int i = 0; i <= CategoryFilter.CategoryCount; i++)
        {
            var swatch = i == CategoryFilter.All ? Theme.Panel : colours.ColorOf(CategoryFilter.Label(i));
            var button = ui.ImageButton(p, "Category " + i, Theme.Sprites.OptionNormal, Theme.Backdrop, new Vector2(0, -125 - i * 55), new Vector2(width, 50), UiKit.Top);
            button.PressedSprite = ui.Sprite(Theme.Sprites.OptionPressed);
            ui.Image(button.SceneObject, "Swatch", null, swatch, new Vector2(15, 0), new Vector2(30, 30), UiKit.Left).RaycastTarget = false;
            ui.Label(button.SceneObject, "Text", CategoryName(i), 25, Theme.LightText, new Vector2(58, 0), new Vector2(LeftPanel - 150, 48), UiKit.Left,
                TextAlignment.MiddleLeft, fit: false);
            CategoryButtons.Add(button);
        }

        ui.Label(p, "MissingNote", texts["missing"], 22, EdgeGrey, new Vector2(0, 10), new Vector2(width, 40), UiKit.Bottom, TextAlignment.MiddleLeft, fit: false);
    }

    void Properties(SceneObject root)
    {
        var bar = ui.Band(root, "PropertyBar", Edge.Bottom, BottomBar - 20, offset: 14, startInset: LeftPanel, endInset: RightMargin).SceneObject;
        ui.Label(bar, "Heading", texts["propertiesTitle"], 24, EdgeGrey, new Vector2(0, 13), new Vector2(600, 30), UiKit.TopLeft, TextAlignment.MiddleLeft, fit: false);

        var group = bar.AddComponent<ToggleGroup>();
        float width = (1920 - LeftPanel - RightMargin) / ElementProperties.Count;
        for (int p = 1; p <= ElementProperties.Count; p++)
        {
            // Each toggle is centred in its seventh of the bar.
            var background = ui.Image(bar, "Property " + p, Theme.Sprites.ButtonNormal, Theme.PrimaryDark, new Vector2(width * (p - 0.5f), 48),
                new Vector2(width - 12, 96), UiKit.BottomLeft, pivot: UiKit.Center);
            var item = background.SceneObject;
            var on = ui.Backdrop(item, "On", Theme.Sprites.AccentButton, Theme.Accent);
            on.RaycastTarget = false;
            ui.Label(item, "Name", texts["property." + p], 20, Theme.LightText, new Vector2(0, 16), new Vector2(width - 20, 56), bold: true, fit: false);
            ui.Label(item, "Unit", "(" + texts["unit." + p] + ")", 21, Theme.LightText, new Vector2(0, -28), new Vector2(width - 24, 30), fit: false);
            var toggle = item.AddComponent<Toggle>();
            toggle.TargetGraphic = background;
            toggle.Graphic = on;
            toggle.SetIsOnWithoutNotify(p == 1);
            toggle.Group = group;
            PropertyToggles.Add(toggle);
        }
    }

    void PopUp(SceneObject root)
    {
        var backdrop = ui.Backdrop(root, "BGFade", Theme.Sprites.Dim, Color.White with { A = 0f });
        // The next tap on a cell closes the pop-up, so the backdrop lets the pointer through.
        backdrop.RaycastTarget = false;
        Backdrop = backdrop.SceneObject;

        // It unfolds from its middle, so its pivot stays there.
        var panel = ui.Image(root, "PTPopUpUI", Theme.Sprites.Panel, Theme.Panel, new Vector2(LeftPanel / 2 - 10, -TopBar - 120), new Vector2(1100, 220),
            UiKit.Top, pivot: UiKit.Center);
        PopUpPanel = panel.SceneObject;
        PopUpTitle = ui.Label(PopUpPanel, "Title", "", 32, Theme.PrimaryDark, new Vector2(-30, 62), new Vector2(980, 56), alignment: TextAlignment.MiddleLeft, fit: false);
        PopUpSentence = ui.Label(PopUpPanel, "Sentence", "", 36, Theme.PanelText, new Vector2(0, -30), new Vector2(1040, 120), alignment: TextAlignment.MiddleLeft, fit: false);
        PopUpClose = ui.ImageButton(PopUpPanel, "Close", Theme.Sprites.RoundButton, Theme.Wrong, new Vector2(510, 70), new Vector2(64, 64));
        ui.Image(PopUpClose.SceneObject, "Icon", Theme.Icons.Close, Theme.LightText, Vector2.Zero, new Vector2(36, 36)).RaycastTarget = false;
    }
}
