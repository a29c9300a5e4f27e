/*
 * Lays out one canvas and builds its draw list in a single depth-first walk. Run empties the
 * caller's two lists, then Visit handles each object before its active children, so a parent's
 * layout is settled when they are placed. Draw items refer to clip rectangles by index, so the two
 * lists belong together.
 */
using System.Numerics;
using Talvane.Engine.Scenes;

namespace Talvane.Engine.UI;

/// <summary>Walks a canvas tree top-down: keeps rectangles in step with their parents, runs
/// layout groups and scroll views, and lists the graphics in drawing order.</summary>
internal static class UiLayoutPass
{
    public static void Run(Canvas canvas, List<UiDrawItem> items, List<UiRect> clips)
    {
        items.Clear();
        clips.Clear();
        Visit(canvas, canvas.Transform, Matrix3x2.Identity, -1, items, clips, isRoot: true);
    }

    static void Visit(Canvas canvas, Transform t, Matrix3x2 parentToCanvas, int clip,
        List<UiDrawItem> items, List<UiRect> clips, bool isRoot)
    {
        var obj = t.SceneObject;
        var rect = obj.GetComponent<RectTransform>();
        rect?.Sync();
        // Vectors are rows, so the local matrix goes on the left: a child at (10, 0) under a
        // parent moved by (100, 50) lands at (110, 50).
        var toCanvas = isRoot ? Matrix3x2.Identity : LocalMatrix(t) * parentToCanvas;
        var localRect = rect?.LocalRect ?? UiRect.Empty;
        if (rect != null)
        {
            rect.ToCanvas = toCanvas;
            rect.Canvas = canvas;
        }

        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is ILayoutController layout) layout.ApplyLayout();
        }

        // Graphics are listed before this object's own mask takes effect, so the mask clips its
        // descendants only.
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is Graphic g && g.IsActiveAndEnabled) items.Add(new UiDrawItem(g, toCanvas, localRect, clip));
        }

        var mask = obj.GetComponent<RectMask>();
        if (mask != null && mask.IsActiveAndEnabled && rect != null)
        {
            var bounds = localRect.Transformed(toCanvas);
            // A nested mask can only narrow the outer one; -1 means unclipped. Reassigning the
            // by-value parameter leaves siblings on the outer clip.
            if (clip >= 0) bounds = bounds.Intersect(clips[clip]);
            clips.Add(bounds);
            clip = clips.Count - 1;
        }

        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (!child.SceneObject.ActiveSelf) continue;
            Visit(canvas, child, toCanvas, clip, items, clips, isRoot: false);
        }
    }

    /// <summary>The transform's placement in its parent, flattened onto the canvas plane.</summary>
    internal static Matrix3x2 LocalMatrix(Transform t)
    {
        var m = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation)
            * Matrix4x4.CreateTranslation(t.LocalPosition);
        // Row four holds the translation; depth is dropped.
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }
}

/// <summary>A component that places its children's rectangles during the layout pass.</summary>
internal interface ILayoutController
{
    void ApplyLayout();
}
