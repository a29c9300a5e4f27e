using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using Talvane.Desktop;
using Talvane.Desktop.Desk;
using Talvane.Engine;
using Talvane.Engine.Capture;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.Desk;
using Talvane.Engine.Tracking;
using Talvane.Tests.Desk;
using Talvane.Tests.Engine.Desk;
using Talvane.Tests.Support;
using Screens = Talvane.Tests.Support.WindowEnvironment;

namespace Talvane.Tests.Window;

/// <summary>
/// The desk in a real window, handled with real mouse events: a small camera scene whose cards
/// carry a ball over their face and whose targets record what they hear.
/// </summary>
public class DeskWindowTests
{
    const string Title = "Talvane desk check";

    sealed class DemoDesk
    {
        public readonly Runtime Runtime = new();
        public readonly List<(string Target, int Previous, int Status)> Reports = new();
        public VirtualDesk Desk = null!;
        public CardFonts Fonts = null!;
        public List<CardInfo> Cards = null!;
        public TableCardInfo Table = null!;

        public void Build()
        {
            (Cards, Table) = ContentDeck.Load();
            Fonts = ContentDeck.Fonts();
            var deck = PrintedCard.Deck(new CardFacePainter(Fonts), Cards, Table);
            Desk = VirtualDesk.Install(Runtime, CardPictures.Designs(deck, TargetTemplate));
            Runtime.Scenes.Register("DeskDemo", Scene);
        }

        Template TargetTemplate(string baseName, string face) => new("target", root =>
        {
            var content = Runtime.Scenes.Create("content", root.Transform);
            var ball = Primitives.Create(Runtime, PrimitiveKind.Sphere, "model", content.Transform);
            ball.Transform.LocalPosition = new Vector3(0, 0.35f, 0);
            ball.Transform.LocalScale = new Vector3(0.45f);
            var info = Cards.FirstOrDefault(c => c.Symbol == baseName);
            ball.GetComponent<MeshRenderer>()!.Material.Color = face == "back" ? new Color(0.9f, 0.9f, 0.95f) : info?.CategoryColor ?? Color.White;
            root.AddComponent<StatusRecorder>().Sink = Reports;
        });

        void Scene(SceneBuild scene)
        {
            var camera = scene.Create("ARCamera");
            camera.Transform.Position = new Vector3(0, 0, -20);
            camera.AddComponent<Camera>().IsMain = true;
            camera.AddComponent<TrackerCamera>();
            var light = scene.Create("light");
            light.Transform.LookAt(new Vector3(0.6f, -1, 0.8f));
            light.AddComponent<Light>();
        }

        public List<(int, int)> Of(string target) => Reports.Where(r => r.Target == target).Select(r => (r.Previous, r.Status)).ToList();
    }

    /// <summary>One xdotool run: each drag presses, moves in small steps and lets go, as a hand would.</summary>
    static Process Drags(params (Vector2 From, Vector2 To)[] drags)
    {
        var script = new StringBuilder("set -e\nw=$(xdotool search --sync --name \"$1\" | head -1)\n");
        string P(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"{(int)p.X} {(int)p.Y}");
        foreach (var (from, to) in drags)
        {
            script.Append($"xdotool mousemove --window $w {P(from)}\nsleep 0.2\nxdotool mousedown 1\nsleep 0.1\n");
            for (int i = 1; i <= 16; i++) script.Append($"xdotool mousemove --window $w {P(Vector2.Lerp(from, to, i / 16f))}\nsleep 0.03\n");
            script.Append("sleep 0.15\nxdotool mouseup 1\nsleep 0.6\n");
        }
        var start = new ProcessStartInfo("sh") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add(script.ToString());
        start.ArgumentList.Add("sh");
        start.ArgumentList.Add(Title);
        return Process.Start(start)!;
    }

    static (int R, int G, int B) At(RgbImage image, Vector2 p)
    {
        int i = ((int)p.Y * image.Width + (int)p.X) * 3;
        return (image.Pixels[i], image.Pixels[i + 1], image.Pixels[i + 2]);
    }

    [WindowFact]
    public void Two_cards_dragged_onto_the_desk_are_tracked_and_the_one_dragged_back_is_lost()
    {
        if (Screens.Required) Screens.RequireDisplay();
        var demo = new DemoDesk();
        demo.Build();
        var host = new DesktopHost { Title = Title, OpenAudio = false, Width = 1280, Height = 720 };
        var view = new DeskView(demo.Desk, demo.Fonts);
        host.Backdrops.Add(view.DrawPicture);
        host.Overlays.Add(view.DrawControls);
        var shots = Screens.ScreenshotFolder();
        Process? hand = null;
        RgbImage? picture = null;
        Vector2 hydrogenDrop = new(560, 330), heliumDrop = new(900, 420);
        int doneAt = -1;

        host.RunFrames(demo.Runtime, "DeskDemo", 2400, frame =>
        {
            var desk = demo.Desk;
            if (frame == 20)
            {
                host.SavePng(Path.Combine(shots, "desk-empty.png"));
                hand = Drags(
                    (desk.Drawer.SlotRect(0).Center, hydrogenDrop),
                    (desk.Drawer.SlotRect(1).Center, heliumDrop),
                    (heliumDrop, desk.Drawer.Bounds.Center));
            }
            if (frame == 20 || hand == null || doneAt >= 0) { if (doneAt >= 0 && frame == doneAt + 30) FinishWith(); return; }
            if (hand.HasExited) doneAt = frame;
            void FinishWith()
            {
                host.SavePng(Path.Combine(shots, "desk-cards.png"));
                picture = host.Capture();
                // Its textures go while the window is still open.
                view.Dispose();
                host.Stop();
            }
        });

        Assert.NotNull(hand);
        Assert.True(hand!.WaitForExit(10000) && hand.ExitCode == 0, "xdotool: " + hand.StandardError.ReadToEnd());
        Assert.Equal(new[] { (0, 2), (2, 3) }, demo.Of("H_front1"));
        var helium = demo.Of("He_front1");
        Assert.Equal(new[] { (0, 2), (2, 3) }, helium.Take(2));
        Assert.Equal(TrackingStatus.NoPose, helium[^1].Item2);
        var card = Assert.Single(demo.Desk.Cards);
        Assert.Equal("H", card.Design.BaseName);
        var drawn = demo.Desk.ScreenPointOf(card.DeskPosition);
        Assert.True(Vector2.Distance(drawn, hydrogenDrop) < 6f, $"the card lies at {drawn}");

        // The hydrogen card's face is drawn under the ball, wood elsewhere, the drawer dark.
        Assert.NotNull(picture);
        var paper = At(picture!, demo.Desk.ScreenPointOf(card.DeskPosition + new Vector2(-0.3f, -0.55f)));
        var wood = At(picture!, new Vector2(1100, 650));
        var drawer = At(picture!, new Vector2(3, 360));
        Assert.True(paper.R > 150 && paper.G > 150 && paper.B > 150, $"card paper {paper}");
        Assert.True(wood.R > wood.B + 30 && wood.R > 60, $"wood {wood}");
        Assert.True(drawer.R < 80 && drawer.G < 60, $"drawer {drawer}");
    }
}
