/*
 * Checks the tracker's life cycle, focus modes, pause events and the delivery of target statuses.
 * DeskFixture supplies a runtime, camera, tracker and desk of cards. Nothing advances by itself:
 * Frames steps a number of frames and Run a span of seconds, and a test has to do so before the
 * tracker starts or a card is recognised. Results are read from callbacks that record what they
 * hear.
 */
using System.Numerics;
using Talvane.Engine.Tracking;
using Talvane.Tests.Engine.Desk;

namespace Talvane.Tests.Engine.Tracking;

public class ImageTrackerTests
{
    [Fact]
    public void The_started_callback_runs_once_in_a_camera_scene_and_late_callers_still_get_it()
    {
        var f = new DeskFixture();
        int started = 0, late = 0;
        // Subscribed before the first frame, because that frame is the one that starts the
        // tracker.
        f.Tracker.Started += () => started++;
        Assert.False(f.Tracker.HasStarted);
        f.Frames(1);
        Assert.True(f.Tracker.HasStarted);
        // None of these four calls may raise Started again; the final count of 1 depends on it.
        f.Tracker.Stop();
        f.Tracker.Start();
        f.Tracker.Pause();
        f.Tracker.Resume();
        f.Tracker.WhenStarted(() => late++);
        // A late caller is not called back from inside WhenStarted; the call comes with a later
        // frame.
        Assert.Equal(0, late);
        // Thirty frames leave room for a repeated call to show up in either count.
        f.Frames(30);
        Assert.Equal((1, 1), (started, late));
    }

    [Fact]
    public void Closing_the_camera_forgets_the_desk_and_a_new_camera_starts_the_tracker_again()
    {
        var f = new DeskFixture();
        int started = 0;
        f.Tracker.Started += () => started++;
        f.Frames(1);
        f.Desk.Take(f["H"], Vector2.Zero);
        f.Run(0.5f);
        // The desk must be closed and empty at once, as no frame runs before the checks.
        f.Camera.SceneObject.SetActive(false);
        Assert.False(f.Desk.IsOpen);
        Assert.Empty(f.Desk.Cards);
        f.Camera.SceneObject.SetActive(true);
        f.Frames(1);
        // One start for each time the camera came up; the handler registered at the beginning is
        // still attached.
        Assert.Equal(2, started);
    }

    /// <summary>
    /// The mode is a plain int, so a number such as 7 can be asked for and has to be refused rather
    /// than throw.
    /// </summary>
    [Theory]
    [InlineData(FocusMode.Normal, true)]
    [InlineData(FocusMode.TriggerAuto, false)]
    [InlineData(FocusMode.ContinuousAuto, true)]
    [InlineData(FocusMode.Infinity, false)]
    [InlineData(FocusMode.Macro, false)]
    [InlineData(7, false)]
    public void A_focus_request_says_whether_the_camera_took_the_mode(int mode, bool accepted)
    {
        var f = new DeskFixture();
        // Sets a known mode first, so that a refused request can be seen to leave it in place.
        f.Tracker.RequestFocusMode(FocusMode.Normal);
        Assert.Equal(accepted, f.Tracker.RequestFocusMode(mode));
        Assert.Equal(accepted ? mode : FocusMode.Normal, f.Tracker.FocusMode);
    }

    [Fact]
    public void The_application_pause_and_resume_events_reach_their_listeners_in_order()
    {
        var f = new DeskFixture();
        var heard = new List<string>();
        f.Tracker.ApplicationPaused += () => heard.Add("paused");
        f.Tracker.ApplicationResumed += () => heard.Add("resumed");
        // No frame is run here: the events reach their listeners during the Notify calls.
        f.Tracker.NotifyApplicationPaused();
        f.Tracker.NotifyApplicationResumed();
        Assert.Equal(new[] { "paused", "resumed" }, heard);
    }

    [Fact]
    public void A_handler_hears_its_target_with_the_previous_and_new_status_and_stops_once_unregistered()
    {
        var f = new DeskFixture();
        f.Frames(1);
        var card = f.Desk.Take(f["He"], Vector2.Zero);
        var target = card.UpTarget;
        var heard = new List<(ImageTarget, int, int)>();
        void Handler(ImageTarget t, int previous, int status)
        {
            heard.Add((t, previous, status));
            // The handler removes itself while it is being called, so delivery must cope with its
            // list changing underneath it.
            if (status == TrackingStatus.Tracked) t.UnregisterHandler(Handler);
        }
        target.RegisterHandler(Handler);
        // Registering the same handler twice counts once; otherwise each change would be heard
        // twice.
        target.RegisterHandler(Handler);
        f.Run(0.5f);
        f.Desk.PutAway(card);
        f.Frames(1);
        // Two changes are heard, each starting from the status the last one ended with. Putting
        // the card away changes the status once more, which the removed handler misses but Status
        // shows.
        Assert.Equal(new[] { (target, 0, 2), (target, 2, 3) }, heard);
        Assert.Equal(TrackingStatus.NoPose, target.Status);
    }

    [Fact]
    public void Statuses_are_delivered_before_the_frame_updates()
    {
        var f = new DeskFixture();
        f.Frames(1);
        f.Desk.Take(f["H"], Vector2.Zero);
        f.Frames(1);
        var target = f.Target("H_front1");
        long reportedInFrame = -1;
        // Overwritten on each report, so it ends with the frame of the last status change.
        target.RegisterHandler((_, _, _) => reportedInFrame = f.Runtime.Time.FrameCount);
        var watcher = target.SceneObject.AddComponent<FrameWatcher>();
        f.Run(0.5f);
        Assert.True(watcher.SawTrackedInFrame > 0);
        // Equal frames mean the status arrived before Update ran. Delivered after the updates, it
        // would be seen one frame later.
        Assert.Equal(reportedInFrame, watcher.SawTrackedInFrame);
    }

    sealed class FrameWatcher : Talvane.Engine.Scenes.Component
    {
        /// <summary>
        /// −1 means not seen yet, and Update writes the first sighting and no later one.
        /// </summary>
        public long SawTrackedInFrame = -1;
        protected override void Update()
        {
            if (SawTrackedInFrame < 0 && GetComponent<ImageTarget>()!.Status == TrackingStatus.Tracked)
                SawTrackedInFrame = Runtime.Time.FrameCount;
        }
    }
}
