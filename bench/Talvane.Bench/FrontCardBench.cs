using System.Numerics;
using BenchmarkDotNet.Attributes;
using Talvane.Cards;
using Talvane.Engine;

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
    const float Frame = CameraBenchScene.Frame;

    Runtime steady = null!;
    CameraBenchScene? fresh;
    string[] symbols = Array.Empty<string>();
    int next;

    [GlobalSetup(Target = nameof(SteadyFrameWithFourFrontCards))]
    public void SetupSteady()
    {
        var scene = new CameraBenchScene();
        string[] four = { "Na", "Cl", "H", "Fe" };
        for (int i = 0; i < four.Length; i++) scene.Lay(Front(scene, four[i], i), new Vector3(i * 3f - 4.5f, 0, 0));
        steady = scene.Runtime;
        steady.Run(8f, Frame);
    }

    /// <summary>Four front cards on show, their entrances over.</summary>
    [Benchmark]
    public void SteadyFrameWithFourFrontCards() => steady.Step(Frame);

    [IterationSetup(Target = nameof(FirstFoundOfACard))]
    public void SetupFirstFound()
    {
        if (fresh != null && next < CardDeck.CardCount) return;
        fresh = new CameraBenchScene();
        symbols = CardDeck.Symbols(fresh.Runtime).ToArray();
        next = 0;
    }

    /// <summary>A card of an element not seen before in the scene: made, built, started and found.</summary>
    [Benchmark]
    [InvocationCount(1)]
    public void FirstFoundOfACard()
    {
        var scene = fresh!;
        var face = Front(scene, symbols[next], next);
        // Each card apart from the others, so that no two of them start a comparison.
        scene.Lay(face, new Vector3(3f * next, 0, 0));
        scene.Runtime.Step(Frame);
        next++;
    }

    static Talvane.Engine.Tracking.ImageTarget Front(CameraBenchScene scene, string symbol, int copy) =>
        scene.Face(FrontCardTemplate.For(symbol), symbol + "_front" + (copy + 1));
}
