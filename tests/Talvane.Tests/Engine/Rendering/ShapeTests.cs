/*
 * Checks the shape generators: lathe, extrusion, tube, torus and sphere. Make turns a shape's name
 * into a mesh, so the shared theories can run over plain strings, while the other tests call a
 * generator with their own outline. Vertex counts and normals tell whether an edge was split to
 * stay sharp or shared to look smooth. MeshAssert, at the end, holds the facing check that the
 * primitive mesh tests use too.
 */
using System.Numerics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Rendering.Shapes;

namespace Talvane.Tests.Engine.Rendering;

/// <summary>The generated shapes: sizes, facing, sharp and smooth edges, concave outlines.</summary>
public class ShapeTests
{
    /// <summary>
    /// Points are radius and height, going from the axis out along the bottom, up the wall and back
    /// in along the top: a can of radius 0.5 and height 1.
    /// </summary>
    static readonly Vector2[] CanProfile = { new(0, 0), new(0.5f, 0), new(0.5f, 1), new(0, 1) };
    static readonly Vector2[] Square = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };
    // An L, wound clockwise: the triangulator must cope with the notch and either winding.
    static readonly Vector2[] Ell = { new(0, 0), new(0, 2), new(1, 2), new(1, 1), new(2, 1), new(2, 0) };

    /// <summary>
    /// Gives n points from (r, 0), turning from +X to +Y. The first point is not repeated at the
    /// end, so the shape that uses them has to close the loop itself.
    /// </summary>
    static Vector2[] Circle(int n, float r) =>
        Enumerable.Range(0, n).Select(i => new Vector2(MathF.Cos(2 * MathF.PI * i / n), MathF.Sin(2 * MathF.PI * i / n)) * r).ToArray();

    public static TheoryData<string> Shapes => new() { "lathe", "extrusion", "concave extrusion", "tube", "closed tube", "torus", "sphere" };

    /// <summary>
    /// The last arm takes every other name and returns the sphere, so a name added to Shapes needs
    /// its own arm here to be tested at all.
    /// </summary>
    static Mesh Make(string shape) => shape switch
    {
        "lathe" => LatheShape.Make(CanProfile),
        "extrusion" => ExtrusionShape.Make(Square, 2f),
        "concave extrusion" => ExtrusionShape.Make(Ell, 0.5f),
        "tube" => TubeShape.Make(new[] { Vector3.Zero, new Vector3(0, 1, 0), new Vector3(0.5f, 1.5f, 0.2f) }, 0.1f),
        "closed tube" => TubeShape.Make(Circle(24, 1).Select(p => new Vector3(p.X, 0, p.Y)).ToArray(), 0.1f, closed: true),
        "torus" => TorusShape.Make(0.3f, 0.05f),
        _ => SphereShape.Make(12, 6),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_faces_the_way_its_normals_point(string shape) => MeshAssert.FacesItsNormals(Make(shape));

    /// <summary>
    /// The torus measures 2 × (0.3 + 0.05) = 0.7 across and 2 × 0.05 = 0.1 thick. The lathe keeps
    /// its profile's heights, so its centre is at 0.5, while an extrusion is centred on Z.
    /// </summary>
    [Theory]
    [InlineData("lathe", 1f, 1f, 1f, 0f, 0.5f, 0f)]
    [InlineData("extrusion", 1f, 1f, 2f, 0f, 0f, 0f)]
    [InlineData("torus", 0.7f, 0.1f, 0.7f, 0f, 0f, 0f)]
    [InlineData("sphere", 1f, 1f, 1f, 0f, 0f, 0f)]
    public void Shapes_have_the_sizes_their_parameters_give(string shape, float x, float y, float z, float cx, float cy, float cz)
    {
        var b = Make(shape).Bounds;
        Assert.True(Vector3.Distance(new Vector3(x, y, z), b.Size) < 1e-3f, $"{shape}: {b.Size}");
        Assert.True(Vector3.Distance(new Vector3(cx, cy, cz), b.Center) < 1e-3f, $"{shape}: {b.Center}");
    }

    [Fact]
    public void A_lathe_keeps_the_rim_of_a_can_sharp_and_shades_a_sampled_curve_smoothly()
    {
        var can = LatheShape.Make(CanProfile, segments: 16);
        // Every normal is straight up, straight down or flat out: the rims split their vertices.
        Assert.All(can.Normals, n => Assert.True(MathF.Abs(n.Y) > 0.999f || MathF.Abs(n.Y) < 1e-3f, n.ToString()));

        // Half a circle of radius 0.5 from the bottom pole to the top one in 17 points; i = 8
        // gives (0.5, 0), the equator.
        var dome = Enumerable.Range(0, 17).Select(i => MathF.PI * (i / 16f - 0.5f)).Select(a => new Vector2(MathF.Cos(a) * 0.5f, MathF.Sin(a) * 0.5f)).ToArray();
        var ball = LatheShape.Make(dome, segments: 16);
        // 17 profile points times 17 columns, as 16 segments need the seam column twice. A split
        // edge would add vertices and break the count.
        Assert.Equal(17 * 17, ball.VertexCount);
        // On a ball about the origin the direction to a vertex is its true normal; 0.99 allows
        // about 8° of error.
        for (int i = 0; i < ball.VertexCount; i++)
            Assert.True(Vector3.Dot(ball.Normals[i], Vector3.Normalize(ball.Positions[i])) > 0.99f, $"vertex {i}");
    }

    [Fact]
    public void An_extrusion_keeps_a_square_s_edges_and_rounds_a_many_sided_outline()
    {
        var bar = ExtrusionShape.Make(Square, 1f);
        // A unit normal whose largest component is 1 lies along an axis, so no corner was
        // smoothed.
        Assert.All(bar.Normals, n => Assert.Equal(1f, MathF.Max(MathF.Abs(n.X), MathF.Max(MathF.Abs(n.Y), MathF.Abs(n.Z))), 1e-4f));

        var rod = ExtrusionShape.Make(Circle(32, 0.5f), 1f);
        for (int i = 0; i < rod.VertexCount; i++)
        {
            var n = rod.Normals[i];
            // Normals along Z belong to the caps, which stay flat; the sides alone are expected to
            // be round.
            if (MathF.Abs(n.Z) > 0.5f) continue;
            var radial = Vector3.Normalize(rod.Positions[i] with { Z = 0 });
            Assert.True(Vector3.Dot(n, radial) > 0.99f, $"side vertex {i} normal {n}");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_concave_outline_s_caps_cover_exactly_its_area(bool reversed)
    {
        // Ell is wound clockwise, so the reversed copy tests the other winding.
        var outline = reversed ? Ell.Reverse().ToArray() : Ell;
        var mesh = ExtrusionShape.Make(outline, 1f);
        float front = 0;
        for (int i = 0; i < mesh.Indices.Count; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            // Keeps the triangles of the cap that faces −Z and skips the sides and the far cap.
            if (mesh.Normals[mesh.Indices[i]].Z > -0.5f) continue;
            var b = mesh.Positions[mesh.Indices[i + 1]];
            var c = mesh.Positions[mesh.Indices[i + 2]];
            // Half the length of the cross product is the triangle's area.
            front += Vector3.Cross(b - a, c - a).Length() * 0.5f;
        }
        // The L is a 2 by 2 square less a 1 by 1 notch. Bridging the notch would give 3.5, and
        // overlapping triangles would also raise the sum.
        Assert.Equal(3f, front, 1e-4f);
    }

    [Fact]
    public void A_closed_tube_joins_its_end_to_its_start_without_caps_or_twist()
    {
        var loop = TubeShape.Make(Circle(24, 1).Select(p => new Vector3(p.X, 0, p.Y)).ToArray(), 0.1f, sides: 8, closed: true);
        // 24 rings plus a repeat of the first, each with 8 sides plus a seam vertex. Caps would
        // add to the 225.
        Assert.Equal(25 * 9, loop.VertexCount);
        // The repeated ring starts at vertex 216 and must match the first one vertex by vertex;
        // leftover twist would shift it around the tube.
        for (int s = 0; s <= 8; s++)
            Assert.True(Vector3.Distance(loop.Positions[s], loop.Positions[24 * 9 + s]) < 1e-4f, $"side {s}");

        var open = TubeShape.Make(new[] { Vector3.Zero, Vector3.UnitY }, 0.1f, sides: 8);
        // An open tube is capped, and each cap faces away from the tube: down at the start and up
        // at the end.
        Assert.Contains(open.Normals, n => n == -Vector3.UnitY);
        Assert.Contains(open.Normals, n => n == Vector3.UnitY);
    }
}

/// <summary>Checks that hold for every mesh the engine generates.</summary>
static class MeshAssert
{
    /// <summary>
    /// Fails on an empty mesh, on normals that are not of unit length, and on a triangle whose
    /// winding disagrees with its normals.
    /// </summary>
    public static void FacesItsNormals(Mesh mesh)
    {
        Assert.True(mesh.TriangleCount > 0, mesh.Name);
        foreach (var n in mesh.Normals) Assert.Equal(1f, n.Length(), 1e-3f);
        for (int i = 0; i < mesh.Indices.Count; i += 3)
        {
            int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
            var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            // A triangle with no real area, such as one with two corners on a sphere's pole, has
            // no usable direction and is skipped.
            if (face.LengthSquared() < 1e-12f) continue;
            // The sum of the corner normals stands for the average, since its sign is what counts;
            // smooth corners may each lean away from the face.
            var normals = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(face, normals) > 0, $"{mesh.Name} triangle {i / 3} faces inwards");
        }
    }
}
