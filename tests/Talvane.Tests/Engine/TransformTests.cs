/*
 * Checks the rotation order of Euler angles and how a transform combines its values with those of
 * its parents. The first two tests call Euler alone; the others build small object trees in a
 * Runtime and read positions, scales and child order back. No frame is stepped, so each change
 * must be visible on the next read. Near compares vectors by distance, since the rotations leave
 * small float errors.
 */
using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.Mathematics;

namespace Talvane.Tests.Engine;

public class TransformTests
{
    static void Near(Vector3 expected, Vector3 actual, float eps = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    /// <summary>
    /// Each row is three angles in degrees, the vector to turn and the vector expected.
    /// </summary>
    [Theory]
    // Rx turns +Y towards +Z, Ry turns +Z towards +X, Rz turns +X towards +Y.
    [InlineData(90, 0, 0, 0, 1, 0, 0, 0, 1)]
    [InlineData(0, 90, 0, 0, 0, 1, 1, 0, 0)]
    [InlineData(0, 0, 90, 1, 0, 0, 0, 1, 0)]
    // Z first, then X, then Y: +X → (Rz) +Y → (Rx 90) +Z → (Ry 90) +X.
    [InlineData(90, 90, 90, 1, 0, 0, 1, 0, 0)]
    // Same angles, other axis: +Y → (Rz 90) −X → (Rx) −X → (Ry 90) +Z.
    [InlineData(90, 90, 90, 0, 1, 0, 0, 0, 1)]
    public void Euler_angles_turn_z_then_x_then_y(float x, float y, float z, float vx, float vy, float vz, float ex, float ey, float ez)
    {
        var q = Euler.ToQuaternion(new Vector3(x, y, z));
        Near(new Vector3(ex, ey, ez), Vector3.Transform(new Vector3(vx, vy, vz), q));
    }

    [Theory]
    [InlineData(60, -10, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(-30, 200, 45)]
    [InlineData(0, 359, 0)]
    public void Euler_angles_survive_a_round_trip(float x, float y, float z)
    {
        var q = Euler.ToQuaternion(new Vector3(x, y, z));
        var back = Euler.ToQuaternion(Euler.FromQuaternion(q));
        // q and −q are the same rotation, so the sign of the dot product is ignored.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f);
        var e = Euler.FromQuaternion(q);
        // Angles are reported from 0 to 360, so −10 may come back as 350; the test therefore
        // compares rotations and not the angles put in.
        Assert.All(new[] { e.X, e.Y, e.Z }, a => Assert.InRange(a, 0f, 360f));
    }

    [Fact]
    public void World_and_local_values_compose_through_the_parent()
    {
        var rt = new Runtime();
        var parent = rt.Scenes.Create("parent");
        parent.Transform.LocalPosition = new Vector3(1, 2, 3);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = rt.Scenes.Create("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // Local +Z, scaled by 2, turned by Ry 90 towards +X.
        Near(new Vector3(3, 2, 3), child.Transform.Position);
        // The inverse undoes move, turn and scale, and gives back the local position set above.
        Near(new Vector3(0, 0, 1), parent.Transform.InverseTransformPoint(child.Transform.Position));

        // Setting a world position solves for the local one. The offset from the parent is (0, 0,
        // 2); turned back by 90° it is (−2, 0, 0), and divided by the scale of 2 it is (−1, 0, 0).
        child.Transform.Position = new Vector3(1, 2, 5);
        Near(new Vector3(-1, 0, 0), child.Transform.LocalPosition);

        var other = rt.Scenes.Create("other");
        // The new parent stands at the origin unscaled, so the child must take over the old
        // parent's scale of 2 to look the same.
        child.Transform.SetParent(other.Transform, worldPositionStays: true);
        Near(new Vector3(1, 2, 5), child.Transform.Position);
        Near(new Vector3(2, 2, 2), child.Transform.LocalScale);
    }

    [Fact]
    public void Children_are_found_by_index_name_and_sibling_order()
    {
        var rt = new Runtime();
        var root = rt.Scenes.Create("root");
        var a = rt.Scenes.Create("a", root.Transform);
        var b = rt.Scenes.Create("b", root.Transform);
        rt.Scenes.Create("c", b.Transform);

        // Children keep the order in which they were created, so b has index 1.
        Assert.Same(b.Transform, root.Transform.GetChild(1));
        Assert.Equal("c", root.Transform.Find("b/c")!.SceneObject.Name);
        // Moving b to the front pushes a from 0 to 1.
        b.Transform.SetSiblingIndex(0);
        Assert.Equal(0, b.Transform.GetSiblingIndex());
        Assert.Equal(1, a.Transform.GetSiblingIndex());
        Assert.Same(a, rt.Scenes.Find("a"));
        // A search by name passes over inactive objects, so the same call that just found a now
        // returns null.
        a.SetActive(false);
        Assert.Null(rt.Scenes.Find("a"));
    }
}
