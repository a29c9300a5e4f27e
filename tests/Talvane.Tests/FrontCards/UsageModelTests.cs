/*
 * Follows a card's usage model through its states: floating, detail, show view and back. A tap
 * goes one step deeper and OnCloseDetail one step back, and the model, the card, the controller's
 * UI type and the tracker must agree after each step. Half a second is run after most steps so
 * that the moves finish before positions are compared. The other tests cover input that must be
 * ignored and the turning of the model by finger.
 */
using System.Numerics;
using Talvane.AR;
using Talvane.Cards;
using Talvane.Engine.Input;

namespace Talvane.Tests.FrontCards;

/// <summary>The usage model opened with taps into its detail and show views, and closed back step by step.</summary>
public class UsageModelTests
{
    /// <summary>
    /// Positions reached by movement carry rounding errors, so a distance below 0.0001 counts as
    /// equal.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Tap_tap_close_close_opens_the_detail_then_the_show_view_and_goes_back_to_the_floating_place()
    {
        var r = new FrontRig();
        var na = r.Floating("Na");
        var card = FrontRig.CardOf(na);
        var usage = FrontRig.UsageOf(na);
        var pinch = usage.GetComponent<PinchToScale>()!;
        var c = r.Controller;

        // This tap enters through the clickable child, which has to pass it on to the usage model;
        // the second tap calls the model directly.
        usage.GetComponentInChildren<OnClickUsage>()!.OnTap();
        r.Run(0.5f);
        Assert.Equal(FrontCardObj.ObjState.DETAIL, usage.curState);
        Assert.Equal(CardObj.State.ON_DETAIL, card.curState);
        Assert.Equal(ARController.UiType.USAGE_DETAIL, c.curUiType);
        Assert.True(r.Rig.Tracker.IsPaused);
        Near(c.usageDetailPos!.Transform.Position, usage.Transform.Position);
        Assert.Equal(0f, card.ptCanvas!.Transform.LocalScale.X);
        r.Run(2f);
        Assert.Equal("Yellow street lights", r.DetailTitle.Text);
        Assert.StartsWith("Many street lights contain sodium vapour.", r.DetailBody.Text);
        // Pinching is off in the detail view and on in the show view, so the flag is checked on
        // each change between the two.
        Assert.False(pinch.Enabled);

        usage.OnTap();
        r.Run(0.5f);
        Assert.Equal(FrontCardObj.ObjState.SHOW, usage.curState);
        Assert.Equal(CardObj.State.ON_DISPLAY, card.curState);
        Assert.Equal(ARController.UiType.SHOW_UI, c.curUiType);
        Near(c.usageShowPos!.Transform.Position, usage.Transform.Position);
        Assert.True(pinch.Enabled);
        // Imitates a model enlarged by pinching, so the later check for a scale of one shows that
        // closing resets it.
        usage.Transform.LocalScale = new Vector3(2.5f);

        usage.OnCloseDetail();
        r.Run(0.5f);
        Assert.Equal(FrontCardObj.ObjState.DETAIL, usage.curState);
        Assert.Equal(ARController.UiType.USAGE_DETAIL, c.curUiType);
        Assert.False(pinch.Enabled);
        // The first close only returns to the detail view, so tracking stays paused until the
        // second one.
        Assert.True(r.Rig.Tracker.IsPaused);

        usage.OnCloseDetail();
        r.Run(0.5f);
        Assert.Equal(FrontCardObj.ObjState.LOST_TARGET, usage.curState);
        Assert.Equal(CardObj.State.ON_LOST_TARGET, card.curState);
        Near(usage.targetLostPos, usage.Transform.LocalPosition);
        Assert.Equal(Vector3.One, usage.Transform.LocalScale);
        Assert.False(r.Rig.Tracker.IsPaused);
        Assert.Equal(ARController.UiType.CARD_DETAIL, c.curUiType);
        Assert.Equal(FrontCard.TableScaleAfterDetail, card.ptCanvas.Transform.LocalScale.X);
    }

    [Fact]
    public void A_tap_on_the_model_of_a_tracked_card_does_nothing_and_a_close_while_floating_only_hides_the_backdrops()
    {
        var r = new FrontRig();
        var na = r.Front("Na");
        r.Rig.Lay(na, Vector3.Zero);
        r.Run(1f);
        var usage = FrontRig.UsageOf(na);
        usage.OnTap();
        r.Run(0.5f);
        Assert.Equal(FrontCardObj.ObjState.ON_TARGET, usage.curState);
        Assert.False(r.Rig.Tracker.IsPaused);

        r.Rig.Remove(na);
        r.Run(0.5f);
        var c = r.Controller;
        // Both backdrops are switched on by hand to give the close something to hide; the state
        // and place of the model must stay as they were.
        c.blackBG!.SetActive(true);
        c.blackBGforDetail!.SetActive(true);
        var place = usage.Transform.LocalPosition;
        usage.OnCloseDetail();
        Assert.False(c.blackBG.ActiveSelf || c.blackBGforDetail.ActiveSelf);
        Assert.Equal(FrontCardObj.ObjState.LOST_TARGET, usage.curState);
        Assert.Equal(place, usage.Transform.LocalPosition);
    }

    [Fact]
    public void In_the_show_view_one_finger_turns_the_model_and_the_turn_slows_down_after_it_lifts()
    {
        var r = new FrontRig();
        var usage = FrontRig.UsageOf(r.Floating("Na"));
        // Two taps with no frame between them must still reach the show view, so the second does
        // not wait for the first move to end.
        usage.OnTap();
        usage.OnTap();
        r.Run(0.5f);
        var input = r.Runtime.Input;
        void Frame(float x, bool down)
        {
            input.BeginFrame(new Vector2(x, 500), down, false, 0f);
            r.Runtime.Step(1f / 60f);
        }
        // The pointer first rests and then presses at the same place, so the press brings no jump.
        // Five moves of 20 pixels follow, and the release at 600 adds no movement of its own.
        Frame(500, false);
        Frame(500, true);
        for (int i = 1; i <= 5; i++) Frame(500 + 20 * i, true);
        Frame(600, false);
        float speed = usage.actualRot.X;
        Frame(600, false);
        Assert.True(usage.actualRot.X > 0f && usage.actualRot.X < speed, "the turn decays once the finger lifts");
        // 120 frames are two seconds, by which time the speed must round to zero at three
        // decimals.
        for (int i = 0; i < 120; i++) Frame(600, false);
        Assert.Equal(0f, usage.actualRot.X, 3);
    }
}
