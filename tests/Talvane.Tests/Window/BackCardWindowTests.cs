/*
 * Drives the real window through scripted mouse input and checks what the back cards bring up.
 * BackWindow adds the shared moves: finding a clickable point on a model, and taking a card from
 * the drawer and turning it over. The two scripted tests queue steps that are polled until they
 * return true, pass objects and measurements from step to step in captured locals, and assert
 * after window.Run returns. The frame-rate test works by frame number instead and lays its cards
 * directly on the desk.
 */
using System.Numerics;
using Talvane.AR;
using Talvane.Cards;
using Talvane.Compounds;
using Talvane.Engine;
using Talvane.Engine.Capture;
using Talvane.Engine.Physics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.Shell;
using Xunit.Abstractions;

namespace Talvane.Tests.Window;

/// <summary>
/// Back cards in the real window, handled with real mouse events: a card turned over on the desk
/// brings its real things, lattice and shells; sodium and chlorine edge to edge form salt, which
/// opens into its full view and is in the inventory afterwards.
/// </summary>
public class BackCardWindowTests
{
    const string Title = "Talvane back cards";
    readonly ITestOutputHelper output;

    public BackCardWindowTests(ITestOutputHelper output) => this.output = output;

    sealed class BackWindow : CameraWindow
    {
        public BackWindow(int width, int height, string language) : base(Title, language, width, height)
        {
        }

        /// <summary>The back presenter of a card the controller shows, by element.</summary>
        public BackCard? Shown(string symbol) =>
            Controller.curShowingObjList.Select(o => o.GetComponent<BackCard>()).FirstOrDefault(b => b != null && b.symbol == symbol);

        public void Save(string what) => Window.Save($"back-{what}-{Name}");

        /// <summary>A point of the screen where a click reaches the model's collider, clear of the desk's own buttons.</summary>
        public Vector2 TapPointOf(SceneObject model)
        {
            // Tries a grid of points on the box, given as fractions of its size, from its middle
            // height downwards. The first point that is off the desk's controls and whose ray
            // meets this very collider wins, so a model hidden behind another one is not clicked
            // by mistake.
            var box = model.GetComponent<BoxCollider>()!;
            var camera = Runtime.MainCamera()!;
            for (float dy = 0f; dy <= 0.4f; dy += 0.1f)
                for (float dx = -0.3f; dx <= 0.3f; dx += 0.15f)
                {
                    var p = Window.ScreenPointOf(model.Transform.TransformPoint(box.Center + box.Size * new Vector3(dx, -dy, 0f)));
                    if (Desk.IsOverControls(p)) continue;
                    if (Runtime.Physics().Raycast(camera.ScreenPointToRay(p), out var hit) && hit.Collider == box) return p;
                }
            // Failing here names the cause, where a click on a covered point would only leave the
            // script waiting.
            throw new InvalidOperationException("no point of the model is clear of the desk's buttons");
        }

        /// <summary>Scrolls the drawer with the wheel until the card's slot is in view, then drags it onto a desk point.</summary>
        public FrameScript TakeOut(FrameScript script, string symbol, Vector2 deskPoint)
        {
            // Shared by the steps below: one step starts a mouse action and returns true at once,
            // and the next waits until hand.Done.
            Hand? hand = null;
            return script
                .Then($"{symbol} in the drawer's view", SlotInView(symbol))
                .Then($"drag {symbol} out", () =>
                {
                    // The slot's place is read when the step runs, after scrolling has moved it;
                    // worked out while the script was being built, it would be out of date.
                    hand = Window.Drag(Desk.Drawer.SlotRect(SlotOf(symbol)).Center, Desk.ScreenPointOf(deskPoint));
                    return true;
                })
                .Then($"{symbol} on the desk", () => hand!.Done && Laid(symbol) != null)
                .Then($"turn {symbol} over", () =>
                {
                    // The click goes to where the card really lies, which is asked of the card and
                    // not taken from deskPoint.
                    hand = Window.RightClick(Desk.ScreenPointOf(Laid(symbol)!.DeskPosition));
                    return true;
                })
                .Then($"{symbol}'s back found", () => hand!.Done && Shown(symbol) != null);
        }
    }

    /// <summary>The region of the screen a world-canvas element covers.</summary>
    static PixelBox BoxOn(TestWindow window, RectTransform rect)
    {
        // Two opposite corners are projected and sorted with Min and Max, so the box comes out
        // right whichever way the screen's Y axis runs.
        var r = rect.LocalRect;
        var a = window.ScreenPointOf(rect, new Vector2(r.X, r.YMax));
        var b = window.ScreenPointOf(rect, new Vector2(r.XMax, r.Y));
        return new PixelBox((int)MathF.Min(a.X, b.X), (int)MathF.Min(a.Y, b.Y), (int)MathF.Max(a.X, b.X), (int)MathF.Max(a.Y, b.Y));
    }

