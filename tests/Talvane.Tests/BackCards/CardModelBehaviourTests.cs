/*
 * Runs each back card on a camera rig and reads the state of its three child models after set
 * stretches of rig time. A test builds a card by symbol and lays it, or starts from one already
 * taken away and floating, then runs the rig and checks ring turns, lattice turn, typed text or
 * picture height. Anything a model reads when it is found, such as the stored language or the
 * picture table, has to be set before the card is laid. Several tests lay the card a second time,
 * because models must start again without piling up work.
 */
using System.Numerics;
using Talvane.Cards;
using Talvane.Engine.Animation;
using Talvane.Engine.Mathematics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.Tests.AR;

namespace Talvane.Tests.BackCards;

/// <summary>What each of a back card's three models does by itself: the shells tumble, the lattice turns, the real things type.</summary>
public class CardModelBehaviourTests
{
    /// <summary>
    /// W is the cosine of half the angle, so W 1 gives 0°, 0.7071 gives 90° and 0 gives 180°. The
    /// absolute value makes q and -q, the same rotation, read alike, so the result stays within 0
    /// to 180. The clamp keeps a W that rounding pushed past 1 from turning Acos into NaN.
    /// </summary>
    static float TurnFromRest(Quaternion q) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(q.W), 0f, 1f)) * 180f / MathF.PI;

    [Fact]
    public void Each_ring_tumbles_once_a_period_of_four_six_and_eight_seconds_and_refinding_adds_no_turn()
    {
        var rig = new CameraRig();
        var card = rig.RealBack("Na");
        rig.Lay(card, Vector3.Zero);
        rig.Frames(1);
        var shells = card.Shells().GetComponent<ElectronicStructure>()!;
        Assert.Equal(3, shells.circles.Length);

        // Half way through its own period a ring is turned far from rest; after a whole period it is back within a few degrees.
        var rings = shells.circles.Select(r => r.Transform).ToArray();
        // Rings 0, 1 and 2 have periods of 4, 6 and 8 s, so at 4 s ring 0 is home while ring 2 is
        // half way round. The times must not fall, because the loop runs only the difference from
        // the sample before.
        var samples = new (float At, int Ring, bool Away)[] { (2, 0, true), (3, 1, true), (4, 0, false), (4, 2, true), (6, 1, false), (8, 2, false) };
        float now = 0f;
        foreach (var (at, ring, away) in samples)
        {
            rig.Run(at - now);
            now = at;
            float turn = TurnFromRest(rings[ring].LocalRotation);
            Assert.True(away ? turn > 90f : turn < 5f, $"ring {ring} at {at} s is turned {turn}°");
        }
        // With the entrance over, the rings' turns are all that runs.
        int tweens = rig.Runtime.Tweens.ActiveCount;
        // One tween a ring. Closing the card and laying it again must bring the count back to
        // three; rings started twice would leave more.
        Assert.Equal(3, tweens);

        rig.Remove(card);
        card.Card().OnCloseAll();
        rig.Lay(card, Vector3.Zero);
        rig.Run(4f);
        Assert.Equal(tweens, rig.Runtime.Tweens.ActiveCount);
    }

    [Theory]
    [InlineData("Na", true)]
    [InlineData("Cl", false)]
    public void Electrons_are_coloured_by_subshell_and_the_outer_ring_green_for_a_metal(string symbol, bool green)
    {
        var rig = new CameraRig();
        var card = rig.RealBack(symbol);
        rig.Lay(card, Vector3.Zero);
        rig.Frames(1);
        var shells = card.Shells().GetComponent<ElectronicStructure>()!;
        Color ColourOf(SceneObject mesh) => mesh.GetComponent<MeshRenderer>()!.Material.Color;

        Assert.All(shells.sMaterials, m => Assert.Equal(ElectronicStructure.SColor, ColourOf(m)));
        Assert.All(shells.pMaterials, m => Assert.Equal(ElectronicStructure.PColor, ColourOf(m)));
        var bundle = rig.Controller.appData!;
        // The outermost ring takes its colour from the app's bundle, not from the subshell
        // colours.
        Assert.Equal(green ? bundle.greenColor : bundle.yellowColor, ColourOf(shells.electron!));
    }

    [Fact]
    public void The_lattice_turns_twenty_degrees_a_second_whatever_its_state()
    {
        var rig = new CameraRig();
        // The card has already been taken away here, so the turn is measured in the lost state.
        var card = rig.FloatingBack("Na");
        var lattice = card.Lattice().Transform;
        var before = lattice.LocalRotation;

        rig.Run(4.5f);

        // Undoing the earlier rotation leaves just the turn made in between: 4.5 s at 20° a second
        // is 90°, well below the 180° where TurnFromRest would fold back.
        var turn = Quaternion.Normalize(Quaternion.Inverse(before) * lattice.LocalRotation);
        Assert.Equal(90f, TurnFromRest(turn), 0);
    }

    [Fact]
    public void The_real_things_show_the_cards_picture_and_type_its_properties_again_each_time_it_is_found()
    {
        var rig = new CameraRig();
        var card = rig.RealBack("Na");
        rig.Lay(card, Vector3.Zero);
        var things = card.Things().GetComponent<RealThings>()!;
        // 1.5 s must land in the middle of the typing, at least 20 characters from either end, so
        // that the full text 2 s later proves it was typed and not set at once.
        rig.Run(1.5f);
        var label = things.descTextBox!.GetComponent<TextBox>()!.richText!;
        int halfWay = label.Text.Length;

        // The pictures are indexed from 0, so sodium, atomic number 11, is at 10.
        Assert.Equal(rig.Controller.appData!.realImages[10], things.rtImage!.Sprite);
        Assert.StartsWith("State: solid", things.desc);
        Assert.InRange(halfWay, 20, things.desc.Length - 20);
        rig.Run(2f);
        Assert.Equal(things.desc, label.Text);

        rig.Remove(card);
        rig.Lay(card, Vector3.Zero);
        // Finding the card again starts the typing over, so at most the first characters may show
        // before any further frame.
        Assert.True(label.Text.Length <= 2, label.Text);
    }

    [Fact]
    public void The_picture_of_a_floating_card_hops_now_and_then_and_stands_still_once_found()
    {
        var rig = new CameraRig();
        var card = rig.FloatingBack("Na");
        var frame = card.Things().Transform.GetChild(0);
        // The resting height comes from the start of the clip, because the floating picture may be
        // in the middle of a hop when the test looks.
        var rest = frame.SceneObject.GetComponent<AnimationPlayer>()!.Clip!.PositionAt(0).Y;
        float highest = rest;
        for (int i = 0; i < 330; i++)
        {
            rig.Frames(1);
            highest = MathF.Max(highest, frame.LocalPosition.Y);
        }
        Assert.True(highest > rest + 0.03f, $"the picture rose to {highest} from {rest}");

        rig.Lay(card, Vector3.Zero);
        for (int i = 0; i < 330; i++)
        {
            rig.Frames(1);
            // Compared exactly and on every frame, so even a small hop after the card is found
            // fails.
            Assert.Equal(rest, frame.LocalPosition.Y);
        }
    }

    [Theory]
    [InlineData("IND", "Wujud: padat")]
    [InlineData("MYA", "အခြေအနေ")]
    public void The_properties_come_in_the_stored_language(string language, string start)
    {
        var rig = new CameraRig();
        rig.Runtime.Prefs.SetString("LANGUAGE", language);
        var card = rig.RealBack("Na");
        rig.Lay(card, Vector3.Zero);

        Assert.StartsWith(start, card.Things().GetComponent<RealThings>()!.desc);
    }

    [Fact]
    public void A_card_whose_picture_is_missing_shows_an_empty_frame()
    {
        var rig = new CameraRig();
        var card = rig.RealBack("Na");
        // Emptied after the card is built but before it is laid, so the picture has to be looked
        // up no earlier than the laying.
        rig.Controller.appData!.realImages[10] = null;
        rig.Lay(card, Vector3.Zero);
        rig.Frames(2);

        Assert.Null(card.Things().GetComponent<RealThings>()!.rtImage!.Sprite);
        Assert.True(card.Things().ActiveSelf);
    }
}
