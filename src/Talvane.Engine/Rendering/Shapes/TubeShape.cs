using System.Numerics;
using System.Runtime.CompilerServices;

namespace Talvane.Engine.Rendering.Shapes;

/// <summary>
/// A round tube of one radius along a path of points, for wires, coils, strings and handles.
/// Its rings are carried along the path without twisting; an open tube gets flat end caps,
/// a closed one joins its last point back to its first.
/// </summary>
public static class TubeShape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Mesh Make(IReadOnlyList<Vector3> path, float radius, int sides = 12, bool closed = false, string name = "Tube")
    {
        var p = PointRun.WithoutRepeats(path, closed, Vector3.DistanceSquared);
        int n = p.Count;
        var b = new MeshBuilder();
        if (n < 2) return b.Build(name);
        var tangents = Tangents(p, closed);
        var normals = Frames(tangents, closed);
        int rings = closed ? n + 1 : n;
        float along = 0;
        var firstRing = new List<Vector3>();
        var lastRing = new List<Vector3>();
        for (int r = 0; r < rings; r++)
        {
            int i = r % n;
            if (r > 0) along += Vector3.Distance(p[(r - 1) % n], p[i]);
            var t = tangents[i];
            var nx = normals[r];
            var ny = Vector3.Cross(t, nx);
            for (int s = 0; s <= sides; s++)
            {
                float a = 2f * MathF.PI * s / sides;
                var dir = nx * MathF.Cos(a) + ny * MathF.Sin(a);
                b.Vertex(p[i] + dir * radius, dir, new Vector2((float)s / sides, along));
                if (r == 0) firstRing.Add(p[i] + dir * radius);
                if (r == rings - 1) lastRing.Add(p[i] + dir * radius);
            }
        }
        b.Grid(0, rings - 1, sides);
        if (!closed)
        {
            b.Disc(p[0], firstRing, -tangents[0]);
            b.Disc(p[n - 1], lastRing, tangents[n - 1]);
        }
        return b.Build(name);
    }

    static Vector3[] Tangents(List<Vector3> p, bool closed)
    {
        int n = p.Count;
        var t = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            var before = closed || i > 0 ? p[(i - 1 + n) % n] : p[i];
            var after = closed || i < n - 1 ? p[(i + 1) % n] : p[i];
            var d = after - before;
            t[i] = d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.UnitY;
        }
        return t;
    }

    /// <summary>A normal per ring, each the previous one turned onto the next tangent; a closed
    /// path spreads the turn left over at the join evenly along the tube.</summary>
    static Vector3[] Frames(Vector3[] t, bool closed)
    {
        int n = t.Length;
        int rings = closed ? n + 1 : n;
        var normals = new Vector3[rings];
        var start = Vector3.Cross(t[0], MathF.Abs(t[0].Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        normals[0] = Vector3.Normalize(start);
        for (int r = 1; r < rings; r++)
        {
            var tangent = t[r % n];
            var carried = normals[r - 1] - Vector3.Dot(normals[r - 1], tangent) * tangent;
            normals[r] = carried.LengthSquared() > 1e-12f ? Vector3.Normalize(carried) : normals[r - 1];
        }
        if (closed)
        {
            float twist = SignedAngle(normals[rings - 1], normals[0], t[0]);
            for (int r = 1; r < rings; r++)
                normals[r] = Vector3.Transform(normals[r], Quaternion.CreateFromAxisAngle(t[r % n], twist * r / (rings - 1)));
        }
        return normals;
    }

    static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        MathF.Atan2(Vector3.Dot(Vector3.Cross(from, to), axis), Vector3.Dot(from, to));
}
