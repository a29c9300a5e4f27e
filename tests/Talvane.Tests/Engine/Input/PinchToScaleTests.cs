/*
 * Checks that PinchToScale resizes its object from the wheel or from two fingers, within its
 * bounds. Model builds a runtime with one scaled object, Wheel feeds frames of pinch input and
 * steps the runtime, and the tests read LocalScale afterwards.
 */
using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.Input;

namespace Talvane.Tests.Engine.Input;

public class PinchToScaleTests
{
    /// <summary>
    /// Y starts at twice X and Z, so a result that keeps this ratio proves the scaling is uniform.
    /// The step lets the component start before input arrives.
    /// </summary>
    static (Runtime rt, PinchToScale pinch) Model(float scale = 1f)
    {
        var rt = new Runtime();
        var obj = rt.Scenes.Create("model");
        obj.Transform.LocalScale = new Vector3(scale, scale * 2, scale);
        var pinch = obj.AddComponent<PinchToScale>();
        pinch.MinScale = 0.5f;
        pinch.MaxScale = 2f;
        rt.Step(0.016f);
        return (rt, pinch);
    }

    static void Wheel(Runtime rt, float pinch, int frames)
    {
        // The pinch amount is given anew for each frame, so its effect compounds: 0.1 over three
        // frames gives 1.1 × 1.1 × 1.1 = 1.331.
        for (int i = 0; i < frames; i++)
        {
            rt.Input.BeginFrame(new Vector2(500, 500), false, false, pinch);
            rt.Step(0.016f);
        }
    }

    [Theory]
    [InlineData(1f, 0.1f, 1, 1.1f)]
    [InlineData(1f, 0.1f, 3, 1.331f)]
    [InlineData(1f, 0.5f, 4, 2f)]     // stops at the largest scale
    [InlineData(1f, -0.5f, 3, 0.5f)]  // and at the smallest
    [InlineData(1.8f, 0.2f, 1, 2f)]
    [InlineData(1f, -2f, 1, 0.5f)]    // a huge pinch never flips the model
    public void The_wheel_scales_uniformly_within_bounds(float start, float pinch, int frames, float expected)
    {
        var (rt, p) = Model(start);
        Wheel(rt, pinch, frames);
        var s = p.Transform.LocalScale;
        // The bounds do not cap Y by itself: with X stopped at 2, Y is expected at 4.
        Assert.Equal(expected, s.X, 1e-3f);
        Assert.Equal(expected * 2, s.Y, 1e-3f);
        Assert.Equal(expected, s.Z, 1e-3f);
    }

    [Fact]
    public void Disabled_or_over_the_interface_it_does_not_scale()
    {
        var (rt, p) = Model();
        p.Enabled = false;
        Wheel(rt, 0.2f, 2);
        Assert.Equal(1f, p.Transform.LocalScale.X);

        p.Enabled = true;
        rt.Input.IsOverUi = _ => true;
        Wheel(rt, 0.2f, 2);
        Assert.Equal(1f, p.Transform.LocalScale.X);
    }

    [Fact]
    public void Two_fingers_spreading_apart_scale_by_their_distance()
    {
        var (rt, p) = Model();
        // 100 px apart last frame, 150 px now.
        rt.Input.SetTouches(new[]
        {
            new Finger(0, new Vector2(400, 500), new Vector2(-25, 0), FingerPhase.Moved, false),
            new Finger(1, new Vector2(550, 500), new Vector2(25, 0), FingerPhase.Moved, false),
        });
        // Taking each delta from its position puts the fingers at x = 425 and 525 last frame, so
        // the scale grows by 150 / 100 = 1.5. The wheel stays at 0 so that only the touches count.
        Wheel(rt, 0f, 1);
        Assert.Equal(1.5f, p.Transform.LocalScale.X, 1e-3f);
    }

    [Fact]
    public void The_right_button_fingers_move_together_and_do_not_scale()
    {
        var (rt, p) = Model();
        for (int i = 0; i < 5; i++)
        {
            rt.Input.BeginFrame(new Vector2(500 + i * 20, 500), false, true, 0f);
            rt.Step(0.016f);
        }
        // The held right button shows up as two fingers. Both shift 20 px a frame, so the distance
        // between them, and with it the scale, stays the same.
        Assert.Equal(2, rt.Input.Fingers.Count);
        Assert.Equal(1f, p.Transform.LocalScale.X, 1e-4f);
    }
}
