/*
 * Builds the whole two-dimensional overlay in one pass and then serves as a bag of handles to its
 * live widgets. Build creates the canvas, and four layout steps each hang their part under the
 * canvas root and store the widgets that change or react later. The steps share the margin
 * constants, so the bars and the side panel tile the screen without measuring each other. Wording
 * comes from the text file by key, and pictures and category colours come from the runtime. No
 * click or toggle handlers are attached here, so whoever calls Build has to connect the controls
 * to a table.
 */
using System.Numerics;
using Talvane.Content;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.Shell;

namespace Talvane.PeriodicTables;

/// <summary>
/// The interface of the stand-alone table on a 1920 × 1080 screen canvas: the back button and
/// title along the top, the category selector down the left (it is also the colour legend), the
/// seven property toggles along the bottom, and the cell pop-up over a dimming backdrop.
/// </summary>
public sealed class PeriodicTableScreen
{
    /// <summary>
    /// Margins in canvas units, shared by several steps: the side panel fits between TopBar and
    /// BottomBar, and the property bar between LeftPanel and RightMargin. Changing one moves every
    /// neighbour that subtracts it.
    /// </summary>
    public const float TopBar = 120f;
    public const float LeftPanel = 410f;
    public const float BottomBar = 150f;
    public const float RightMargin = 30f;

    /// <summary>
    /// These references are null until the layout steps inside Build have assigned them; the
    /// private constructor keeps a half-filled screen from being created elsewhere.
    /// </summary>
    public Canvas Canvas { get; private set; } = null!;
    public Image Selector { get; private set; } = null!;
    public Label SelectorName { get; private set; } = null!;
    public Button BackButton { get; private set; } = null!;
    /// <summary>
    /// The list index equals the filter index, so entry 0 is the button for all elements and entry
    /// 3 is category 3.
    /// </summary>
    public List<Button> CategoryButtons { get; } = new();
    /// <summary>
    /// Filled from property 1 upwards, so property p sits at index p - 1, unlike the category
    /// buttons, whose indexes match directly.
    /// </summary>
    public List<Toggle> PropertyToggles { get; } = new();
    public SceneObject Backdrop { get; private set; } = null!;
    public SceneObject PopUpPanel { get; private set; } = null!;
    public Label PopUpTitle { get; private set; } = null!;
    public Label PopUpSentence { get; private set; } = null!;
    public Button PopUpClose { get; private set; } = null!;

    readonly Runtime runtime;
    readonly UiTextFile texts;

    PeriodicTableScreen(Runtime runtime, UiTextFile texts)
    {
        this.runtime = runtime;
        this.texts = texts;
    }

    /// <summary>
    /// The pop-up step runs last, so its backdrop and panel join the canvas root after the bars and
    /// the category panel.
    /// </summary>
    public static PeriodicTableScreen Build(Runtime runtime, UiTextFile texts)
    {
        var screen = new PeriodicTableScreen(runtime, texts);
        screen.Canvas = UiFactory.Canvas(runtime, "PeriodicTableCanvas");
        var root = screen.Canvas.Transform;
        screen.TopRow(root);
        screen.Categories(root);
        screen.Properties(root);
        screen.PopUp(root);
        return screen;
    }

    /// <summary>The name of a category filter index (0 all, 1 to 11).</summary>
    public string CategoryName(int index) => texts["category." + index];

    /// <summary>
    /// May give null when no sprite is found; callers hand the result on unchecked.
    /// </summary>
    Sprite? Sprite(string path) => runtime.Resources.LoadSprite(path);

