using System.Numerics;
using BenchmarkDotNet.Attributes;
using Talvane.AR;
using Talvane.Cards;
using Talvane.Compounds;
using Talvane.Content;
using Talvane.Engine;
using Talvane.Engine.Scenes;
using Talvane.Engine.Tracking;

namespace Talvane.Bench;

/// <summary>
/// Back cards in the camera scene, headless, seen through a scripted camera: a steady frame with
/// four back cards showing all their models beside the compound two more formed, and the compound
/// match (formula and lookup) over thirty registered back cards.
/// </summary>
[MemoryDiagnoser]
public class BackCardBench
{
    const float Frame = CameraBenchScene.Frame;

    CameraBenchScene scene = null!;
    Runtime runtime = null!;
    readonly List<SceneObject> thirty = new();
    List<CmpObj> definitions = null!;

    [GlobalSetup]
    public void Setup()
    {
        scene = new CameraBenchScene();
        runtime = scene.Runtime;
        definitions = runtime.AppData().compoundObjs;
        // Sodium and chlorine first, edge to edge: they are the two cards measured, and form salt.
        string[] symbols = { "Na", "Cl", "Fe", "C", "S", "Cu" };
        var faces = symbols.Select(s => Back(s, 1)).ToArray();
        // Each adapter listens from its first frame on; a card seen before that would never be found.
        runtime.Step(Frame);
        for (int i = 0; i < faces.Length; i++)
        {
            scene.Lay(faces[i], i < 2 ? new Vector3(i, 0, 4.5f) : new Vector3(-3f + 2f * (i - 2), 2f, 4.5f));
            runtime.Step(Frame);
        }
        runtime.Run(5f, Frame);
        if (ARController.Instance?.curCompoundObj == null) throw new InvalidOperationException("no compound formed");

        string[] cards = { "H", "He", "Li", "Be", "B", "C", "N", "O", "F", "Ne", "Na", "Mg", "Al", "Si", "P", "S", "Cl", "Ar", "K", "Ca", "Sc", "Ti", "V", "Cr", "Mn", "Fe", "Co", "Ni", "Cu", "Zn" };
        for (int i = 0; i < cards.Length; i++) thirty.Add(Back(cards[i], 2).Transform.GetChild(0).SceneObject);
        runtime.Step(Frame);
    }

    ImageTarget Back(string symbol, int copy) => scene.Face(BackCardTemplate.For(symbol), symbol + "_back" + copy);

    /// <summary>Four back cards turning their lattices and shells, and a compound turning on the first card.</summary>
    [Benchmark]
    public void SteadyFrameWithFourBackCardsAndACompound() => runtime.Step(Frame);

    /// <summary>The formula of thirty registered back cards and its lookup among the compound definitions.</summary>
    [Benchmark]
    public CmpObj? CompoundMatchOverThirtyCards() => CompoundFormula.Match(definitions, CompoundFormula.Of(thirty), thirty);
}
