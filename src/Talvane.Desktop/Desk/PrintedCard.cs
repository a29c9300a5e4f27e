using SkiaSharp;

namespace Talvane.Desktop.Desk;

/// <summary>One card of the deck as it is printed: a painter per face, front first.</summary>
public sealed record PrintedCard(string BaseName, IReadOnlyList<(string Face, Action<SKCanvas, SKRect> Paint)> Faces)
{
    /// <summary>The element cards with a front and a back, then the periodic-table card with its one face.</summary>
    public static List<PrintedCard> Deck(CardFacePainter painter, IReadOnlyList<CardInfo> cards, TableCardInfo? table)
    {
        var deck = new List<PrintedCard>();
        foreach (var card in cards)
            deck.Add(new PrintedCard(card.Symbol, new (string, Action<SKCanvas, SKRect>)[]
            {
                ("front", (c, r) => painter.PaintFront(c, r, card)),
                ("back", (c, r) => painter.PaintBack(c, r, card)),
            }));
        if (table != null)
            deck.Add(new PrintedCard(table.BaseName, new (string, Action<SKCanvas, SKRect>)[] { ("table", (c, r) => painter.PaintTable(c, r, table)) }));
        return deck;
    }
}
