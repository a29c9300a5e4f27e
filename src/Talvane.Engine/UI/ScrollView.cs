using System.Numerics;
using Talvane.Engine.Scenes;

namespace Talvane.Engine.UI;

/// <summary>
/// Shows a part of <see cref="Content"/> through <see cref="Viewport"/> (which clips), moved by
/// dragging anywhere on it and by the wheel. The scroll position is kept in range every layout
/// pass, and an optional scroll bar follows and drives it (1 = top, 0 = bottom).
/// </summary>
public sealed class ScrollView : Component, ILayoutController
{
    RectTransform? viewport;
    Scrollbar? verticalScrollbar;
    Vector2 dragStartLocal, dragStartContent;

    protected override bool WantsUpdate => false;

    public RectTransform? Viewport
    {
        get => viewport;
        set
        {
            viewport = value;
            if (value != null && value.GetComponent<RectMask>() == null) value.AddComponent<RectMask>();
        }
    }

    public RectTransform? Content { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    public Scrollbar? VerticalScrollbar
    {
        get => verticalScrollbar;
        set
        {
            if (verticalScrollbar != null) verticalScrollbar.OnValueChanged -= BarChanged;
            verticalScrollbar = value;
            if (value != null) value.OnValueChanged += BarChanged;
        }
    }

    RectTransform? View => viewport ?? GetComponent<RectTransform>();

    /// <summary>How far the content is scrolled down (canvas units) and how far it can be.</summary>
    (float offset, float range) VerticalExtent()
    {
        var view = View;
        if (view == null || Content == null) return (0, 0);
        var vp = view.LocalRect;
        var c = ContentInView(view);
        return (c.YMax - vp.YMax, MathF.Max(0, c.Height - vp.Height));
    }

    (float offset, float range) HorizontalExtent()
    {
        var view = View;
        if (view == null || Content == null) return (0, 0);
        var vp = view.LocalRect;
        var c = ContentInView(view);
        return (vp.X - c.X, MathF.Max(0, c.Width - vp.Width));
    }

    UiRect ContentInView(RectTransform view)
    {
        var rect = Content!.Rect;
        // The content is normally a direct child of the viewport; otherwise offset by the path between.
        for (var p = Content.Transform.Parent; p != null && p != view.Transform; p = p.Parent)
            rect = new UiRect(rect.X + p.LocalPosition.X, rect.Y + p.LocalPosition.Y, rect.Width, rect.Height);
        return rect;
    }

    /// <summary>1 with the top of the content in view, 0 at the bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            var (offset, range) = VerticalExtent();
            return range <= 0 ? 1 : 1 - Math.Clamp(offset / range, 0, 1);
        }
        set
        {
            var (offset, range) = VerticalExtent();
            MoveContent(new Vector2(0, (1 - Math.Clamp(value, 0, 1)) * range - offset));
        }
    }

    /// <summary>0 with the left edge of the content in view, 1 at the right.</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            var (offset, range) = HorizontalExtent();
            return range <= 0 ? 0 : Math.Clamp(offset / range, 0, 1);
        }
        set
        {
            var (offset, range) = HorizontalExtent();
            MoveContent(new Vector2(offset - Math.Clamp(value, 0, 1) * range, 0));
        }
    }

    void MoveContent(Vector2 by)
    {
        if (Content == null || by == Vector2.Zero) return;
        Content.AnchoredPosition += by;
    }

    void BarChanged(float value) => VerticalNormalizedPosition = value;

    /// <summary>Scrolls by wheel notches; positive moves towards the top.</summary>
    public void Scroll(float notches)
    {
        if (Content == null) return;
        var by = Vertical ? new Vector2(0, -notches * ScrollSensitivity) : new Vector2(notches * ScrollSensitivity, 0);
        MoveContent(by);
        Clamp();
    }

    internal void BeginDrag(Vector2 screen)
    {
        var view = View;
        if (view == null || Content == null || !UiPointer.ToLocal(view, screen, out dragStartLocal)) return;
        dragStartContent = Content.AnchoredPosition;
    }

    internal void Drag(Vector2 screen)
    {
        var view = View;
        if (view == null || Content == null || !UiPointer.ToLocal(view, screen, out var local)) return;
        var moved = local - dragStartLocal;
        if (!Vertical) moved.Y = 0;
        if (!Horizontal) moved.X = 0;
        Content.AnchoredPosition = dragStartContent + moved;
        Clamp();
    }

    void Clamp()
    {
        if (Content == null) return;
        if (Vertical)
        {
            var (offset, range) = VerticalExtent();
            float want = Math.Clamp(offset, 0, range);
            if (want != offset) MoveContent(new Vector2(0, want - offset));
        }
        if (Horizontal)
        {
            var (offset, range) = HorizontalExtent();
            float want = Math.Clamp(offset, 0, range);
            if (want != offset) MoveContent(new Vector2(offset - want, 0));
        }
    }

    void ILayoutController.ApplyLayout()
    {
        Clamp();
        if (verticalScrollbar == null) return;
        var view = View;
        var (_, range) = VerticalExtent();
        float contentHeight = (view?.Height ?? 0) + range;
        verticalScrollbar.Size = contentHeight > 0 ? (view?.Height ?? 0) / contentHeight : 1;
        verticalScrollbar.SetValueWithoutNotify(VerticalNormalizedPosition);
    }
}
