/*
 * Checks how a camera maps between world space and the screen, and how a runtime picks its main
 * camera. Each test builds its own Runtime, sets the screen size where pixels matter, and gets its
 * cameras from MakeCamera. The projection tests then send points to the screen, or screen
 * positions back out as points and rays, and compare the results within small tolerances. Screen
 * coordinates are pixels counted from the top left, with the distance in front of the camera
 * carried in Z.
 */
using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.Rendering;

namespace Talvane.Tests.Engine.Rendering;

public class CameraTests
{
    /// <summary>
    /// Puts a scene object in the runtime's scenes, poses it and adds the camera. The caller sets
    /// ScreenSize on the runtime first, since the projection depends on both. Angles are in
    /// degrees.
    /// </summary>
    static Camera MakeCamera(Runtime rt, Vector3 position, Vector3 euler, float fov = 60f, string name = "camera")
    {
        var obj = rt.Scenes.Create(name);
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = euler;
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = fov;
        return camera;
    }

    /// <summary>
    /// Each row is a position, Euler angles in degrees and a screen size. The rows cover pitch both
    /// ways, yaw past 180°, roll, and a portrait screen whose width is less than its height.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector2> Poses => new()
    {
        { Vector3.Zero, Vector3.Zero, new Vector2(1920, 1080) },
        { new Vector3(0, 0, -8.5f), Vector3.Zero, new Vector2(1280, 720) },
        { new Vector3(3, -2, 1), new Vector3(30, 45, 0), new Vector2(1920, 1080) },
        { new Vector3(-1, 4, 7), new Vector3(-20, 200, 15), new Vector2(960, 540) },
        { new Vector3(0, 1, 0), new Vector3(80, 0, 0), new Vector2(800, 1000) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_point_straight_ahead_lands_in_the_centre_at_its_distance(Vector3 position, Vector3 euler, Vector2 screen)
    {
        var rt = new Runtime { ScreenSize = screen };
        var camera = MakeCamera(rt, position, euler);
        // Forward has unit length, so the point lies exactly 6.5 units in front whatever the pose.
        var ahead = position + camera.Transform.Forward * 6.5f;

        var p = camera.WorldToScreenPoint(ahead);

        // On a 1920 by 1080 screen this is (960, 540). The tolerance is a hundredth of a pixel.
        Assert.Equal(screen.X / 2, p.X, 0.01f);
        Assert.Equal(screen.Y / 2, p.Y, 0.01f);
        // Z is the distance in world units, not a depth squeezed into 0 to 1; ScreenToWorldPoint
        // relies on that to find its way back.
        Assert.Equal(6.5f, p.Z, 1e-3f);
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void World_to_screen_and_back_returns_the_point(Vector3 position, Vector3 euler, Vector2 screen)
    {
        var rt = new Runtime { ScreenSize = screen };
        var camera = MakeCamera(rt, position, euler, fov: 50f);
        var t = camera.Transform;
        // Offsets along the camera's own right, up and forward axes. The second falls just outside
        // the portrait screen: at distance 4 half the width is 4 × tan 25° × 0.8 ≈ 1.49, less than
        // 1.5, so the round trip must not clamp to the screen.
        var offsets = new[] { new Vector3(0.3f, -0.2f, 2f), new Vector3(-1.5f, 0.9f, 4f), new Vector3(4f, 2f, 30f) };
        foreach (var local in offsets)
        {
            var world = position + t.Right * local.X + t.Up * local.Y + t.Forward * local.Z;
            var back = camera.ScreenToWorldPoint(camera.WorldToScreenPoint(world));
            Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{world} came back as {back}");
        }
    }

    [Theory]
    // Left-handed, +Y up: +X shows right of the centre, +Y above it (smaller y from the top).
    [InlineData(1f, 0f, true, false)]
    [InlineData(-1f, 0f, false, false)]
    [InlineData(0f, 1f, false, true)]
    public void Axes_show_right_and_up(float x, float y, bool right, bool up)
    {
        var rt = new Runtime { ScreenSize = new Vector2(1000, 500) };
        var camera = MakeCamera(rt, Vector3.Zero, Vector3.Zero);
        // With the default 60° view, half the screen height spans 5 × tan 30° ≈ 2.89 units, so one
        // unit is about 87 pixels: +X lands near x = 587 and +Y near y = 163.
        var p = camera.WorldToScreenPoint(new Vector3(x, y, 5));
        // An axis with a zero offset lands on the centre line, where neither side is right, so it
        // is not checked.
        if (x != 0) Assert.Equal(right, p.X > 500);
        if (y != 0) Assert.Equal(up, p.Y < 250);
    }

    [Fact]
    public void Screen_edges_lie_on_the_field_of_view()
    {
        // 90° vertically on a 2:1 screen: the top edge is at 45°, the right edge at atan(2).
        var rt = new Runtime { ScreenSize = new Vector2(200, 100) };
        var camera = MakeCamera(rt, Vector3.Zero, Vector3.Zero, fov: 90f);

        // The middle of the top edge, then the middle of the right edge.
        var top = camera.ScreenPointToRay(new Vector2(100, 0));
        var right = camera.ScreenPointToRay(new Vector2(200, 50));

        // tan 45° is 1, so one unit forward goes with one unit up, and the 2:1 aspect makes that
        // two units to the right.
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(0, 1, 1)), top.Direction) < 1e-4f, $"{top.Direction}");
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(2, 0, 1)), right.Direction) < 1e-4f, $"{right.Direction}");
        // The camera stands at the origin looking along +Z, so a ray that starts on the near plane
        // has NearClip as its Z.
        Assert.Equal(camera.NearClip, top.Origin.Z, 1e-4f);
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_screen_ray_passes_through_the_point_seen_there(Vector3 position, Vector3 euler, Vector2 screen)
    {
        var rt = new Runtime { ScreenSize = screen };
        var camera = MakeCamera(rt, position, euler);
        var t = camera.Transform;
        var target = position + t.Forward * 9f + t.Right * 2f - t.Up * 1.5f;
        var s = camera.WorldToScreenPoint(target);

        var ray = camera.ScreenPointToRay(new Vector2(s.X, s.Y));

        // Projecting the target on the ray gives the nearest point of the ray's line, so the
        // distance checked below is the amount by which the ray misses.
        var along = Vector3.Dot(target - ray.Origin, ray.Direction);
        Assert.True(along > 0);
        Assert.True(Vector3.Distance(ray.GetPoint(along), target) < 1e-3f);
    }

    [Fact]
    public void The_main_camera_is_the_marked_one_else_the_lowest_depth()
    {
        var rt = new Runtime();
        // A runtime without cameras answers null instead of throwing.
        Assert.Null(rt.MainCamera());

        var back = MakeCamera(rt, Vector3.Zero, Vector3.Zero, name: "back");
        back.Depth = 5;
        var front = MakeCamera(rt, Vector3.Zero, Vector3.Zero, name: "front");
        front.Depth = -1;
        Assert.Same(front, rt.MainCamera());

        // The mark outranks depth: back wins with depth 5 against −1.
        back.IsMain = true;
        Assert.Same(back, rt.MainCamera());

        // Back keeps its mark, but a camera on an inactive object does not count, so the choice
        // falls to front again.
        back.SceneObject.SetActive(false);
        Assert.Same(front, rt.MainCamera());

        var ordered = new List<Camera>();
        back.SceneObject.SetActive(true);
        // The list runs from low depth to high, and the mark that back still carries does not move
        // it forward.
        rt.Rendering().GetCamerasByDepth(ordered);
        Assert.Equal(new[] { front, back }, ordered);
    }
}
