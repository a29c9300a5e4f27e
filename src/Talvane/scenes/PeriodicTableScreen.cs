using System.Numerics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.PeriodicTables;
using Talvane.Shell;

namespace Talvane.Scenes;

/// <summary>
/// The interface of the stand-alone table on a 1920 × 1080 screen canvas: the back button, title,
/// hint and reset-view button along the top, the categories down the left (they are also the
/// colour legend; a frame in the category's colour marks the chosen one), the seven property
/// toggles along the bottom under the key to the bar heights, and the cell pop-up over a dimming
/// backdrop.
/// </summary>
public sealed class PeriodicTableScreen
{
    public const float TopBar = 120f;
    public const float LeftPanel = 430f;
    public const float BottomBar = 150f;
    public const float RightMargin = 30f;

    const float CategoryPitch = 56f;
    const float CategoryHeight = CategoryPitch - 5f;

    /// <summary>How far the selector's ring stands out round the chosen button.</summary>
    const float Ring = 7f;
    static readonly Vector2 RingOffset = new(0, Ring);

    static readonly Color EdgeGrey = Color.FromHex("#C9D6EEFF");
    static readonly Color HintBlue = Theme.BackdropLight with { R = 0.75f, G = 0.82f, B = 0.93f };

    public Canvas Canvas { get; private set; } = null!;

    /// <summary>The frame behind the chosen category, tinted with its colour.</summary>
    public Image Selector { get; private set; } = null!;
    public Button BackButton { get; private set; } = null!;
    public Button ResetButton { get; private set; } = null!;
    public List<Button> CategoryButtons { get; } = new();
    public List<Toggle> PropertyToggles { get; } = new();
    public BarScale Scale { get; private set; } = null!;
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

    /// <summary>Moves the selector's frame behind the button of a category filter index (0 all, 1 to 11).</summary>
    public void MarkCategory(int index)
    {
        if (index < 0 || index >= CategoryButtons.Count) return;
        Selector.RectTransform!.AnchoredPosition = CategoryButtons[index].RectTransform!.AnchoredPosition + RingOffset;
    }

    void TopRow(SceneObject root)
    {
        var bar = ui.Band(root, "TopBar", Edge.Top, TopBar).SceneObject;
        BackButton = ui.ImageButton(bar, "BackButton", Theme.Sprites.ButtonNormal, Theme.Primary, new Vector2(40, 0), new Vector2(220, 84), UiKit.Left);
        BackButton.PressedSprite = ui.Sprite(Theme.Sprites.ButtonPressed);
        ui.Image(BackButton.SceneObject, "Icon", Theme.Icons.Back, Theme.LightText, new Vector2(-62, 0), new Vector2(52, 52)).RaycastTarget = false;
        ui.Label(BackButton.SceneObject, "Text", texts["back"], 34, Theme.LightText, new Vector2(34, 0), new Vector2(136, 76), bold: true);
        // Myanmar lines stand taller than Latin ones at one size, so the boxes leave them room.
        ui.Label(bar, "Title", texts["title"], 50, Theme.LightText, new Vector2(0, 20), new Vector2(1000, 80), bold: true);
        ui.Label(bar, "Hint", texts["hint"], 22, HintBlue, new Vector2(0, -40), new Vector2(1100, 40));

        ResetButton = ui.ImageButton(bar, "ResetView", Theme.Sprites.ButtonNormal, Theme.Primary, new Vector2(-RightMargin, 0), new Vector2(280, 84), UiKit.Right);
        ResetButton.PressedSprite = ui.Sprite(Theme.Sprites.ButtonPressed);
        ui.Image(ResetButton.SceneObject, "Icon", Theme.Icons.Replay, Theme.LightText, new Vector2(-100, 0), new Vector2(48, 48)).RaycastTarget = false;
        ui.Label(ResetButton.SceneObject, "Text", texts["resetView"], 28, Theme.LightText, new Vector2(26, 0), new Vector2(200, 70), bold: true);
    }

    void Categories(SceneObject root)
    {
        var area = ui.Band(root, "CategoryPanel", Edge.Left, LeftPanel - 40, offset: 20, startInset: BottomBar, endInset: TopBar);
        var panel = ui.Paint(area, Theme.Sprites.Panel, Theme.BackdropLight);
        panel.RaycastTarget = false;
        var p = panel.SceneObject;
        const float width = LeftPanel - 80;
        ui.Label(p, "Heading", texts["categoriesTitle"], 30, Theme.LightText, new Vector2(0, -8), new Vector2(width, 50), UiKit.Top,
            TextAlignment.MiddleLeft, bold: true);

        // Drawn behind the buttons, a little larger than one, so its colour rings the chosen one.
        Selector = ui.Image(p, "Selector", Theme.Sprites.OptionNormal, Color.White, CategoryPlace(0) + RingOffset, new Vector2(width + 2 * Ring, CategoryHeight + 2 * Ring), UiKit.Top);
        Selector.Border = new SliceBorder(UiKit.SliceBorder * 0.5f);
        Selector.RaycastTarget = false;

        // Long names (Myanmar's) wrap onto a second line and shrink to fit their buttons.
        CategoryButtons.AddRange(TableControls.Categories(ui, p, width, top: CategoryPlace(0).Y, pitch: CategoryPitch));

        ui.Label(p, "MissingNote", texts["missing"], 22, EdgeGrey, new Vector2(0, 10), new Vector2(width, 40), UiKit.Bottom, TextAlignment.MiddleLeft);
    }

    static Vector2 CategoryPlace(int index) => new(0, -66 - index * CategoryPitch);

    void Properties(SceneObject root)
    {
        var bar = ui.Band(root, "PropertyBar", Edge.Bottom, BottomBar - 20, offset: 14, startInset: LeftPanel, endInset: RightMargin).SceneObject;
        ui.Label(bar, "Heading", texts["propertiesTitle"], 24, EdgeGrey, new Vector2(0, 8), new Vector2(480, 40), UiKit.TopLeft, TextAlignment.MiddleLeft);
        ScaleKey(bar);

        PropertyToggles.AddRange(TableControls.Properties(ui, bar, 1920 - LeftPanel - RightMargin));
    }

    /// <summary>The key to the bar heights on the heading's line, to its right: a short bar with the
    /// shortest bar's value, a tall one with the tallest's.</summary>
    void ScaleKey(SceneObject bar)
    {
        var key = ui.Rect(bar, "BarScale", new Vector2(0, 8), new Vector2(960, 40), UiKit.TopRight).SceneObject;
        Scale = key.AddComponent<BarScale>();
        Scale.key = key;
        // Right to left: the tallest bar's entry, the shortest's, and the note; the bars stand on one line.
        Scale.tallest = ui.Label(key, "Tallest", "", 22, Theme.LightText, Vector2.Zero, new Vector2(250, 30), UiKit.Right, TextAlignment.MiddleLeft, bold: true);
        ui.Image(key, "TallBar", null, EdgeGrey, new Vector2(-258, -2), new Vector2(12, 26), UiKit.Right).RaycastTarget = false;
        Scale.shortest = ui.Label(key, "Shortest", "", 22, Theme.LightText, new Vector2(-280, 0), new Vector2(250, 30), UiKit.Right, TextAlignment.MiddleLeft, bold: true);
        ui.Image(key, "ShortBar", null, EdgeGrey, new Vector2(-538, -10), new Vector2(12, 10), UiKit.Right).RaycastTarget = false;
        Scale.note = ui.Label(key, "Note", "", 20, EdgeGrey, new Vector2(-570, 0), new Vector2(390, 40), UiKit.Right, TextAlignment.MiddleRight);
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
