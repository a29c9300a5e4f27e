using Talvane.Desktop;
using Talvane.Desktop.Desk;
using Talvane.Engine;
using Talvane.Engine.Scenes;
using Talvane.Engine.Desk;

namespace Talvane.Cards;

/// <summary>Puts the card deck on the virtual desk and the desk into the window: its picture behind
/// the 3D content, its drawer and buttons under the interface.</summary>
public static class DeskSetup
{
    public static VirtualDesk Attach(Runtime runtime, DesktopHost host)
    {
        var (cards, table) = CardDeck.FromContent(runtime);
        var fonts = CardFonts.Load(Path.Combine(runtime.Resources.RootFolder, "Fonts"));
        var painter = new CardFacePainter(fonts);
        var deck = PrintedCard.Deck(painter, cards, table);
        var desk = VirtualDesk.Install(runtime, CardPictures.Designs(deck, (_, _) => CardTarget));
        var view = new DeskView(desk, fonts, new DeckPrinter(new DeckSheets(deck, painter, fonts)));
        host.DrawBackdrop = view.DrawPicture;
        var drawInterface = host.DrawScreenCanvases;
        host.DrawScreenCanvases = () =>
        {
            view.DrawControls();
            drawInterface?.Invoke();
        };
        var closing = host.Closing;
        host.Closing = () =>
        {
            view.Dispose();
            closing?.Invoke();
        };
        return desk;
    }

    /// <summary>A card's target: the content object that the camera scene's presenters fill is its first child.</summary>
    static readonly Template CardTarget = new("target", root => root.Runtime.Scenes.Create("content", root.Transform));
}
