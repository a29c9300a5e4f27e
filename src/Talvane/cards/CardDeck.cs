using Talvane.Content;
using Talvane.Desktop.Desk;
using Talvane.Engine;
using Talvane.Engine.Desk;
using Talvane.Engine.Tracking;
using Talvane.PeriodicTables;

namespace Talvane.Cards;

/// <summary>The printed deck as the content describes it: a card for each element hydrogen to zinc,
/// in its category colour, and the periodic-table card with every element.</summary>
public static class CardDeck
{
    public const int CardCount = 30;
    public const string TableCardName = "PT";

    public static (List<CardInfo> Cards, TableCardInfo Table) FromContent(Runtime runtime)
    {
        var colours = runtime.CategoryColours();
        var cards = CardElements(runtime).Select(e => new CardInfo(e.symbol, e.name, e.atomicNumber, colours.ColorOf(e.type))).ToList();
        var cells = Elements(runtime).Select(e => Cell(e, colours)).ToList();
        return (cards, new TableCardInfo(TableCardName, "Periodic Table", cells));
    }

    /// <summary>The element symbols that have cards, hydrogen first.</summary>
    public static IEnumerable<string> Symbols(Runtime runtime) => CardElements(runtime).Select(e => e.symbol);

    static IEnumerable<ElementData> CardElements(Runtime runtime) =>
        Elements(runtime).Where(e => e.atomicNumber is >= 1 and <= CardCount).OrderBy(e => e.atomicNumber);

    static List<ElementData> Elements(Runtime runtime)
    {
        PeriodicTableData.Init(runtime);
        return PeriodicTableData.elementList?.elementDataList ?? new List<ElementData>();
    }

    /// <summary>The deck as it is printed: every face painted with its marker.</summary>
    public static List<PrintedCard> Printed(Runtime runtime, CardFonts fonts, MarkerDictionary? markers = null)
    {
        var (cards, table) = FromContent(runtime);
        var painter = new CardFacePainter(fonts, new MarkerPainter(markers ?? MarkerDictionary.Load(runtime)));
        return PrintedCard.Deck(painter, cards, table, FaceMarkers.Load(runtime));
    }

    // The card counts rows and columns from 0, the table layout from 1; the card leaves an empty
    // row between the seventh period and the lanthanides, so those two rows keep their numbers.
    static TableCell Cell(ElementData e, PeriodicTableSettings colours)
    {
        var (row, column) = TableLayout.Cell(e);
        return new TableCell(row > TableLayout.MainRows ? row : row - 1, column - 1, e.symbol, colours.ColorOf(e.type));
    }
}
