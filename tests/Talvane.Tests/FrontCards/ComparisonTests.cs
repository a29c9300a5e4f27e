using System.Numerics;
using Talvane.AR;
using Talvane.Cards;
using Talvane.Engine.Scenes;
using Talvane.PeriodicTables;

namespace Talvane.Tests.FrontCards;

/// <summary>Front cards pushed together compare their elements on the periodic table, one box per element.</summary>
public class ComparisonTests
{
    /// <summary>Cards laid apart in a row, in order; then the second is pushed next to the first.</summary>
    static (FrontRig Rig, SceneObject[] Cards) Compared(params string[] symbols)
    {
        var r = new FrontRig();
        var cards = symbols.Select(r.Front).ToArray();
        for (int i = 0; i < cards.Length; i++) r.Rig.Lay(cards[i], new Vector3(3f * i, 0, 0));
        r.Run(0.5f);
        r.Rig.See(cards[1], Talvane.Engine.Tracking.TrackingStatus.Tracked, new Vector3(0.8f, 0, 0));
        r.Run(0.5f);
        Assert.Equal(ARController.State.ON_COMPARE, r.Controller.curGameState);
        return (r, cards);
    }

    [Theory]
    [InlineData(1, "Na\n190 pm", "Cl\n79 pm")]
    [InlineData(2, "Cl\n1251 kJ/mol", "Na\n496 kJ/mol")]
    [InlineData(3, "Cl\n3.16 ", "Na\n0.93 ")]
    // Compared as numbers: as texts "52.9" came before "348.6".
    [InlineData(4, "Cl\n348.6 kJ/mol", "Na\n52.9 kJ/mol")]
    // Density carries its unit, and is ordered like every other property.
    [InlineData(5, "Na\n0.968 g/cm³", "Cl\n0.0032 g/cm³")]
    // Chlorine melts and boils below zero: its box says so, and it comes after sodium.
    [InlineData(6, "Na\n97.85 °C", "Cl\n-100.98 °C")]
    [InlineData(7, "Na\n882.85 °C", "Cl\n-33.97 °C")]
    public void Two_cards_show_their_values_largest_first_with_a_greater_than_sign(int property, string first, string second)
    {
        var (r, _) = Compared("Na", "Cl");
        r.Controller.OnChangeValueType(property);

        Assert.Equal(new[] { first, second }, r.BoxTexts());
        Assert.True(r.Controller.greaterThanText[0].ActiveSelf);
        Assert.Equal(">", r.Signs[0].Text);
        Assert.False(r.Controller.greaterThanText[1].ActiveSelf);
        Assert.False(r.Controller.textBoxs[2].ActiveSelf);
        Assert.Equal(ARController.UiType.COMPARE_UI, r.Controller.curUiType);
    }

    [Fact]
    public void Starting_a_comparison_hides_the_cards_pieces_and_lights_their_elements()
    {
        var (r, cards) = Compared("Na", "Cl");
        r.Run(1f);
        var table = r.Table;
        Assert.Equal(PeriodicTables.PeriodicTable.State.ON_COMPARE, table.curState);
        Assert.Equal(new[] { "Na", "Cl" }, table.curCompareList.Select(c => c.elementData.symbol).OrderByDescending(s => s == "Na"));
        Assert.Same(table.curCompareList, table.curShowingList);
        Assert.All(table.curCompareList, cell => Assert.True(cell.CubeRenderer!.Material.EmissionEnabled));
        Assert.Equal(new Vector3(-40, 0, 0), Rounded(table.Transform.LocalEulerAngles));
        Assert.True(Vector3.Distance(r.Controller.ptComparePos!.Transform.Position, table.Transform.Position) < 1e-3f);
        foreach (var card in cards)
        {
            Assert.Equal(CardObj.State.ON_COMPARE, FrontRig.CardOf(card).curState);
            Assert.False(FrontRig.CardOf(card).usageObj!.ActiveSelf);
        }
        Assert.Equal("Atomic radius", r.CompareCaption.Text);
    }

    static Vector3 Rounded(Vector3 v)
    {
        static float R(float a) => MathF.Round(a > 180 ? a - 360 : a);
        return new Vector3(R(v.X), R(v.Y), R(v.Z));
    }

    [Fact]
    public void A_third_card_found_during_the_comparison_joins_it_without_showing_its_model()
    {
        var (r, _) = Compared("Na", "Cl");
        var k = r.Front("K");
        r.Rig.Lay(k, new Vector3(-3, 0, 0));
        r.Run(1f);

        Assert.Equal(new[] { "K\n243 pm", "Na\n190 pm", "Cl\n79 pm" }, r.BoxTexts());
        Assert.True(r.Controller.greaterThanText[1].ActiveSelf);
        Assert.Contains(PeriodicTables.PeriodicTable.JoinedLine, r.Rig.Log);
        var card = FrontRig.CardOf(k);
        Assert.Equal(CardObj.State.ON_COMPARE, card.curState);
        Assert.False(card.usageObj!.ActiveSelf);
        Assert.Equal(0f, card.usageInfoCanvas!.Transform.LocalScale.X);
        Assert.DoesNotContain(k, r.Controller.curShowingObjList);
    }

