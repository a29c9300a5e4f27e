using Talvane.Content;
using Talvane.Desktop.Desk;
using Talvane.Engine;

namespace Talvane.Cards;

/// <summary>The printed deck as the content describes it: a card for each element hydrogen to zinc,
/// in its category colour, and the periodic-table card with every element.</summary>
public static class CardDeck
{
    public const int CardCount = 30;
    public const string TableCardName = "PT";

    public static (List<CardInfo> Cards, TableCardInfo Table) FromContent(Runtime runtime)
    {
        PeriodicTableData.Init(runtime);
        var elements = PeriodicTableData.elementList?.elementDataList ?? new List<ElementData>();
        var colours = runtime.CategoryColours();
        var cards = elements.Where(e => e.atomicNumber is >= 1 and <= CardCount).OrderBy(e => e.atomicNumber)
            .Select(e => new CardInfo(e.symbol, e.name, e.atomicNumber, colours.ColorOf(e.type))).ToList();
        var cells = elements.Select(e => Cell(e, colours)).ToList();
        return (cards, new TableCardInfo(TableCardName, "Periodic Table", cells));
    }

    // Lanthanides and actinides sit in two rows of their own under the main table.
    static TableCell Cell(ElementData e, PeriodicTableSettings colours)
    {
        int row = int.TryParse(e.period, out var period) ? period - 1 : 0;
        int column = int.TryParse(e.newGroupNumber, out var group) ? group - 1 : 0;
        if (e.atomicNumber is >= 57 and <= 71) (row, column) = (8, 2 + e.atomicNumber - 57);
        if (e.atomicNumber is >= 89 and <= 103) (row, column) = (9, 2 + e.atomicNumber - 89);
        return new TableCell(row, column, e.symbol, colours.ColorOf(e.type));
    }
}
