using Talvane.Content;
using Talvane.Desktop.Desk;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Tests.Support;

namespace Talvane.Tests.Desk;

/// <summary>The deck as the application describes it: hydrogen to zinc from the packaged element
/// data with their category colours, and the periodic-table card with every element.</summary>
static class ContentDeck
{
    public const int CardCount = 30;

    public static (List<CardInfo> Cards, TableCardInfo Table) Load()
    {
        Runtime runtime = TestApp.NewRuntime();
        PeriodicTableData.Init(runtime);
        var elements = PeriodicTableData.elementList!.elementDataList;
        var colours = PeriodicTableSettings.Load(runtime.Resources);
        var cards = elements.Where(e => e.atomicNumber <= CardCount).OrderBy(e => e.atomicNumber)
            .Select(e => new CardInfo(e.symbol, e.name, e.atomicNumber, colours.ColorOf(e.type))).ToList();
        var cells = elements.Select(e => Cell(e, colours)).ToList();
        return (cards, new TableCardInfo("PT", "Periodic Table", cells));
    }

    // Lanthanides and actinides sit in two rows of their own under the main table.
    static TableCell Cell(ElementData e, PeriodicTableSettings colours)
    {
        int period = int.Parse(e.period);
        int group = int.Parse(e.newGroupNumber);
        int row = period - 1, column = group - 1;
        if (e.atomicNumber is >= 57 and <= 71) (row, column) = (8, 2 + e.atomicNumber - 57);
        if (e.atomicNumber is >= 89 and <= 103) (row, column) = (9, 2 + e.atomicNumber - 89);
        return new TableCell(row, column, e.symbol, colours.ColorOf(e.type));
    }

    /// <summary>The app's fonts when they are packaged, else a folder named by TALVANE_FONTS_DIR.</summary>
    public static CardFonts Fonts()
    {
        var packaged = Path.Combine(TestApp.AssetsRoot, "Fonts");
        if (File.Exists(Path.Combine(packaged, CardFonts.RegularFile))) return CardFonts.Load(packaged);
        return CardFonts.Load(Environment.GetEnvironmentVariable("TALVANE_FONTS_DIR") ?? packaged);
    }
}