    [WindowTheory]
    [InlineData(1280, 720, "ENG")]
    [InlineData(1920, 1080, "MYA")]
    public void Sodium_turned_over_on_the_desk_types_its_real_things_then_brings_its_lattice_and_shells(int width, int height, string language)
    {
        var app = new BackWindow(width, height, language);
        var window = app.Window;
        double foundAt = 0;
        // Each sample keeps its actual time since the back was found, because a step fires on the
        // first frame at or after the time it asked for.
        var typed = new List<(double At, int Length, float Ink)>();
        var scales = new List<(double At, float Lattice, float Shells)>();
        BackCard? sodium = null;

        // Takes text length, ink and model scales in a single step, so that samples with the same
        // index in both lists describe the same moment.
        void Record(string what)
        {
            var things = sodium!.RTObj!.GetComponent<RealThings>()!;
            var panel = things.descTextBox!.GetComponent<RectTransform>()!;
            var label = things.descTextBox.GetComponent<TextBox>()!.richText!;
            // The same capture is saved and measured, so the picture on disk is the one behind the
            // ink figure.
            var shot = window.Capture();
            TestWindow.Save(shot, $"back-{what}-{app.Name}");
            typed.Add((window.Runtime.Time.Time - foundAt, label.Text.Length, ScreenPixels.InkShare(shot, BoxOn(window, panel), (20, 33, 61))));
            scales.Add((window.Runtime.Time.Time - foundAt, sodium.MLObj!.Transform.LocalScale.X, sodium.ECObj!.Transform.LocalScale.X));
        }
        // Makes a script step that holds until the given seconds have passed since foundAt, then
        // records once. foundAt is read when the step runs, so the "found" step must come before
        // it.
        Func<bool> At(double seconds, string what) => () =>
        {
            if (window.Runtime.Time.Time - foundAt < seconds) return false;
            Record(what);
            return true;
        };

        var script = new FrameScript().Wait(20);
        app.TakeOut(script, "Na", new Vector2(0f, -0.2f))
            .Then("found", () =>
            {
                sodium = app.Shown("Na");
                foundAt = window.Runtime.Time.Time;
                return true;
            })
            .Then("0.3 s", At(0.3, "sodium-0.3s"))
            .Then("1.3 s", At(1.3, "sodium-1.3s"))
            .Then("2.2 s", At(2.2, "sodium-2.2s"))
            .Then("3.3 s", At(3.3, "sodium-3.3s"));
        window.Run(SceneNames.ARSceneWorkplace, script, $"back-sodium-stuck-{app.Name}");

        foreach (var (at, length, ink) in typed) output.WriteLine($"{at:F2} s: {length} characters typed, {ink:P0} of the panel inked");
        // The full description is the yardstick for the typed text: the first sample must hold at
        // least one character but at most half of it, and the last must hold it all.
        var full = sodium!.RTObj!.GetComponent<RealThings>()!.desc.Length;
        // The properties type out over three seconds: part way at first, whole at the end, and the panel fills with them.
        Assert.InRange(typed[0].Length, 1, full / 2);
        Assert.Equal(full, typed[^1].Length);
        // Length alone would pass even if the text were not drawn, so the pixels are compared as
        // well.
        Assert.True(typed[^1].Ink > typed[0].Ink, "the panel shows more text at the end than at the start");
        // Nothing but the real things at first; the lattice is up by 1.3 s, the shells by 3.3 s.
        Assert.Equal((0f, 0f), (scales[0].Lattice, scales[0].Shells));
        // The lattice may still be growing at this point, so it need only pass 0.5, while the
        // shells must not have begun.
        Assert.True(scales[1].Lattice > 0.5f && scales[1].Shells == 0f, $"at 1.3 s: {scales[1]}");
        // By the last sample the shells have grown to full scale and stand at their resting place,
        // both compared to two decimals.
        Assert.Equal(BackCard.ModelScale, scales[^1].Shells, 2);
        Assert.Equal(BackCard.ShellsX, sodium.ECObj!.Transform.LocalPosition.X, 2);
    }

