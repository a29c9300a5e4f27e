/*
 * Checks how back cards lying together become a formula and then a compound. The formula is the
 * letters of the cards' symbols in lower case and alphabetical order, so Na and Cl give acln
 * whichever comes first, and CompoundFormula.Match looks for a definition with that text. Laid
 * builds a rig, lays the cards and runs one frame, after which the controller holds the result.
 * Tests that move a card report its new place with See and run another frame, since recognition
 * happens as frames pass.
 */
using System.Numerics;
using Talvane.AR;
using Talvane.Cards;
using Talvane.Compounds;
using Talvane.Content;
using Talvane.Engine.Scenes;
using Talvane.Engine.Tracking;
using Talvane.Tests.AR;
using Talvane.Tests.BackCards;
using static Talvane.Tests.BackCards.BackRig;

namespace Talvane.Tests.Compounds;

/// <summary>Back cards laid edge to edge make a formula; a known one forms its compound on the first card.</summary>
public class CompoundRecognitionTests
{
    /// <summary>
    /// One unit apart is near enough to form a compound; the tests use three units or more for
    /// cards that are apart.
    /// </summary>
    static readonly Vector3 Left = new(0, 0, 5), Right = new(1, 0, 5);

    /// <summary>Cards laid one after the other at the given places; the first two are the ones measured.</summary>
    static (CameraRig Rig, SceneObject[] Cards) Laid(params (string Symbol, Vector3 At)[] cards)
    {
        var rig = new CameraRig();
        var laid = new SceneObject[cards.Length];
        for (int i = 0; i < cards.Length; i++)
        {
            laid[i] = rig.RealBack(cards[i].Symbol);
            rig.Lay(laid[i], cards[i].At);
        }
        // The frame runs only after every card is laid, so they are all taken into account
        // together.
        rig.Frames(1);
        return (rig, laid);
    }

    [Theory]
    [InlineData("Na", "Cl")]
    [InlineData("Cl", "Na")]
    public void Sodium_and_chlorine_in_either_order_form_sodium_chloride_on_the_first_card(string first, string second)
    {
        var (rig, cards) = Laid((first, Left), (second, Right));
        var c = rig.Controller;

        // The letters n, a, c and l in alphabetical order; both rows must give the same text.
        Assert.Equal("acln", c.formula);
        Assert.Contains("The formula for this compound is : acln", rig.Log);
        Assert.Equal("NaCl", c.curCompoundData?.name);
        Assert.Equal(ARController.State.ON_COMPOUND, c.curGameState);
        var compound = c.curCompoundObj!;
        // The compound hangs on the card laid first, so it moves with that card, whichever element
        // it shows.
        Assert.Equal(cards[0].Transform, compound.Transform.Parent);
        Assert.Equal("NaCl", compound.Transform.GetChild(0).SceneObject.Name);
        Assert.True(c.compoundOnTargetUI!.ActiveSelf);
        Assert.Equal("Press the molecules for more information.", c.pressCompoundText!.Text);
        Assert.All(cards, card => Assert.False(card.Lattice().ActiveSelf || card.Shells().ActiveSelf || card.Things().ActiveSelf));
        // Two records are kept: a flag under the compound's own name, and the name of the latest
        // compound under a shared key.
        Assert.Equal(1, rig.Runtime.Prefs.GetInt("NaCl"));
        Assert.Equal("NaCl", rig.Runtime.Prefs.GetString(PrefKeys.CompoundName));
    }

    /// <summary>
    /// Co with O and C with two O both spell coo, but only the second may become CO2, so the
    /// letters alone do not decide.
    /// </summary>
    [Theory]
    [InlineData("coo", null, "Co", "O")]
    [InlineData("coo", "CO2", "C", "O", "O")]
    [InlineData("co", "CO", "O", "C")]
    public void A_compound_forms_from_its_own_elements_not_from_other_symbols_with_the_same_letters(string formula, string? compound, params string[] symbols)
    {
        // Every card is laid before the first two come near, so the formula holds them all.
        var places = new[] { Left, new Vector3(-4, 0, 5), new Vector3(4, 0, 5) };
        var (rig, cards) = Laid(symbols.Select((s, i) => (s, places[i])).ToArray());
        // Only now do the first two cards come within reach. A third card stays at x = 4, three
        // units from its neighbour, and its symbol still counts in the formula.
        rig.See(cards[1], TrackingStatus.Tracked, Right);
        rig.Frames(1);

        Assert.Equal(formula, rig.Controller.formula);
        Assert.Equal(compound, rig.Controller.curCompoundData?.name);
    }

    [Fact]
    public void A_card_reported_found_again_counts_once_so_an_oxygen_and_one_hydrogen_make_no_water()
    {
        var (rig, cards) = Laid(("O", Left));
        var hydrogen = rig.RealBack("H");
        // The desk reports detected, then tracked; a real camera may report extended tracking as well.
        rig.Lay(hydrogen, Right);
        rig.See(hydrogen, TrackingStatus.ExtendedTracked);
        rig.Frames(1);
        var c = rig.Controller;

        Assert.Equal(new[] { cards[0], hydrogen }, c.curShowingObjList);
        // Counting hydrogen once for each report would give hho, which is the formula of water.
        Assert.Equal("ho", c.formula);
        Assert.Null(c.curCompoundData);
        Assert.Null(c.curCompoundObj);
        Assert.Equal(0, rig.Runtime.Prefs.GetInt("H2O"));
    }

