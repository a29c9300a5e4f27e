/*
 * Checks the geometry that links desk coordinates, target poses in the world and points on the
 * screen. Cards are laid with Take or Move, frames are run until their targets are tracked, and
 * the target transforms are compared with what the desk's layout computes for the current view.
 * The last test needs no cards and checks the mapping between screen and desk alone.
 */
using System.Numerics;
using Talvane.Engine.Mathematics;

namespace Talvane.Tests.Engine.Desk;

public class DeskPoseTests
{
    /// <summary>
    /// Camera position and yaw in degrees: straight on, shifted and nearer, and turned by 30, so a
    /// pose that ignored the camera would fail.
    /// </summary>
    public static TheoryData<Vector3, float> Cameras => new()
    {
        { new Vector3(0, 0, -20), 0f },
        { new Vector3(3, 1, -12), 0f },
        { new Vector3(0, 0, -20), 30f },
    };

    [Theory]
    [MemberData(nameof(Cameras))]
    public void Two_cards_laid_edge_to_edge_are_one_unit_apart_and_face_the_camera(Vector3 cameraAt, float cameraYaw)
    {
        var f = new DeskFixture();
        f.Camera.Transform.Position = cameraAt;
        f.Camera.Transform.EulerAngles = new Vector3(0, cameraYaw, 0);
        f.Frames(1);
        f.Desk.Take(f["H"], new Vector2(-0.5f, 0));
        f.Desk.Take(f["He"], new Vector2(0.5f, 0));
        f.Run(0.5f);
        var left = f.Target("H_front1").Transform;
        var right = f.Target("He_front1").Transform;

        Assert.Equal(1.0f, Vector3.Distance(left.Position, right.Position), 4);
        var camera = f.Camera.Transform;
        Assert.True(Vectors.Near(right.Position - left.Position, camera.Right, 1e-4f));
        // A target's Up axis is the normal of the print and Forward points to its top. The desk is
        // tilted, so neither lines up with the camera and the checks only ask for a clear lean the
        // right way.
        Assert.True(Vector3.Dot(left.Up, Vector3.Normalize(camera.Position - left.Position)) > 0.3f, "the printed face looks at the camera");
        Assert.True(Vector3.Dot(left.Forward, camera.Up) > 0.3f, "the top of the print points away up the desk");
        Assert.True(Vector3.Dot(left.Position - camera.Position, camera.Forward) > 1f, "the desk lies in front of the camera");
    }

    [Fact]
    public void With_an_unturned_camera_a_card_is_tilted_about_x_by_the_desk_tilt()
    {
        var f = new DeskFixture();
        f.Frames(1);
        f.Desk.Take(f["H"], Vector2.Zero);
        f.Run(0.5f);
        var t = f.Target("H_front1").Transform;
        // At -90 degrees about x the print would stand square to the camera, so the tilt is
        // counted from there. Wrap brings the difference into the range in which the transform
        // reports its angles.
        Assert.Equal(Euler.Wrap(f.Desk.Layout.Tilt - 90f), t.EulerAngles.X, 2);
        Assert.Equal(0f, t.EulerAngles.Y, 2);
        Assert.Equal(0f, t.EulerAngles.Z, 2);
        Assert.Equal(new Vector3(0, 0, -20 + f.Desk.Layout.Distance), t.Position);
    }

    [Fact]
    public void A_tracked_target_follows_its_card_every_frame_and_its_corner_is_where_the_card_is_drawn()
    {
        var f = new DeskFixture();
        f.Frames(1);
        var card = f.Desk.Take(f["H"], Vector2.Zero);
        f.Run(0.5f);
        var target = f.Target("H_front1").Transform;
        for (int i = 1; i <= 5; i++)
        {
            // Runs from (0.3, -0.1) to (1.5, -0.5), with one frame after each move, so a target
            // that lagged by a frame would fail.
            var at = new Vector2(0.3f * i, -0.1f * i);
            f.Desk.Move(card, at);
            f.Frames(1);
            Assert.True(Vectors.Near(f.Desk.Layout.CardPose(f.Desk.View, at).Position, target.Position, 1e-4f));
        }
        // The card's top-right corner in its own frame is (0.5, 0, 0.7).
        var corner = target.TransformPoint(new Vector3(0.5f, 0, 0.7f));
        // The same corner is reached by two routes, through the target's transform and through the
        // layout's own arithmetic, so model and drawn card must agree on the screen.
        var drawn = f.Desk.View.WorldToScreen(corner);
        var expected = f.Desk.Layout.ScreenPoint(f.Desk.View, f.Desk.Layout.LocalPointOnCard(card.DeskPosition, 0f, 1f, 0f));
        Assert.Equal(expected.X, drawn.X, 2);
        Assert.Equal(expected.Y, drawn.Y, 2);
    }

    [Fact]
    public void A_screen_point_and_its_desk_point_map_onto_each_other()
    {
        var f = new DeskFixture();
        var view = f.Desk.View;
        foreach (var screen in new[] { new Vector2(960, 540), new Vector2(10, 20), new Vector2(1900, 1000) })
        {
            Assert.True(f.Desk.Layout.DeskPointAt(view, screen, out var desk));
            var back = f.Desk.Layout.ScreenPoint(view, desk);
            Assert.Equal(screen.X, back.X, 2);
            Assert.Equal(screen.Y, back.Y, 2);
        }
        // The middle of the fixture's 1920 by 1080 picture must fall on the desk's origin.
        Assert.True(f.Desk.Layout.DeskPointAt(view, new Vector2(960, 540), out var centre));
        Assert.True(Vectors.Near(new Vector3(centre, 0), Vector3.Zero, 1e-4f));
    }
}
