/*
 * Times the way from the main menu to camera mode in a real window. A script taps the menu's
 * button 1, samples the loading bar until the current scene is the camera scene, then notes the
 * time once more and saves a screenshot. The steps fill captured locals, which are printed and
 * checked after Run returns: the bar must have moved, and never backwards.
 */
using System.Diagnostics;
using Talvane.Cards;
using Talvane.Scenes;
using Talvane.Shell;
using Talvane.Tests.Support;
using Xunit.Abstractions;

namespace Talvane.Tests.Window;

/// <summary>The camera button opens camera mode behind the loading screen in a few frames; the
/// test prints how long it took, since the time depends on the machine.</summary>
public class CameraLoadWindowTests
{
    const string Title = "Talvane camera load test";
    readonly ITestOutputHelper output;

    public CameraLoadWindowTests(ITestOutputHelper output) => this.output = output;

    [WindowFact]
    public void The_loading_bar_moves_and_the_desk_is_drawn_a_few_frames_after_the_tap()
    {
        var rt = TestApp.NewRuntime();
        // Marks the policy as read, so that its screen does not open over the desk.
        rt.Prefs.SetString(Talvane.Content.PrefKeys.ToggleIsOn, "true");
        SceneTable.Register(rt);
        var cards = DeskSetup.Install(rt);
        var window = TestWindow.Open(rt, Title, 1280, 720, cards.Desk, cards.Camera);
        var host = window.Host;
        var bar = new List<float>();
        var clock = new Stopwatch();
        double switched = 0, firstDrawn = 0;
        int loadingFrames = 0;

        var script = new FrameScript()
            .Wait(20).Then("tap the camera", () =>
            {
                rt.Scenes.Find("MainMenu Canvas")!.GetComponent<MainMenuManager>()!.OnClickButton(1);
                clock.Start();
                return true;
            })
            .Then("loading", () =>
            {
                if (rt.Scenes.CurrentScene != SceneNames.ARSceneWorkplace)
                {
                    loadingFrames++;
                    // NaN stands for a bar that is not there. It sorts before every number, so a
                    // bar that disappears after it was seen breaks the order check at the end.
                    bar.Add(rt.Scenes.Find("Fill")?.Transform.LocalPosition.X ?? float.NaN);
                    return false;
                }
                switched = clock.Elapsed.TotalMilliseconds;
                return true;
            })
            .Then("desk drawn", () =>
            {
                // The clock is not stopped at the scene change, so this time includes the one
                // before it.
                firstDrawn = clock.Elapsed.TotalMilliseconds;
                window.Save("camera-loaded");
                return true;
            });

        window.Run(SceneNames.MainMenu, script, "camera-load-stuck");
        output.WriteLine($"tap to camera scene: {switched:F0} ms over {loadingFrames} loading frames; to its first drawn frame: {firstDrawn:F0} ms");
        Assert.True(bar.Distinct().Count() >= 2, $"the bar took {bar.Distinct().Count()} positions");
        Assert.Equal(bar.OrderBy(x => x), bar);
    }
}