    [WindowTheory]
    [InlineData(1920, 1080, "ENG")]
    [InlineData(1280, 720, "MYA")]
    public void Sodium_and_chlorine_edge_to_edge_form_salt_which_opens_into_its_full_view(int width, int height, string language)
    {
        var app = new BackWindow(width, height, language);
        var window = app.Window;
        Hand? hand = null;
        // Filled in by steps and checked after the run. saltParent has to be noted while the salt
        // exists, because closing the full view destroys it.
        SceneObject? salt = null, sodium = null, saltParent = null, saltButton = null;
        float panelInk = 0;
        string? formed = null;
        var script = new FrameScript { Patience = 900 }.Wait(20);
        // The centres end up 1.02 apart, which puts the cards side by side with next to no gap.
        // The chlorine steps are added to the same script and so run after the sodium ones.
        app.TakeOut(script, "Na", new Vector2(-0.5f, -0.2f));
        app.TakeOut(script, "Cl", new Vector2(0.52f, -0.2f))
            .Then("salt forms", () =>
            {
                // Runs again on each poll until a compound exists, so the values kept all come
                // from the frame in which it was first seen.
                salt = app.Controller.curCompoundObj;
                sodium = app.Shown("Na")?.SceneObject;
                saltParent = salt?.Transform.Parent?.SceneObject;
                formed = app.Controller.curCompoundData?.name;
                return salt != null;
            })
            .Then("salt at rest", () => salt!.Transform.GetChild(0).SceneObject.GetComponent<CompoundObj>()!.isCanClick)
            .Wait(60).Then("salt shot", () => { app.Save("salt-on-card"); return true; })
            .Then("tap salt", () =>
            {
                // The collider sits on the compound's first child, not on its root, so the child
                // is what gets clicked.
                hand = window.Click(app.TapPointOf(salt!.Transform.GetChild(0).SceneObject));
                return true;
            })
            .Then("full view", () => hand!.Done && app.Controller.isShowingCompound)
            .Wait(40).Then("full view shot", () => { app.Save("salt-full-view"); return true; })
            .Then("press the information button", () =>
            {
                hand = window.Click(TestWindow.CentreOf(app.Controller.compoundUI!.Transform.Find("Info")!.SceneObject));
                return true;
            })
            .Then("panel in", () => hand!.Done && salt!.GetComponent<CompoundScript>()!.isShowInfo)
            .Wait(45).Then("information shot", () =>
            {
                var shot = window.Capture();
                TestWindow.Save(shot, $"back-salt-information-{app.Name}");
                // Ink is measured in the text's own box and in its light colour, to show that the
                // paragraph is really drawn and not merely set.
                panelInk = ScreenPixels.InkShare(shot, TestWindow.BoxOf(app.Controller.cmpAppeareanceText!.RectTransform!), (253, 251, 245));
                return true;
            })
            .Then("close", () =>
            {
                hand = window.Click(TestWindow.CentreOf(app.Controller.headerUI!.Transform.Find("Close")!.SceneObject));
                return true;
            })
            .Then("closed", () => hand!.Done && salt!.IsDestroyed && !app.Controller.isShowingCompound)
            .Wait(30).Then("closed shot", () => { app.Save("salt-closed"); return true; })
            .Then("home", () =>
            {
                hand = window.Click(TestWindow.CentreOf(app.Controller.homeUI!.Transform.Find("Home")!.SceneObject));
                return true;
            })
            .Then("main menu", () => app.Runtime.Scenes.CurrentScene == SceneNames.MainMenu)
            .Wait(20).Then("open my compounds", () =>
            {
                hand = window.Click(TestWindow.CentreOf(app.Runtime.Scenes.Find("Button4")!));
                return true;
            })
            .Then("inventory", () => app.Runtime.Scenes.CurrentScene == SceneNames.InventoryScene)
            .Wait(30).Then("inventory shot", () =>
            {
                app.Save("inventory-after-salt");
                // The inventory button bears the compound's name, so it is found by the same
                // "NaCl" that serves as the preference key below.
                saltButton = app.Runtime.Scenes.Find("NaCl");
                return true;
            });
        window.Run(SceneNames.ARSceneWorkplace, script, $"back-salt-stuck-{app.Name}");

        Assert.Equal("NaCl", formed);
        // The salt hangs from the sodium card, the first of the two to be found, and not from the
        // chlorine.
        Assert.Equal(sodium, saltParent);
        // Forming the compound must have stored its discovery, which is what the inventory reads
        // as lasting state.
        Assert.Equal(1, app.Runtime.Prefs.GetInt("NaCl"));
        Assert.True(panelInk > 0.02f, $"the appearance paragraph is drawn ({panelInk:P1} inked)");
        // The button's first two children stand for the two states: the first must be active and
        // the second hidden.
        Assert.True(saltButton!.Transform.GetChild(0).SceneObject.ActiveSelf, "salt shows as discovered");
        Assert.False(saltButton.Transform.GetChild(1).SceneObject.ActiveSelf);
    }

