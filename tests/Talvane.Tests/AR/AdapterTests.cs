/*
 * Checks, through a simulated camera rig, how tracking status changes reach the cards and how
 * autofocus follows the tracker. Each test builds its own CameraRig, moves cards or sends
 * notifications, then reads the recorded calls and the log. The counts therefore start fresh in
 * each test, and the order of steps within a test decides what they prove.
 */
using System.Numerics;
using Talvane.AR;
using Talvane.Cards;
using Talvane.Engine.Tracking;

namespace Talvane.Tests.AR;

/// <summary>The tracking adapters turn status changes into found and lost calls.</summary>
public class AdapterTests
{
    [Fact]
    public void A_card_never_found_ignores_no_pose_and_a_found_one_hears_every_found_status()
    {
        var rig = new CameraRig();
        var na = rig.Front("Na");
        var adapter = na.Transform.Parent!.SceneObject.GetComponent<FrontCardTarget>()!;
        // Neither change brings a found status, so the card must hear nothing, not even a loss, as
        // it was never found.
        adapter.OnTrackableStateChanged(TrackingStatus.NoPose, TrackingStatus.NoPose);
        adapter.OnTrackableStateChanged(TrackingStatus.NoPose, TrackingStatus.Limited);
        Assert.Empty(CameraRig.CallsOf(na));
        Assert.DoesNotContain("Target Lost", rig.Log);

        rig.Lay(na, Vector3.Zero);
        rig.See(na, TrackingStatus.ExtendedTracked);
        rig.Frames(1);

        // The call record was empty before the card was laid, so all three calls come from the
        // steps just above; the log must match them one for one.
        Assert.Equal(3, CameraRig.CallsOf(na).Count(c => c == nameof(FrontCard.OnFoundTarget)));
        Assert.Equal(3, rig.Log.Count(l => l == "Target Found"));
        Assert.Equal(na, adapter.arObj);
    }

    [Fact]
    public void A_lost_target_goes_back_to_the_origin_before_its_presenter_hears_of_it()
    {
        var rig = new CameraRig();
        var na = rig.Back("Na");
        rig.Lay(na, new Vector3(1, 2, 3));
        var target = na.Transform.Parent!;
        // Shows that the target really left the origin; otherwise the zero position checked after
        // the loss would prove nothing.
        Assert.Equal(new Vector3(1, 2, 3), target.Position);

        rig.Remove(na);

        Assert.Equal(Vector3.Zero, target.Position);
        Assert.Equal(Quaternion.Identity, target.Rotation);
        Assert.Equal("OnLostTarget", CameraRig.CallsOf(na)[^1]);
        Assert.Contains("Lost Object : card", rig.Log);
    }

    [Fact]
    public void A_back_card_lost_while_a_compound_is_in_its_full_view_is_not_acted_on()
    {
        var rig = new CameraRig();
        var na = rig.Back("Na");
        rig.Lay(na, new Vector3(1, 0, 0));
        // Set after the card is laid, so that it is found normally and only its loss falls within
        // the full view.
        rig.Controller.isShowingCompound = true;
        // The log is compared from this point on, so entries from laying the card cannot affect
        // the result.
        int before = rig.Log.Count;

        rig.Remove(na);

        Assert.DoesNotContain("OnLostTarget", CameraRig.CallsOf(na));
        Assert.DoesNotContain("Target Lost", rig.Log.Skip(before));
    }

    [Fact]
    public void Autofocus_is_asked_for_once_the_tracker_starts_and_again_after_a_pause_only_then()
    {
        var rig = new CameraRig();
        var early = rig.Runtime.Scenes.Create("focus").AddComponent<CameraFocusController>();
        // A resume before the tracker has started must not count as a start or ask for focus.
        rig.Tracker.NotifyApplicationResumed();
        Assert.False(early.mTrackerStarted);
        rig.Frames(2);
        Assert.True(early.mTrackerStarted && early.focus);
        Assert.Equal(FocusMode.ContinuousAuto, rig.Tracker.FocusMode);

        // Moves the mode away from ContinuousAuto, so finding it again below can only come from
        // the resume.
        rig.Tracker.RequestFocusMode(FocusMode.Normal);
        rig.Tracker.NotifyApplicationPaused();
        rig.Tracker.NotifyApplicationResumed();
        Assert.Equal(FocusMode.ContinuousAuto, rig.Tracker.FocusMode);
        // One entry from the tracker's start and one from the later resume; had the early resume
        // asked too, there would be three.
        Assert.Equal(2, rig.Log.Count(l => l == "Autofocus set"));
    }
}
