/*
 * Checks the built-in primitive meshes, the objects made from them, and the rules of Mesh and
 * Material. Meshes come from a runtime's PrimitiveMeshes cache, which Primitives.Create also draws
 * on when it builds an object with a renderer and a collider. The tests compare sizes, facing and
 * sharing, then cast rays to see that a collider agrees with the visible shape. The last two need
 * no runtime and work on Mesh and Material directly.
 */
using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.Physics;
using Talvane.Engine.Rendering;

namespace Talvane.Tests.Engine.Rendering;

public class MeshTests
{
    /// <summary>
    /// Each row gives the full size along X, Y and Z, then one centre value used for all three
    /// axes. A cylinder is 2 tall where the box is 1, and the plane and quad have no thickness on
    /// one axis.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveKind.Box, 1f, 1f, 1f, 0f)]
    [InlineData(PrimitiveKind.Sphere, 1f, 1f, 1f, 0f)]
    [InlineData(PrimitiveKind.Cylinder, 1f, 2f, 1f, 0f)]
    [InlineData(PrimitiveKind.Torus, 1f, 0.2f, 1f, 0f)]
    [InlineData(PrimitiveKind.Cone, 1f, 1f, 1f, 0f)]
    [InlineData(PrimitiveKind.Plane, 10f, 0f, 10f, 0f)]
    [InlineData(PrimitiveKind.Quad, 1f, 1f, 0f, 0f)]
    public void Primitives_have_unit_sizes_about_the_origin(PrimitiveKind kind, float x, float y, float z, float centre)
    {
        var mesh = new Runtime().PrimitiveMeshes().Get(kind);
        Assert.True(Vector3.Distance(new Vector3(x, y, z), mesh.Bounds.Size) < 1e-3f, $"{kind}: {mesh.Bounds.Size}");
        Assert.True(Vector3.Distance(new Vector3(centre), mesh.Bounds.Center) < 1e-3f, $"{kind}: {mesh.Bounds.Center}");
    }

    [Theory]
    [InlineData(PrimitiveKind.Box)]
    [InlineData(PrimitiveKind.Sphere)]
    [InlineData(PrimitiveKind.Cylinder)]
    [InlineData(PrimitiveKind.Torus)]
    [InlineData(PrimitiveKind.Cone)]
    [InlineData(PrimitiveKind.Plane)]
    [InlineData(PrimitiveKind.Quad)]
    public void Every_triangle_faces_the_way_its_normals_point(PrimitiveKind kind) =>
        MeshAssert.FacesItsNormals(new Runtime().PrimitiveMeshes().Get(kind));

    /// <summary>
    /// The quad faces −Z, towards a viewer who looks along +Z; the plane faces up.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveKind.Plane, 0f, 1f, 0f)]
    [InlineData(PrimitiveKind.Quad, 0f, 0f, -1f)]
    public void Flat_primitives_face_their_documented_side(PrimitiveKind kind, float x, float y, float z)
    {
        var mesh = new Runtime().PrimitiveMeshes().Get(kind);
        // Compared without a tolerance, so the normals of the flat shapes must be exact axis
        // vectors.
        Assert.All(mesh.Normals, n => Assert.Equal(new Vector3(x, y, z), n));
    }

    [Fact]
    public void Primitive_meshes_are_made_once_per_runtime()
    {
        var rt = new Runtime();
        var a = Primitives.Create(rt, PrimitiveKind.Sphere).GetComponent<MeshRenderer>()!;
        var b = Primitives.Create(rt, PrimitiveKind.Sphere).GetComponent<MeshRenderer>()!;
        // A second runtime has its own cache, so meshes are not shared across runtimes.
        var other = new Runtime().PrimitiveMeshes().Get(PrimitiveKind.Sphere);

        Assert.Same(a.Mesh, b.Mesh);
        Assert.NotSame(a.Mesh, other);
        // Materials stay per renderer: colouring one leaves the other.
        a.Material.Color = new Color(1, 0, 0);
        // Reading b's colour after a was painted red shows that the shared mesh does not bring a
        // shared material with it.
        Assert.Equal(Color.White, b.Material.Color);
    }

    /// <summary>
    /// Heights sit just inside and just outside the top of each shape: the cylinder's half height
    /// is 1, that of the box and sphere 0.5. The 0.9 row would miss if a cylinder got a collider of
    /// unit height.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveKind.Cylinder, 0.9f, true)]
    [InlineData(PrimitiveKind.Cylinder, 1.1f, false)]
    [InlineData(PrimitiveKind.Box, 0.45f, true)]
    [InlineData(PrimitiveKind.Box, 0.55f, false)]
    [InlineData(PrimitiveKind.Sphere, 0.45f, true)]
    [InlineData(PrimitiveKind.Sphere, 0.55f, false)]
    public void Primitive_objects_get_a_collider_matching_their_shape(PrimitiveKind kind, float height, bool hits)
    {
        var rt = new Runtime();
        var obj = Primitives.Create(rt, kind, "shape");
        // No frame is stepped between this move and the ray, so the physics query has to see the
        // new position at once.
        obj.Transform.Position = new Vector3(0, 0, 5);

        // The ray starts at x = 0 and z = 0 at the given height and runs along +Z through the
        // shape's middle.
        bool hit = rt.Physics().Raycast(new Ray(new Vector3(0, height, 0), Vector3.UnitZ), out var found);

        Assert.Equal(hits, hit);
        if (hits) Assert.Same(obj, found.SceneObject);
    }

    [Fact]
    public void A_mesh_rejects_indices_outside_its_vertices()
    {
        var p = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY };
        var n = new[] { Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ };
        var uv = new Vector2[3];
        // With three vertices the valid indices are 0 to 2, so 3 is the first one out of range.
        Assert.Throws<ArgumentException>(() => new Mesh("bad", p, n, uv, new[] { 0, 1, 3 }));
        // Two indices do not make a whole triangle.
        Assert.Throws<ArgumentException>(() => new Mesh("partial", p, n, uv, new[] { 0, 1 }));
        // Positions, normals and texture coordinates must have equal counts; here there are two
        // coordinates for three positions.
        Assert.Throws<ArgumentException>(() => new Mesh("short", p, n, new Vector2[2], new[] { 0, 1, 2 }));
    }

    [Fact]
    public void Emission_is_a_keyword_and_transparency_a_queue()
    {
        var m = new Material();
        Assert.False(m.IsKeywordEnabled(Material.EmissionKeyword));
        m.EnableKeyword("_EMISSION");
        m.SetColor("_EmissionColor", new Color(2, 0, 0, 2));
        // The copy is taken while the keyword is on. Switching it off on m afterwards must not
        // reach the copy, so each material needs its own keyword set.
        var copy = new Material(m);
        m.DisableKeyword("_EMISSION");

        Assert.False(m.EmissionEnabled);
        Assert.True(copy.EmissionEnabled);
        // Components above 1 come back unchanged, so emission colours are not clamped.
        Assert.Equal(new Color(2, 0, 0, 2), copy.GetColor("_EmissionColor"));
        // The boundary is inclusive: 2999 is still opaque and 3000 is the first transparent queue.
        Assert.False(new Material { RenderQueue = 2999 }.IsTransparent);
        Assert.True(new Material { RenderQueue = 3000 }.IsTransparent);
    }
}
