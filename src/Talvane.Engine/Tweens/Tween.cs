using System.Numerics;
using Talvane.Engine.Scenes;

namespace Talvane.Engine.Tweens;

/// <summary>One running tween. Instances are pooled: configure it right after creation
/// and keep its <see cref="Id"/>, not the object, to refer to it later.</summary>
public sealed class Tween
{
    internal TweenKind Kind;
    internal SceneObject? Target;
    internal IRectTweenTarget? Rect;
    internal IAlphaTweenTarget? Graphic;
    internal Vector3 From, To;
    internal Quaternion FromRotation;
    internal Vector3 Axis;
    internal float Degrees;
    internal float Duration;
    internal float Elapsed;
    internal bool Captured;
    internal bool FromGiven;
    internal long CreatedFrame;
    internal int LoopsLeft;
    internal Ease EaseKind;
    internal Action<float>? OnUpdate;
    internal Action? OnComplete;

    public int Id { get; internal set; }
    public bool IsActive { get; internal set; }
    public TweenKind KindOf => Kind;
    public SceneObject? TargetObject => Target;

    public Tween SetEase(Ease ease) { EaseKind = ease; return this; }

    /// <summary>Waits this many seconds before the tween starts (and reads its start value).</summary>
    public Tween SetDelay(float seconds) { Elapsed = -Math.Max(0f, seconds); return this; }

    /// <summary>Called every tween step with the current value (value and alpha tweens) or the eased progress.</summary>
    public Tween SetOnUpdate(Action<float> onUpdate) { OnUpdate = onUpdate; return this; }

    /// <summary>Called in the frame the tween reaches its end value.</summary>
    public Tween SetOnComplete(Action onComplete) { OnComplete = onComplete; return this; }

    /// <summary>Repeats the tween, each time from its start value; -1 repeats for ever.</summary>
    public Tween SetLoops(int count) { LoopsLeft = count; return this; }

    public Tween SetLoopForever() => SetLoops(-1);

    internal void Reset()
    {
        Kind = default;
        Target = null;
        Rect = null;
        Graphic = null;
        From = To = Axis = Vector3.Zero;
        FromRotation = Quaternion.Identity;
        Degrees = Duration = Elapsed = 0f;
        Captured = FromGiven = false;
        LoopsLeft = 0;
        EaseKind = Ease.Default;
        OnUpdate = null;
        OnComplete = null;
        IsActive = false;
    }
}
