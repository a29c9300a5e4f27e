using System.Numerics;
using System.Runtime.CompilerServices;

namespace Talvane.Engine.Rendering.Shapes;

/// <summary>Splits a simple polygon (convex or not, either winding) into triangles by clipping ears.</summary>
internal static class PolygonTriangulator
{
    /// <summary>The signed area: positive when the points run anticlockwise (X right, Y up).</summary>
    public static float SignedArea(IReadOnlyList<Vector2> p)
    {
        float area = 0;
        for (int i = 0; i < p.Count; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Count];
            area += a.X * b.Y - b.X * a.Y;
        }
        return area * 0.5f;
    }

    /// <summary>Triangles as index triples into an anticlockwise polygon.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static List<(int, int, int)> Triangulate(IReadOnlyList<Vector2> p)
    {
        var result = new List<(int, int, int)>();
        var left = Enumerable.Range(0, p.Count).ToList();
        int guard = p.Count * p.Count;
        int i = 0;
        while (left.Count > 3 && guard-- > 0)
        {
            int n = left.Count;
            int a = left[(i + n - 1) % n], b = left[i % n], c = left[(i + 1) % n];
            if (IsEar(p, left, a, b, c))
            {
                result.Add((a, b, c));
                left.RemoveAt(i % n);
                i = Math.Max(0, i - 1);
            }
            else i = (i + 1) % n;
        }
        // What is left (three corners, or a polygon no ear could be cut from) closes as a fan.
        for (int k = 1; k + 1 < left.Count; k++) result.Add((left[0], left[k], left[k + 1]));
        return result;
    }

    static bool IsEar(IReadOnlyList<Vector2> p, List<int> left, int a, int b, int c)
    {
        if (Cross(p[a], p[b], p[c]) <= 1e-12f) return false;
        foreach (int k in left)
        {
            if (k == a || k == b || k == c) continue;
            if (Inside(p[k], p[a], p[b], p[c])) return false;
        }
        return true;
    }

    static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    static bool Inside(Vector2 q, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(a, b, q) >= 0 && Cross(b, c, q) >= 0 && Cross(c, a, q) >= 0;
}
