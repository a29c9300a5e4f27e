using Talvane.AR;
using Talvane.Desktop;
using Talvane.Desktop.Desk;
using Talvane.Desktop.Webcam;
using Talvane.Engine;
using Talvane.Engine.Desk;
using Talvane.Engine.Tracking;
using Talvane.Engine.Webcam;
using Talvane.Shell;

namespace Talvane.Cards;

/// <summary>What the window draws of camera mode's cards, and what chooses between its two sources:
/// the desk (its picture, drawer and buttons, and "Print cards"), and the camera's picture.</summary>
public sealed record CardViews(DeskView Desk, CameraPicture Camera, CardSource Source);

/// <summary>Puts the card deck on the virtual desk and behind a camera, and makes the views that
/// draw them in the window.</summary>
public static class DeskSetup
{
    /// <param name="templates">Each face's target template; the camera scene's own when not given.</param>
    public static CardViews Install(Runtime runtime, CardFaceTemplates? templates = null)
    {
        templates ??= new CardFaceTemplates();
        var fonts = CardFonts.Load(WindowSetup.FontsFolder(runtime), (path, missing) => WindowSetup.FontUnavailable(runtime, path, missing));
        var markers = MarkerDictionary.Load(runtime);
        var deck = CardDeck.Printed(runtime, fonts, markers);
        var designs = CardPictures.Designs(deck, templates.For);
        var desk = VirtualDesk.Install(runtime, designs);
        desk.FlipButtonsWanted = () => ARController.Of(runtime) is not { } c || c.DeskInFront;
        desk.HintsWanted = () => ARController.Of(runtime) is not { } c || c.DeskClear;
        var source = new CardSource(runtime, desk, new CameraTargetSource(runtime, desk.Tracker, designs), markers);
        var view = new DeskView(desk, fonts, new DeckPrinter(new DeckSheets(deck, new CardFacePainter(fonts), fonts)))
        {
            Texts = key => UiTexts.Of(runtime).File(CameraTexts.Table)[key],
        };
        return new CardViews(view, new CameraPicture(source.Camera, () => runtime.ScreenSize), source);
    }
}
