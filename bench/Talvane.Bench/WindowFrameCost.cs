using System.Numerics;
using Raylib_cs;
using Talvane.Cards;
using Talvane.Content;
using Talvane.Desktop;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Desk;
using Talvane.PeriodicTables;
using Talvane.Scenes;
using Talvane.Shell;

namespace Talvane.Bench;

/// <summary>
/// Frame costs of the real window at 1920 × 1080, each as a ratio to a fill-limit baseline: the
/// same window drawing nothing but one full-screen texture, the least a frame can cost in the
/// software renderer on this machine. The scenes take turns with the baseline for several
/// rounds, so a change in the machine's load reaches all of them; medians are printed.
/// Run: xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run -c Release --project bench/Talvane.Bench -- frames
/// </summary>
static class WindowFrameCost
{
    const int Width = 1920, Height = 1080;
    const int Rounds = 7, Warm = 90, Measured = 120;
    // Long enough for a card found to be recognised, pop up its model and type both its texts.
    const double CardsShownSeconds = 15;

    sealed record Scenario(string Name, Func<double> Measure);

    public static void Run()
    {
        NativeWindow.ReuseBetweenRuns = true;
        var scenarios = new[]
        {
            new Scenario("fill-limit baseline: one full-screen texture", Baseline),
            new Scenario("main menu", () => Shell(SceneNames.MainMenu, null)),
            new Scenario("periodic table, every bar animating", PeriodicTable),
            new Scenario("camera, empty desk", () => Camera(0)),
            new Scenario("camera, 10 cards on the desk", () => Camera(10)),
        };
        var times = scenarios.ToDictionary(s => s, _ => new List<double>());
        for (int round = 0; round < Rounds; round++)
            foreach (var s in scenarios)
                times[s].Add(s.Measure());
        NativeWindow.ReuseBetweenRuns = false;
        NativeWindow.Close();

        var baselines = times[scenarios[0]];
        double baseline = Median(baselines);
        Console.WriteLine($"{Width} x {Height}, {Rounds} rounds of {Measured} frames, medians:");
        foreach (var s in scenarios)
        {
            double ms = Median(times[s]);
            // Each round's ratio sets the scene beside the baseline drawn just before it, under the same load.
            var ratios = times[s].Select((t, round) => t / baselines[round]).ToList();
            Console.WriteLine($"  {s.Name,-46} {ms,7:F2} ms   {ms / baseline,5:F2} x baseline   {Median(ratios),5:F2} x by round   (rounds: {string.Join(", ", times[s].Select(t => t.ToString("F2")))})");
        }
        double perCard = (Median(times[scenarios[4]]) - Median(times[scenarios[3]])) / 10;
        Console.WriteLine($"  each card on the desk adds {perCard:F3} ms a frame");
    }

    /// <summary>Average frame time, in milliseconds, of the measured frames after the warm ones;
    /// the warm frames last at least <paramref name="warmSeconds"/> of the scene's time.</summary>
    static double Frames(DesktopHost host, Runtime runtime, string scene, Action<int>? everyFrame = null, double warmSeconds = 0)
    {
        host.Width = Width;
        host.Height = Height;
        host.Vsync = false;
        host.OpenAudio = false;
        host.WaitWhenIdle = false;
        double average = 0;
        int measuredFrom = -1;
        host.RunFrames(runtime, scene, int.MaxValue, frame =>
        {
            everyFrame?.Invoke(frame);
            if (measuredFrom < 0 && frame >= Warm - 1 && runtime.Time.Time >= warmSeconds)
            {
                measuredFrom = frame;
                host.FrameTimes.Reset();
            }
            if (measuredFrom >= 0 && frame == measuredFrom + Measured)
            {
                average = host.FrameTimes.AverageSeconds * 1000;
                host.Stop();
            }
        });
        return average;
    }

    static double Baseline()
    {
        var runtime = new Runtime();
        runtime.Scenes.Register("Fill", _ => { });
        var host = new DesktopHost();
        Texture2D? picture = null;
        host.Backdrops.Add(() =>
        {
            if (picture == null)
            {
                var image = Raylib.GenImageGradientLinear(Width, Height, 45, new Color(20, 33, 61, 255), new Color(252, 163, 17, 255));
                picture = Raylib.LoadTextureFromImage(image);
                Raylib.UnloadImage(image);
            }
            Raylib.DrawTexture(picture.Value, 0, 0, Color.White);
        });
        host.Closing.Add(() => { if (picture != null) Raylib.UnloadTexture(picture.Value); });
        return Frames(host, runtime, "Fill");
    }

    static Runtime App()
    {
        var log = new DiagnosticLog();
        var prefs = PreferenceStore.InMemory(log);
        prefs.SetString(PrefKeys.ToggleIsOn, "true");
        var runtime = new Runtime(log, prefs, new ResourceStore(ResourceStore.FindAssetsRoot()!));
        AppSetup.Install(runtime);
        SceneTable.Register(runtime);
        return runtime;
    }

    static double Shell(string scene, Action<Runtime, int>? everyFrame)
    {
        var runtime = App();
        var host = WindowSetup.Create(runtime);
        return Frames(host, runtime, scene, everyFrame == null ? null : frame => everyFrame(runtime, frame));
    }

    // A new property every 20 frames keeps every bar growing or shrinking through the measurement.
    static double PeriodicTable()
    {
        int property = 1;
        return Shell(SceneNames.PeriodicTable, (runtime, frame) =>
        {
            if (frame > 0 && frame % 20 == 0) PTSceneController.Of(runtime)?.periodicTable?.OnChangeValueType(property = property % 7 + 1);
        });
    }

    static double Camera(int cardCount)
    {
        var runtime = App();
        var cards = DeskSetup.Install(runtime);
        var host = WindowSetup.Create(runtime, cards.Desk, cards.Camera);
        var desk = runtime.Services.Require<VirtualDesk>();
        // Measured once every card found has popped its model up and typed its texts.
        return Frames(host, runtime, SceneNames.ARSceneWorkplace, frame =>
        {
            if (frame != 1) return;
            // Two rows of five, all in the camera's view.
            for (int i = 0; i < cardCount; i++)
                desk.Take(desk.Deck[i], new Vector2(-3f + i % 5 * 1.5f, i < 5 ? 1.1f : -1.1f));
        }, warmSeconds: cardCount > 0 ? CardsShownSeconds : 0);
    }

    static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted[sorted.Count / 2];
    }
}
