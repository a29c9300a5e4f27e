using System.Numerics;
using BenchmarkDotNet.Attributes;
using Talvane.AR;
using Talvane.Cards;
using Talvane.Engine;
using Talvane.Engine.Scenes;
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
    const float Frame = CameraBenchScene.Frame;

    Runtime runtime = null!;
    ARController controller = null!;
    readonly List<SceneObject> thirty = new();

    [GlobalSetup]
    public void Setup()
    {
        var scene = new CameraBenchScene();
        runtime = scene.Runtime;
        controller = ARController.Instance!;
        var templates = new CardFaceTemplates();
        string[] symbols = { "Na", "Cl", "H", "O" };
        for (int i = 0; i < symbols.Length; i++)
            scene.Lay(scene.Face(templates.For(symbols[i], i < 2 ? CardFaceTemplates.Front : CardFaceTemplates.Back), symbols[i] + "_card"), new Vector3(i * 2f - 3f, 0, 0));
        // The front cards' entrances (model, panels, small table) are over after about five seconds.
        runtime.Run(6f, Frame);
        for (int i = 0; i < 30; i++) thirty.Add(runtime.Scenes.Create("card" + i));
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
