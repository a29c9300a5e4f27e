/*
 * Checks where each packaged element sits in the table and where that place lies in the scene.
 * TableLayout.Cell turns an element into a row and column counted from 1, and TableLayout.Position
 * turns those into coordinates centred on the origin, with Z falling as rows go down. The
 * lanthanides and actinides have rows of their own below the seven periods.
 */
using Talvane.Content;
using Talvane.PeriodicTables;
using Talvane.Tests.Support;

namespace Talvane.Tests.PeriodicTable;

public class TableLayoutTests
{
    static List<ElementData> Elements()
    {
        PeriodicTableData.GetElementData(TestApp.NewRuntime(), "H");
        return PeriodicTableData.elementList!.elementDataList;
    }

    [Fact]
    public void Every_element_has_its_own_cell_inside_the_grid()
    {
        var taken = new HashSet<(int, int)>();
        foreach (var e in Elements())
        {
            var cell = TableLayout.Cell(e);
            Assert.InRange(cell.Row, 1, TableLayout.Rows);
            Assert.InRange(cell.Column, 1, TableLayout.Columns);
            // Add returns false for a cell already in the set, so two elements in one place fail
            // here with the second one's symbol.
            Assert.True(taken.Add(cell), $"{e.symbol} shares {cell}");
        }
        Assert.Equal(118, taken.Count);
    }

    [Theory]
    [InlineData("H", 1, 1)]
    [InlineData("He", 1, 18)]
    [InlineData("Na", 3, 1)]
    [InlineData("Fe", 4, 8)]
    [InlineData("Ba", 6, 2)]
    [InlineData("Hf", 6, 4)]
    [InlineData("La", TableLayout.LanthanideRow, 3)]
    [InlineData("Lu", TableLayout.LanthanideRow, 17)]
    [InlineData("Ac", TableLayout.ActinideRow, 3)]
    [InlineData("Lr", TableLayout.ActinideRow, 17)]
    [InlineData("Og", 7, 18)]
    public void Elements_sit_by_period_and_group(string symbol, int row, int column)
    {
        var e = Elements().Single(x => x.symbol == symbol);
        Assert.Equal((row, column), TableLayout.Cell(e));
    }

    [Fact]
    public void Positions_are_centred_and_the_series_rows_stand_apart()
    {
        var h = TableLayout.Position(1, 1);
        var he = TableLayout.Position(1, 18);
        // The first and last columns cancel out, which puts the middle of the table at X = 0. The
        // last check does the same for Z with row 1 and the actinide row, so an added row or a
        // wider gap must shift every row.
        Assert.Equal(0f, h.X + he.X, 4);
        Assert.True(h.Z > TableLayout.Position(2, 1).Z, "periods run towards the viewer");
        float periodStep = TableLayout.Position(6, 1).Z - TableLayout.Position(7, 1).Z;
        float seriesStep = TableLayout.Position(7, 1).Z - TableLayout.Position(TableLayout.LanthanideRow, 1).Z;
        Assert.True(seriesStep > periodStep, "the lanthanides are set apart from the seventh period");
        Assert.Equal(0f, h.Z + TableLayout.Position(TableLayout.ActinideRow, 1).Z, 4);
    }
}
