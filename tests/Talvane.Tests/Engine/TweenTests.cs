/*
 * Checks the easing curves and the tweens that move, scale and turn objects or report plain
 * values. A test starts tweens through rt.Tweens, sets their options by chaining, and then drives
 * time by calling rt.Step with seconds. Steps are chosen to land on exact moments, such as the end
 * of a delay, so the expected values follow from simple arithmetic. Most tweens here are linear
 * for the same reason.
 */
using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.Tweens;

namespace Talvane.Tests.Engine;

public class TweenTests
{
    /// <summary>
    /// For example, OutQuad at 0.25 is 1 − 0.75² = 0.4375, and InCirc at 0.6 is 1 − √(1 − 0.36) =
    /// 0.2. The Back curves leave the range 0 to 1 on the way but must still end exactly on 0 and
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.Default, 0.5f, 0.75f)]
    [InlineData(Ease.OutQuad, 0.25f, 0.4375f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InCirc, 0.6f, 0.2f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.OutBack, 1f, 1f)]
    [InlineData(Ease.InBack, 0f, 0f)]
    public void Ease_curves_follow_their_standard_formulas(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Apply(ease, t), 5);

    [Fact]
    public void A_tween_reaches_its_value_at_exact_times_and_completes_in_that_frame()
    {
        var rt = new Runtime();
        var o = rt.Scenes.Create("o");
        bool done = false;
        // Half a second of delay and one of movement, so the end comes at 1.5 s.
        rt.Tweens.MoveLocalX(o, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).SetOnComplete(() => done = true);
        // The delay has just run out and no movement time has passed, so the value is still the
        // start.
        rt.Step(0.5f);
        Assert.Equal(0f, o.Transform.LocalPosition.X, 4);
        rt.Step(0.5f);
        Assert.Equal(5f, o.Transform.LocalPosition.X, 4);
        Assert.False(done);
        // The callback has to run within the step that reaches the end, not in the one after.
        rt.Step(0.5f);
        Assert.Equal(10f, o.Transform.LocalPosition.X, 4);
        Assert.True(done);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_ends()
    {
        var rt = new Runtime();
        var o = rt.Scenes.Create("o");
        rt.Tweens.Scale(o, 1f, 1f).SetEase(Ease.Linear).SetDelay(1f);
        // Changed after the tween was made but before its delay ends. Had the start been read at
        // creation, the scale would run from 1 to 1 and never show 0.5.
        o.Transform.LocalScale = Vector3.Zero;
        rt.Step(1f);
        rt.Step(0.5f);
        Assert.Equal(0.5f, o.Transform.LocalScale.Y, 4);
    }

    [Fact]
    public void Relative_rotation_goes_beyond_a_full_turn_and_loops_from_the_start()
    {
        var rt = new Runtime();
        var o = rt.Scenes.Create("o");
        // 720° in 2 s is 360° per second, so 0.25 s gives 90°. Going from one orientation to
        // another by the shortest way would not move at all, as both ends look alike.
        rt.Tweens.RotateAroundLocal(o, Vector3.UnitY, 720f, 2f).SetEase(Ease.Linear);
        rt.Step(0.25f);
        Assert.Equal(90f, o.Transform.LocalEulerAngles.Y, 2);
        rt.Step(1.5f);
        // 1.75 s of 2 s: 630°, which is 270° past one full turn.
        Assert.Equal(270f, o.Transform.LocalEulerAngles.Y, 2);

        var spin = rt.Scenes.Create("spin");
        // 359° rather than 360° makes a loop that carries on from its last angle differ from one
        // that returns to its start.
        rt.Tweens.RotateLocalBy(spin, new Vector3(0, 359, 0), 1f).SetEase(Ease.Linear).SetLoopForever();
        rt.Step(0.5f);
        rt.Step(0.75f);
        // One loop done plus a quarter: 0.25 × 359 from the start value again.
        Assert.Equal(89.75f, spin.Transform.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void Killing_the_tweens_of_a_target_leaves_others_and_skips_completions()
    {
        var rt = new Runtime();
        var a = rt.Scenes.Create("a");
        var b = rt.Scenes.Create("b");
        bool aDone = false, bDone = false;
        rt.Tweens.MoveLocalY(a, 1f, 0.5f).SetOnComplete(() => aDone = true);
        rt.Tweens.MoveLocalY(b, 1f, 0.5f).SetOnComplete(() => bDone = true);
        // Both tweens are under way before one is cancelled.
        rt.Step(0.1f);
        rt.Tweens.Cancel(a);
        // This brings the time to 0.6 s, past the end of both at 0.5 s.
        rt.Step(0.5f);
        Assert.False(aDone);
        Assert.True(bDone);
        // Cancelling leaves a where it was and does not jump it to the end value.
        Assert.True(a.Transform.LocalPosition.Y < 1f);
    }

    [Fact]
    public void Update_callbacks_report_the_value_of_value_tweens()
    {
        var rt = new Runtime();
        var o = rt.Scenes.Create("o");
        var seen = new List<float>();
        // The callback gets the eased value itself, once per step.
        rt.Tweens.Value(o, 0f, 4.259f, 1f).SetEase(Ease.Linear).SetOnUpdate(seen.Add);
        rt.Step(0.5f);
        rt.Step(0.5f);
        // Halfway is 4.259 ÷ 2 = 2.1295, and the last step must report the full end value.
        // Rounding to four places hides float error, and comparing the whole list also rules out
        // extra calls.
        Assert.Equal(new[] { 2.1295f, 4.259f }, seen.Select(v => MathF.Round(v, 4)));
    }
}
