using System.Numerics;
using BenchmarkDotNet.Attributes;
using Talvane.AR;
using Talvane.Cards;
using Talvane.Compounds;
using Talvane.Content;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Physics;
using Talvane.Engine.Scenes;
using Talvane.Engine.Tracking;
using Talvane.Scenes;
using Talvane.Shell;

namespace Talvane.Bench;

/// <summary>
/// Back cards in the camera scene, headless, seen through a scripted camera: a steady frame with
/// four back cards showing all their models beside the compound two more formed, and the compound
/// match (formula and lookup) over thirty registered back cards.
/// </summary>
[MemoryDiagnoser]
public class BackCardBench
{
    const float Frame = 1f / 60f;

    sealed class ScriptedCamera : IImageTargetSource
    {
        public readonly List<(ImageTarget Target, Vector3 At)> Cards = new();

        public void Observe(ImageTracker tracker)
        {
            foreach (var (target, at) in Cards) target.Observe(TrackingStatus.Tracked, at, Quaternion.Identity);
        }
    }

    Runtime runtime = null!;
    ARController controller = null!;
    readonly List<SceneObject> thirty = new();
    List<CmpObj> definitions = null!;

    [GlobalSetup]
    public void Setup()
    {
        var log = new DiagnosticLog();
        var prefs = PreferenceStore.InMemory(log);
        prefs.SetString(PrefKeys.ToggleIsOn, "true");
        runtime = new Runtime(log, prefs);
        AppSetup.Install(runtime);
        TapDispatcher.Install(runtime);
        var camera = new ScriptedCamera();
        ImageTracker.Install(runtime).Source = camera;
        runtime.Scenes.Register(SceneNames.ARSceneWorkplace, CameraScene.Build);
        foreach (var step in CameraScene.Preload(runtime)) step();
        runtime.Scenes.LoadScene(SceneNames.ARSceneWorkplace);
        runtime.Step(Frame);
        controller = ARController.Instance!;
        definitions = runtime.AppData().compoundObjs;

        // Sodium and chlorine first, edge to edge: they are the two cards measured, and form salt.
        string[] symbols = { "Na", "Cl", "Fe", "C", "S", "Cu" };
        var faces = symbols.Select(s => Back(s, 1)).ToArray();
        // The adapters listen from their first frame on; the camera sees the cards after that.
        runtime.Step(Frame);
        for (int i = 0; i < faces.Length; i++)
        {
            camera.Cards.Add((faces[i], i < 2 ? new Vector3(i, 0, 4.5f) : new Vector3(-3f + 2f * (i - 2), 2f, 4.5f)));
            runtime.Step(Frame);
        }
        runtime.Run(5f, Frame);
        if (controller.curCompoundObj == null) throw new InvalidOperationException("no compound formed: " + string.Join(" | ", runtime.Log.Lines.TakeLast(30)));

        string[] cards = { "H", "He", "Li", "Be", "B", "C", "N", "O", "F", "Ne", "Na", "Mg", "Al", "Si", "P", "S", "Cl", "Ar", "K", "Ca", "Sc", "Ti", "V", "Cr", "Mn", "Fe", "Co", "Ni", "Cu", "Zn" };
        for (int i = 0; i < cards.Length; i++) thirty.Add(Back(cards[i], 2).Transform.GetChild(0).SceneObject);
        runtime.Step(Frame);
    }

    ImageTarget Back(string symbol, int copy)
    {
        var target = runtime.Scenes.Instantiate(BackCardTemplate.For(symbol));
        target.Name = symbol + "_back" + copy;
        return target.AddComponent<ImageTarget>();
    }

    /// <summary>Four back cards turning their lattices and shells, and a compound turning on the first card.</summary>
    [Benchmark]
    public void SteadyFrameWithFourBackCardsAndACompound() => runtime.Step(Frame);

    /// <summary>The formula of thirty registered back cards and its lookup among the compound definitions.</summary>
    [Benchmark]
    public CmpObj? CompoundMatchOverThirtyCards() => CompoundFormula.Match(definitions, CompoundFormula.Of(thirty));
}
