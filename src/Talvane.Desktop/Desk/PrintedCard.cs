using SkiaSharp;
using Talvane.Engine.Desk;

namespace Talvane.Desktop.Desk;

/// <summary>One printed face: its name, the marker id it carries (-1 for none) and its painter.</summary>
public sealed record PrintedFace(string Face, int MarkerId, Action<SKCanvas, SKRect> Paint);

/// <summary>One card of the deck as it is printed: its faces, front first.</summary>
public sealed record PrintedCard(string BaseName, IReadOnlyList<PrintedFace> Faces)
{
    /// <summary>The element cards with a front and a back, then the periodic-table card with its one face.</summary>
    public static List<PrintedCard> Deck(CardFacePainter painter, IReadOnlyList<CardInfo> cards, TableCardInfo? table, FaceMarkers? markers = null)
    {
        int Id(string card, string face) => markers?.IdOf(card, face) ?? -1;
        var deck = new List<PrintedCard>();
        foreach (var card in cards)
        {
            int front = Id(card.Symbol, "front"), back = Id(card.Symbol, "back");
            deck.Add(new PrintedCard(card.Symbol, new[]
            {
                new PrintedFace("front", front, (c, r) => painter.PaintFront(c, r, card, front)),
                new PrintedFace("back", back, (c, r) => painter.PaintBack(c, r, card, back)),
            }));
        }
        if (table != null)
        {
            int id = Id(table.BaseName, "table");
            deck.Add(new PrintedCard(table.BaseName, new[] { new PrintedFace("table", id, (c, r) => painter.PaintTable(c, r, table, id)) }));
        }
        return deck;
    }
}
