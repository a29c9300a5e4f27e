using System.Numerics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Tracking;
using Talvane.Engine.Webcam;
using Talvane.Tests.Engine.Desk;

namespace Talvane.Tests.Engine.Webcam;

/// <summary>The camera as the tracker's source, fed frames by hand: statuses, copies, hand-over and the drawing camera.</summary>
public class CameraTargetSourceTests
{
    const int NoPose = TrackingStatus.NoPose, Limited = TrackingStatus.Limited, Detected = TrackingStatus.Detected, Tracked = TrackingStatus.Tracked;
    const int HFront = 0, HeFront = 2;

    sealed class Fixture
    {
        public readonly DeskFixture Desk = new();
        public readonly CameraTargetSource Camera;
        public readonly FakeFeed Feed = new();

        public Fixture()
        {
            Camera = new CameraTargetSource(Desk.Runtime, Desk.Tracker, Desk.Desk.Deck);
            Desk.Frames(1);
            Camera.Start(Feed);
        }

        /// <summary>One camera frame with these sightings, then one window frame.</summary>
        public void See(params MarkerSighting[] sightings)
        {
            Feed.Show(sightings);
            Desk.Frames(1);
        }
    }

    [Theory]
    [InlineData(1, Tracked)]
    [InlineData(CameraTargetSource.LostAfterFrames, Tracked)]
    [InlineData(CameraTargetSource.LostAfterFrames + 1, NoPose)]
    public void A_marker_missed_for_a_few_frames_keeps_its_card_and_one_missed_longer_loses_it(int missedFrames, int status)
    {
        var f = new Fixture();
        for (int i = 0; i < 3; i++) f.See(FakeFeed.Card(HFront));
        for (int i = 0; i < missedFrames; i++) f.See();
        Assert.Equal(status, f.Desk.Target("H_front1").Status);
    }

    [Fact]
    public void A_new_face_reports_from_the_frame_after_its_target_is_made_then_tracked_limited_and_lost()
    {
        var f = new Fixture();
        f.See(FakeFeed.Card(HeFront));
        Assert.Empty(f.Desk.Reports);
        f.Desk.Frames(1);
        f.See(FakeFeed.Card(HeFront));
        f.See(FakeFeed.Card(HeFront, whole: false));
        for (int i = 0; i <= CameraTargetSource.LostAfterFrames; i++) f.See();
        Assert.Equal(new[] { (NoPose, Detected), (Detected, Tracked), (Tracked, Limited), (Limited, NoPose) }, f.Desk.ReportsOf("He_front1"));
    }

    [Fact]
    public void Frames_between_camera_frames_keep_the_pose_and_the_target_follows_it_in_the_world()
    {
        var f = new Fixture();
        f.See(FakeFeed.Card(HFront, x: 0.4f));
        f.Desk.Frames(1);
        f.See(FakeFeed.Card(HFront, x: 0.4f));
        f.Desk.Frames(3);
        var target = f.Desk.Target("H_front1");
        Assert.Equal(Tracked, target.Status);
        var camera = f.Desk.Camera.Transform.Position;
        Assert.Equal(camera + new Vector3(0.4f, 0, 3f), target.Transform.Position);
    }

    [Fact]
    public void Printed_copies_of_a_face_are_numbered_and_a_copy_that_comes_back_takes_the_free_number()
    {
        var f = new Fixture();
        f.See(FakeFeed.Card(HFront, x: -1), FakeFeed.Card(HFront, x: 1));
        f.Desk.Frames(1);
        f.See(FakeFeed.Card(HFront, x: -0.9f), FakeFeed.Card(HFront, x: 0.9f));
        var first = f.Desk.Target("H_front1").Transform.Position.X;
        Assert.Equal(Tracked, f.Desk.Target("H_front2").Status);
        for (int i = 0; i <= CameraTargetSource.LostAfterFrames; i++) f.See(FakeFeed.Card(HFront, x: first < 0 ? 0.9f : -0.9f));
        var lost = "H_front1";
        Assert.Equal(NoPose, f.Desk.Target(lost).Status);
        f.See(FakeFeed.Card(HFront, x: -0.9f), FakeFeed.Card(HFront, x: 0.9f));
        f.Desk.Frames(1);
        Assert.NotEqual(NoPose, f.Desk.Target(lost).Status);
        Assert.Null(f.Desk.Tracker.FindTarget("H_front3"));
    }

    [Fact]
    public void Handing_the_cards_back_to_the_desk_loses_what_the_camera_saw_and_the_desk_keeps_its_own_cards()
    {
        var f = new Fixture();
        // A card the learner laid on the desk before choosing the camera keeps its target.
        f.Desk.Tracker.Source = f.Desk.Desk;
        var onDesk = f.Desk.Desk.Take(f.Desk["H"], Vector2.Zero);
        f.Desk.Run(0.5f);
        f.Camera.Start(f.Feed);
        f.Desk.Frames(1);
        Assert.Equal(NoPose, onDesk.UpTarget.Status);
        Assert.False(f.Desk.Desk.IsOpen);

        f.See(FakeFeed.Card(HFront));
        f.Desk.Frames(1);
        f.See(FakeFeed.Card(HFront));
        // The camera's H front is the desk's own target: one content object per printed face.
        Assert.Same(onDesk.UpTarget, f.Desk.Target("H_front1"));
        Assert.Equal(Tracked, onDesk.UpTarget.Status);

        f.Desk.Tracker.Source = f.Desk.Desk;
        f.Desk.Run(0.5f);
        Assert.True(f.Desk.Desk.IsOpen);
        Assert.Equal(Tracked, onDesk.UpTarget.Status);
        Assert.Contains(onDesk, f.Desk.Desk.Cards);
    }

    [Fact]
    public void The_drawing_camera_sees_with_the_camera_models_field_of_view_until_the_desk_is_back()
    {
        var f = new Fixture();
        var drawing = f.Desk.Camera.SceneObject.AddComponent<Camera>();
        drawing.FieldOfView = 60f;
        f.See();
        float expected = FakeFeed.Model.CoverFieldOfView(f.Desk.Runtime.ScreenSize);
        Assert.Equal(expected, drawing.FieldOfView, 3);
        Assert.NotEqual(60f, expected, 1);
        f.Desk.Tracker.Source = f.Desk.Desk;
        Assert.Equal(60f, drawing.FieldOfView);
    }

    [Fact]
    public void A_feed_that_stops_for_good_is_reported_once_on_the_main_thread()
    {
        var f = new Fixture();
        var heard = new List<(CameraFailure, string?)>();
        f.Camera.Failed += (why, detail) => heard.Add((why, detail));
        f.See();
        f.Feed.FailureDetail = "/dev/video0";
        f.Feed.Failure = CameraFailure.Unplugged;
        f.Desk.Frames(3);
        Assert.Equal(new[] { (CameraFailure.Unplugged, (string?)"/dev/video0") }, heard);
    }
}