    [Fact]
    public void A_card_in_the_list_twice_still_counts_once()
    {
        var (rig, cards) = Laid(("H", Left), ("Cl", Right));
        // The list is now H, H, Cl; counting the repeated card would give chhl.
        rig.Controller.curShowingObjList.Insert(1, cards[0]);

        Assert.Equal("chl", CompoundFormula.Of(rig.Controller.curShowingObjList));
    }

    /// <summary>
    /// Match neither sorts letters nor changes case, so nacl finds nothing although it has the
    /// letters of acln. Callers have to pass a formula in the form that CompoundFormula.Of
    /// produces.
    /// </summary>
    [Theory]
    [InlineData("acln", "NaCl")]
    [InlineData("nacl", null)]
    [InlineData("ACLN", null)]
    [InlineData("hho", "H2O")]
    [InlineData("", null)]
    public void A_formula_matches_a_definition_exactly_as_written(string formula, string? compound)
    {
        var rig = new CameraRig();

        Assert.Equal(compound, CompoundFormula.Match(rig.Controller.appData!.compoundObjs, formula)?.name);
    }

    [Fact]
    public void Of_two_definitions_with_one_formula_the_first_in_the_list_wins_and_an_unsorted_one_never_matches()
    {
        var definitions = new List<CmpObj>
        {
            new() { name = "Unsorted", mySymbol = "nacl" },
            new() { name = "Rock salt", mySymbol = "acln" },
            new() { name = "NaCl", mySymbol = "acln" },
        };

        // Two definitions carry acln, so their order in the list decides the result.
        Assert.Equal("Rock salt", CompoundFormula.Match(definitions, "acln")?.name);
        Assert.Null(CompoundFormula.Match(definitions, "nacl".ToUpperInvariant()));
    }

    [Fact]
    public void The_compound_stands_a_quarter_of_the_cards_distance_from_the_first_card_towards_the_second()
    {
        var (rig, _) = Laid(("Na", new Vector3(0.4f, 0, 5)), ("Cl", new Vector3(0, 0, 5)));

        // The cards are 0.4 apart, a quarter of which is 0.1, and the second lies towards negative
        // x. The position is local to the first card, hence -0.1 and not the 0.3 it has in the
        // world.
        AssertNear(new Vector3(-0.1f, 0, 0), rig.Controller.curCompoundObj!.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, rig.Controller.curCompoundObj.Transform.LocalRotation);
    }

    [Fact]
    public void Forming_a_compound_again_writes_its_flag_once_and_the_last_name_every_time()
    {
        var (rig, cards) = Laid(("Na", Left), ("Cl", Right));
        var c = rig.Controller;
        rig.See(cards[1], TrackingStatus.Tracked, new Vector3(3, 0, 5));
        rig.Frames(1);
        Assert.Null(c.curCompoundObj);
        Assert.True(cards[0].Lattice().ActiveSelf, "apart, the cards' models come back");
        // A marker value: if forming the compound again wrote the flag, it would be back to 1
        // below.
        rig.Runtime.Prefs.SetInt("NaCl", 7);
        rig.See(cards[1], TrackingStatus.Tracked, Right);
        rig.Frames(1);

        Assert.Equal(7, rig.Runtime.Prefs.GetInt("NaCl"));
        Assert.Equal(new[] { "NaCl" }, c.showedCompoundList);
        // The name is logged each time the compound forms, while showedCompoundList holds it once.
        Assert.Equal(2, rig.Log.Count(l => l == "##################NaCl"));

        var h1 = rig.RealBack("H");
        var h2 = rig.RealBack("H");
        // The old pair is taken away and the compound closed before hydrogen is laid, so that the
        // hydrogen cards are the first two in the list and are the ones measured.
        rig.Remove(cards[0]);
        rig.Remove(cards[1]);
        c.OnClose();
        rig.Lay(h1, Left);
        rig.Lay(h2, Right);
        rig.Frames(1);
        Assert.Equal("H2", rig.Runtime.Prefs.GetString(PrefKeys.CompoundName));
        Assert.Equal(1, rig.Runtime.Prefs.GetInt("H2"));
        Assert.Equal(new[] { "NaCl", "H2" }, c.showedCompoundList);
    }

    [Fact]
    public void Cards_moved_apart_while_the_compound_is_in_its_full_view_leave_it_there()
    {
        var (rig, cards) = Laid(("Na", Left), ("Cl", Right));
        var c = rig.Controller;
        var compound = c.curCompoundObj!;
        // Lets the entrance finish, since an earlier tap would be ignored.
        rig.Run(2f);
        compound.Transform.GetChild(0).SceneObject.GetComponent<CompoundObj>()!.OnTap();
        Assert.True(c.isShowingCompound);
        Assert.Empty(c.curShowingObjList);

        // The tap emptied the list and paused tracking, so the cards are put back and OnApart is
        // called by hand to reach this case.
        c.curShowingObjList.AddRange(cards);
        c.OnApart();

        Assert.False(compound.IsDestroyed);
        Assert.False(c.compoundOnTargetUI!.ActiveSelf);
    }

    [Fact]
    public void The_information_button_without_a_compound_only_says_so()
    {
        // No card is laid, so the controller has no compound, and the button must cope with that
        // by writing a log line.
        var rig = new CameraRig();

        rig.Controller.OnClickCompoundInfo();

        Assert.Contains(ARController.NoCompoundLine, rig.Log);
    }
}
