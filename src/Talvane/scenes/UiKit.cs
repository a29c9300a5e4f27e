using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.Shell;

namespace Talvane.Scenes;

/// <summary>Builds the interface pieces every screen shares, in the one look of the theme.
/// Positions and sizes are in 1920 × 1080 reference units, relative to the anchor point.</summary>
public sealed class UiKit
{
    /// <summary>Border, in picture units, that keeps rounded corners out of the stretched middle.</summary>
    public const float SliceBorder = 32f;

    readonly Runtime runtime;
    readonly Dictionary<string, Sprite?> sprites = new();

    public UiKit(Runtime runtime) => this.runtime = runtime;

    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    public Sprite? Sprite(string? path)
    {
        if (path == null) return null;
        if (!sprites.TryGetValue(path, out var sprite))
            sprites[path] = sprite = runtime.Resources.LoadSprite(path);
        return sprite;
    }

    public Canvas Canvas(string name, int sortOrder = 0)
    {
        var obj = runtime.Scenes.Create(name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty rectangle placed at an anchor point of its parent.</summary>
    public RectTransform Rect(SceneObject parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var obj = runtime.Scenes.Create(name, parent.Transform);
        var rect = obj.AddComponent<RectTransform>();
        var a = anchor ?? Center;
        rect.SetAnchors(a, a);
        rect.Pivot = a;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A rectangle filling its parent, less the given inset on every side.</summary>
    public RectTransform Fill(SceneObject parent, string name, float inset = 0f)
    {
        var obj = runtime.Scenes.Create(name, parent.Transform);
        var rect = obj.AddComponent<RectTransform>();
        rect.Stretch(inset, inset, inset, inset);
        return rect;
    }

    public Image Image(SceneObject parent, string name, string? sprite, Color color, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var rect = Rect(parent, name, position, size, anchor);
        return Paint(rect.SceneObject, sprite, color);
    }

    /// <summary>A full-size image behind everything else of its parent: backdrops and dimmers.</summary>
    public Image Backdrop(SceneObject parent, string name, string? sprite, Color color)
    {
        var rect = Fill(parent, name);
        return Paint(rect.SceneObject, sprite, color);
    }

    /// <summary>A rounded panel, sliced so its corners stay round at any size.</summary>
    public Image Panel(SceneObject parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null, Color? color = null)
    {
        var image = Image(parent, name, Theme.Sprites.Panel, color ?? Theme.Panel, position, size, anchor);
        image.Border = new SliceBorder(SliceBorder);
        return image;
    }

    public Label Label(SceneObject parent, string name, string text, float fontSize, Color color, Vector2 position, Vector2 size,
        Vector2? anchor = null, TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false) =>
        Write(Rect(parent, name, position, size, anchor).SceneObject, text, fontSize, color, alignment, bold);

    /// <summary>A label that fills its parent, less an inset.</summary>
    public Label FillLabel(SceneObject parent, string name, string text, float fontSize, Color color, float inset = 0f,
        TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false) =>
        Write(Fill(parent, name, inset).SceneObject, text, fontSize, color, alignment, bold);

    static Label Write(SceneObject obj, string text, float fontSize, Color color, TextAlignment alignment, bool bold)
    {
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.WordWrap = true;
        label.RichText = true;
        label.Bold = bold;
        FitToBox(label);
        return label;
    }

    public enum ButtonStyle { Primary, Accent, Option, Round }

    /// <summary>A button with its four state pictures and, when given, a centred caption.</summary>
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
        var image = Image(parent, name, normal, Color.White, position, size, anchor);
        image.Border = new SliceBorder(SliceBorder);
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.NormalSprite = image.Sprite;
        button.SpriteState = new SpriteState(Sprite(highlighted), Sprite(pressed), Sprite(Theme.Sprites.ButtonDisabled));
        var textColor = style == ButtonStyle.Option ? Theme.PanelText : Theme.LightText;
        if (icon != null)
        {
            float side = Math.Min(size.X, size.Y) * 0.6f;
            var iconPos = caption == null ? Vector2.Zero : new Vector2(-size.X / 2 + side * 0.5f + 28f, 0);
            Image(image.SceneObject, "Icon", icon, textColor, iconPos, new Vector2(side, side)).RaycastTarget = false;
        }
        if (caption != null)
        {
            float left = icon == null ? 16f : Math.Min(size.X, size.Y) * 0.6f + 40f;
            var rect = Fill(image.SceneObject, "Text");
            rect.Stretch(left, 8f, 16f, 8f);
            var label = rect.SceneObject.AddComponent<Label>();
            label.Text = caption;
            label.FontSize = fontSize;
            label.Color = textColor;
            label.Alignment = TextAlignment.MiddleCenter;
            label.WordWrap = true;
            label.Bold = true;
            FitToBox(label);
        }
        return button;
    }

    /// <summary>A switch toggle with a caption to its left.</summary>
    public Toggle Switch(SceneObject parent, string name, string caption, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var row = Rect(parent, name, position, size, anchor);
        var background = Image(row.SceneObject, "Switch", Theme.Sprites.ToggleOff, Color.White, new Vector2(-8, 0), new Vector2(128, 64), new Vector2(1f, 0.5f));
        var check = Image(background.SceneObject, "On", Theme.Sprites.ToggleOn, Color.White, Vector2.Zero, new Vector2(128, 64));
        check.RaycastTarget = false;
        var toggle = background.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = background;
        toggle.Graphic = check;
        var label = Label(row.SceneObject, "Caption", caption, 34f, Theme.PanelText, new Vector2(0, 0), new Vector2(size.X - 160f, size.Y), new Vector2(0f, 0.5f), TextAlignment.MiddleLeft);
        label.RaycastTarget = false;
        return toggle;
    }

    /// <summary>A choice among several (languages, categories): an option button with a check mark when on.</summary>
    public Toggle ChoiceToggle(SceneObject parent, string name, string caption, Vector2 position, Vector2 size, Vector2? anchor = null, float fontSize = 34f)
    {
        var image = Image(parent, name, Theme.Sprites.OptionNormal, Color.White, position, size, anchor);
        image.Border = new SliceBorder(SliceBorder);
        var toggle = image.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = image;
        toggle.NormalSprite = image.Sprite;
        toggle.SpriteState = new SpriteState(Sprite(Theme.Sprites.OptionNormal), Sprite(Theme.Sprites.OptionPressed), Sprite(Theme.Sprites.ButtonDisabled));
        var check = Image(image.SceneObject, "Check", Theme.Sprites.Checkmark, Theme.Primary, new Vector2(24, 0), new Vector2(48, 48), new Vector2(0f, 0.5f));
        check.RaycastTarget = false;
        toggle.Graphic = check;
        var rect = Fill(image.SceneObject, "Text");
        rect.Stretch(80f, 6f, 16f, 6f);
        var label = rect.SceneObject.AddComponent<Label>();
        label.Text = caption;
        label.FontSize = fontSize;
        label.Color = Theme.PanelText;
        label.Alignment = TextAlignment.MiddleLeft;
        label.Bold = true;
        FitToBox(label);
        return toggle;
    }

    /// <summary>A horizontal bar from 0 to 1 with a draggable knob.</summary>
    public Scrollbar Bar(SceneObject parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var track = Image(parent, name, Theme.Sprites.SliderTrack, Color.White, position, size, anchor);
        track.Border = new SliceBorder(SliceBorder);
        var area = Fill(track.SceneObject, "Handle Area");
        var handle = Image(area.SceneObject, "Handle", Theme.Sprites.SliderHandle, Color.White, Vector2.Zero, new Vector2(size.Y + 24f, size.Y + 24f));
        var bar = track.SceneObject.AddComponent<Scrollbar>();
        bar.TargetGraphic = handle;
        bar.HandleRect = handle.RectTransform;
        bar.Size = 0f;
        return bar;
    }

    /// <summary>Texts run longer in some languages (Myanmar lines are taller too): shrink to fit, never spill.</summary>
    static void FitToBox(Label label)
    {
        label.AutoSize = true;
        label.MaxFontSize = label.FontSize;
        label.MinFontSize = label.FontSize * 0.5f;
    }

    Image Paint(SceneObject obj, string? sprite, Color color)
    {
        var image = obj.AddComponent<Image>();
        image.Sprite = Sprite(sprite);
        image.Color = color;
        return image;
    }
}
