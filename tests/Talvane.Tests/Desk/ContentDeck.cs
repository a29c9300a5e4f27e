using Talvane.Cards;
using Talvane.Desktop.Desk;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Tests.Support;

namespace Talvane.Tests.Desk;

/// <summary>The deck as the application describes it: hydrogen to zinc from the packaged element
/// data with their category colours, and the periodic-table card with every element.</summary>
static class ContentDeck
{
    public const int CardCount = CardDeck.CardCount;

    public static (List<CardInfo> Cards, TableCardInfo Table) Load() => CardDeck.FromContent(TestApp.NewRuntime());

    /// <summary>The app's fonts when they are packaged, else a folder named by TALVANE_FONTS_DIR.</summary>
    public static CardFonts Fonts()
    {
        var packaged = Path.Combine(TestApp.AssetsRoot, "Fonts");
        if (File.Exists(Path.Combine(packaged, CardFonts.RegularFile))) return CardFonts.Load(packaged);
        return CardFonts.Load(Environment.GetEnvironmentVariable("TALVANE_FONTS_DIR") ?? packaged);
    }
}