    void TopRow(Transform root)
    {
        var bar = UiFactory.Rect(root, "TopBar", new Vector2(0, -TopBar / 2), new Vector2(0, TopBar), new Vector2(0.5f, 1f));
        bar.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        // With anchors at both top corners, the size is relative to the parent: 0 means full
        // width, while the height stays TopBar.
        bar.SizeDelta = new Vector2(0, TopBar);
        // The caption is left empty because the icon and the text are added below as separate
        // children.
        BackButton = UiFactory.Button(bar.Transform, "BackButton", Sprite(Theme.Sprites.ButtonNormal), "", 34, Vector2.Zero, new Vector2(220, 84));
        // 110 is half the button's width of 220, so its left edge lies 40 units from the bar's
        // edge.
        Anchor(BackButton.RectTransform!, new Vector2(0, 0.5f), new Vector2(40 + 110, 0));
        BackButton.TargetGraphic!.Color = Theme.Primary;
        BackButton.PressedSprite = Sprite(Theme.Sprites.ButtonPressed);
        var icon = UiFactory.Image(BackButton.Transform, "Icon", Sprite(Theme.Icons.Back), new Vector2(-62, 0), new Vector2(52, 52), Theme.LightText);
        icon.RaycastTarget = false;
        var backText = UiFactory.Label(BackButton.Transform, "Text", texts["back"], 34, new Vector2(28, 0), new Vector2(140, 70));
        backText.Color = Theme.LightText;
        backText.Bold = true;

        var title = UiFactory.Label(bar.Transform, "Title", texts["title"], 54, Vector2.Zero, new Vector2(900, 90));
        title.Color = Theme.LightText;
        title.Bold = true;
        var hint = UiFactory.Label(bar.Transform, "Hint", texts["hint"], 24, Vector2.Zero, new Vector2(560, 90), TextAlignment.MiddleRight);
        // 280 is half the hint's width, which puts its right edge exactly RightMargin from the
        // side.
        Anchor(hint.RectTransform!, new Vector2(1, 0.5f), new Vector2(-RightMargin - 280, 0));
        hint.Color = Theme.BackdropLight with { R = 0.75f, G = 0.82f, B = 0.93f };
    }

    void Categories(Transform root)
    {
        var panel = UiFactory.Image(root, "CategoryPanel", Sprite(Theme.Sprites.Panel), Vector2.Zero, new Vector2(LeftPanel - 40, 0), Theme.BackdropLight);
        var rect = panel.RectTransform!;
        rect.Pivot = new Vector2(0, 0.5f);
        rect.SetAnchors(new Vector2(0, 0), new Vector2(0, 1));
        // The anchors span the full height, so the negative value trims 120 + 150 = 270 units,
        // leaving 810 of 1080.
        rect.SizeDelta = new Vector2(LeftPanel - 40, -(TopBar + BottomBar));
        // Trimming alone would leave the panel centred. Raising it by (150 - 120) / 2 = 15 makes
        // it run from 150 to 960, between the two bars.
        rect.AnchoredPosition = new Vector2(20, (BottomBar - TopBar) / 2);
        panel.RaycastTarget = false;

        var heading = UiFactory.Label(panel.Transform, "Heading", texts["categoriesTitle"], 30, Vector2.Zero, new Vector2(LeftPanel - 80, 44), TextAlignment.MiddleLeft);
        Anchor(heading.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -34));
        heading.Color = Theme.LightText;
        heading.Bold = true;

