/*
 * Measures camera mode in a real window: the time from the menu tap to the camera scene, and the
 * time and bytes a frame takes with 0, 5 and 10 cards on the desk. Both tests build their runtime
 * through App, open a window on it and hand Run either a script of steps or a callback that gets
 * the frame number. These write into captured locals, so results are printed and asserted only
 * after Run returns. The asserts cover the bar's movement, the allocated bytes and the number of
 * cards.
 */
using System.Diagnostics;
using System.Numerics;
using Talvane.Cards;
using Talvane.Engine;
using Talvane.Engine.Desk;
using Talvane.Scenes;
using Talvane.Shell;
using Talvane.Tests.Support;
using Xunit.Abstractions;

namespace Talvane.Tests.Window;

/// <summary>Camera mode in the real window. Times depend on the machine, so the tests print them
/// and hold only what load cannot change.</summary>
public class CameraCostWindowTests
{
    const string Title = "Talvane camera cost test";
    readonly ITestOutputHelper output;

    public CameraCostWindowTests(ITestOutputHelper output) => this.output = output;

    static (Runtime Runtime, CardViews Cards) App()
    {
        var rt = TestApp.NewRuntime();
        rt.Prefs.SetString(Talvane.Content.PrefKeys.ToggleIsOn, "true");
        SceneTable.Register(rt);
        return (rt, DeskSetup.Install(rt));
    }

    static MainMenuManager Menu(Runtime rt) => rt.Scenes.Find("MainMenu Canvas")!.GetComponent<MainMenuManager>()!;

    [WindowFact]
    public void The_loading_bar_moves_and_the_desk_is_drawn_a_few_frames_after_the_tap()
    {
        var (rt, cards) = App();
        var window = TestWindow.Open(rt, Title, 1280, 720, cards.Desk, cards.Camera);
        var host = window.Host;
        var bar = new List<float>();
        var clock = new Stopwatch();
        double switched = 0, firstDrawn = 0;
        int loadingFrames = 0;

        var script = new FrameScript()
            .Wait(20).Then("tap the camera", () =>
            {
                Menu(rt).OnClickButton(1);
                clock.Start();
                return true;
            })
            .Then("loading", () =>
            {
                // Returning false has the step asked again later, so the bar is sampled once per
                // call until the scene has changed.
                if (rt.Scenes.CurrentScene != SceneNames.ARSceneWorkplace)
                {
                    loadingFrames++;
                    // A missing fill image is recorded as NaN. Distinct treats NaN as equal to
                    // itself, so a bar that is never found counts as one position and fails the
                    // test.
                    bar.Add(Menu(rt).fillImage?.Transform.LocalPosition.X ?? float.NaN);
                    return false;
                }
                switched = clock.Elapsed.TotalMilliseconds;
                return true;
            })
            .Then("desk drawn", () =>
            {
                firstDrawn = clock.Elapsed.TotalMilliseconds;
                window.Save("camera-loaded");
                return true;
            });

        window.Run(SceneNames.MainMenu, script, "camera-load-stuck");
        output.WriteLine($"tap to camera scene: {switched:F0} ms over {loadingFrames} loading frames; to its first drawn frame: {firstDrawn:F0} ms");
        Assert.True(bar.Distinct().Count() >= 2, $"the bar took {bar.Distinct().Count()} positions");
        // The samples must equal their own sorted copy, so the bar may stand still but not go
        // back: 1, 1, 2 passes and 1, 2, 1 fails.
        Assert.Equal(bar.OrderBy(x => x), bar);
    }

    [WindowFact]
    public void Frames_with_cards_on_the_desk_allocate_nothing_and_each_card_costs_little()
    {
        var (rt, cards) = App();
        var window = TestWindow.Open(rt, Title, 1920, 1080, cards.Desk, cards.Camera);
        var host = window.Host;
        var desk = rt.Services.Require<VirtualDesk>();
        const int Settle = 60, Measured = 120;
        const double SettleSeconds = 15;
        string[] symbols = { "H", "He", "Li", "Be", "B", "C", "N", "O", "F", "Ne" };
        var steps = new[] { 0, 5, 10 };
        var cost = new Dictionary<int, double>();
        var allocated = new Dictionary<int, long>();
        int step = 0, frameInStep = 0;
        long before = 0;
        double settleUntil = 0;

        window.Run(SceneNames.ARSceneWorkplace, 20000, frame =>
        {
            if (frame < 10 || step >= steps.Length) { if (step >= steps.Length) host.Stop(); return; }
            // Cards stay from step to step and only the shortfall is added, so the last step takes
            // i = 5 to 9. They lie in two rows of five: i = 7 lands at x = -4 + 2 * 2 = 0, y =
            // -1.2.
            if (frameInStep == 0)
                for (int i = desk.Cards.Count; i < steps[step]; i++)
                    desk.Take(desk.Deck.First(d => d.BaseName == symbols[i]), new Vector2(-4f + i % 5 * 2f, i < 5 ? 1.2f : -1.2f));
            frameInStep++;
            // A card found pops its model up and types its texts, a new label each character:
            // the frames are steady once every card has shown all it shows.
            if (frameInStep == 1) settleUntil = rt.Time.Time + SettleSeconds;
            // Until the settling time is over the counter goes back to 59, so the next frame
            // reaches 60 and asks again; the baseline is taken only once it may stay at 60.
            if (frameInStep == Settle && rt.Time.Time < settleUntil) frameInStep--;
            if (frameInStep == Settle)
            {
                host.FrameTimes.Reset();
                before = GC.GetAllocatedBytesForCurrentThread();
            }
            if (frameInStep == Settle + Measured)
            {
                // The bytes are read before the screenshot is saved, so its allocations stay out
                // of the count, which covers this thread only.
                allocated[steps[step]] = GC.GetAllocatedBytesForCurrentThread() - before;
                cost[steps[step]] = host.FrameTimes.AverageSeconds * 1000;
                window.Save($"camera-{steps[step]}-cards");
                step++;
                frameInStep = 0;
            }
        });

        foreach (var n in steps)
            output.WriteLine($"{n,2} cards: {cost[n]:F2} ms a frame, {allocated[n]} bytes over {Measured} frames");
        output.WriteLine($"each card adds {(cost[10] - cost[0]) / 10:F3} ms a frame");
        Assert.All(steps, n => Assert.Equal(0, allocated[n]));
        Assert.Equal(10, desk.Cards.Count);
    }
}
