/*
 * Feeds pointer frames to a card's usage model and checks how it turns, moves and claims drags.
 * The nested Model builds the rig, lays one front card and, unless told otherwise, puts card and
 * usage model straight into the show view. Each Frame call sets the input and then steps the
 * runtime once, so a gesture is a series of calls: pointer in place, button down, pointer moved.
 * The left button plays one finger and the right button plays two.
 */
using System.Numerics;
using Talvane.AR;
using Talvane.Cards;
using Talvane.Engine.Input;

namespace Talvane.Tests.AR;

/// <summary>One finger turns a model in its show view, two move it; elsewhere the model ignores fingers.</summary>
public class TouchTests
{
    sealed class Model
    {
        public readonly CameraRig Rig = new();
        public readonly TwoFingersTouch Touch;
        public readonly Talvane.Engine.Scenes.SceneObject Card;

        public Model(bool inShowView = true)
        {
            Card = Rig.Front("Na");
            Rig.Lay(Card, Vector3.Zero);
            var usage = Card.Transform.GetChild(0).SceneObject;
            Touch = usage.GetComponent<TwoFingersTouch>()!;
            if (!inShowView) return;
            // The show view takes two states, one on the card and one on its usage model. Setting
            // them directly skips the opening animation.
            Card.GetComponent<FrontCard>()!.curState = CardObj.State.ON_DISPLAY;
            usage.GetComponent<UsageScript>()!.curState = FrontCardObj.ObjState.SHOW;
        }

        /// <summary>
        /// Angles above 180 are read as negative, so 359 becomes -1 and small turns either side of
        /// zero can be subtracted.
        /// </summary>
        public float Yaw => Touch.Transform.LocalEulerAngles.Y is var y && y > 180 ? y - 360 : Touch.Transform.LocalEulerAngles.Y;

        public void Frame(Vector2 pointer, bool left, bool right = false)
        {
            // Input has to be in place before the step, which is when the model reacts to it.
            Rig.Runtime.Input.BeginFrame(pointer, left, right, 0f);
            Rig.Runtime.Step(CameraRig.Frame);
        }
    }

    [Fact]
    public void A_ten_pixel_drag_turns_the_model_one_degree_then_the_turn_decays_by_a_fifth_each_frame()
    {
        var m = new Model();
        // A frame with no button down brings the pointer to its start, so that the press itself
        // involves no movement.
        m.Frame(new Vector2(500, 500), false);
        m.Frame(new Vector2(500, 500), true);
        float start = m.Yaw;
        m.Frame(new Vector2(510, 500), true);
        Assert.Equal(-1f, m.Yaw - start, 3);
        float last = m.Yaw;
        // With the pointer still, each frame keeps four fifths of the last turn: -1, -0.8, then
        // -0.64 degrees, even after the button is released.
        m.Frame(new Vector2(510, 500), true);
        Assert.Equal(-0.8f, m.Yaw - last, 3);
        last = m.Yaw;
        m.Frame(new Vector2(510, 500), false);
        Assert.Equal(-0.64f, m.Yaw - last, 3);
    }

    [Fact]
    public void Two_fingers_move_the_model_across_the_screen_without_turning_it()
    {
        var m = new Model();
        var camera = m.Rig.Camera;
        var before = camera.WorldToScreenPoint(m.Touch.Transform.Position);
        m.Frame(new Vector2(700, 400), false, right: false);
        m.Frame(new Vector2(700, 400), false, right: true);
        m.Frame(new Vector2(760, 420), false, right: true);
        var after = camera.WorldToScreenPoint(m.Touch.Transform.Position);

        // The model follows the pointer pixel for pixel, 60 across and 20 up, while its depth from
        // the camera stays the same.
        Assert.Equal(60f, after.X - before.X, 1);
        Assert.Equal(20f, after.Y - before.Y, 1);
        Assert.Equal(before.Z, after.Z, 3);
        Assert.Equal(0f, m.Yaw, 3);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_model_not_in_its_show_view_or_a_finger_begun_on_the_interface_turns_nothing(bool inShowView, bool overUi)
    {
        var m = new Model(inShowView);
        // Each row breaks one condition only: the first leaves the show view out, the second
        // starts the finger on the interface. Otherwise the 40-pixel drag would turn the model by
        // about 4 degrees.
        m.Rig.Runtime.Input.IsOverUi = _ => overUi;
        m.Frame(new Vector2(500, 500), false);
        m.Frame(new Vector2(500, 500), true);
        m.Frame(new Vector2(540, 500), true);
        Assert.Equal(0f, m.Yaw, 3);
    }

    [Fact]
    public void Vertical_drags_tip_the_model_only_when_it_may_turn_all_round()
    {
        var m = new Model();
        m.Frame(new Vector2(500, 500), false);
        m.Frame(new Vector2(500, 500), true);
        m.Frame(new Vector2(500, 540), true);
        Assert.Equal(0f, m.Touch.Transform.LocalEulerAngles.X, 3);

        // The flag changes in the middle of a drag and already counts for the next 40 pixels.
        m.Touch.rot360 = true;
        m.Frame(new Vector2(500, 580), true);
        Assert.NotEqual(0f, m.Touch.Transform.LocalEulerAngles.X, 3);
    }

    [Fact]
    public void While_a_model_is_in_its_show_view_it_owns_the_drags()
    {
        var m = new Model(inShowView: false);
        var input = m.Rig.Runtime.Input;
        Assert.False(input.DragsOwned);
        m.Card.GetComponent<FrontCard>()!.curState = CardObj.State.ON_DISPLAY;
        m.Touch.GetComponent<UsageScript>()!.curState = FrontCardObj.ObjState.SHOW;
        // No frame runs between the changes and these reads, so ownership must follow the states
        // at once. Hiding the model gives the drags up even though both states still say it is
        // shown.
        Assert.True(input.DragsOwned);
        m.Touch.SceneObject.SetActive(false);
        Assert.False(input.DragsOwned);
    }
}
