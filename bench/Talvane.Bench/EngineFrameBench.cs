/*
 * Measures what one engine step costs under a load that does not run out. Setup fills a runtime
 * once, and SteadyFrame then advances that same runtime by one sixtieth of a second a call, so
 * state carries over from each measured call to the next.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Talvane.Engine;
using Talvane.Engine.Scenes;
using Talvane.Engine.Timing;
using Talvane.Engine.Tweens;

namespace Talvane.Bench;

/// <summary>A steady headless frame: 500 objects, 200 running tweens, 50 waiting routines.</summary>
[MemoryDiagnoser]
public class EngineFrameBench
{
    Runtime runtime = null!;

    sealed class Spinner : Component
    {
        protected override void Update()
        {
            var p = Transform.LocalPosition;
            p.Y = MathF.Sin((float)Runtime.Time.Time);
            Transform.LocalPosition = p;
        }
    }

    sealed class Waiter : Component
    {
        static readonly WaitForSeconds Wait = new(1000f);
        /// <summary>
        /// Waits again after each 1000 seconds, about 60,000 steps, so a long measurement never
        /// runs out of waiting routines.
        /// </summary>
        public IEnumerator Sleep() { while (true) yield return Wait; }
    }

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime();
        var root = runtime.Scenes.Create("root");
        for (int i = 0; i < 500; i++)
        {
            var o = runtime.Scenes.Create("o" + i, root.Transform);
            o.Transform.LocalPosition = new Vector3(i % 25, i / 25, 0);
            // The loads overlap: even objects up to 48 carry a spinner, a tween and a routine,
            // while odd ones from 201 on carry nothing.
            if (i % 2 == 0) o.AddComponent<Spinner>();
            if (i < 200) runtime.Tweens.RotateAroundLocal(o, Vector3.UnitY, 360f, 4f).SetEase(Ease.Linear).SetLoopForever();
            if (i < 50)
            {
                var w = o.AddComponent<Waiter>();
                w.StartRoutine(w.Sleep());
            }
        }
        for (int i = 0; i < 10; i++) runtime.Step(1f / 60f);
    }

    [Benchmark]
    public void SteadyFrame() => runtime.Step(1f / 60f);
}
