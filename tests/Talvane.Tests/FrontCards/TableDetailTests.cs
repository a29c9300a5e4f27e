/*
 * Drives the enlarged periodic table that a floating front card opens, and the table that a
 * printed card carries. Most detail tests start from Opened, which floats a card and presses its
 * small table, then run the clock, because the row and column are gathered some time after the
 * press. Closing goes through the controller, and the tests then read the card, the table and the
 * tracker together, since all three must change back. The last two tests need no front card and
 * place the printed table card themselves.
 */
using System.Numerics;
using Talvane.AR;
using Talvane.Cards;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.Tracking;
using Talvane.PeriodicTables;
using Talvane.Shell;

namespace Talvane.Tests.FrontCards;

/// <summary>The small table's button opens the element's row and column in front of the camera; the printed table card lays a table on itself.</summary>
public class TableDetailTests
{
    /// <summary>
    /// Sodium itself, the six others of its column and the seven others of its row make 14 symbols.
    /// Sodium lies on both lines but is listed once, so the length doubles as the expected count.
    /// </summary>
    static readonly string[] SodiumRowAndColumn = { "Na", "H", "Li", "K", "Rb", "Cs", "Fr", "Mg", "Al", "Si", "P", "S", "Cl", "Ar" };

    /// <summary>
    /// Returns straight after the press without running a frame, so a caller can check what changes
    /// at once and choose how much time passes next.
    /// </summary>
    static (FrontRig Rig, FrontCard Card) Opened(string symbol = "Na")
    {
        var r = new FrontRig();
        var card = FrontRig.CardOf(r.Floating(symbol));
        card.ptCanvas!.GetComponent<PTCanvas>()!.OnClickPtCanvas();
        return (r, card);
    }

    [Fact]
    public void The_table_opens_on_the_element_with_only_its_row_and_column_and_types_its_radius()
    {
        var (r, card) = Opened();
        var table = r.Table;
        Assert.Equal(CardObj.State.ON_DETAIL, card.curState);
        Assert.Equal(PeriodicTables.PeriodicTable.State.ON_DISPLAY, table.curState);
        Assert.True(r.Rig.Tracker.IsPaused);
        Assert.Equal(ARController.UiType.PT, r.Controller.curUiType);
        Assert.Equal(table.SceneObject, r.Controller.ptObj);
        Assert.Equal(FrontCard.TableDetailPosition, table.Transform.Position);
        Assert.False(card.usageObj!.ActiveSelf);
        // The list is still empty 0.7 seconds after the press and filled by 0.9, so the element's
        // lines are gathered in between and not at the press.
        r.Run(0.7f);
        Assert.Empty(table.curShowingList);

        r.Run(0.2f);
        var shown = table.curShowingList.Select(c => c.elementData.symbol);
        // Both sides are sorted because this check is about membership; the order is checked on
        // GetRowColElements below.
        Assert.Equal(SodiumRowAndColumn.OrderBy(s => s), shown.OrderBy(s => s));
        // The element first, then its column and its row, each taken in turn from both sides.
        Assert.Equal(new[] { "Na", "Li", "K", "H", "Rb" }, table.GetRowColElements().Take(5).Select(c => c.elementData.symbol));
        Assert.True(table.CellOf("Na")!.CubeRenderer!.Material.EmissionEnabled);
        r.Run(2.5f);
        Assert.False(table.CellOf("Fe")!.isActive);
        Assert.True(table.CellOf("Cs")!.isActive);
        Assert.Equal("The atomic radius of sodium is 190 pm.", r.TableCaption.Text);
    }

    [Fact]
    public void Only_cubes_of_the_table_count_as_its_row_and_column()
    {
        var (r, _) = Opened();
        var table = r.Table;
        // A collider that is no cell's cube, inside magnesium's cell on sodium's row.
        var decoy = Primitives.Create(r.Runtime, PrimitiveKind.Box, "decoy", table.CellOf("Mg")!.Transform);
        // The decoy is small enough to sit within the cell, where a search by colliders would meet
        // it as well as magnesium's own cube.
        decoy.Transform.LocalScale = new Vector3(0.3f);
        r.Run(1f);

        // Magnesium must appear once, so the decoy does not add its cell a second time, and the
        // total must stay 14, so it adds no other entry either.
        Assert.Single(table.curShowingList, c => c.elementData.symbol == "Mg");
        Assert.Equal(SodiumRowAndColumn.Length, table.curShowingList.Count);
    }

