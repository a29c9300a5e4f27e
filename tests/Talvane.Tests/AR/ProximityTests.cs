/*
 * Checks the controller's proximity logic from outside. Each test builds its own CameraRig, lays
 * front or back cards at chosen distances, steps frames, and then reads the log, the game state,
 * the near and far flags and the list of shown cards. The log accumulates over a test, so the
 * counts also reveal an event that fires again on later frames.
 */
using System.Numerics;
using Talvane.AR;
using Talvane.Cards;

namespace Talvane.Tests.AR;

/// <summary>Every frame the controller measures the first two shown cards; near and apart each fire once.</summary>
public class ProximityTests
{
    /// <summary>
    /// The whole line must match, so the wording here and the controller's messages have to change
    /// together.
    /// </summary>
    static int Count(CameraRig rig, string line) => rig.Log.Count(l => l == line);

    [Theory]
    [InlineData(1.19f, true)]
    [InlineData(1.2f, false)]
    public void Two_front_cards_closer_than_the_threshold_start_one_comparison(float distance, bool compares)
    {
        var rig = new CameraRig();
        var na = rig.Front("Na");
        var cl = rig.Front("Cl");
        rig.Lay(na, Vector3.Zero);
        rig.Lay(cl, new Vector3(distance, 0, 0));
        // Thirty frames pass with the cards at rest, so a count of 1 shows that the comparison is
        // not restarted on each frame. The rows fix the limit as strict: 1.19 compares, exactly
        // 1.2 does not.
        rig.Frames(30);

        Assert.Equal(compares ? 1 : 0, Count(rig, "Front cards are near! call compare"));
        Assert.Equal(compares, rig.Controller.curGameState == ARController.State.ON_COMPARE);
        Assert.Equal(compares ? 1 : 0, CameraRig.CallsOf(na).Count(c => c == nameof(FrontCard.OnCompare)));
    }

    [Fact]
    public void The_latch_fires_near_once_and_apart_once_for_each_approach()
    {
        var rig = new CameraRig();
        var na = rig.Back("Na");
        var cl = rig.Back("Cl");
        rig.Lay(na, Vector3.Zero);
        rig.Lay(cl, new Vector3(3, 0, 0));
        rig.Frames(5);
        // Cards that start 3 apart log nothing: "apart" needs an earlier "near".
        Assert.Equal(0, Count(rig, "Back cards are near! call compound"));
        Assert.Equal(0, Count(rig, "Two same cards are apart."));

        rig.See(cl, 3, new Vector3(1f, 0, 0));
        rig.Frames(10);
        rig.See(cl, 3, new Vector3(2f, 0, 0));
        rig.Frames(10);
        rig.See(cl, 3, new Vector3(0.5f, 0, 0));
        rig.Frames(10);

        // Distances 3, 1, 2, 0.5 give nothing, near, apart, near: two near lines and one apart,
        // with the latch left on near.
        Assert.Equal(2, Count(rig, "Back cards are near! call compound"));
        Assert.Equal(1, Count(rig, "Two same cards are apart."));
        Assert.True(rig.Controller.isNear);
        Assert.False(rig.Controller.isFar);
    }

    [Fact]
    public void A_front_card_and_a_back_card_held_together_trigger_nothing()
    {
        var rig = new CameraRig();
        rig.Lay(rig.Front("Na"), Vector3.Zero);
        rig.Lay(rig.Back("Cl"), new Vector3(0.5f, 0, 0));
        rig.Frames(10);

        Assert.Equal(2, rig.Controller.curShowingObjList.Count);
        Assert.DoesNotContain(rig.Log, l => l.Contains("near", StringComparison.Ordinal));
        Assert.Equal(ARController.State.ON_FRONT_TARGET, rig.Controller.curGameState);
    }

    [Fact]
    public void Only_the_first_two_registered_cards_are_measured()
    {
        var rig = new CameraRig();
        var h = rig.Back("H");
        rig.Lay(h, Vector3.Zero);
        rig.Lay(rig.Back("O"), new Vector3(3, 0, 0));
        // The second H lies only 0.4 from the first, but it is third in the list; the measured
        // pair, H and O, is 3 apart.
        rig.Lay(rig.Back("H"), new Vector3(0.4f, 0, 0));
        rig.Frames(10);

        Assert.Equal(3, rig.Controller.curShowingObjList.Count);
        Assert.Equal(0, Count(rig, "Two Same cards are near."));
    }

    [Fact]
    public void The_same_face_reported_detected_then_tracked_is_registered_once_and_removed_entirely()
    {
        var rig = new CameraRig();
        var na = rig.Back("Na");
        var cl = rig.Back("Cl");
        rig.Lay(na, Vector3.Zero);
        rig.Lay(cl, new Vector3(3, 0, 0));
        rig.See(cl, 4);
        rig.Frames(1);

        Assert.Equal(new[] { na, cl }, rig.Controller.curShowingObjList);

        rig.Remove(cl);
        // A double registration would leave one copy of Cl behind after this single removal.
        Assert.Equal(new[] { na }, rig.Controller.curShowingObjList);
    }
}
