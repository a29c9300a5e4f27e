using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.Shell;

namespace Talvane.Scenes;

/// <summary>The edge of its parent a <see cref="UiKit.Band"/> runs along.</summary>
public enum Edge { Top, Bottom, Left, Right }

/// <summary>
/// Builds the interface in the one look of the theme, on the engine's <see cref="UiFactory"/>.
/// Positions and sizes are in 1920 × 1080 reference units. An element is placed by a point of its
/// parent, its anchor (the centre unless given), and the same point of itself: anchored at the top,
/// its top edge sits the given distance from the parent's top edge. A pivot, when given, is the
/// point of the element placed there instead, and the point it scales about.
/// </summary>
public sealed class UiKit
{
    /// <summary>Border, in picture units, that keeps rounded corners out of the stretched middle.</summary>
    public const float SliceBorder = 32f;

    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    public enum ButtonStyle { Primary, Accent, Option, Round }

    readonly Dictionary<string, Sprite?> sprites = new();

    public UiKit(Runtime runtime) => Runtime = runtime;

    public Runtime Runtime { get; }

    /// <summary>A packaged picture by resource path, loaded once per builder; none for no path.</summary>
    public Sprite? Sprite(string? path)
    {
        if (path == null) return null;
        if (!sprites.TryGetValue(path, out var sprite))
            sprites[path] = sprite = ContentFile.Picture(Runtime, path);
        return sprite;
    }

    /// <summary>A screen canvas, drawn over those of a lower sort order.</summary>
    public Canvas Canvas(string name, int sortOrder = 0, SceneObject? parent = null) =>
        UiFactory.Canvas(Runtime, name, sortOrder: sortOrder, parent: parent?.Transform);

    /// <summary>An empty rectangle placed by its anchor point (or its pivot, when given).</summary>
    public RectTransform Rect(SceneObject parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null, Vector2? pivot = null)
    {
        var a = anchor ?? Center;
        var rect = UiFactory.Rect(parent.Transform, name, position, size, a);
        rect.Pivot = pivot ?? a;
        return rect;
    }

    /// <summary>A rectangle filling its parent, less the given inset on every side.</summary>
    public RectTransform Fill(SceneObject parent, string name, float inset = 0f)
    {
        var rect = UiFactory.StretchedRect(parent.Transform, name);
        rect.Stretch(inset, inset, inset, inset);
        return rect;
    }

