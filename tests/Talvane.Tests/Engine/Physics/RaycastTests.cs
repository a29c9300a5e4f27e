/*
 * Checks ray hits against box and sphere colliders: order, distance, normal, and the effect of
 * transforms and of switching things off. Box and Ball place a collider in a fresh runtime, and
 * the tests cast a ray along +Z and compare the distances with values worked out by hand. No frame
 * is stepped anywhere here, so queries must see the scene as it stands at the moment of the call.
 */
using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.Physics;
using Talvane.Engine.Scenes;

namespace Talvane.Tests.Engine.Physics;

public class RaycastTests
{
    /// <summary>
    /// The collider keeps its default size, a unit cube, so a box at z = 3 with scale 1 is met at
    /// 2.5. The position is local to the parent, if there is one.
    /// </summary>
    static SceneObject Box(Runtime rt, string name, Vector3 position, Vector3? euler = null, Vector3? scale = null, Transform? parent = null)
    {
        var obj = rt.Scenes.Create(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalEulerAngles = euler ?? Vector3.Zero;
        obj.Transform.LocalScale = scale ?? Vector3.One;
        obj.AddComponent<BoxCollider>();
        return obj;
    }

    static SceneObject Ball(Runtime rt, string name, Vector3 position, float radius)
    {
        var obj = rt.Scenes.Create(name);
        obj.Transform.Position = position;
        obj.AddComponent<SphereCollider>().Radius = radius;
        return obj;
    }

    static readonly Ray AlongZ = new(Vector3.Zero, Vector3.UnitZ);

    [Fact]
    public void A_ray_returns_every_collider_along_it_nearest_first()
    {
        var rt = new Runtime();
        // Made out of order so the sort, not the creation order, decides.
        Box(rt, "far box", new Vector3(0, 0, 10));
        Ball(rt, "ball", new Vector3(0, 0, 6), 1f);
        Box(rt, "near box", new Vector3(0, 0, 3));
        Box(rt, "aside", new Vector3(3, 0, 4));

        var hits = rt.Physics().RaycastAll(AlongZ);

        // The near faces lie at 3 - 0.5 = 2.5, 6 - 1 = 5 and 10 - 0.5 = 9.5. The box named "aside"
        // covers x from 2.5 to 3.5, so the ray passes it. The limit of 8 further down drops only
        // the far box.
        Assert.Equal(new[] { "near box", "ball", "far box" }, hits.Select(h => h.SceneObject.Name));
        Assert.Equal(new[] { 2.5f, 5f, 9.5f }, hits.Select(h => MathF.Round(h.Distance, 4)));
        Assert.All(hits, h => Assert.Equal(-Vector3.UnitZ, h.Normal));
        Assert.Equal(new Vector3(0, 0, 5), hits[1].Point);

        Assert.True(rt.Physics().Raycast(AlongZ, out var nearest));
        Assert.Equal("near box", nearest.SceneObject.Name);
        Assert.Equal(new[] { "near box", "ball" }, rt.Physics().RaycastAll(AlongZ, 8f).Select(h => h.SceneObject.Name));
    }

    /// <summary>
    /// The box is centred at z = 5 and scaled before it is turned. Scale 4 along z gives half a
    /// depth of 2, so the hit is at 3. Turned by 45°, the near edge is half a diagonal, √0.5 ≈
    /// 0.707, in front of the centre, at 4.293; at x = 0.6 the slanted face lies 0.6 deeper, at
    /// 4.893. Turned by 90°, the x length of 6 lies along z, giving 5 - 3 = 2.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, float> Transformed => new()
    {
        // name, euler, scale, ray origin (ray along +Z), expected distance (NaN: miss)
        { "stretched along z", Vector3.Zero, new Vector3(1, 1, 4), Vector3.Zero, 3f },
        { "stretched along x, hit off-centre", Vector3.Zero, new Vector3(4, 1, 1), new Vector3(1.9f, 0, 0), 4.5f },
        { "not stretched, same offset misses", Vector3.Zero, Vector3.One, new Vector3(1.9f, 0, 0), float.NaN },
        { "turned 45° about y meets the edge", new Vector3(0, 45, 0), Vector3.One, Vector3.Zero, 5f - MathF.Sqrt(0.5f) },
        { "turned 45° about y, corner reaches x = 0.6", new Vector3(0, 45, 0), Vector3.One, new Vector3(0.6f, 0, 0), 5f - MathF.Sqrt(0.5f) + 0.6f },
        { "turned and stretched", new Vector3(0, 90, 0), new Vector3(6, 1, 1), new Vector3(0, 0, 0), 2f },
    };

    [Theory]
    [MemberData(nameof(Transformed))]
    public void Boxes_are_hit_in_their_turned_and_scaled_frame(string name, Vector3 euler, Vector3 scale, Vector3 origin, float expected)
    {
        var rt = new Runtime();
        Box(rt, name, new Vector3(0, 0, 5), euler, scale);

        bool hit = rt.Physics().Raycast(new Ray(origin, Vector3.UnitZ), out var found);

        // NaN equals nothing, so a miss needs its own test; there is no distance to compare in
        // that case.
        if (float.IsNaN(expected)) { Assert.False(hit, name); return; }
        Assert.True(hit, name);
        Assert.Equal(expected, found.Distance, 1e-3f);
    }

    [Fact]
    public void A_parent_scale_and_turn_carry_to_the_child_collider()
    {
        var rt = new Runtime();
        var parent = rt.Scenes.Create("parent");
        parent.Transform.Position = new Vector3(0, 0, 10);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        // Local +X of the child is world −Z after the parent's turn, 2 units per local unit.
        Box(rt, "child", new Vector3(1, 0, 0), parent: parent.Transform);

        Assert.True(rt.Physics().Raycast(AlongZ, out var hit));
        // The child's centre is at 10 - 2 × 1 = 8 and its half size is 0.5 × 2 = 1, so the near
        // face is at 7. The normal must also come back in world space.
        Assert.Equal(7f, hit.Distance, 1e-3f);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, hit.Normal) < 1e-4f, $"{hit.Normal}");
    }

    [Fact]
    public void Spheres_follow_their_centre_and_scale()
    {
        var rt = new Runtime();
        var ball = Ball(rt, "ball", new Vector3(0, 0, 5), 0.5f);
        var sphere = ball.GetComponent<SphereCollider>()!;
        sphere.Center = new Vector3(0, 0, -1);
        ball.Transform.LocalScale = new Vector3(2, 2, 2);

        Assert.True(rt.Physics().Raycast(AlongZ, out var hit));
        // The scale applies to both the offset and the radius: the centre is at 5 - 2 × 1 = 3 and
        // the radius is 2 × 0.5 = 1, so the hit is at 2. A ray at x = 1.1 passes just outside that
        // radius.
        Assert.Equal(2f, hit.Distance, 1e-3f);
        Assert.False(rt.Physics().Raycast(new Ray(new Vector3(1.1f, 0, 0), Vector3.UnitZ), out _));
    }

    [Fact]
    public void Inactive_disabled_and_destroyed_colliders_are_skipped()
    {
        var rt = new Runtime();
        var near = Box(rt, "near", new Vector3(0, 0, 2));
        var middle = Box(rt, "middle", new Vector3(0, 0, 4));
        var parent = rt.Scenes.Create("parent");
        Box(rt, "far", new Vector3(0, 0, 6), parent: parent.Transform);
        // Casts anew on each call, so it reflects the changes made just before it.
        string Names() => string.Join(",", rt.Physics().RaycastAll(AlongZ).Select(h => h.SceneObject.Name));

        // Three different ways to switch a collider off: its own object, the component alone, and
        // an inactive parent.
        near.SetActive(false);
        middle.GetComponent<BoxCollider>()!.Enabled = false;
        parent.SetActive(false);
        Assert.Equal("", Names());

        parent.SetActive(true);
        middle.GetComponent<BoxCollider>()!.Enabled = true;
        Assert.Equal("middle,far", Names());

        // Destruction shows in the next cast without a step in between.
        rt.Scenes.Destroy(middle);
        near.SetActive(true);
        Assert.Equal("near,far", Names());
    }

    /// <summary>
    /// The values are the ray's origin; the box covers z from 4.5 to 5.5 and y from -0.5 to 0.5. A
    /// ray exactly on the top face, y = 0.5, still counts as a hit, while 0.51 does not.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f, false)]   // starts inside the box
    [InlineData(0f, 0f, 10f, false)]  // box behind the origin
    [InlineData(0f, 0.5f, 0f, true)]  // grazes the top face
    [InlineData(0f, 0.51f, 0f, false)]
    public void Rays_from_inside_or_past_a_box_miss_it(float x, float y, float z, bool hits)
    {
        var rt = new Runtime();
        Box(rt, "box", new Vector3(0, 0, 5));
        Assert.Equal(hits, rt.Physics().Raycast(new Ray(new Vector3(x, y, z), Vector3.UnitZ), out _));
    }
}
