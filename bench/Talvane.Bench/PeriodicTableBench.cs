using BenchmarkDotNet.Attributes;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Physics;
using Talvane.PeriodicTables;
using Talvane.Scenes;

namespace Talvane.Bench;

/// <summary>The stand-alone periodic table headless: a property change that restarts all 118 bar
/// tweens with its frame, the steady frames while the bars grow, a filter change, and the scene load.</summary>
[MemoryDiagnoser]
public class PeriodicTableBench
{
    const float Frame = 1f / 60f;

    Runtime runtime = null!;
    PeriodicTables.PeriodicTable table = null!;
    int property = 1;
    int filter;

    [GlobalSetup]
    public void Setup()
    {
        var log = new DiagnosticLog();
        runtime = new Runtime(log, PreferenceStore.InMemory(log));
        AppSetup.Install(runtime);
        TapDispatcher.Install(runtime);
        runtime.Scenes.Register(PeriodicTableScene.Name, PeriodicTableScene.Build);
        LoadAndStart();
    }

    void LoadAndStart()
    {
        runtime.Scenes.LoadScene(PeriodicTableScene.Name);
        runtime.Run(1f, Frame);
        table = PTSceneController.Of(runtime)!.periodicTable!;
    }

    /// <summary>All 118 cells kill their tween and start a new one, then one frame runs.</summary>
    [Benchmark]
    public void PropertyChangeFrame()
    {
        property = property == 1 ? 2 : 1;
        table.OnChangeValueType(property);
        runtime.Step(Frame);
    }

    [Benchmark]
    public void SteadyFrameWhileBarsGrow()
    {
        // Every 30th frame restarts the bars so the frames measured keep animating.
        if (runtime.Time.FrameCount % 30 == 0) table.OnChangeValueType(property = property == 1 ? 2 : 1);
        runtime.Step(Frame);
    }

    /// <summary>One category filter change (every cell shrinks, the chosen ones grow again) with the
    /// frame it happens in: the tweens it kills leave the engine's list in that frame.</summary>
    [Benchmark]
    public void FilterChangeFrame()
    {
        filter = filter == 0 ? 5 : 0;
        table.OnChangeMetalType(filter);
        runtime.Step(Frame);
    }

    /// <summary>Building the scene and running its first frame.</summary>
    [Benchmark]
    public void SceneLoad()
    {
        runtime.Scenes.LoadScene(PeriodicTableScene.Name);
        runtime.Step(Frame);
        runtime.Step(Frame);
    }
}
