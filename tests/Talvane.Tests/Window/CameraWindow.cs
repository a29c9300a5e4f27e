using Talvane.AR;
using Talvane.Cards;
using Talvane.Content;
using Talvane.Engine;
using Talvane.Engine.Desk;
using Talvane.Scenes;
using Talvane.Shell;
using Talvane.Tests.Support;

namespace Talvane.Tests.Window;

/// <summary>
/// The application in a real window with camera mode's desk and views, in a language, its policy
/// read unless asked otherwise; a test's script runs it at the camera scene.
/// </summary>
class CameraWindow
{
    public readonly Runtime Runtime = TestApp.NewRuntime();
    public readonly TestWindow Window;
    public readonly VirtualDesk Desk;

    /// <summary>The language and the window's size, as screenshots are named.</summary>
    public readonly string Name;

    public CameraWindow(string title, string language = PrefKeys.English, int width = 1280, int height = 720,
        bool policyRead = true, CardFaceTemplates? templates = null)
    {
        Runtime.Prefs.SetString(PrefKeys.Language, language);
        if (policyRead) Runtime.Prefs.SetString(PrefKeys.ToggleIsOn, "true");
        SceneTable.Register(Runtime);
        var views = DeskSetup.Install(Runtime, templates);
        Desk = Runtime.Services.Get<VirtualDesk>()!;
        Window = TestWindow.Open(Runtime, title, width, height, views.Desk, views.Camera);
        Name = $"{language}-{width}x{height}";
    }

    public ARController Controller => ARController.Instance!;

    public int SlotOf(string symbol)
    {
        for (int i = 0; i < Desk.Deck.Count; i++)
            if (Desk.Deck[i].BaseName == symbol) return i;
        throw new ArgumentException(symbol);
    }

    /// <summary>A copy of the element's card lying on the desk, if one does.</summary>
    public DeskCard? Laid(string symbol) => Desk.Cards.FirstOrDefault(c => c.Design.BaseName == symbol);

    /// <summary>A step that scrolls the drawer with the wheel until the card's slot is fully in view.</summary>
    public Func<bool> SlotInView(string symbol)
    {
        Hand? hand = null;
        return () =>
        {
            var slot = Desk.Drawer.SlotRect(SlotOf(symbol));
            var row = Desk.Drawer.Row;
            if (slot.Y >= row.Y && slot.Bottom <= row.Bottom) return hand == null || hand.Done;
            if (hand == null || hand.Done) hand = Window.Wheel(row.Center, slot.Y < row.Y ? 1 : -1);
            return false;
        };
    }

    public void Run(FrameScript script, string stuck) => Window.Run(SceneNames.ARSceneWorkplace, script, stuck);
}
