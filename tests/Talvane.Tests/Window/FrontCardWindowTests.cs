using System.Numerics;
using Talvane.AR;
using Talvane.Cards;
using Talvane.Content;
using Talvane.Engine;
using Talvane.Engine.Desk;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.Scenes;
using Talvane.Shell;
using Talvane.Tests.Support;
using Xunit.Abstractions;

namespace Talvane.Tests.Window;

/// <summary>Front cards in the real camera scene, handled with real mouse events on the desk.</summary>
public class FrontCardWindowTests
{
    const string Title = "Talvane front card test";
    readonly ITestOutputHelper output;

    public FrontCardWindowTests(ITestOutputHelper output) => this.output = output;

    sealed class CameraWindow
    {
        public readonly Runtime Runtime;
        public readonly TestWindow Window;
        public readonly VirtualDesk Desk;
        public readonly string Name;

        public CameraWindow(string language, int width, int height)
        {
            Runtime = TestApp.NewRuntime();
            Runtime.Prefs.SetString(PrefKeys.Language, language);
            Runtime.Prefs.SetString(PrefKeys.ToggleIsOn, "true");
            SceneTable.Register(Runtime);
            Window = TestWindow.Open(Runtime, Title, width, height, DeskSetup.Install(Runtime).Desk);
            Desk = Runtime.Services.Get<VirtualDesk>()!;
            Name = $"{language}-{width}x{height}";
        }

        public ARController Controller => ARController.Instance!;

        int Slot(string symbol) => Desk.Deck.ToList().FindIndex(d => d.BaseName == symbol);

        /// <summary>Scrolls the drawer with the wheel until the card's slot is fully in view.</summary>
        public Func<bool> SlotInView(string symbol)
        {
            Hand? hand = null;
            return () =>
            {
                var slot = Desk.Drawer.SlotRect(Slot(symbol));
                var row = Desk.Drawer.Row;
                if (slot.Y >= row.Y && slot.Bottom <= row.Bottom) return hand == null || hand.Done;
                if (hand == null || hand.Done) hand = Window.Wheel(Desk.Drawer.Bounds.Center, slot.Y < row.Y ? 1 : -1);
                return false;
            };
        }

        public Hand DragOut(string symbol, Vector2 to) => Window.Drag(Desk.Drawer.SlotRect(Slot(symbol)).Center, to);

        public Vector2 Screen(Vector2 share) => Runtime.ScreenSize * share;

        public FrontCard? Card(string symbol) =>
            Runtime.Scenes.Roots.SelectMany(r => r.GetComponentsInChildren<FrontCard>()).FirstOrDefault(c => c.symbol == symbol);

        public Func<bool> Shot(string name) => () =>
        {
            Window.Save($"front-{name}-{Name}");
            return true;
        };
    }

    /// <summary>The middle of the model's tap target.</summary>
    static Vector3 ModelCentre(FrontCard card) => card.usageObj!.GetComponentInChildren<Talvane.Engine.Physics.Collider>() switch
    {
        Talvane.Engine.Physics.BoxCollider box => box.Transform.TransformPoint(box.Center),
        { } other => other.Transform.Position,
        null => card.usageObj.Transform.Position,
    };

    static FrontCardObj.ObjState? FrontRig_UsageState(CameraWindow w) => w.Card("Na")?.usageObj?.GetComponent<UsageScript>()?.curState;

    [WindowTheory]
    [InlineData("ENG", 1280, 720)]
    [InlineData("MYA", 1920, 1080)]
    public void The_sodium_front_shows_its_model_title_and_small_table_and_floats_when_taken_away(string language, int width, int height)
    {
        var w = new CameraWindow(language, width, height);
        Hand? hand = null;
        var script = new FrameScript()
            .Wait(30)
            .Then("sodium in view", w.SlotInView("Na"))
            .Then("drag sodium out", () => (hand = w.DragOut("Na", w.Screen(new Vector2(0.42f, 0.55f)))) != null)
            .Then("dropped", () => hand!.Done)
            .Then("found", () => w.Card("Na")?.curState == CardObj.State.ON_TARGET && w.Card("Na")!.usageObj!.ActiveSelf)
            .Wait(60).Then("1 s", w.Shot("1s"))
            .Wait(60).Then("2 s", w.Shot("2s"))
            .Wait(60).Then("3 s", w.Shot("3s"))
            .Wait(80).Then("4 s", w.Shot("4s"))
            .Then("drag it to the drawer", () => (hand = w.Window.Drag(w.Screen(new Vector2(0.42f, 0.6f)), w.Desk.Drawer.Bounds.Center)) != null)
            .Then("floating", () => w.Card("Na")?.curState == CardObj.State.ON_LOST_TARGET && hand!.Done)
            .Wait(60).Then("float", w.Shot("float"))
            .Then("tap the model", () => (hand = w.Window.Click(w.Window.ScreenPointOf(ModelCentre(w.Card("Na")!)))) != null)
            .Then("detail", () => FrontRig_UsageState(w) == FrontCardObj.ObjState.DETAIL && hand!.Done)
            .Wait(60).Then("detail shot", w.Shot("detail"))
            .Then("tap it again", () => (hand = w.Window.Click(w.Window.ScreenPointOf(ModelCentre(w.Card("Na")!)))) != null)
            .Then("show", () => FrontRig_UsageState(w) == FrontCardObj.ObjState.SHOW && hand!.Done)
            .Wait(40).Then("turn it", () => (hand = w.Window.Drag(w.Screen(new Vector2(0.4f, 0.5f)), w.Screen(new Vector2(0.6f, 0.5f)))) != null)
            .Then("turned", () => hand!.Done)
            .Wait(30).Then("show shot", w.Shot("show"));

        w.Window.Run(SceneNames.ARSceneWorkplace, script, $"front-stuck-{w.Name}");
        output.WriteLine($"screenshots in {WindowEnvironment.ScreenshotFolder()}");
    }
}
