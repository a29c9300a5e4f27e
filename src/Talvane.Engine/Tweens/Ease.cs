/*
 * Turns a tween's linear progress into eased progress, with Easing.Apply picking the formula for
 * an Ease value. The methods keep no state. TweenEngine calls Apply while a tween is under way and
 * uses exactly 1 itself once the time is up.
 */
namespace Talvane.Engine.Tweens;

public enum Ease
{
    /// <summary>The library's default: ease-out-quad.</summary>
    Default,
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    OutQuart,
    InQuart,
    InExpo,
    OutExpo,
    InCirc,
    OutCirc,
    InBack,
    OutBack,
    InOutSine,
    OutBounce,
}

/// <summary>The standard ease curves: progress in [0, 1] to eased progress.</summary>
public static class Easing
{
    const float Overshoot = 1.70158f;

    public static float Apply(Ease ease, float t)
    {
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InQuad: return t * t;
            case Ease.Default:
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - MathF.Pow(1f - t, 3f);
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: return 1f - MathF.Pow(1f - t, 4f);
            // 2^-10 is about 0.001, not 0, so the start is pinned to 0; OutExpo pins its end to 1
            // for the same reason.
            case Ease.InExpo: return t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Ease.InCirc: return 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t));
            case Ease.OutCirc: return MathF.Sqrt(MathF.Max(0f, 1f - (t - 1f) * (t - 1f)));
            // Dips to about -0.1 near t = 0.42, so callers must accept results outside [0, 1];
            // OutBack likewise rises above 1.
            case Ease.InBack: return (Overshoot + 1f) * t * t * t - Overshoot * t * t;
            case Ease.OutBack:
                {
                    float u = t - 1f;
                    return 1f + (Overshoot + 1f) * u * u * u + Overshoot * u * u;
                }
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.OutBounce: return Bounce(t);
            default: return t;
        }
    }

    /// <summary>
    /// Joins four parabolas; as n = d * d, the first reaches 1 at t = 1/d. For t = 0.5 the second
    /// applies: t becomes about -0.045 and the result about 0.766.
    /// </summary>
    static float Bounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
