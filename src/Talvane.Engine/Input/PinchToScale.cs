using System.Numerics;
using Talvane.Engine.Scenes;

namespace Talvane.Engine.Input;

/// <summary>
/// While enabled, scales its object uniformly by the wheel or touchpad pinch and by the spread
/// of two fingers, keeping the X scale between <see cref="MinScale"/> and <see cref="MaxScale"/>.
/// </summary>
public sealed class PinchToScale : Component
{
    public float MinScale { get; set; } = 0.25f;
    public float MaxScale { get; set; } = 4f;

    protected override void Update()
    {
        float factor = WheelFactor() * SpreadFactor();
        if (factor != 1f) ScaleBy(factor);
    }

    float WheelFactor()
    {
        var input = Runtime.Input;
        if (input.Pinch == 0f) return 1f;
        // A wheel turned over a panel scrolls the panel, not the model.
        if (input.IsOverUi?.Invoke(input.PointerPosition) == true) return 1f;
        return MathF.Max(0.01f, 1f + input.Pinch);
    }

    float SpreadFactor()
    {
        var fingers = Runtime.Input.Fingers;
        if (fingers.Count != 2 || fingers[0].StartedOverUi || fingers[1].StartedOverUi) return 1f;
        var a = fingers[0];
        var b = fingers[1];
        float before = Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta);
        float now = Vector2.Distance(a.Position, b.Position);
        return before > 1f ? now / before : 1f;
    }

    void ScaleBy(float factor)
    {
        var scale = Transform.LocalScale;
        float current = scale.X;
        if (MathF.Abs(current) < 1e-6f) return;
        float target = Math.Clamp(current * factor, MinScale, MaxScale);
        Transform.LocalScale = scale * (target / current);
    }
}
