/*
 * Moves cards in and out of view through CameraRig and checks which card the controller holds as
 * current, which ones it lists and what it tells their presenters. Lay and Remove send tracker
 * reports through the card adapters; some tests set a state or call the controller directly, to
 * reach a situation without the steps that lead there. Distance matters: front cards laid 1 apart
 * start a comparison, so tests that want none lay them 3 apart.
 */
using System.Numerics;
using Talvane.AR;
using Talvane.Cards;
using Talvane.Engine.Tracking;

namespace Talvane.Tests.AR;

/// <summary>How the controller registers found cards, decides the current one, and handles lost ones.</summary>
public class FoundAndLostTests
{
    /// <summary>
    /// The first card's state decides what the second one does. On target, both are listed and the
    /// first stays current; lost or in detail, the first is closed and the second stands alone.
    /// </summary>
    [Theory]
    [InlineData(CardObj.State.ON_TARGET, false)]
    [InlineData(CardObj.State.ON_LOST_TARGET, true)]
    [InlineData(CardObj.State.ON_DETAIL, true)]
    public void A_second_card_joins_a_tracked_current_card_and_replaces_one_that_is_not(CardObj.State currentState, bool replaces)
    {
        var rig = new CameraRig();
        var first = rig.Front("Na");
        var second = rig.Front("Cl");
        rig.Lay(first, Vector3.Zero);
        // Set after the first card is laid, so that this is the state the second card meets.
        first.GetComponent<FrontCard>()!.curState = currentState;
        rig.Lay(second, new Vector3(3, 0, 0));

        var c = rig.Controller;
        Assert.Equal(replaces ? second : first, c.curShowingObj);
        Assert.Equal(replaces ? new[] { second } : new[] { first, second }, c.curShowingObjList);
        // OnClose has to reach the first card in the replacing rows and in no other.
        Assert.Equal(replaces, CameraRig.CallsOf(first).Contains(nameof(FrontCard.OnClose)));
    }

    [Fact]
    public void A_lost_card_among_two_hands_over_and_the_only_card_floats_with_the_card_detail_bars()
    {
        var rig = new CameraRig();
        var na = rig.Back("Na");
        var cl = rig.Back("Cl");
        rig.Lay(na, Vector3.Zero);
        rig.Lay(cl, new Vector3(3, 0, 0));

        // Laying the cards may already have caused found calls, so they are counted now and only
        // the one added by the loss is checked.
        int foundBefore = CameraRig.CallsOf(cl).Count(call => call == nameof(BackCard.OnFoundTarget));
        rig.Remove(na);
        var c = rig.Controller;
        Assert.Equal(new[] { cl }, c.curShowingObjList);
        Assert.Equal(cl, c.curShowingObj);
        Assert.Contains(nameof(BackCard.OnCloseAll), CameraRig.CallsOf(na));
        // The card that remains shows its models again.
        Assert.Equal(foundBefore + 1, CameraRig.CallsOf(cl).Count(call => call == nameof(BackCard.OnFoundTarget)));
        // The lost card is told to close everything, but its own object is not switched off.
        Assert.True(na.ActiveSelf);

        // No card is left to take over, so this one stays current in LOST_TARGET, and the header
        // and first footer come up for it.
        rig.Remove(cl);
        Assert.Equal(ARController.UiType.CARD_DETAIL, c.curUiType);
        Assert.True(rig.Active(c.headerUI) && rig.Active(c.firstFooter));
        Assert.Equal(BackCard.State.LOST_TARGET, cl.GetComponent<BackCard>()!.curState);
    }

    /// <summary>
    /// The compound state is set by hand, since none forms here, and OnLostTarget is called
    /// directly, so the outcome is the controller's alone without a tracker report. The loss still
    /// takes Cl off the list and leaves Na.
    /// </summary>
    [Fact]
    public void Losing_a_card_after_a_compound_formed_marks_the_state_and_then_runs_as_usual()
    {
        var rig = new CameraRig();
        var na = rig.Back("Na");
        var cl = rig.Back("Cl");
        rig.Lay(na, Vector3.Zero);
        rig.Lay(cl, new Vector3(3, 0, 0));
        var c = rig.Controller;
        c.curGameState = ARController.State.ON_COMPOUND;
        c.ShowUI(ARController.UiType.NOONE);

        c.OnLostTarget(cl);

        Assert.Equal(ARController.State.ON_FRONT_LOST_TARGET, c.curGameState);
        Assert.Equal(ARController.UiType.USAGE_DETAIL, c.curUiType);
        // The mode reads USAGE_DETAIL while its panel stays hidden, so mode and panel are checked
        // separately.
        Assert.False(rig.Active(c.usageDetailUI));
        Assert.True(cl.ActiveSelf);
        Assert.Equal(new[] { na }, c.curShowingObjList);
    }

    [Fact]
    public void During_a_comparison_a_card_lost_and_found_again_is_not_registered_again()
    {
        var rig = new CameraRig();
        var na = rig.Front("Na");
        var cl = rig.Front("Cl");
        rig.Lay(na, Vector3.Zero);
        // At distance 1 the two front cards start comparing by themselves; the next assertion
        // confirms this before the actual case begins.
        rig.Lay(cl, new Vector3(1, 0, 0));
        Assert.Equal(ARController.State.ON_COMPARE, rig.Controller.curGameState);

        rig.Remove(cl);
        rig.Lay(cl, new Vector3(1, 0, 0));
        var k = rig.Front("K");
        rig.Lay(k, new Vector3(-1, 0, 0));

        // Losing Cl, finding it again and laying a third card leave the list as it was: no second
        // Cl and no K. K is still put into the ON_COMPARE state.
        Assert.Equal(new[] { na, cl }, rig.Controller.curShowingObjList);
        Assert.Equal(CardObj.State.ON_COMPARE, k.GetComponent<FrontCard>()!.curState);
    }

