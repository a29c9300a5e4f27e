/*
 * Stores a rectangle as its minimum corner and size, deriving the far edges and centre from them.
 * The layout pass uses Transformed to bring a mask's rectangle into canvas space, then Intersect
 * to narrow it by the enclosing mask.
 */
using System.Numerics;

namespace Talvane.Engine.UI;

/// <summary>An axis-aligned rectangle in canvas units, +Y up.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public static readonly UiRect Empty = new(0, 0, 0, 0);

    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(XMax, YMax);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public static UiRect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>
    /// Edges count as inside, so even Empty contains the point (0, 0).
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    /// <summary>The overlap of two rectangles; zero-sized when they do not meet.</summary>
    public UiRect Intersect(UiRect other)
    {
        float x0 = MathF.Max(X, other.X), y0 = MathF.Max(Y, other.Y);
        float x1 = MathF.Min(XMax, other.XMax), y1 = MathF.Min(YMax, other.YMax);
        // For spans 0 to 10 and 20 to 30, x1 - x0 is -10, clamped to width 0.
        return new UiRect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    /// <summary>The bounding box of this rectangle after a 2D transform.</summary>
    public UiRect Transformed(Matrix3x2 m)
    {
        // Rotation can make any corner the outermost, so all four are needed.
        var a = Vector2.Transform(Min, m);
        var b = Vector2.Transform(new Vector2(XMax, Y), m);
        var c = Vector2.Transform(Max, m);
        var d = Vector2.Transform(new Vector2(X, YMax), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return FromMinMax(min, max);
    }
}
