using BenchmarkDotNet.Attributes;
using Talvane.Cards.Models;
using Talvane.Compounds;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Scenes;

namespace Talvane.Bench;

/// <summary>A card or compound model built for the first time a card is found: its file read,
/// parsed and converted, its meshes generated and merged, its objects made. Each measured build
/// has a fresh runtime, so nothing of the model is held yet.</summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class ModelFirstBuildBench
{
    Runtime runtime = null!;

    [ParamsSource(nameof(Models))]
    public string Model { get; set; } = "usage Na";

    public static IEnumerable<string> Models => ModelBuilds.Names;

    /// <summary>A new runtime, and the garbage of making it collected, so the build pays only for itself.</summary>
    [IterationSetup]
    public void FreshRuntime()
    {
        runtime = ModelBuilds.NewRuntime();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    [Benchmark]
    public SceneObject FirstBuild() => ModelBuilds.Build(runtime, Model);
}

/// <summary>The same models built again by a runtime that holds their files and meshes: only
/// objects and material instances are new.</summary>
[MemoryDiagnoser]
public class ModelBuildAgainBench
{
    Runtime runtime = null!;

    [ParamsSource(nameof(Models))]
    public string Model { get; set; } = "usage Na";

    public static IEnumerable<string> Models => ModelBuilds.Names;

    [GlobalSetup]
    public void WarmRuntime()
    {
        runtime = ModelBuilds.NewRuntime();
        runtime.Scenes.Destroy(ModelBuilds.Build(runtime, Model));
    }

    [Benchmark]
    public void BuildAgain() => runtime.Scenes.Destroy(ModelBuilds.Build(runtime, Model));
}

static class ModelBuilds
{
    /// <summary>A few of each kind, the largest among them.</summary>
    public static readonly string[] Names = { "usage Na", "usage Mg", "usage Si", "lattice Mn", "lattice C", "shells Cu", "compound NaOH" };

    public static Runtime NewRuntime()
    {
        var log = new DiagnosticLog();
        var rt = new Runtime(log, PreferenceStore.InMemory(log), new ResourceStore(ResourceStore.FindAssetsRoot()!));
        AppSetup.Install(rt);
        return rt;
    }

    /// <summary>Builds "kind name", as in "usage Na".</summary>
    public static SceneObject Build(Runtime runtime, string model)
    {
        var parts = model.Split(' ');
        return parts[0] switch
        {
            "usage" => UsageModels.Build(runtime, parts[1]).Root,
            "lattice" => LatticeModels.Build(runtime, parts[1]).Root,
            "shells" => ShellModels.Build(runtime, parts[1]).Object,
            _ => CompoundModels.Build(runtime, parts[1]).Root,
        };
    }
}
