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

        CategoryButtons.AddRange(TableControls.Categories(ui, p, width, top: -125));

        ui.Label(p, "MissingNote", texts["missing"], 22, EdgeGrey, new Vector2(0, 10), new Vector2(width, 40), UiKit.Bottom, TextAlignment.MiddleLeft, fit: false);
    }

    void Properties(SceneObject root)
    {
        var bar = ui.Band(root, "PropertyBar", Edge.Bottom, BottomBar - 20, offset: 14, startInset: LeftPanel, endInset: RightMargin).SceneObject;
        ui.Label(bar, "Heading", texts["propertiesTitle"], 24, EdgeGrey, new Vector2(0, 13), new Vector2(600, 30), UiKit.TopLeft, TextAlignment.MiddleLeft, fit: false);

        PropertyToggles.AddRange(TableControls.Properties(ui, bar, 1920 - LeftPanel - RightMargin));
    }

    void PopUp(SceneObject root)
    {
        var view = CellPopUpView.Build(ui, root, new Vector2(LeftPanel / 2 - 10, -TopBar - 120));
        Backdrop = view.Backdrop;
        PopUpPanel = view.Panel;
        PopUpTitle = view.Title;
        PopUpSentence = view.Sentence;
        PopUpClose = view.Close;
    }
}
