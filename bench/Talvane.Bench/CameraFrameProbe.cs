using System.Numerics;
using Talvane.Cards;
using Talvane.Content;
using Talvane.Desktop;
using Talvane.Desktop.Gl;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Desk;
using Talvane.Scenes;
using Talvane.Shell;

namespace Talvane.Bench;

/// <summary>
/// Where a frame of the camera with ten cards found goes: each phase timed once its drawing has
/// finished, the draw counters of the last frame, and a screenshot of that frame to compare.
/// Run: xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run -c Release --project bench/Talvane.Bench -- camera-probe [ENG|MYA|IND|VIE] [shot.png]
/// </summary>
static class CameraFrameProbe
{
    const int Width = 1920, Height = 1080, Measured = 120;
    // Long enough for every card found to pop its model up and type both its texts.
    const double CardsShownSeconds = 15;

    public static void Run(string language, string? screenshot)
    {
        var log = new DiagnosticLog();
        var prefs = PreferenceStore.InMemory(log);
        prefs.SetString(PrefKeys.ToggleIsOn, "true");
        prefs.SetString(PrefKeys.Language, language);
        var runtime = new Runtime(log, prefs, new ResourceStore(ResourceStore.FindAssetsRoot()!));
        AppSetup.Install(runtime);
        SceneTable.Register(runtime);
        var cards = DeskSetup.Install(runtime);
        var host = WindowSetup.Create(runtime, cards.Desk, cards.Camera);
        host.Width = Width;
        host.Height = Height;
        host.Vsync = false;
        host.OpenAudio = false;
        host.WaitWhenIdle = false;
        var desk = runtime.Services.Require<VirtualDesk>();
        int measuredFrom = -1;
        host.RunFrames(runtime, SceneNames.ARSceneWorkplace, int.MaxValue, frame =>
        {
            // The cards the frame-cost benchmark lays: two rows of five, all in the camera's view.
            if (frame == 1)
                for (int i = 0; i < 10; i++)
                    desk.Take(desk.Deck[i], new Vector2(-3f + i % 5 * 1.5f, i < 5 ? 1.1f : -1.1f));
            if (measuredFrom < 0 && runtime.Time.Time >= CardsShownSeconds)
            {
                measuredFrom = frame;
                host.Phases.WaitForGpu = true;
                host.Phases.Reset();
                host.FrameTimes.Reset();
            }
            if (measuredFrom >= 0 && frame == measuredFrom + Measured)
            {
                if (screenshot != null) host.SavePng(screenshot);
                host.Stop();
            }
        });
        NativeWindow.Close();
        Console.WriteLine($"camera, 10 cards, {language}: {host.FrameTimes.AverageSeconds * 1000:F2} ms a frame, each phase waited for");
        foreach (var phase in Enum.GetValues<FramePhase>())
            Console.WriteLine($"  {phase,-16} {host.Phases.AverageMilliseconds(phase),7:F2} ms");
        Console.WriteLine($"  last frame: {host.Counters}");
    }
}
