/*
 * Generates the built-in shapes and keeps one mesh per kind, so every caller asking for a kind
 * shares the same instance. Get looks in the cache and calls Make only on a miss. Sphere and torus
 * come from the shape generators, while the others are laid out vertex by vertex in a MeshBuilder.
 * The sizes must agree with those stated on PrimitiveKind, and Primitives sizes its colliders from
 * them.
 */
using System.Numerics;
using Talvane.Engine.Rendering.Shapes;

namespace Talvane.Engine.Rendering;

/// <summary>The built-in shapes of one runtime, each generated once on first use.</summary>
public sealed class PrimitiveMeshes
{
    const int Segments = 32;
    const int Rings = 16;
    /// <summary>
    /// Indexed by the enum's value, so the kinds must stay numbered from 0 without gaps.
    /// </summary>
    readonly Mesh?[] cache = new Mesh?[Enum.GetValues<PrimitiveKind>().Length];

    public Mesh Get(PrimitiveKind kind) => cache[(int)kind] ??= Make(kind);

    /// <summary>
    /// The torus is 2 × (0.4 + 0.1) = 1 across, with a tube 0.2 thick.
    /// </summary>
    static Mesh Make(PrimitiveKind kind) => kind switch
    {
        PrimitiveKind.Box => Box(),
        PrimitiveKind.Sphere => SphereShape.Make(Segments, Rings),
        PrimitiveKind.Cylinder => Cylinder(),
        PrimitiveKind.Torus => TorusShape.Make(0.4f, 0.1f, Segments, Rings),
        PrimitiveKind.Cone => Cone(),
        PrimitiveKind.Plane => Rectangle("Plane", 10f, facingUp: true),
        PrimitiveKind.Quad => Rectangle("Quad", 1f, facingUp: false),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    static Mesh Box()
    {
        var b = new MeshBuilder();
        Span<Vector3> axes = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in axes)
        {
            // Two axes across the face, chosen so the texture reads upright from outside.
            var up = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            // For the +Z face this is Y × Z = +X, which puts v0 at (-0.5, -0.5, 0.5). Up must not
            // be parallel to n, or the product is zero and the face collapses; that is why the ±Y
            // faces use Z.
            var right = Vector3.Cross(up, n);
            var centre = n * 0.5f;
            int v0 = b.Vertex(centre - right * 0.5f - up * 0.5f, n, new Vector2(0, 0));
            int v1 = b.Vertex(centre + right * 0.5f - up * 0.5f, n, new Vector2(1, 0));
            int v2 = b.Vertex(centre + right * 0.5f + up * 0.5f, n, new Vector2(1, 1));
            int v3 = b.Vertex(centre - right * 0.5f + up * 0.5f, n, new Vector2(0, 1));
            b.Quad(v0, v1, v2, v3);
        }
        return b.Build("Box");
    }

    static Mesh Cylinder()
    {
        var b = new MeshBuilder();
        // Each row has 33 vertices for 32 segments: the last lies on the first but carries u = 1
        // instead of 0, so the texture does not run backwards across the seam.
        for (int row = 0; row <= 1; row++)
            for (int seg = 0; seg <= Segments; seg++)
            {
                float u = (float)seg / Segments;
                float a = 2f * MathF.PI * u;
                var n = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
                b.Vertex(n * 0.5f + new Vector3(0, row == 0 ? -1f : 1f, 0), n, new Vector2(u, row));
            }
        b.Grid(0, 1, Segments);
        // The caps add rim vertices of their own, because their normals point along Y while those
        // of the side point outwards.
        Cap(b, 1f, Vector3.UnitY);
        Cap(b, -1f, -Vector3.UnitY);
        return b.Build("Cylinder");
    }

    static Mesh Cone()
    {
        var b = new MeshBuilder();
        // The side normal leans up by the slope of a cone as high as it is wide.
        float slope = 0.5f;
        for (int seg = 0; seg <= Segments; seg++)
        {
            float u = (float)seg / Segments;
            float a = 2f * MathF.PI * u;
            // The side runs from rim to apex along (-0.5 cos a, 1, -0.5 sin a); its dot product
            // with (cos a, 0.5, sin a) is -0.5 + 0.5 = 0, so the normal is square to it.
            var n = Vector3.Normalize(new Vector3(MathF.Cos(a), slope, MathF.Sin(a)));
            int rim = b.Vertex(new Vector3(MathF.Cos(a) * 0.5f, -0.5f, MathF.Sin(a) * 0.5f), n, new Vector2(u, 0));
            b.Vertex(new Vector3(0, 0.5f, 0), n, new Vector2(u, 1));
            // Each step adds a rim vertex and then an apex vertex, so the previous pair sits at
            // rim - 2 and rim - 1; at seg 1 the quad is 0, 2, 3, 1. The apex is repeated so that
            // each column keeps its own normal and u.
            if (seg > 0) b.Quad(rim - 2, rim, rim + 1, rim - 1);
        }
        Cap(b, -0.5f, -Vector3.UnitY);
        return b.Build("Cone");
    }

    static Mesh Rectangle(string name, float size, bool facingUp)
    {
        var b = new MeshBuilder();
        float h = size * 0.5f;
        if (facingUp)
        {
            var n = Vector3.UnitY;
            b.Quad(
                b.Vertex(new Vector3(-h, 0, -h), n, new Vector2(0, 0)),
                b.Vertex(new Vector3(h, 0, -h), n, new Vector2(1, 0)),
                b.Vertex(new Vector3(h, 0, h), n, new Vector2(1, 1)),
                b.Vertex(new Vector3(-h, 0, h), n, new Vector2(0, 1)));
        }
        else
        {
            var n = -Vector3.UnitZ;
            b.Quad(
                b.Vertex(new Vector3(-h, -h, 0), n, new Vector2(0, 0)),
                b.Vertex(new Vector3(h, -h, 0), n, new Vector2(1, 0)),
                b.Vertex(new Vector3(h, h, 0), n, new Vector2(1, 1)),
                b.Vertex(new Vector3(-h, h, 0), n, new Vector2(0, 1)));
        }
        return b.Build(name);
    }

    /// <summary>A disc of radius 0.5 at height y facing along n.</summary>
    static void Cap(MeshBuilder b, float y, Vector3 n)
    {
        // Rim vertices follow the centre directly, so rim vertex seg has index centre + 1 + seg.
        // Nothing else may be added to the builder in between.
        int centre = b.Vertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        for (int seg = 0; seg <= Segments; seg++)
        {
            float a = 2f * MathF.PI * seg / Segments;
            b.Vertex(new Vector3(MathF.Cos(a) * 0.5f, y, MathF.Sin(a) * 0.5f), n, new Vector2(0.5f + MathF.Cos(a) * 0.5f, 0.5f + MathF.Sin(a) * 0.5f));
            if (seg > 0) b.Triangle(centre, centre + seg, centre + seg + 1);
        }
    }
}