    /// <summary>
    /// A strip along one edge of its parent, <paramref name="thickness"/> deep and <paramref name="offset"/>
    /// in from the edge, running the edge's length less <paramref name="startInset"/> at its left (or bottom)
    /// end and <paramref name="endInset"/> at its right (or top) end: bars, footers and side panels.
    /// </summary>
    public RectTransform Band(SceneObject parent, string name, Edge edge, float thickness, float offset = 0f,
        float startInset = 0f, float endInset = 0f)
    {
        var rect = UiFactory.StretchedRect(parent.Transform, name);
        bool across = edge is Edge.Top or Edge.Bottom;
        float along = (startInset - endInset) / 2f;
        var (min, max, pivot, position) = edge switch
        {
            Edge.Top => (TopLeft, TopRight, Top, new Vector2(along, -offset)),
            Edge.Bottom => (BottomLeft, BottomRight, Bottom, new Vector2(along, offset)),
            Edge.Left => (BottomLeft, TopLeft, Left, new Vector2(offset, along)),
            _ => (BottomRight, TopRight, Right, new Vector2(-offset, along)),
        };
        rect.SetAnchors(min, max);
        rect.Pivot = pivot;
        rect.SizeDelta = across ? new Vector2(-(startInset + endInset), thickness) : new Vector2(thickness, -(startInset + endInset));
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>Gives a rectangle a picture, tinted; no picture draws the tint alone.</summary>
    public Image Paint(RectTransform rect, string? sprite, Color color)
    {
        var image = rect.AddComponent<Image>();
        image.Sprite = Sprite(sprite);
        image.Color = color;
        return image;
    }

    public Image Image(SceneObject parent, string name, string? sprite, Color color, Vector2 position, Vector2 size,
        Vector2? anchor = null, Vector2? pivot = null) =>
        Paint(Rect(parent, name, position, size, anchor, pivot), sprite, color);

    /// <summary>A full-size image behind everything else of its parent: backdrops and dimmers.</summary>
    public Image Backdrop(SceneObject parent, string name, string? sprite, Color color) =>
        Paint(Fill(parent, name), sprite, color);

    /// <summary>A rounded panel, sliced so its corners stay round at any size.</summary>
    public Image Panel(SceneObject parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null, Color? color = null)
    {
        var image = Image(parent, name, Theme.Sprites.Panel, color ?? Theme.Panel, position, size, anchor);
        image.Border = new SliceBorder(SliceBorder);
        return image;
    }

    /// <summary>
    /// A label. With <paramref name="fit"/> a text too long for its box shrinks, down to half its size,
    /// instead of spilling: texts run longer in some languages, and Myanmar lines are taller too.
    /// </summary>
    public Label Label(SceneObject parent, string name, string text, float fontSize, Color color, Vector2 position, Vector2 size,
        Vector2? anchor = null, TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false, bool fit = true) =>
        Write(Rect(parent, name, position, size, anchor), text, fontSize, color, alignment, bold, fit);

    /// <summary>A label that fills its parent, less an inset.</summary>
    public Label FillLabel(SceneObject parent, string name, string text, float fontSize, Color color, float inset = 0f,
        TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false, bool fit = true) =>
        Write(Fill(parent, name, inset), text, fontSize, color, alignment, bold, fit);

    /// <summary>A label whose text follows the stored language: the key's text in an interface text file.</summary>
    public Label Localized(SceneObject parent, string name, string key, float fontSize, Color color, Vector2 position, Vector2 size,
        Vector2? anchor = null, TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false, string file = UiTexts.Shell)
    {
        var label = Label(parent, name, "", fontSize, color, position, size, anchor, alignment, bold);
        Localize(label, key, file);
        return label;
    }

    /// <summary>A caption in the stored language filling a button.</summary>
    public Label LocalizedCaption(Button button, string key, float fontSize = 40f, string file = UiTexts.Shell)
    {
        var label = FillLabel(button.SceneObject, "Text", "", fontSize, Theme.LightText, 8f, bold: true);
        Localize(label, key, file);
        return label;
    }

    /// <summary>A themed button whose caption, beside its icon when it has one, follows the stored language.</summary>
    public Button LocalizedButton(SceneObject parent, string name, string key, string file, Vector2 position, Vector2 size,
        Vector2? anchor = null, ButtonStyle style = ButtonStyle.Primary, float fontSize = 40f, string? icon = null)
    {
        var button = Button(parent, name, "", position, size, anchor, style, fontSize, icon);
        Localize(button.Transform.Find("Text")!.SceneObject.GetComponent<Label>()!, key, file);
        return button;
    }

    /// <summary>A button that is one tinted picture, without a caption; set its pressed picture to taste.</summary>
    public Button ImageButton(SceneObject parent, string name, string? sprite, Color color, Vector2 position, Vector2 size,
        Vector2? anchor = null)
    {
        var image = Image(parent, name, sprite, color, position, size, anchor);
        return image.AddComponent<Button>();
    }

    /// <summary>A button in one of the theme's styles, with its four state pictures and, when given, a centred caption.</summary>
    public Button Button(SceneObject parent, string name, string? caption, Vector2 position, Vector2 size,
        Vector2? anchor = null, ButtonStyle style = ButtonStyle.Primary, float fontSize = 40f, string? icon = null)
    {
        var (normal, highlighted, pressed) = style switch
        {
            ButtonStyle.Accent => (Theme.Sprites.AccentButton, Theme.Sprites.AccentButton, Theme.Sprites.AccentButtonPressed),
            ButtonStyle.Option => (Theme.Sprites.OptionNormal, Theme.Sprites.OptionNormal, Theme.Sprites.OptionPressed),
            ButtonStyle.Round => (Theme.Sprites.RoundButton, Theme.Sprites.RoundButton, Theme.Sprites.RoundButtonPressed),
            _ => (Theme.Sprites.ButtonNormal, Theme.Sprites.ButtonHighlighted, Theme.Sprites.ButtonPressed),
        };
        var button = ImageButton(parent, name, normal, Color.White, position, size, anchor);
        var image = button.TargetGraphic!;
        image.Border = new SliceBorder(SliceBorder);
        button.SpriteState = new SpriteState(Sprite(highlighted), Sprite(pressed), Sprite(Theme.Sprites.ButtonDisabled));
        var textColor = style == ButtonStyle.Option ? Theme.PanelText : Theme.LightText;
        if (icon != null)
        {
            float side = Math.Min(size.X, size.Y) * 0.6f;
            var iconPos = caption == null ? Vector2.Zero : new Vector2(-size.X / 2 + side * 0.5f + 28f, 0);
            Image(button.SceneObject, "Icon", icon, textColor, iconPos, new Vector2(side, side)).RaycastTarget = false;
        }
        if (caption != null)
        {
            float left = icon == null ? 16f : Math.Min(size.X, size.Y) * 0.6f + 40f;
            var label = FillLabel(button.SceneObject, "Text", caption, fontSize, textColor, bold: true);
            label.RectTransform!.Stretch(left, 8f, 16f, 8f);
        }
        return button;
    }

    /// <summary>A switch toggle with a caption to its left.</summary>
    public Toggle Switch(SceneObject parent, string name, string caption, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var row = Rect(parent, name, position, size, anchor);
        var background = Image(row.SceneObject, "Switch", Theme.Sprites.ToggleOff, Color.White, new Vector2(-8, 0), new Vector2(128, 64), Right);
        var check = Image(background.SceneObject, "On", Theme.Sprites.ToggleOn, Color.White, Vector2.Zero, new Vector2(128, 64));
        check.RaycastTarget = false;
        var toggle = background.AddComponent<Toggle>();
        toggle.TargetGraphic = background;
        toggle.Graphic = check;
        var label = Label(row.SceneObject, "Caption", caption, 34f, Theme.PanelText, Vector2.Zero, new Vector2(size.X - 160f, size.Y), Left, TextAlignment.MiddleLeft);
        label.RaycastTarget = false;
        return toggle;
    }

    /// <summary>A choice among several (languages, categories): an option button with a check mark when on.</summary>
    public Toggle ChoiceToggle(SceneObject parent, string name, string caption, Vector2 position, Vector2 size, Vector2? anchor = null, float fontSize = 34f)
    {
        var image = Image(parent, name, Theme.Sprites.OptionNormal, Color.White, position, size, anchor);
        image.Border = new SliceBorder(SliceBorder);
        var toggle = image.AddComponent<Toggle>();
        toggle.TargetGraphic = image;
        toggle.SpriteState = new SpriteState(Sprite(Theme.Sprites.OptionNormal), Sprite(Theme.Sprites.OptionPressed), Sprite(Theme.Sprites.ButtonDisabled));
        var check = Image(image.SceneObject, "Check", Theme.Sprites.Checkmark, Theme.Primary, new Vector2(24, 0), new Vector2(48, 48), Left);
        check.RaycastTarget = false;
        toggle.Graphic = check;
        var label = FillLabel(image.SceneObject, "Text", caption, fontSize, Theme.PanelText, alignment: TextAlignment.MiddleLeft, bold: true);
        label.RectTransform!.Stretch(80f, 6f, 16f, 6f);
        return toggle;
    }

    /// <summary>A horizontal bar from 0 to 1 with a draggable knob.</summary>
    public Scrollbar Bar(SceneObject parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var track = Image(parent, name, Theme.Sprites.SliderTrack, Color.White, position, size, anchor);
        track.Border = new SliceBorder(SliceBorder);
        var fill = Paint(Fill(track.SceneObject, "Fill"), Theme.Sprites.SliderFill, Color.White);
        fill.Border = new SliceBorder(SliceBorder);
        fill.RaycastTarget = false;
        var area = Fill(track.SceneObject, "Handle Area");
        var handle = Image(area.SceneObject, "Handle", Theme.Sprites.SliderHandle, Color.White, Vector2.Zero, new Vector2(size.Y + 24f, size.Y + 24f));
        var bar = track.AddComponent<Scrollbar>();
        bar.TargetGraphic = handle;
        bar.HandleRect = handle.RectTransform;
        bar.FillRect = fill.RectTransform;
        bar.Size = 0f;
        return bar;
    }

    /// <summary>A vertical scroll view over a tinted backdrop; its content, anchored to the top, grows downwards.</summary>
    public ScrollView ScrollView(SceneObject parent, string name, Color backdrop, Vector2 position, Vector2 size, float contentHeight = 0f)
    {
        var view = UiFactory.ScrollView(parent.Transform, name, null, position, size, contentHeight);
        view.GetComponent<Image>()!.Color = backdrop;
        return view;
    }

    static Label Write(RectTransform rect, string text, float fontSize, Color color, TextAlignment alignment, bool bold, bool fit)
    {
        var label = rect.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.Bold = bold;
        if (fit)
        {
            label.AutoSize = true;
            label.MaxFontSize = fontSize;
            label.MinFontSize = fontSize * 0.5f;
        }
        return label;
    }

    static void Localize(Label label, string key, string file)
    {
        var localized = label.AddComponent<LocalizedLabel>();
        localized.table = file;
        localized.key = key;
    }
}