        // The selector shows the chosen category, tinted with its colour.
        Selector = UiFactory.Image(panel.Transform, "Selector", Sprite(Theme.Sprites.OptionNormal), Vector2.Zero, new Vector2(LeftPanel - 80, 58), Color.White);
        Anchor(Selector.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -92));
        Selector.RaycastTarget = false;
        SelectorName = UiFactory.Label(Selector.Transform, "Text", CategoryName(0), 28, Vector2.Zero, new Vector2(LeftPanel - 110, 54));
        SelectorName.Color = Theme.PanelText;
        SelectorName.Bold = true;

        // The table's ptSetting is filled from this same source, so the legend swatches and the
        // cell tints draw on one set of colours.
        var colours = runtime.CategoryColours();
        for (int i = 0; i <= CategoryFilter.CategoryCount; i++)
        {
            // Index 0 covers every element and has no colour of its own, so it takes the plain
            // panel colour instead of a lookup.
            var swatch = i == CategoryFilter.All ? Theme.Panel : colours.ColorOf(CategoryFilter.Label(i));
            var button = UiFactory.Button(panel.Transform, "Category " + i, Sprite(Theme.Sprites.OptionNormal), "", 26, Vector2.Zero, new Vector2(LeftPanel - 80, 50));
            // Rows are 50 high at a pitch of 55, leaving a gap of 5: row 0 is centred 150 below
            // the panel's top, row 1 at 205.
            Anchor(button.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -150 - i * 55));
            button.TargetGraphic!.Color = Theme.Backdrop;
            button.PressedSprite = Sprite(Theme.Sprites.OptionPressed);
            var chip = UiFactory.Image(button.Transform, "Swatch", null, Vector2.Zero, new Vector2(30, 30), swatch);
            Anchor(chip.RectTransform!, new Vector2(0, 0.5f), new Vector2(30, 0));
            chip.RaycastTarget = false;
            var name = UiFactory.Label(button.Transform, "Text", CategoryName(i), 25, Vector2.Zero, new Vector2(LeftPanel - 150, 48), TextAlignment.MiddleLeft);
            // Adding half the label's width puts its left edge at 58, clear of the swatch, which
            // ends at 45.
            Anchor(name.RectTransform!, new Vector2(0, 0.5f), new Vector2(58 + (LeftPanel - 150) / 2, 0));
            name.Color = Theme.LightText;
            name.RaycastTarget = false;
            CategoryButtons.Add(button);
        }

        var note = UiFactory.Label(panel.Transform, "MissingNote", texts["missing"], 22, Vector2.Zero, new Vector2(LeftPanel - 80, 40), TextAlignment.MiddleLeft);
        Anchor(note.RectTransform!, new Vector2(0.5f, 0), new Vector2(0, 30));
        note.Color = EdgeGrey;
    }

    /// <summary>
    /// Same value as the edge numbers' colour in PeriodicTableTemplate, but held separately, so a
    /// change here does not reach the 3D table.
    /// </summary>
    static readonly Color EdgeGrey = Color.FromHex("#C9D6EEFF");

    void Properties(Transform root)
    {
        var bar = UiFactory.Rect(root, "PropertyBar", Vector2.Zero, Vector2.Zero);
        bar.Pivot = new Vector2(0.5f, 0);
        bar.SetAnchors(new Vector2(0, 0), new Vector2(1, 0));
        bar.SizeDelta = new Vector2(-(LeftPanel + RightMargin), BottomBar - 20);
        // Shifts the centre by (410 - 30) / 2 = 190, so on a 1920 canvas the bar runs from 410 to
        // 1890.
        bar.AnchoredPosition = new Vector2((LeftPanel - RightMargin) / 2, 14);

        var heading = UiFactory.Label(bar.Transform, "Heading", texts["propertiesTitle"], 24, Vector2.Zero, new Vector2(600, 30), TextAlignment.MiddleLeft);
        Anchor(heading.RectTransform!, new Vector2(0, 1), new Vector2(300, -2));
        heading.Color = EdgeGrey;

        var group = bar.AddComponent<ToggleGroup>();
        // With seven properties this is 1480 / 7, about 211 units each. LeftPanel is a float, so
        // the division keeps its fraction.
        float width = (1920 - LeftPanel - RightMargin) / ElementProperties.Count;
        for (int p = 1; p <= ElementProperties.Count; p++)
        {
            var toggleRect = UiFactory.Rect(bar.Transform, "Property " + p, Vector2.Zero, new Vector2(width - 12, 96));
            // Subtracting 0.5 centres each toggle in its slot: the first at about 106, the second
            // at about 317.
            Anchor(toggleRect, new Vector2(0, 0), new Vector2(width * (p - 0.5f), 48));
            var background = toggleRect.AddComponent<Image>();
            background.Sprite = Sprite(Theme.Sprites.ButtonNormal);
            background.Color = Theme.PrimaryDark;
            var on = UiFactory.StretchedRect(toggleRect.Transform, "On").AddComponent<Image>();
            on.Sprite = Sprite(Theme.Sprites.AccentButton);
            on.Color = Theme.Accent;
            // The highlight covers the whole toggle, so it must not catch the pointer in place of
            // the background.
            on.RaycastTarget = false;
            var name = UiFactory.Label(toggleRect.Transform, "Name", texts["property." + p], 20, new Vector2(0, 16), new Vector2(width - 20, 56));
            name.Color = Theme.LightText;
            name.Bold = true;
            name.RaycastTarget = false;
            var unit = UiFactory.Label(toggleRect.Transform, "Unit", "(" + texts["unit." + p] + ")", 21, new Vector2(0, -28), new Vector2(width - 24, 30));
            unit.Color = Theme.LightText;
            unit.RaycastTarget = false;
            var toggle = toggleRect.AddComponent<Toggle>();
            toggle.TargetGraphic = background;
            toggle.Graphic = on;
            // Property 1 starts on, matching the table's initial curValueTypeInt; change both
            // together. The state is set silently and before the toggle joins the group, so
            // building the screen raises no change notifications.
            toggle.SetIsOnWithoutNotify(p == 1);
            toggle.Group = group;
            PropertyToggles.Add(toggle);
        }
    }

    void PopUp(Transform root)
    {
        var backdrop = UiFactory.StretchedRect(root, "BGFade").AddComponent<Image>();
        backdrop.Sprite = root.SceneObject.Runtime.Resources.LoadSprite(Theme.Sprites.Dim);
        // Starts fully transparent; the dimming appears only once something raises the alpha.
        backdrop.Color = Color.White with { A = 0f };
        // The next tap on a cell closes the pop-up, so the backdrop lets the pointer through.
        backdrop.RaycastTarget = false;
        Backdrop = backdrop.SceneObject;

        var panel = UiFactory.Image(root, "PTPopUpUI", Sprite(Theme.Sprites.Panel), Vector2.Zero, new Vector2(1100, 220), Theme.Panel);
        // Horizontally offset by 195 towards the table area; vertically the centre is 240 below
        // the top, so the 220-high panel begins 10 units under the top bar.
        Anchor(panel.RectTransform!, new Vector2(0.5f, 1), new Vector2(LeftPanel / 2 - 10, -TopBar - 120));
        PopUpPanel = panel.SceneObject;
        PopUpTitle = UiFactory.Label(panel.Transform, "Title", "", 32, new Vector2(-30, 62), new Vector2(980, 56), TextAlignment.MiddleLeft);
        PopUpTitle.Color = Theme.PrimaryDark;
        PopUpSentence = UiFactory.Label(panel.Transform, "Sentence", "", 36, new Vector2(0, -30), new Vector2(1040, 120), TextAlignment.MiddleLeft);
        PopUpSentence.Color = Theme.PanelText;
        // The button's left edge is at 478, just right of the title, which ends at 460; widening
        // the title would run it under the button.
        PopUpClose = UiFactory.Button(panel.Transform, "Close", Sprite(Theme.Sprites.RoundButton), "", 30, new Vector2(510, 70), new Vector2(64, 64));
        PopUpClose.TargetGraphic!.Color = Theme.Wrong;
        var cross = UiFactory.Image(PopUpClose.Transform, "Icon", Sprite(Theme.Icons.Close), Vector2.Zero, new Vector2(36, 36), Theme.LightText);
        cross.RaycastTarget = false;
    }

    /// <summary>
    /// Pins a rectangle to one point of its parent. Equal anchors make its size absolute, and the
    /// position is then the offset from that point to the rectangle's pivot.
    /// </summary>
    static void Anchor(RectTransform rect, Vector2 anchor, Vector2 position)
    {
        rect.SetAnchors(anchor, anchor);
        rect.AnchoredPosition = position;
    }
}
