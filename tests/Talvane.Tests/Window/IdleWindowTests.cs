using System.Diagnostics;
using Talvane.Desktop;
using Talvane.Engine.Capture;
using Talvane.Scenes;
using Talvane.Shell;
using Talvane.Tests.Support;
using Xunit.Abstractions;

namespace Talvane.Tests.Window;

/// <summary>The real window at rest keeps its last frame and waits; input wakes it at once.</summary>
public class IdleWindowTests
{
    const string Title = "Talvane idle test";
    readonly ITestOutputHelper output;

    public IdleWindowTests(ITestOutputHelper output) => this.output = output;

    /// <summary>The application's scenes in a window that waits when nothing moves, past the policy screen.</summary>
    static (Talvane.Engine.Runtime Runtime, TestWindow Window) OpenWaitingWindow(double idleTimeout)
    {
        var rt = TestApp.NewRuntime();
        rt.Prefs.SetString(Talvane.Content.PrefKeys.ToggleIsOn, "true");
        SceneTable.Register(rt);
        var window = TestWindow.Open(rt, Title);
        window.Host.WaitWhenIdle = true;
        window.Host.IdleTimeout = idleTimeout;
        return (rt, window);
    }

    [WindowFact]
    public void The_menu_at_rest_waits_between_frames_keeps_its_picture_and_wakes_for_the_pointer()
    {
        var (rt, window) = OpenWaitingWindow(idleTimeout: 0.3);
        var host = window.Host;
        RgbImage? before = null, after = null;
        long framesAtRest = 0, waitsAtRest = 0;
        var atRest = new Stopwatch();

        var script = new FrameScript()
            .Then("settled", () => host.LastQuietWaitEnd == QuietWaitEnd.TimeUp && host.QuietWaits > 3)
            .Then("first picture", () =>
            {
                before = window.Capture();
                (framesAtRest, waitsAtRest) = (host.FramesDrawn, host.QuietWaits);
                atRest.Restart();
                return true;
            })
            .Then("a second at rest", () => atRest.Elapsed.TotalSeconds >= 1.0)
            .Then("second picture", () =>
            {
                after = window.Capture();
                output.WriteLine($"at rest: {host.FramesDrawn - framesAtRest} frames and {host.QuietWaits - waitsAtRest} quiet waits in {atRest.Elapsed.TotalSeconds:F2} s");
                // Each frame at rest comes after a wait that ran its time out.
                Assert.Equal(host.FramesDrawn - framesAtRest, host.QuietWaits - waitsAtRest);
                window.MoveTo(TestWindow.CentreOf(rt.Scenes.Find("Button2")!));
                return true;
            })
            .Then("woken by the pointer", () => host.LastQuietWaitEnd == QuietWaitEnd.Input);

        window.Run(SceneNames.MainMenu, script, "idle-stuck");
        TestWindow.Save(after!, "idle-menu");
        Assert.True(after!.Pixels.Distinct().Count() > 50, "the menu was drawn");
        Assert.Equal(before!.Pixels, after!.Pixels);
    }

    [WindowFact]
    public void A_screen_at_rest_gives_memory_back_once_after_it_settles()
    {
        var (_, window) = OpenWaitingWindow(idleTimeout: 0.2);
        var host = window.Host;
        host.SettleAfterSceneSeconds = 0.5;
        long waitsWhenSettled = 0;

        var script = new FrameScript()
            // The compaction runs in a wait, never in a drawn frame.
            .Then("settled while waiting", () => host.QuietCompactions > 0)
            .Then("noted", () =>
            {
                waitsWhenSettled = host.QuietWaits;
                return true;
            })
            .Then("more quiet waits", () => host.QuietWaits >= waitsWhenSettled + 5);

        window.Run(SceneNames.MainMenu, script, "settle-stuck");
        // Once per scene, not in every wait: each costs a full collection.
        Assert.Equal(1, host.QuietCompactions);
    }
}