    /// <summary>
    /// Closing something that is shown resumes tracking. Here the tracker stays paused and the mode
    /// stays PT, which shows that OnClose left without acting.
    /// </summary>
    [Fact]
    public void The_close_button_with_nothing_shown_does_nothing_not_even_resume_tracking()
    {
        var rig = new CameraRig();
        rig.Tracker.Pause();
        rig.Controller.ShowUI(ARController.UiType.PT);

        rig.Controller.OnClose();

        Assert.True(rig.Tracker.IsPaused);
        Assert.Equal(ARController.UiType.PT, rig.Controller.curUiType);
    }

    [Fact]
    public void Closing_a_comparison_clears_the_cards_and_sets_the_latch_to_near()
    {
        var rig = new CameraRig();
        var na = rig.Front("Na");
        rig.Lay(na, Vector3.Zero);
        rig.Lay(rig.Front("Cl"), new Vector3(1, 0, 0));
        // Paused beforehand so that the resume done by OnClose can be seen.
        rig.Tracker.Pause();

        rig.Controller.OnClose();

        var c = rig.Controller;
        Assert.Empty(c.curShowingObjList);
        Assert.Null(c.curShowingObj);
        // The cards still lie together: they must part before they compare again.
        Assert.Equal((false, true), (c.isFar, c.isNear));
        Assert.Equal(ARController.State.ON_FRONT_TARGET, c.curGameState);
        Assert.False(rig.Tracker.IsPaused);

        // Na was never taken away, but laying it again reports a new detection, and it becomes
        // current: closing forgets the cards without barring them.
        rig.Lay(na, Vector3.Zero);
        Assert.Equal(na, c.curShowingObj);
    }

    [Fact]
    public void After_a_compound_closes_a_card_can_become_current_again()
    {
        var rig = new CameraRig();
        var c = rig.Controller;
        // A compound is put in place as the current object by hand instead of being formed from
        // two cards.
        var compound = rig.Runtime.Scenes.Create("NaCl");
        compound.Tag = Tags.Compound;
        compound.AddComponent<TestCompound>();
        c.curShowingObj = compound;
        c.isShowingCompound = true;

        c.OnClose();
        // Closing destroys the compound's object. The controller must also drop its hold on it, or
        // the next card could not become current.
        Assert.True(compound.IsDestroyed);

        var na = rig.Back("Na");
        rig.Lay(na, Vector3.Zero);
        Assert.Equal(na, c.curShowingObj);
        Assert.Equal(new[] { na }, c.curShowingObjList);
        Assert.False(c.isShowingCompound);
    }

    [Fact]
    public void A_destroyed_current_object_counts_as_none()
    {
        var rig = new CameraRig();
        var gone = rig.Back("He");
        rig.Lay(gone, Vector3.Zero);
        // Destroying the target takes the card below it along, while the controller may still hold
        // a reference to that card. The next card must then count as the first, not as the second
        // of two.
        rig.Runtime.Scenes.Destroy(gone.Transform.Parent!.SceneObject);

        var na = rig.Back("Na");
        rig.Lay(na, new Vector3(3, 0, 0));
        Assert.Equal(na, rig.Controller.curShowingObj);
    }

    [Fact]
    public void A_back_card_among_front_cards_is_left_out_of_a_comparison()
    {
        // Na at 0, Cl at 3 and O at -3 keep each pair at least 3 apart, so the comparison starts
        // only with the direct call to OnCompare.
        var rig = new CameraRig();
        var na = rig.Front("Na");
        var cl = rig.Front("Cl");
        rig.Lay(na, Vector3.Zero);
        rig.Lay(cl, new Vector3(3, 0, 0));
        var back = rig.Back("O");
        rig.Lay(back, new Vector3(-3, 0, 0));

        rig.Controller.OnCompare();

        // Only the end of the record is compared, as laying the card may have added earlier calls.
        // The order counts: OnCompare first, then OnClose.
        Assert.Equal(new[] { "OnCompare", "OnClose" }, CameraRig.CallsOf(cl).TakeLast(2));
        Assert.DoesNotContain(nameof(BackCard.OnCloseAll), CameraRig.CallsOf(back));
        Assert.Equal(rig.Controller.ptForCompare, rig.Controller.ptObj);
    }

    /// <summary>
    /// A Limited status is handled as a loss: Target Lost is logged, and none of the reported x
    /// values 1, 2 and 2.5 shows up in the target's position, which stays zero.
    /// </summary>
    [Fact]
    public void A_card_in_view_only_in_part_stays_where_it_was_left_as_the_card_moves()
    {
        var rig = new CameraRig();
        var na = rig.Back("Na");
        rig.Lay(na, new Vector3(1, 0, 0));
        rig.See(na, TrackingStatus.Limited, new Vector3(2, 0, 0));
        rig.Frames(1);
        rig.See(na, TrackingStatus.Limited, new Vector3(2.5f, 0, 0));
        rig.Frames(1);

        Assert.Equal(Vector3.Zero, na.Transform.Parent!.Position);
        Assert.Contains("Target Lost", rig.Log);
    }
}
