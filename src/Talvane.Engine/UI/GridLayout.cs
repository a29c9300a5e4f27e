using System.Numerics;
using Talvane.Engine.Scenes;

namespace Talvane.Engine.UI;

/// <summary>Places the active children in rows of cells from the top left, in sibling order.</summary>
public sealed class GridLayout : Component, ILayoutController
{
    protected override bool WantsUpdate => false;

    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }

    /// <summary>Cells per row; 0 fits as many as the width allows.</summary>
    public int Columns { get; set; }

    /// <summary>Space kept free inside the edges: left, bottom, right, top.</summary>
    public SliceBorder Padding { get; set; }

    /// <summary>Sets the rectangle's height to the rows' height (for scroll-view content).</summary>
    public bool FitHeight { get; set; }

    public int ColumnCount(float width)
    {
        if (Columns > 0) return Columns;
        float free = width - Padding.Left - Padding.Right + Spacing.X;
        return Math.Max(1, (int)MathF.Floor(free / (CellSize.X + Spacing.X)));
    }

    /// <summary>The height the rows of the given number of children need.</summary>
    public float HeightFor(int count, float width)
    {
        int rows = count == 0 ? 0 : (count + ColumnCount(width) - 1) / ColumnCount(width);
        return Padding.Top + Padding.Bottom + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
    }

    void ILayoutController.ApplyLayout()
    {
        var rect = GetComponent<RectTransform>();
        if (rect == null) return;
        var t = Transform;
        int active = 0;
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).SceneObject.ActiveSelf) active++;

        if (FitHeight)
        {
            float h = HeightFor(active, rect.Width);
            float stretched = rect.Height - rect.SizeDelta.Y;
            var want = new Vector2(rect.SizeDelta.X, h - stretched);
            if (rect.SizeDelta != want) rect.SizeDelta = want;
        }

        int columns = ColumnCount(rect.Width);
        int n = 0;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (!child.ActiveSelf) continue;
            var cell = child.GetComponent<RectTransform>();
            if (cell == null) { n++; continue; }
            int row = n / columns, col = n % columns;
            n++;
            var corner = new Vector2(0, 1);
            if (cell.AnchorMin != corner || cell.AnchorMax != corner) cell.SetAnchors(corner, corner);
            if (cell.SizeDelta != CellSize) cell.SizeDelta = CellSize;
            var pos = new Vector2(
                Padding.Left + col * (CellSize.X + Spacing.X) + cell.Pivot.X * CellSize.X,
                -(Padding.Top + row * (CellSize.Y + Spacing.Y) + (1 - cell.Pivot.Y) * CellSize.Y));
            if (cell.AnchoredPosition != pos) cell.AnchoredPosition = pos;
        }
    }
}
