/*
 * Runs back cards through their life in the camera scene: the timed entrance while tracked, the
 * parking of the models once the card is lost, and the taps and back clicks that open and close
 * them. A card has three models, the lattice, the shells and the real things, each with its own
 * state, while the controller holds the interface type and the parking places. RealBack with Lay
 * gives a tracked card, whose models ignore taps; FloatingBack gives one whose models respond.
 * Since moves are animated, the tests run the rig for a while before reading positions.
 */
using System.Numerics;
using Talvane.AR;
using Talvane.Cards;
using Talvane.Engine.Audio;
using Talvane.Engine.Input;
using Talvane.Engine.UI;
using Talvane.Tests.AR;
using static Talvane.Tests.BackCards.BackRig;

namespace Talvane.Tests.BackCards;

/// <summary>A back card's entrance, its floating models and the taps that open them.</summary>
public class BackCardTests
{
    /// <summary>Where the entrance stands at a time after the card is laid down; NaN where a model is moving.</summary>
    [Theory]
    [InlineData(0.95f, 0f, 0.35f, 0f, -0.35f)]
    [InlineData(1.55f, 0.8f, float.NaN, 0f, -0.35f)]
    [InlineData(1.98f, 0.8f, 0.55f, 0f, -0.35f)]
    [InlineData(2.55f, 0.8f, 0.55f, 0.8f, float.NaN)]
    [InlineData(3.1f, 0.8f, 0.55f, 0.8f, -0.55f)]
    public void The_lattice_pops_up_at_one_second_and_steps_aside_then_the_shells_at_two(
        float seconds, float latticeScale, float latticeX, float shellsScale, float shellsX)
    {
        var rig = new CameraRig();
        var card = rig.RealBack("Na");
        rig.Lay(card, Vector3.Zero);
        rig.Run(seconds);

        // The real things show from the start in every row, and only the other two models are
        // timed.
        Assert.True(card.Things().ActiveSelf);
        var (lattice, shells) = (card.Lattice().Transform, card.Shells().Transform);
        var expected = new[] { latticeScale, latticeX, shellsScale, shellsX };
        // The rows trace the entrance: at 0.95 s both scales are 0; by 1.55 s the lattice has
        // grown to 0.8 and is sliding from 0.35 to 0.55; the shells repeat this a second later on
        // the other side, from -0.35 to -0.55.
        var actual = new[] { lattice.LocalScale.X, lattice.LocalPosition.X, shells.LocalScale.X, shells.LocalPosition.X };
        // NaN marks a value caught in mid-move, which is skipped because its exact size depends on
        // the easing.
        for (int i = 0; i < 4; i++)
            if (!float.IsNaN(expected[i])) Assert.Equal(expected[i], actual[i], 2);
    }

    [Fact]
    public void A_card_lost_within_a_second_parks_every_model_and_its_entrance_never_resumes()
    {
        var rig = new CameraRig();
        var card = rig.RealBack("Na");
        rig.Lay(card, Vector3.Zero);
        // Half a second is before the lattice appears, so the whole entrance is still pending when
        // the card goes.
        rig.Run(0.5f);
        rig.Remove(card);
        var c = rig.Controller;

        // Three more seconds pass both the one-second and two-second marks, so an entrance that
        // was still alive would show up below.
        rig.Run(3f);

        AssertNear(c.At(c.mlPos), card.Lattice().Transform.Position);
        AssertNear(c.At(c.ecPos), card.Shells().Transform.Position);
        AssertNear(c.At(c.riPos), card.Things().Transform.Position);
        // Parked models stand at full scale, neither the 0 they start from nor the 0.8 of the
        // finished entrance.
        Assert.Equal(Vector3.One, card.Lattice().Transform.LocalScale);
        Assert.Equal(Vector3.One, card.Shells().Transform.LocalScale);
        AssertNear(c.At(c.targetLostPos) + new Vector3(0, card.Card().yoffset, 0), card.Transform.Position);
        Assert.Equal(BackCard.State.LOST_TARGET, card.Card().curState);
        Assert.All(new[] { card.Lattice(), card.Shells(), card.Things() }, m => Assert.Equal(BackCardObj.ObjState.ON_LOST_TARGET, m.Model().curState));
    }

    [Fact]
    public void The_shells_open_in_detail_then_in_the_show_view_and_close_back_step_by_step()
    {
        var rig = new CameraRig();
        var card = rig.FloatingBack("Na");
        var shells = card.Shells();
        var model = shells.Model();
        var c = rig.Controller;

        model.OnTap();
        rig.Run(0.5f);
        Assert.Equal(BackCardObj.ObjState.ON_DETAIL, model.curState);
        // Tracking pauses on entering the detail view, stays paused through the show view and
        // back, and resumes only when the detail view closes.
        Assert.True(rig.Tracker.IsPaused);
        Assert.Equal(ARController.UiType.EC, c.curUiType);
        // The other two models are hidden while one is open and must be back once it is closed.
        Assert.False(card.Lattice().ActiveSelf || card.Things().ActiveSelf);
        AssertNear(c.At(c.usageDetailPos) + new Vector3(0, ElectronicStructure.ModelYOffset, 0), shells.Transform.Position);

        model.OnTap();
        rig.Run(0.5f);
        Assert.Equal(BackCardObj.ObjState.ON_SHOW, model.curState);
        Assert.Equal(BackCardObj.ShowScale, shells.Transform.LocalScale.X, 3);
        // Pinching is enabled in the show view alone; stepping back to detail disables it and
        // returns the scale to 1.
        Assert.True(shells.GetComponent<PinchToScale>()!.Enabled);

        model.OnClickBack();
        rig.Run(0.5f);
        Assert.Equal(BackCardObj.ObjState.ON_DETAIL, model.curState);
        Assert.Equal(1f, shells.Transform.LocalScale.X, 3);
        Assert.False(shells.GetComponent<PinchToScale>()!.Enabled);
        Assert.True(rig.Tracker.IsPaused);

        // The same call does a different step depending on the state: the first took ON_SHOW to
        // ON_DETAIL, this one takes ON_DETAIL to ON_LOST_TARGET and parks the shells.
        model.OnClickBack();
        rig.Run(0.6f);
        Assert.Equal(BackCardObj.ObjState.ON_LOST_TARGET, model.curState);
        Assert.False(rig.Tracker.IsPaused);
        Assert.Equal(ARController.UiType.CARD_DETAIL, c.curUiType);
        AssertNear(c.At(c.ecPos), shells.Transform.Position);
        Assert.True(card.Lattice().ActiveSelf && card.Things().ActiveSelf);
    }

