/*
 * Checks how the runtime answers SecondsUntilNextFrame: 0 when the next frame is needed, a number
 * of seconds when something is due later, and infinity when nothing is pending. Tests start from
 * Quiet, which brings a runtime to the infinite state, then make one kind of change, step, and
 * read the answer again. The order of steps and reads matters, because an earlier change has to be
 * answered for before a later one can be judged alone.
 */
using System.Collections;
using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.Scenes;
using Talvane.Engine.Timing;

namespace Talvane.Tests.Engine;

/// <summary>The engine knows when a frame would show something new, so scenes need not say.</summary>
public class FrameDemandTests
{
    const float Frame = 1f / 60f;

    /// <summary>Writes a position every frame: a new one while it turns, the same one at rest.</summary>
    sealed class Mover : Component
    {
        public bool Moving;
        protected override void Update() => Transform.LocalPosition = Moving ? Transform.LocalPosition + Vector3.UnitX : Transform.LocalPosition;
    }

    sealed class Waiter : Component
    {
        /// <summary>
        /// Set this before starting Run: the routine yields it at its first step, and null is
        /// itself a valid wait.
        /// </summary>
        public object? Wait;
        public int Resumed;

        public IEnumerator Run()
        {
            yield return Wait;
            Resumed++;
        }
    }

    /// <summary>
    /// Creating the object is itself a change, so the first answer is dropped and only the one
    /// after a second, uneventful step must be infinity. The assert here proves the starting point,
    /// so a later 0 comes from the test's own change.
    /// </summary>
    static (Runtime Runtime, SceneObject Thing) Quiet()
    {
        var rt = new Runtime();
        var thing = rt.Scenes.Create("thing");
        rt.Step(Frame);
        rt.SecondsUntilNextFrame();
        rt.Step(Frame);
        Assert.Equal(double.PositiveInfinity, rt.SecondsUntilNextFrame());
        return (rt, thing);
    }

    public static TheoryData<string, Action<Runtime, SceneObject>> Changes() => new()
    {
        { "a moved object", (_, o) => o.Transform.LocalPosition = new Vector3(1, 2, 3) },
        { "a turned object", (_, o) => o.Transform.LocalEulerAngles = new Vector3(0, 30, 0) },
        { "a hidden object", (_, o) => o.SetActive(false) },
        { "a component added", (_, o) => o.AddComponent<Waiter>() },
        { "a destroyed object", (rt, o) => rt.Scenes.Destroy(o) },
        { "a running tween", (rt, o) => rt.Tweens.Scale(o, 2f, 1f) },
        { "a scene switch", (rt, _) => { rt.Scenes.Register("next", b => b.Create("n")); rt.Scenes.LoadScene("next"); } },
        { "the pointer moving", (rt, _) => rt.Input.BeginFrame(new Vector2(10, 10), false, false, 0f) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_to_the_picture_asks_for_the_next_frame(string what, Action<Runtime, SceneObject> change)
    {
        var (rt, thing) = Quiet();
        change(rt, thing);
        rt.Step(Frame);
        Assert.True(rt.SecondsUntilNextFrame() == 0, what);
    }

    [Fact]
    public void An_update_that_moves_something_keeps_frames_coming_and_one_that_writes_the_same_value_does_not()
    {
        var (rt, thing) = Quiet();
        var mover = thing.AddComponent<Mover>();
        mover.Moving = true;
        for (int i = 0; i < 3; i++)
        {
            rt.Step(Frame);
            Assert.Equal(0, rt.SecondsUntilNextFrame());
        }
        // Update still assigns the position on each step, but with an equal value. One step and
        // read absorb the last real move before the step that is judged.
        mover.Moving = false;
        rt.Step(Frame);
        rt.SecondsUntilNextFrame();
        rt.Step(Frame);
        Assert.Equal(double.PositiveInfinity, rt.SecondsUntilNextFrame());
    }

    [Fact]
    public void A_routine_waiting_seconds_asks_for_the_frame_its_wait_ends_in()
    {
        var (rt, thing) = Quiet();
        var waiter = thing.AddComponent<Waiter>();
        waiter.Wait = new WaitForSeconds(2f);
        waiter.StartRoutine(waiter.Run());
        rt.Step(Frame);
        rt.SecondsUntilNextFrame();
        rt.Step(0.5f);
        // The 2 s wait has used one Frame and 0.5 s, leaving 2 - 1/60 - 0.5, about 1.4833 s. The
        // following 1.5 s step covers that, so Run resumes once.
        Assert.Equal(1.5 - Frame, rt.SecondsUntilNextFrame(), 4);
        rt.Step(1.5f);
        Assert.Equal(1, waiter.Resumed);
    }

    [Fact]
    public void A_routine_waiting_a_frame_or_a_condition_asks_for_every_frame()
    {
        foreach (var wait in new object?[] { null, new WaitUntil(() => false), WaitForEndOfFrame.Instance })
        {
            var (rt, thing) = Quiet();
            var waiter = thing.AddComponent<Waiter>();
            waiter.Wait = wait;
            rt.Step(Frame);
            rt.SecondsUntilNextFrame();
            // Started after the step and read above, so the 0 comes from the waiting routine and
            // not from adding the component.
            waiter.StartRoutine(waiter.Run());
            Assert.Equal(0, rt.SecondsUntilNextFrame());
        }
    }

    [Fact]
    public void Changes_made_while_drawing_are_not_counted_and_sources_and_wakes_are()
    {
        var (rt, thing) = Quiet();
        rt.AddDrawPhase(() => thing.Transform.LocalPosition += Vector3.UnitY);
        rt.Step(Frame);
        Assert.Equal(double.PositiveInfinity, rt.SecondsUntilNextFrame());

        double due = 0.25;
        // The source is asked at read time, so its 0.25 replaces infinity without another step.
        rt.Demand.AddSource(() => due);
        Assert.Equal(0.25, rt.SecondsUntilNextFrame());

        Assert.False(rt.Demand.TakeWake());
        var other = new Thread(rt.Demand.Wake);
        other.Start();
        // Join makes sure Wake has finished on the other thread before the flag is read. TakeWake
        // clears what it reports, so the second call returns false.
        other.Join();
        Assert.True(rt.Demand.TakeWake());
        Assert.False(rt.Demand.TakeWake());
    }
}