    [Fact]
    public void A_fourth_element_is_left_out_with_a_notice_whether_its_card_was_there_first_or_comes_later()
    {
        var (r, _) = Compared("Na", "Cl", "K", "Ca");
        Assert.Equal(3, r.BoxTexts().Length);
        Assert.DoesNotContain(r.Table.curCompareList, cell => cell.elementData.symbol == "Ca");
        Assert.Equal("Only three elements can be compared at a time.", r.NoticeText.Text);
        Assert.True(r.NoticeText.SceneObject.Transform.Parent!.SceneObject.ActiveSelf);

        var (later, _) = Compared("Na", "Cl");
        later.Rig.Lay(later.Front("K"), new Vector3(-3, 0, 0));
        Assert.False(later.NoticeText.Transform.Parent!.SceneObject.ActiveSelf);
        later.Rig.Lay(later.Front("Mg"), new Vector3(-6, 0, 0));
        Assert.Equal(3, later.Table.curCompareList.Count);
        Assert.Equal(3, later.BoxTexts().Length);
        Assert.Equal("Only three elements can be compared at a time.", later.NoticeText.Text);
    }

    [Fact]
    public void Two_copies_of_one_card_compare_their_element_once_and_a_third_copy_is_refused()
    {
        var (r, cards) = Compared("Na", "Na");
        Assert.Equal(new[] { "Na\n190 pm" }, r.BoxTexts());
        Assert.False(r.Controller.greaterThanText[0].ActiveSelf);
        Assert.Equal(2, r.Table.curCardList.Count);

        r.Rig.Lay(r.Front("Na"), new Vector3(-3, 0, 0));
        Assert.Single(r.Table.curCompareList);
        Assert.Equal(2, r.Table.curCardList.Count);
        Assert.All(cards, c => Assert.Equal(CardObj.State.ON_COMPARE, FrontRig.CardOf(c).curState));
    }

    [Fact]
    public void An_unknown_value_reads_as_a_question_mark_last_and_the_sign_next_to_it_says_nothing()
    {
        var (r, _) = Compared("Ne", "Na");
        r.Controller.OnChangeValueType(3);
        Assert.Equal(new[] { "Na\n0.93 ", "Ne\n? " }, r.BoxTexts());
        Assert.False(r.Controller.greaterThanText[0].ActiveSelf);
    }

    [Fact]
    public void Cards_left_side_by_side_after_the_close_compare_again_only_once_they_have_parted()
    {
        var (r, cards) = Compared("Na", "Cl");
        r.Controller.OnClose();
        r.Run(1f);
        Assert.NotEqual(ARController.State.ON_COMPARE, r.Controller.curGameState);
        Assert.All(cards, c => Assert.True(FrontRig.CardOf(c).usageObj!.ActiveSelf));

        r.Rig.See(cards[1], Talvane.Engine.Tracking.TrackingStatus.Tracked, new Vector3(3, 0, 0));
        r.Run(0.5f);
        r.Rig.See(cards[1], Talvane.Engine.Tracking.TrackingStatus.Tracked, new Vector3(0.8f, 0, 0));
        r.Run(0.5f);
        Assert.Equal(ARController.State.ON_COMPARE, r.Controller.curGameState);
    }

    [Fact]
    public void Closing_the_comparison_returns_every_card_to_its_normal_view_and_puts_the_table_away()
    {
        var (r, cards) = Compared("Na", "Cl");
        var table = r.Table;
        r.Controller.OnClose();

        Assert.Empty(table.curCardList);
        Assert.Empty(table.curCompareList);
        Assert.Equal(PeriodicTables.PeriodicTable.State.ON_TARGET, table.curState);
        Assert.Equal(PeriodicTables.PeriodicTable.OutOfSight, table.Transform.Position);
        Assert.False(table.SceneObject.ActiveSelf);
        Assert.All(cards, c => Assert.Equal(CardObj.State.ON_TARGET, FrontRig.CardOf(c).curState));
        Assert.Equal(ARController.State.ON_FRONT_TARGET, r.Controller.curGameState);

        // Tracking starts again, the cards still in view are found and come alive.
        r.Run(1f);
        Assert.All(cards, c => Assert.True(FrontRig.CardOf(c).usageObj!.ActiveSelf));
        Assert.Equal(2, r.Controller.curShowingObjList.Count);
    }
}
