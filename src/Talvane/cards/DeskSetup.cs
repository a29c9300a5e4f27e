using Talvane.Desktop;
using Talvane.Desktop.Desk;
using Talvane.Engine;
using Talvane.Engine.Desk;

namespace Talvane.Cards;

/// <summary>Puts the card deck on the virtual desk and the desk into the window: its picture behind
/// the 3D content, its drawer and buttons under the interface.</summary>
public static class DeskSetup
{
    /// <param name="templates">Each face's target template; the camera scene's own when not given.</param>
    public static VirtualDesk Attach(Runtime runtime, DesktopHost host, CardFaceTemplates? templates = null)
    {
        templates ??= new CardFaceTemplates();
        var (cards, table) = CardDeck.FromContent(runtime);
        var fonts = CardFonts.Load(Path.Combine(runtime.Resources.RootFolder, "Fonts"));
        var painter = new CardFacePainter(fonts);
        var deck = PrintedCard.Deck(painter, cards, table);
        var desk = VirtualDesk.Install(runtime, CardPictures.Designs(deck, templates.For));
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
}
