/*
 * Drives the virtual desk through a window and checks both what the card targets hear and what is
 * drawn. OpenDesk builds a DemoDesk, puts its runtime in a bare TestWindow and hooks a DeskView
 * into the host's drawing and closing lists; a test then runs the "DeskDemo" scene with a frame
 * callback or a FrameScript and asserts after Run returns. Results come back through Reports,
 * filled by the recorders on the targets, and through captured pictures read by pixel. Two tests
 * send pointer input to the window, while the picture test calls the desk's own methods.
 */
using System.Globalization;
using System.Numerics;
using Talvane.Desktop.Desk;
using Talvane.Engine;
using Talvane.Engine.Capture;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.Desk;
using Talvane.Engine.Tracking;
using Talvane.Tests.Desk;
using Talvane.Tests.Engine.Desk;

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
        /// <summary>
        /// One list for the targets of all cards and faces, in the order the reports came, so a
        /// reader must filter by target name, such as "H_front1".
        /// </summary>
        public readonly List<(string Target, int Previous, int Status)> Reports = new();
        public VirtualDesk Desk = null!;
        public CardFonts Fonts = null!;
        public List<CardInfo> Cards = null!;
        public TableCardInfo Table = null!;

        /// <summary>
        /// Has to run before the null! fields are read. The order inside matters too: the deck
        /// needs the fonts, cards and table, and the desk needs the deck's designs.
        /// </summary>
        public void Build()
        {
            (Cards, Table) = ContentDeck.Load();
            Fonts = ContentDeck.Fonts();
            var deck = PrintedCard.Deck(new CardFacePainter(Fonts), Cards, Table);
            Desk = VirtualDesk.Install(Runtime, CardPictures.Designs(deck, TargetTemplate));
            Runtime.Scenes.Register("DeskDemo", Scene);
        }

        /// <summary>
        /// The ball hangs on a child object, while the recorder sits on the target's root. Cards
        /// must be loaded before the template is built, because the colour lookup reads it.
        /// </summary>
        Template TargetTemplate(string baseName, string face) => new("target", root =>
        {
            var content = Runtime.Scenes.Create("content", root.Transform);
            var ball = Primitives.Create(Runtime, PrimitiveKind.Sphere, "model", content.Transform);
            ball.Transform.LocalPosition = new Vector3(0, 0.35f, 0);
            ball.Transform.LocalScale = new Vector3(0.45f);
            var info = Cards.FirstOrDefault(c => c.Symbol == baseName);
            // The back gets one pale colour whatever the card. The front takes the category colour
            // of the card whose symbol equals the base name, and a base name that matches no
            // symbol falls back to white.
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

        /// <summary>
        /// Keeps the order of the reports, so a test can compare whole histories; a target that
        /// never reported gives an empty list.
        /// </summary>
        public List<(int, int)> Of(string target) => Reports.Where(r => r.Target == target).Select(r => (r.Previous, r.Status)).ToList();
    }

    /// <summary>The demo desk in a window that draws it.</summary>
    static (DemoDesk Demo, TestWindow Window) OpenDesk()
    {
        var demo = new DemoDesk();
        demo.Build();
        var window = TestWindow.Bare(demo.Runtime, Title);
        var view = new DeskView(demo.Desk, demo.Fonts);
        // The picture of the desk goes in as a backdrop and the controls as an overlay, so the
        // scene's balls show over the card faces. Disposal hangs on the host's closing, so tests
        // need not hold the view.
        window.Host.Backdrops.Add(view.DrawPicture);
        window.Host.Overlays.Add(view.DrawControls);
        window.Host.Closing.Add(view.Dispose);
        return (demo, window);
    }

    /// <summary>
    /// Three real drags: hydrogen to the desk, helium to the desk, helium back to the drawer. Only
    /// hydrogen may remain, and its target must never have been lost.
    /// </summary>
    [WindowFact]
    public void Two_cards_dragged_onto_the_desk_are_tracked_and_the_one_dragged_back_is_lost()
    {
        var (demo, window) = OpenDesk();
        Hand? hand = null;
        RgbImage? picture = null;
        Vector2 hydrogenDrop = new(560, 330), heliumDrop = new(900, 420);
        // Stays -1 until the drags are over, then holds the frame in which that was first seen.
        int doneAt = -1;

        window.Run("DeskDemo", 2400, frame =>
        {
            var desk = demo.Desk;
            if (frame == 20)
            {
                window.Save("desk-empty");
                // The drags run in this order, and the third must start where the second ends, or
                // it would pick up nothing.
                hand = window.Drags(
                    (desk.Drawer.SlotRect(0).Center, hydrogenDrop),
                    (desk.Drawer.SlotRect(1).Center, heliumDrop),
                    (heliumDrop, desk.Drawer.Bounds.Center));
                return;
            }
            if (hand == null) return;
            // The guard on doneAt fixes the first finished frame. Without it doneAt would move
            // along with frame and the capture 30 frames later would never come; finished at 200,
            // the picture is taken at 230.
            if (doneAt < 0 && hand.Done) doneAt = frame;
            if (doneAt >= 0 && frame == doneAt + 30)
            {
                picture = window.Capture();
                TestWindow.Save(picture, "desk-cards");
                window.Host.Stop();
            }
        });

        Assert.NotNull(hand);
        // The whole history is compared, so a further report, such as a loss, would fail here. For
        // helium only the first two are fixed, and its last must end in NoPose.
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
        // Sampled left of and below the card's centre, because the ball covers part of the face.
        var paper = ScreenPixels.At(picture!, demo.Desk.ScreenPointOf(card.DeskPosition + new Vector2(-0.3f, -0.55f)));
        var wood = ScreenPixels.At(picture!, new Vector2(1100, 650));
        var drawer = ScreenPixels.At(picture!, new Vector2(3, 360));
        Assert.True(paper.R > 150 && paper.G > 150 && paper.B > 150, $"card paper {paper}");
        Assert.True(wood.R > wood.B + 30 && wood.R > 60, $"wood {wood}");
        Assert.True(drawer.R < 80 && drawer.G < 60, $"drawer {drawer}");
    }

    [WindowFact]
    public void A_drag_from_the_drawer_and_a_right_click_shorter_than_a_frame_still_take_and_turn_the_card()
    {
        var (demo, window) = OpenDesk();
        Vector2 drop = new(640, 360);
        // Cuts to whole pixels, so (640.7, 360.2) becomes "640 360", and formats the same in every
        // culture, since the text goes into a shell command.
        string P(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"{(int)p.X} {(int)p.Y}");
        Vector2? laidAt = null;

        window.Run("DeskDemo", 600, frame =>
        {
            var desk = demo.Desk;
            // Press, move and let go while one frame waits: the window sees all of it at once.
            if (frame == 20)
                window.WhileTheFrameWaits($"""
                    xdotool mousemove --window $w {P(desk.Drawer.SlotRect(0).Center)}
                    xdotool mousedown 1
                    xdotool mousemove --window $w {P(Vector2.Lerp(desk.Drawer.SlotRect(0).Center, drop, 0.5f))}
                    xdotool mousemove --window $w {P(drop)}
                    xdotool mouseup 1
                    """);
            // Needs the card from the quick drag. If none was laid, laidAt stays null and the
            // first assertion after the run fails.
            if (frame == 120 && desk.Cards.Count == 1)
            {
                laidAt = desk.ScreenPointOf(desk.Cards[0].DeskPosition);
                window.WhileTheFrameWaits($"""
                    xdotool mousemove --window $w {P(laidAt.Value + new Vector2(0, 40))}
                    xdotool mousedown 3 mouseup 3
                    """);
            }
            if (frame == 220)
            {
                window.Save("desk-quick-drag-and-flip");
                window.Host.Stop();
            }
        });

        Assert.NotNull(laidAt);
        Assert.True(Vector2.Distance(laidAt!.Value, drop) < 6f, $"the card lies at {laidAt}");
        // The turn ends the front's tracking with (3, 0), and the back, a target of its own,
        // starts from 0 with the same two steps as a newly laid card.
        Assert.Equal(new[] { (0, 2), (2, 3), (3, 0) }, demo.Of("H_front1"));
        Assert.Equal(new[] { (0, 2), (2, 3) }, demo.Of("H_back1"));
    }

    /// <summary>Share of a region's pixels that differ by more than rounding between two pictures.</summary>
    static float Changed(RgbImage a, RgbImage b, PixelBox box)
    {
        int changed = 0, total = 0;
        // The box is cut to the size of a, and b is read at the same points, so b must be at least
        // as large as a.
        for (int y = Math.Max(0, box.Y0); y < Math.Min(a.Height, box.Y1); y++)
            for (int x = Math.Max(0, box.X0); x < Math.Min(a.Width, box.X1); x++)
            {
                var (ar, ag, ab) = a.GetPixel(x, y);
                var (br, bg, bb) = b.GetPixel(x, y);
                // One channel is enough: a difference of (3, 3, 3) counts as equal, (4, 0, 0) as
                // changed.
                if (Math.Abs(ar - br) > 3 || Math.Abs(ag - bg) > 3 || Math.Abs(ab - bb) > 3) changed++;
                total++;
            }
        return total == 0 ? 0 : (float)changed / total;
    }

    [WindowFact]
    public void The_desk_at_rest_is_drawn_from_its_picture_as_it_is_drawn_live_and_anew_when_a_card_moves_or_turns_or_the_drawer_scrolls()
    {
        var (demo, window) = OpenDesk();
        var desk = demo.Desk;
        var clock = demo.Runtime.Time;
        Vector2 home = new(-2.5f, 0.5f), away = new(2.5f, -0.5f);
        DeskCard card = null!;
        RgbImage empty = null!, rested = null!, live = null!, restedAgain = null!, moved = null!, turned = null!, scrolled = null!;
        // Returns true so that the script step counts as done and the next one can start.
        bool Shot(Action<RgbImage> keep) { keep(window.Capture()); return true; }

        // A frame draws the cards live when they lie otherwise than in the frame before, from the
        // desk's picture after that: moved away and straight back, the next frame is drawn live.
        var script = new FrameScript()
            .Wait(20).Then("empty", () => Shot(p => empty = p))
            .Then("lay a card", () => { card = desk.Take(desk.Deck[0], home); return true; })
            .WaitSeconds(clock, 1).Then("at rest", () => Shot(p => rested = p))
            .Then("move it away", () => { desk.Move(card, away); return true; })
            .Then("and back", () => { desk.Move(card, home); return true; })
            .Then("drawn live", () => Shot(p => live = p))
            .WaitSeconds(clock, 1).Then("at rest again", () => Shot(p => restedAgain = p))
            .Then("move it", () => { desk.Move(card, away); return true; })
            .WaitSeconds(clock, 1).Then("moved", () => Shot(p => moved = p))
            .Then("turn it", () => { desk.Flip(card); return true; })
            .WaitSeconds(clock, 1).Then("turned", () => Shot(p => turned = p))
            .Then("scroll the drawer", () => { desk.Drawer.ScrollBy(300); return true; })
            .WaitSeconds(clock, 1).Then("scrolled", () => Shot(p => scrolled = p));
        window.Run("DeskDemo", script, "desk-picture-stuck");
        // Saved before the assertions, so the pictures are there to look at when one fails.
        TestWindow.Save(rested, "desk-picture-rested");
        TestWindow.Save(live, "desk-picture-live");

        var whole = new PixelBox(0, 0, rested.Width, rested.Height);
        // Under a thousandth of the pixels may differ: in a 1280 by 720 picture, at most 921.
        Assert.True(Changed(rested, live, whole) < 0.001f, $"{Changed(rested, live, whole):P2} of the live frame differs from the picture");
        Assert.True(Changed(rested, restedAgain, whole) < 0.001f, $"{Changed(rested, restedAgain, whole):P2} differs after resting again");

        // Moved, the card shows where it went and the desk where it was, as on the empty desk.
        var atHome = PixelBox.Around(desk.ScreenPointOf(home + new Vector2(-0.3f, -0.55f)), 4, 4);
        // The same spot on the card as at home, away from the ball. Against the empty desk, home
        // must look unchanged and this spot almost wholly changed.
        var atAway = PixelBox.Around(desk.ScreenPointOf(away + new Vector2(-0.3f, -0.55f)), 4, 4);
        Assert.True(Changed(empty, moved, atHome) < 0.01f, "the desk where the card lay before still shows it");
        Assert.True(Changed(empty, moved, atAway) > 0.9f, "the card is not drawn where it was moved to");

        // The card lies in the same place in both pictures, so a difference here comes from the
        // side it shows.
        var face = PixelBox.Around(desk.ScreenPointOf(away), 50, 70);
        Assert.True(Changed(moved, turned, face) > 0.2f, "the turned card shows the face it showed before");
        var column = new PixelBox(0, 0, (int)desk.Drawer.Bounds.Width, (int)desk.Drawer.Row.Bottom);
        Assert.True(Changed(turned, scrolled, column) > 0.1f, "the scrolled drawer shows the cards it showed before");
    }
}
