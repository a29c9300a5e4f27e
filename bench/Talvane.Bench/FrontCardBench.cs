using System.Numerics;
using BenchmarkDotNet.Attributes;
using Talvane.Cards;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Physics;
using Talvane.Engine.Scenes;
using Talvane.Engine.Tracking;
using Talvane.Scenes;
using Talvane.Shell;

namespace Talvane.Bench;

/// <summary>
/// Front cards in the camera scene, headless: a steady frame with four front cards on show (models,
/// panels and small tables, their typing done), and a card's first found: its face template made,
/// its usage model built, its first frame and its found, in a camera scene where no card of that
/// element was seen yet (the loading screen has built each usage model once).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FrontCardBench
{
    const float Frame = 1f / 60f;
    static readonly string[] Symbols = { "H", "He", "Li", "Be", "B", "C", "N", "O", "F", "Ne", "Na", "Mg", "Al", "Si", "P", "S", "Cl", "Ar", "K", "Ca", "Sc", "Ti", "V", "Cr", "Mn", "Fe", "Co", "Ni", "Cu", "Zn" };

    /// <summary>Every card face the bench laid, tracked where it lies.</summary>
    sealed class ScriptedCamera : IImageTargetSource
    {
        public readonly List<(ImageTarget Target, Vector3 At)> Cards = new();

        public void Observe(ImageTracker tracker)
        {
            foreach (var (target, at) in Cards)
                if (!target.IsDestroyed) target.Observe(TrackingStatus.Tracked, at, Quaternion.Identity);
        }
    }

    Runtime steady = null!;
    Runtime fresh = null!;
    ScriptedCamera freshCamera = null!;
    int next;

    [GlobalSetup(Target = nameof(SteadyFrameWithFourFrontCards))]
    public void SetupSteady()
    {
        (steady, var camera) = CameraSceneRuntime();
        string[] four = { "Na", "Cl", "H", "Fe" };
        for (int i = 0; i < four.Length; i++) camera.Cards.Add((Face(steady, four[i], i), new Vector3(i * 3f - 4.5f, 0, 0)));
        steady.Run(8f, Frame);
    }

    /// <summary>Four front cards on show, their choreography over.</summary>
    [Benchmark]
    public void SteadyFrameWithFourFrontCards() => steady.Step(Frame);

    [IterationSetup(Target = nameof(FirstFoundOfACard))]
    public void SetupFirstFound()
    {
        if (fresh == null || next == Symbols.Length)
        {
            (fresh, freshCamera) = CameraSceneRuntime();
            next = 0;
        }
    }

    /// <summary>A card of an element not seen before in the scene: made, built, started and found.</summary>
    [Benchmark]
    [InvocationCount(1)]
    public void FirstFoundOfACard()
    {
        var target = Face(fresh, Symbols[next], next);
        fresh.Step(Frame);
        // Each card apart from the others, so that no two of them start a comparison.
        freshCamera.Cards.Add((target, new Vector3(3f * next, 0, 0)));
        fresh.Step(Frame);
        next++;
    }

    static (Runtime, ScriptedCamera) CameraSceneRuntime()
    {
        var log = new DiagnosticLog();
        var prefs = PreferenceStore.InMemory(log);
        prefs.SetString(Content.PrefKeys.ToggleIsOn, "true");
        var rt = new Runtime(log, prefs);
        AppSetup.Install(rt);
        TapDispatcher.Install(rt);
        var camera = new ScriptedCamera();
        ImageTracker.Install(rt).Source = camera;
        rt.Scenes.Register(SceneNames.ARSceneWorkplace, CameraScene.Build);
        foreach (var step in CameraScene.Preload(rt)) step();
        rt.Scenes.LoadScene(SceneNames.ARSceneWorkplace);
        rt.Step(Frame);
        return (rt, camera);
    }

    static ImageTarget Face(Runtime rt, string symbol, int copy)
    {
        var target = rt.Scenes.Instantiate(FrontCardTemplate.For(symbol));
        target.Name = symbol + "_front" + (copy + 1);
        return target.AddComponent<ImageTarget>();
    }
}
