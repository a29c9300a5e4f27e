using System.Numerics;
using Talvane.Engine.Scenes;
using Talvane.Engine.Tweens;

namespace Talvane.Engine.UI;

/// <summary>
/// The layout rectangle of a UI object. The anchors pick a point or area of the parent
/// rectangle; the anchored position places the pivot relative to that reference point.
/// <see cref="Transform.LocalPosition"/> stays in step: it is the pivot relative to the
/// parent's pivot, and a change made to it directly is adopted as a new anchored position.
/// </summary>
public sealed class RectTransform : Component, IRectTweenTarget
{
    Vector2 anchorMin = new(0.5f, 0.5f);
    Vector2 anchorMax = new(0.5f, 0.5f);
    Vector2 pivot = new(0.5f, 0.5f);
    Vector2 sizeDelta = new(100, 100);
    Vector2 anchoredPosition;
    Vector2 lastWritten;
    bool hasWritten;

    protected override bool WantsUpdate => false;

    public Vector2 AnchorMin { get => anchorMin; set { anchorMin = value; Changed(); } }
    public Vector2 AnchorMax { get => anchorMax; set { anchorMax = value; Changed(); } }
    public Vector2 Pivot { get => pivot; set { pivot = value; Changed(); } }

    /// <summary>The size beyond the anchors' span: the size itself when both anchors meet.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set { sizeDelta = value; Changed(); } }

    public Vector2 AnchoredPosition
    {
        get { Sync(); return anchoredPosition; }
        set { Sync(); anchoredPosition = value; Write(); }
    }

    /// <summary>Sets both anchors at once.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        anchorMin = min;
        anchorMax = max;
        Changed();
    }

    /// <summary>Stretches over the whole parent with the given margins (left, bottom, right, top).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        Sync();
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        anchoredPosition = new Vector2(left - (left + right) * pivot.X, bottom - (bottom + top) * pivot.Y);
        Changed();
    }

    /// <summary>The size in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            var canvas = SceneObject.GetComponent<Canvas>();
            if (canvas != null && canvas.RenderMode == CanvasRenderMode.ScreenSpace) return canvas.ReferenceSurface;
            var parent = ParentRectTransform;
            var parentSize = parent?.Size ?? Vector2.Zero;
            return parentSize * (anchorMax - anchorMin) + sizeDelta;
        }
    }

    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>The rectangle in its own space, the pivot at the origin.</summary>
    public UiRect LocalRect
    {
        get
        {
            var size = Size;
            return new UiRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The rectangle in the parent rectangle's space (the parent's pivot at the origin).</summary>
    public UiRect Rect
    {
        get
        {
            Sync();
            var own = LocalRect;
            var p = Transform.LocalPosition;
            return new UiRect(own.X + p.X, own.Y + p.Y, own.Width, own.Height);
        }
    }

    /// <summary>The parent's rectangle, when the parent has one.</summary>
    public RectTransform? ParentRectTransform => Transform.Parent?.SceneObject.GetComponent<RectTransform>();

    /// <summary>Element space to canvas space, as of the last layout pass.</summary>
    public Matrix3x2 ToCanvas { get; internal set; } = Matrix3x2.Identity;

    /// <summary>The canvas that drew this rectangle in the last layout pass.</summary>
    public Canvas? Canvas { get; internal set; }

    bool IsCanvasRoot => SceneObject.GetComponent<Canvas>() != null;

    Vector2 AnchorReference()
    {
        var parentRect = ParentRectTransform?.LocalRect ?? UiRect.Empty;
        var t = Vector2.Lerp(anchorMin, anchorMax, pivot);
        return parentRect.Min + parentRect.Size * t;
    }

    /// <summary>Adopts a local position set from outside, then places the pivot from the
    /// anchored position (which a resized parent moves).</summary>
    internal void Sync()
    {
        if (IsCanvasRoot) return;
        var reference = AnchorReference();
        var local = Transform.LocalPosition;
        var xy = new Vector2(local.X, local.Y);
        if (!hasWritten || xy != lastWritten) anchoredPosition = xy - reference;
        hasWritten = true;
        lastWritten = xy;
        Write(reference);
    }

    void Write() { if (!IsCanvasRoot) Write(AnchorReference()); }

    void Write(Vector2 reference)
    {
        var want = reference + anchoredPosition;
        var local = Transform.LocalPosition;
        if (local.X != want.X || local.Y != want.Y) Transform.LocalPosition = new Vector3(want, local.Z);
        lastWritten = want;
        hasWritten = true;
    }

    /// <summary>Keeps the anchored position when anchors, pivot or size change, and moves the children along.</summary>
    void Changed()
    {
        MarkPictureChanged();
        if (!IsCanvasRoot)
        {
            if (!hasWritten) Sync();
            else
            {
                var local = Transform.LocalPosition;
                if (local.X != lastWritten.X || local.Y != lastWritten.Y) Sync();
                else Write();
            }
        }
        SyncChildren(Transform);
    }

    static void SyncChildren(Transform t)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            var rt = child.SceneObject.GetComponent<RectTransform>();
            if (rt != null) rt.Sync();
            SyncChildren(child);
        }
    }
}