    [WindowFact]
    public void Frame_rate_at_full_hd_with_four_back_cards_and_a_compound()
    {
        var app = new BackWindow(1920, 1080, "ENG");
        var window = app.Window;
        var host = window.Host;
        // The empty desk first, as the baseline the same machine draws at the same moment; then the cards.
        const int BaselineFrom = 60, LaidAt = 300, MeasureFrom = 700, Measured = 240;
        double baseline = 0, average = 0, worst = 0;
        string split = "";
        // Takes each card from the deck and flips it at once, without mouse input, since this test
        // is about drawing and not handling.
        void Lay(params (string Symbol, Vector2 At)[] places)
        {
            foreach (var (symbol, at) in places) app.Desk.Flip(app.Desk.Take(app.Desk.Deck.First(d => d.BaseName == symbol), at));
        }
        window.Run(SceneNames.ARSceneWorkplace, MeasureFrom + 2 * Measured, frame =>
        {
            if (frame == BaselineFrom) host.FrameTimes.Reset();
            // This reads at frame 300, the very frame on which the first cards are laid. It must
            // stay above the Lay calls so that the average covers the empty desk only.
            if (frame == BaselineFrom + Measured) baseline = host.FrameTimes.AverageSeconds;
            // Sodium and chlorine edge to edge in front, the first two cards found; four cards apart behind them.
            if (frame == LaidAt) Lay(("Na", new(-0.5f, -0.9f)), ("Cl", new(0.52f, -0.9f)));
            // Sixty frames later, so that sodium and chlorine are found first and the other four
            // come after them.
            if (frame == LaidAt + 60) Lay(("Fe", new(-2.6f, 0.9f)), ("C", new(-0.9f, 0.9f)), ("S", new(0.9f, 0.9f)), ("Cu", new(2.6f, 0.9f)));
            // The screenshot is taken before the phase times are reset, which keeps its cost out
            // of the split.
            if (frame == MeasureFrom - 1)
            {
                window.Save("back-four-cards-and-salt-1920x1080");
                // Waiting for the graphics card charges each phase with its own drawing, but it
                // slows the frame, so the split and the frame rate are measured in separate
                // stretches of 240 frames.
                host.Phases.WaitForGpu = true;
                host.Phases.Reset();
            }
            if (frame == MeasureFrom + Measured - 1)
            {
                // The split must be read before waiting is turned off, and the frame times are
                // reset after that, so the second stretch runs at normal speed.
                split = Split(host.Phases) + "; per frame: " + host.Counters;
                host.Phases.WaitForGpu = false;
                host.FrameTimes.Reset();
            }
            // Frame 1179 is the last of the 1180 when counting from zero, so the results have to
            // be taken here.
            if (frame == MeasureFrom + 2 * Measured - 1)
            {
                average = host.FrameTimes.AverageSeconds;
                worst = host.FrameTimes.WorstSeconds;
            }
        });
        output.WriteLine($"1920x1080 desk, four back cards with their models and a compound: {1 / average:F0} frames per second (average frame {average * 1000:F2} ms, worst {worst * 1000:F2} ms)");
        output.WriteLine($"the empty desk at the same time: {1 / baseline:F0} frames per second (average frame {baseline * 1000:F2} ms)");
        output.WriteLine($"split, each part waiting for its drawing: {split}");
        // The frame rate depends on how busy the machine is, so it is reported, not held.
        Assert.NotNull(app.Controller.curCompoundObj);
        // Sodium, chlorine and the four cards behind them make six.
        Assert.Equal(6, app.Controller.curShowingObjList.Count);
        // These hold on a machine of any speed: time has passed, and the worst frame is no shorter
        // than the average.
        Assert.True(average > 0 && worst >= average, "frame times were recorded");
    }

    /// <summary>
    /// Lists the average time of each phase in milliseconds, taking the phases from the enum so
    /// that a new one is reported without a change here.
    /// </summary>
    static string Split(Talvane.Desktop.Gl.FramePhaseProbe phases) =>
        string.Join(", ", Enum.GetValues<Talvane.Desktop.Gl.FramePhase>().Select(p => $"{p} {phases.AverageMilliseconds(p):F2} ms"));
}