    [Fact]
    public void The_lattice_opens_straight_into_its_show_view_and_one_back_parks_all_three()
    {
        var rig = new CameraRig();
        var card = rig.FloatingBack("Na");
        var lattice = card.Lattice();
        var c = rig.Controller;

        lattice.Model().OnTap();
        rig.Run(0.5f);
        Assert.Equal(BackCardObj.ObjState.ON_SHOW, lattice.Model().curState);
        // Unlike the shells, the lattice has no detail step and leaves tracking running.
        Assert.False(rig.Tracker.IsPaused);
        Assert.Equal(ARController.UiType.ML, c.curUiType);
        Assert.Equal(lattice, c.curDetailObj);
        Assert.False(card.Shells().ActiveSelf || card.Things().ActiveSelf);
        Assert.False(c.blackBG!.ActiveSelf || c.blackBGforDetail!.ActiveSelf);

        lattice.Model().OnClickBack();
        rig.Run(0.6f);
        // A single back click is enough here, because there is no detail view to return to.
        Assert.Equal(BackCardObj.ObjState.ON_LOST_TARGET, lattice.Model().curState);
        AssertNear(c.At(c.mlPos), lattice.Transform.Position);
        AssertNear(c.At(c.ecPos), card.Shells().Transform.Position);
        AssertNear(c.At(c.riPos), card.Things().Transform.Position);
        // The interface must swap back as well: header and first footer return, lattice bar and
        // footer go.
        Assert.True(c.headerUI!.ActiveSelf && c.firstFooter!.ActiveSelf);
        Assert.False(c.metallicUI!.ActiveSelf || c.footer!.ActiveSelf);
        // Parked again, the wheel no longer scales it.
        Assert.False(lattice.GetComponent<PinchToScale>()!.Enabled);
    }

    [Fact]
    public void The_models_of_a_tracked_card_ignore_taps()
    {
        var rig = new CameraRig();
        var card = rig.RealBack("Na");
        rig.Lay(card, Vector3.Zero);
        // By 3.5 s the entrance has finished, so the taps are ignored because the card is tracked,
        // not because a model is still moving.
        rig.Run(3.5f);

        foreach (var model in new[] { card.Lattice(), card.Shells(), card.Things() }) model.Model().OnTap();
        rig.Frames(2);

        Assert.All(new[] { card.Lattice(), card.Shells(), card.Things() }, m => Assert.Equal(BackCardObj.ObjState.ON_TARGET, m.Model().curState));
        Assert.False(rig.Tracker.IsPaused);
        Assert.Equal(ARController.UiType.NOONE, rig.Controller.curUiType);
    }

    [Theory]
    [InlineData("Na_back1", "Na")]
    [InlineData("Cl_back_2", "Cl")]
    [InlineData("Na", "Na")]
    [InlineData("_back", "")]
    public void The_symbol_is_the_target_name_up_to_its_first_underscore(string target, string symbol) =>
        Assert.Equal(symbol, BackCard.SymbolOf(target));

    [Fact]
    public void The_card_knows_its_element_and_its_lattice_text()
    {
        var rig = new CameraRig();
        var card = rig.RealBack("Na");
        rig.Lay(card, Vector3.Zero);
        rig.Run(0.1f);

        // The id is one less than the atomic number: sodium is element 11 and has id 10.
        Assert.Equal(("Na", "Sodium", 10), (card.Card().symbol, card.Card().elementName, card.Card().id));
        // The lattice text is written to the controller's label, which is outside the card.
        Assert.Contains("body-centred cubic", rig.Controller.mlDescText!.Text);
    }

    [Fact]
    public void The_narration_button_plays_the_real_things_clip_in_english_and_nothing_once_the_language_is_indonesian()
    {
        var rig = new CameraRig();
        var card = rig.RealBack("Na");
        rig.Lay(card, Vector3.Zero);
        var source = card.GetComponent<AudioSource>()!;
        card.Card().PlayRTClip();
        Assert.Equal("Sodium", source.Clip?.Name);

        rig.Runtime.Prefs.SetString("LANGUAGE", "IND");
        rig.Remove(card);
        rig.Lay(card, Vector3.Zero);
        card.Card().PlayRTClip();
        // The source held the Sodium clip earlier, so null shows that it was cleared and not
        // merely left unplayed.
        Assert.Null(source.Clip);
    }
}
