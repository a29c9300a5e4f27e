using System.Numerics;
using BenchmarkDotNet.Attributes;
using Talvane.AR;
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
/// The camera scene headless, its cards seen through a scripted camera: a steady frame with four
/// cards on the desk, the proximity test and the found and lost handling of thirty cards, and the
/// scene's build once the loading screen has read the content.
/// </summary>
[MemoryDiagnoser]
public class CameraSceneBench
{
    const float Frame = 1f / 60f;

    /// <summary>Every card face in view where the test laid it.</summary>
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

    [GlobalSetup]
    public void Setup()
    {
        runtime = NewRuntime();
        var camera = new ScriptedCamera();
        ImageTracker.Install(runtime).Source = camera;
        Load(runtime);
        controller = ARController.Instance!;
        var templates = new CardFaceTemplates();
        string[] symbols = { "Na", "Cl", "H", "O" };
        var targets = new List<ImageTarget>();
        for (int i = 0; i < symbols.Length; i++)
            targets.Add(Face(templates.For(symbols[i], i < 2 ? CardFaceTemplates.Front : CardFaceTemplates.Back), symbols[i] + "_card"));
        // The adapters listen from their first frame on; the camera sees the cards after it.
        runtime.Step(Frame);
        for (int i = 0; i < targets.Count; i++) camera.Cards.Add((targets[i], new Vector3(i * 2f - 3f, 0, 0)));
        runtime.Step(Frame);
        // The back cards register through their adapters, the front cards through their presenters.
        foreach (var target in targets)
        {
            var card = target.Transform.GetChild(0).SceneObject;
            if (card.CompareTag(Tags.FrontCard)) controller.OnFoundTarget(card);
        }
        runtime.Run(2f, Frame);
        for (int i = 0; i < 30; i++) thirty.Add(runtime.Scenes.Create("card" + i));
    }

    static Runtime NewRuntime()
    {
        var log = new DiagnosticLog();
        var prefs = PreferenceStore.InMemory(log);
        prefs.SetString(Content.PrefKeys.ToggleIsOn, "true");
        var rt = new Runtime(log, prefs);
        AppSetup.Install(rt);
        TapDispatcher.Install(rt);
        rt.Scenes.Register(SceneNames.ARSceneWorkplace, CameraScene.Build);
        return rt;
    }

    static void Load(Runtime rt)
    {
        foreach (var step in CameraScene.Preload(rt)) step();
        rt.Scenes.LoadScene(SceneNames.ARSceneWorkplace);
        rt.Step(Frame);
    }

    ImageTarget Face(Template template, string name)
    {
        var target = runtime.Scenes.Instantiate(template);
        target.Name = name;
        return target.AddComponent<ImageTarget>();
    }

    /// <summary>A frame with four cards tracked and registered, their entrances over.</summary>
    [Benchmark]
    public void SteadyFrameWithFourCards() => runtime.Step(Frame);

    /// <summary>Thirty cards found and lost, and the proximity test over the thirty registered in between.</summary>
    [Benchmark]
    public void FoundProximityAndLostOfThirtyCards()
    {
        var shown = controller.curShowingObjList;
        var kept = shown.ToArray();
        shown.Clear();
        controller.curShowingObj = null;
        foreach (var card in thirty) card.Tag = Tags.BackCard;
        for (int i = 0; i < thirty.Count; i++) controller.OnFoundTarget(thirty[i]);
        runtime.Step(Frame);
        for (int i = thirty.Count - 1; i >= 0; i--) controller.OnLostTarget(thirty[i]);
        shown.Clear();
        shown.AddRange(kept);
        controller.curShowingObj = kept.Length > 0 ? kept[0] : null;
    }

    /// <summary>The scene's build and first frame once the loading screen has done its reading.</summary>
    [Benchmark]
    public void SceneBuildAfterLoading()
    {
        runtime.Scenes.LoadScene(SceneNames.ARSceneWorkplace);
        runtime.Step(Frame);
    }
}