    [Fact]
    public void Closing_the_detail_brings_the_floating_card_back_and_starts_tracking_again()
    {
        var (r, card) = Opened();
        r.Run(1f);
        r.Controller.OnCloseDetail();

        var table = r.Table;
        Assert.Equal(CardObj.State.ON_LOST_TARGET, card.curState);
        Assert.True(card.usageObj!.ActiveSelf);
        // Read before any frame runs, so this scale has to be set by the close itself. The usage
        // panel's scale is read half a second later.
        Assert.Equal(FrontCard.TableScaleAfterDetail, card.ptCanvas!.Transform.LocalScale.X);
        Assert.Equal(PeriodicTables.PeriodicTable.State.ON_LOST_TARGET, table.curState);
        Assert.Equal(PeriodicTables.PeriodicTable.OutOfSight, table.Transform.Position);
        Assert.False(r.Rig.Tracker.IsPaused);
        Assert.Equal(ARController.UiType.CARD_DETAIL, r.Controller.curUiType);
        r.Run(0.5f);
        Assert.Equal(FrontCard.PanelScale, card.usageInfoCanvas!.Transform.LocalScale.X, 6);
    }

    [Fact]
    public void A_detail_closed_while_the_table_grows_stays_closed()
    {
        var (r, _) = Opened();
        // At 0.3 seconds the row and column are not gathered yet. The further second passes the
        // moment when they would be, so a step left running after the close would fill the list or
        // set showObj.
        r.Run(0.3f);
        r.Controller.OnCloseDetail();
        r.Run(1f);
        Assert.Empty(r.Table.curShowingList);
        Assert.Null(r.Table.showObj);
    }

    static SceneObject TableCard(FrontRig r) => r.Rig.Face(TableCardTemplate.For(CardDeck.TableCardName), CardDeck.TableCardName, CardFaceTemplates.Table);

    /// <summary>
    /// Inactive tables are counted too, because the rig's comparison table starts switched off. The
    /// caller compares the count before and after, so tables that were already there do not matter.
    /// </summary>
    static int TablesIn(FrontRig r) =>
        r.Runtime.Scenes.Roots.Sum(root => root.GetComponentsInChildren<PeriodicTables.PeriodicTable>(includeInactive: true).Count);

    [Fact]
    public void The_printed_table_card_lays_one_table_on_its_print_however_often_it_is_found()
    {
        var r = new FrontRig();
        int before = TablesIn(r);
        var card = TableCard(r);
        r.Rig.Lay(card, Vector3.Zero);
        // The card is already laid when this second sighting arrives, so a presenter that built a
        // table per sighting would raise the count by two.
        r.Rig.See(card, TrackingStatus.ExtendedTracked);
        r.Rig.Frames(2);

        Assert.Equal(before + 1, TablesIn(r));
        var presenter = card.GetComponent<ObjectScript_PT>()!;
        var table = presenter.ptObj!;
        Assert.Equal(card.Transform, table.Transform.Parent);
        Assert.Equal(Vector3.Zero, table.Transform.LocalPosition);
        Assert.Equal(TableCardTemplate.TableScale, table.Transform.LocalScale);
        Assert.All(table.GetComponent<PeriodicTables.PeriodicTable>()!.pTObjects, cell => Assert.True(cell.isActive));
        Assert.Equal(TableCardTemplate.GridCentre, card.Transform.LocalPosition);
        Assert.True(table.ActiveInHierarchy);
    }

    [Fact]
    public void Taking_the_table_card_away_opens_the_periodic_table_and_while_a_compound_is_shown_it_lays_nothing()
    {
        var r = new FrontRig();
        // The scene has to be registered under its name before the card is removed, because the
        // removal loads it.
        r.Runtime.Scenes.Register(SceneNames.PeriodicTable, b => b.Create("table scene"));
        var card = TableCard(r);
        r.Rig.See(card, TrackingStatus.Detected, Vector3.Zero);
        r.Rig.Frames(1);
        r.Rig.Remove(card);
        Assert.Equal(SceneNames.PeriodicTable, r.Runtime.Scenes.CurrentScene);

        var shown = new FrontRig();
        shown.Controller.isShowingCompound = true;
        var other = TableCard(shown);
        // Starting from LOST_TARGET makes the last check meaningful: the state must move to
        // ON_TARGET even though no table is laid.
        other.GetComponent<ObjectScript_PT>()!.curState = ObjectScript_PT.State.LOST_TARGET;
        shown.Rig.Lay(other, Vector3.Zero);
        Assert.Null(other.GetComponent<ObjectScript_PT>()!.ptObj);
        Assert.Equal(ObjectScript_PT.State.ON_TARGET, other.GetComponent<ObjectScript_PT>()!.curState);
    }
}
