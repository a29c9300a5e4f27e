using Talvane.Desktop.Desk;
using Talvane.Engine;
using Talvane.Engine.Desk;

namespace Talvane.Cards;

/// <summary>Puts the card deck on the virtual desk and makes the view that draws the desk in the
/// window: its picture, its drawer and buttons, and the printed deck behind "Print cards".</summary>
public static class DeskSetup
{
    /// <param name="templates">Each face's target template; the camera scene's own when not given.</param>
    public static DeskView Install(Runtime runtime, CardFaceTemplates? templates = null)
    {
        templates ??= new CardFaceTemplates();
        var fonts = CardFonts.Load(Path.Combine(runtime.Resources.RootFolder, "Fonts"));
        var deck = CardDeck.Printed(runtime, fonts);
        var desk = VirtualDesk.Install(runtime, CardPictures.Designs(deck, templates.For));
        return new DeskView(desk, fonts, new DeckPrinter(new DeckSheets(deck, new CardFacePainter(fonts), fonts)));
    }
}
