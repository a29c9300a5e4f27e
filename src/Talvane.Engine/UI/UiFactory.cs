using System.Numerics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;

namespace Talvane.Engine.UI;

/// <summary>Builds the usual UI objects with their parts wired, for scene builders.</summary>
public static class UiFactory
{
    public static Canvas Canvas(Runtime runtime, string name, CanvasRenderMode mode = CanvasRenderMode.ScreenSpace,
        int sortOrder = 0, Transform? parent = null)
    {
        var obj = runtime.Scenes.Create(name, parent);
        obj.AddComponent<RectTransform>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.RenderMode = mode;
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A rectangle with both anchors at one point of the parent (its centre by default).</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var obj = parent.SceneObject.Runtime.Scenes.Create(name, parent);
        var rect = obj.AddComponent<RectTransform>();
        var a = anchor ?? new Vector2(0.5f, 0.5f);
        rect.SetAnchors(a, a);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A rectangle stretched over its parent.</summary>
    public static RectTransform StretchedRect(Transform parent, string name)
    {
        var obj = parent.SceneObject.Runtime.Scenes.Create(name, parent);
        var rect = obj.AddComponent<RectTransform>();
        rect.Stretch();
        return rect;
    }

    public static Image Image(Transform parent, string name, Sprite? sprite, Vector2 position, Vector2 size, Color? color = null)
    {
        var image = Rect(parent, name, position, size).AddComponent<Image>();
        image.Sprite = sprite;
        if (color != null) image.Color = color.Value;
        return image;
    }

    public static Label Label(Transform parent, string name, string text, float fontSize, Vector2 position, Vector2 size,
        TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var label = Rect(parent, name, position, size).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A button with an image and a label child named "Text" that fills it.</summary>
    public static Button Button(Transform parent, string name, Sprite? sprite, string text, float fontSize, Vector2 position, Vector2 size)
    {
        var image = Image(parent, name, sprite, position, size);
        var button = image.AddComponent<Button>();
        if (text.Length > 0)
        {
            var label = StretchedRect(image.Transform, "Text").AddComponent<Label>();
            label.Text = text;
            label.FontSize = fontSize;
            label.Alignment = TextAlignment.MiddleCenter;
        }
        return button;
    }

    /// <summary>A toggle: a box image with a check-mark image inside it, and an optional label to its right.</summary>
    public static Toggle Toggle(Transform parent, string name, Sprite? box, Sprite? check, string text, float fontSize,
        Vector2 position, float boxSize, float labelWidth = 0)
    {
        var root = Rect(parent, name, position, new Vector2(boxSize + labelWidth, boxSize));
        var background = Image(root.Transform, "Background", box, new Vector2(-(labelWidth) * 0.5f, 0), new Vector2(boxSize, boxSize));
        var mark = Image(background.Transform, "Checkmark", check, Vector2.Zero, new Vector2(boxSize, boxSize) * 0.8f);
        mark.RaycastTarget = false;
        var toggle = root.AddComponent<Toggle>();
        toggle.TargetGraphic = background;
        toggle.Graphic = mark;
        if (labelWidth > 0)
        {
            var label = Label(root.Transform, "Label", text, fontSize, new Vector2(boxSize * 0.5f + 5, 0),
                new Vector2(labelWidth - 10, boxSize), TextAlignment.MiddleLeft);
            label.RaycastTarget = false;
        }
        return toggle;
    }

    /// <summary>A horizontal slider: a track image, a fill image inside a fill area, a handle inside a slide area.</summary>
    public static Slider Slider(Transform parent, string name, Sprite? track, Sprite? fill, Sprite? handle,
        Vector2 position, Vector2 size, float handleSize)
    {
        var background = Image(parent, name, track, position, size);
        var fillArea = StretchedRect(background.Transform, "Fill Area");
        // The fill ends under the handle's centre, which travels inside the same margins.
        fillArea.Stretch(handleSize * 0.5f, 0, handleSize * 0.5f, 0);
        var fillImage = StretchedRect(fillArea.Transform, "Fill").AddComponent<Image>();
        fillImage.Sprite = fill;
        var slideArea = StretchedRect(background.Transform, "Handle Slide Area");
        slideArea.Stretch(handleSize * 0.5f, 0, handleSize * 0.5f, 0);
        var handleRect = StretchedRect(slideArea.Transform, "Handle");
        handleRect.SizeDelta = new Vector2(handleSize, 0);
        var handleImage = handleRect.AddComponent<Image>();
        handleImage.Sprite = handle;
        var slider = background.AddComponent<Slider>();
        slider.TargetGraphic = handleImage;
        slider.FillRect = fillImage.GetComponent<RectTransform>();
        slider.HandleRect = handleRect;
        return slider;
    }

    /// <summary>A vertical scroll bar: a track image with a handle inside a sliding area.</summary>
    public static Scrollbar Scrollbar(Transform parent, string name, Sprite? track, Sprite? handle, Vector2 position, Vector2 size,
        SlideDirection direction = SlideDirection.BottomToTop)
    {
        var background = Image(parent, name, track, position, size);
        var area = StretchedRect(background.Transform, "Sliding Area");
        var handleRect = StretchedRect(area.Transform, "Handle");
        handleRect.SizeDelta = Vector2.Zero;
        var handleImage = handleRect.AddComponent<Image>();
        handleImage.Sprite = handle;
        var bar = background.AddComponent<Scrollbar>();
        bar.Direction = direction;
        bar.TargetGraphic = handleImage;
        bar.HandleRect = handleRect;
        return bar;
    }

    /// <summary>A vertical scroll view: an image backdrop, a clipping viewport over it, and a content
    /// rectangle anchored to the viewport's top edge, of the given height.</summary>
    public static ScrollView ScrollView(Transform parent, string name, Sprite? background, Vector2 position, Vector2 size,
        float contentHeight)
    {
        var backdrop = Image(parent, name, background, position, size);
        var viewport = StretchedRect(backdrop.Transform, "Viewport");
        var content = viewport.SceneObject.Runtime.Scenes.Create("Content", viewport.Transform).AddComponent<RectTransform>();
        content.Pivot = new Vector2(0.5f, 1);
        content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        content.SizeDelta = new Vector2(0, contentHeight);
        content.AnchoredPosition = Vector2.Zero;
        var view = backdrop.AddComponent<ScrollView>();
        view.Viewport = viewport;
        view.Content = content;
        return view;
    }
}
