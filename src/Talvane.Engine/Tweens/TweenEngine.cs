/*
 * Animates scene objects, UI rectangles, graphics and plain numbers over time. The public factory
 * methods lead to Create, which takes a Tween from the pool and appends it to the active list;
 * Advance walks that list, and Step captures the start value, eases, applies the result and runs
 * the callbacks. Cancelling or finishing a tween only clears IsActive, and Recycle moves it to the
 * pool after the walk, so callbacks may create or cancel tweens in the middle of it.
 */
using System.Numerics;
using Talvane.Engine.Mathematics;
using Talvane.Engine.Scenes;
using Talvane.Engine.Timing;

namespace Talvane.Engine.Tweens;

/// <summary>Creates and advances tweens. A tween reads its start value when it starts
/// (after its delay) and first advances in the frame after the one that created it.</summary>
public sealed class TweenEngine
{
    readonly FrameClock clock;
    /// <summary>
    /// Kept in creation order, so when two running tweens drive the same property, the one created
    /// later is applied last and its value stands.
    /// </summary>
    readonly List<Tween> active = new();
    readonly Stack<Tween> pool = new();
    int nextId = 1;

    internal TweenEngine(FrameClock clock) => this.clock = clock;

    /// <summary>
    /// Still counts cancelled tweens until the next Advance recycles them.
    /// </summary>
    public int ActiveCount => active.Count;

    public Tween Move(SceneObject target, Vector3 to, float seconds) => Vector(TweenKind.Move, target, to, seconds);
    public Tween MoveLocal(SceneObject target, Vector3 to, float seconds) => Vector(TweenKind.MoveLocal, target, to, seconds);
    public Tween MoveLocalX(SceneObject target, float to, float seconds) => Scalar(TweenKind.MoveLocalX, target, to, seconds);
    public Tween MoveLocalY(SceneObject target, float to, float seconds) => Scalar(TweenKind.MoveLocalY, target, to, seconds);
    public Tween MoveLocalZ(SceneObject target, float to, float seconds) => Scalar(TweenKind.MoveLocalZ, target, to, seconds);
    public Tween Scale(SceneObject target, Vector3 to, float seconds) => Vector(TweenKind.Scale, target, to, seconds);
    public Tween Scale(SceneObject target, float to, float seconds) => Vector(TweenKind.Scale, target, new Vector3(to), seconds);
    public Tween ScaleX(SceneObject target, float to, float seconds) => Scalar(TweenKind.ScaleX, target, to, seconds);
    public Tween ScaleY(SceneObject target, float to, float seconds) => Scalar(TweenKind.ScaleY, target, to, seconds);
    public Tween ScaleZ(SceneObject target, float to, float seconds) => Scalar(TweenKind.ScaleZ, target, to, seconds);

    /// <summary>Turns the local rotation to the given Euler angles, each angle the short way round.</summary>
    public Tween RotateLocal(SceneObject target, Vector3 toEuler, float seconds) => Vector(TweenKind.RotateLocal, target, toEuler, seconds);

    /// <summary>Turns by a number of degrees about a local axis, relative to the rotation at the start; any angle, 360 and more included.</summary>
    public Tween RotateAroundLocal(SceneObject target, Vector3 axis, float degrees, float seconds)
    {
        var t = Create(TweenKind.RotateAroundLocal, target, seconds);
        // The axis must not be zero: normalizing a zero vector gives NaN components, which would
        // end up in the object's rotation.
        t.Axis = Vector3.Normalize(axis);
        t.Degrees = degrees;
        return t;
    }

    /// <summary>Turns by Euler angles relative to the start rotation (for example (0, 359, 0)).</summary>
    public Tween RotateLocalBy(SceneObject target, Vector3 byEuler, float seconds)
    {
        // The vector's length becomes the angle and its direction the axis, so this is one turn
        // about one axis: (0, 359, 0) gives 359 degrees about Y. A near-zero vector has no usable
        // direction, so it becomes a turn of 0 degrees that still lasts its full time and runs its
        // callbacks.
        float length = byEuler.Length();
        if (length < 1e-6f) return RotateAroundLocal(target, Vector3.UnitY, 0f, seconds);
        return RotateAroundLocal(target, byEuler / length, length, seconds);
    }

    public Tween Size(IRectTweenTarget rect, Vector2 to, float seconds)
    {
        // The rectangle's scene object serves as the target, so Cancel, IsTweening and the
        // destroyed check work for UI tweens as well.
        var t = Create(TweenKind.Size, rect.SceneObject, seconds);
        t.Rect = rect;
        t.To = new Vector3(to, 0f);
        return t;
    }

    public Tween MoveAnchored(IRectTweenTarget rect, Vector2 to, float seconds)
    {
        var t = Create(TweenKind.AnchoredPosition, rect.SceneObject, seconds);
        t.Rect = rect;
        t.To = new Vector3(to, 0f);
        return t;
    }

    public Tween Alpha(IAlphaTweenTarget graphic, float to, float seconds)
    {
        var t = Create(TweenKind.Alpha, graphic.SceneObject, seconds);
        t.Graphic = graphic;
        t.To = new Vector3(to, 0f, 0f);
        return t;
    }

    /// <summary>A plain number from one value to another, reported through the update callback.</summary>
    public Tween Value(SceneObject owner, float from, float to, float seconds)
    {
        var t = Create(TweenKind.Value, owner, seconds);
        t.From = new Vector3(from, 0f, 0f);
        t.To = new Vector3(to, 0f, 0f);
        t.FromGiven = true;
        return t;
    }

    /// <summary>Kills every tween of the target object; their completion callbacks do not run.</summary>
    public void Cancel(SceneObject target)
    {
        // Only flags the tweens; removing them here would shift the list under Advance when a
        // callback cancels.
        foreach (var t in active)
            if (t.IsActive && t.Target == target) t.IsActive = false;
    }

    public void Cancel(int tweenId)
    {
        // An id that has already ended matches nothing, even if its instance has been reused,
        // because Create gives out a new id each time.
        foreach (var t in active)
            if (t.IsActive && t.Id == tweenId) t.IsActive = false;
    }

    public bool IsTweening(SceneObject target)
    {
        // A tween still waiting out its delay counts too, since it is active from creation.
        foreach (var t in active)
            if (t.IsActive && t.Target == target) return true;
        return false;
    }

    Tween Vector(TweenKind kind, SceneObject target, Vector3 to, float seconds)
    {
        var t = Create(kind, target, seconds);
        t.To = to;
        return t;
    }

    /// <summary>
    /// The number travels in X whichever axis the kind names; Capture and Apply follow the same
    /// convention.
    /// </summary>
    Tween Scalar(TweenKind kind, SceneObject target, float to, float seconds)
    {
        var t = Create(kind, target, seconds);
        t.To = new Vector3(to, 0f, 0f);
        return t;
    }

    Tween Create(TweenKind kind, SceneObject target, float seconds)
    {
        var t = pool.Count > 0 ? pool.Pop() : new Tween();
        // Clears what the previous use left behind, such as callbacks, loops and a negative
        // Elapsed from a delay, before the new values are set.
        t.Reset();
        t.Kind = kind;
        t.Target = target;
        // A negative time becomes 0, which makes the tween jump to its end value on its first
        // step.
        t.Duration = Math.Max(0f, seconds);
        t.CreatedFrame = clock.FrameCount;
        t.Id = nextId++;
        t.IsActive = true;
        active.Add(t);
        return t;
    }

    internal void Advance(float dt)
    {
        // The count is fixed before the walk, so tweens appended by callbacks are not visited in
        // this pass.
        int count = active.Count;
        for (int i = 0; i < count; i++)
        {
            var t = active[i];
            if (!t.IsActive || t.CreatedFrame == clock.FrameCount) continue;
            // Checked before Step, which reads the target's transform; the tween ends without its
            // completion callback.
            if (t.Target != null && t.Target.IsDestroyed) { t.IsActive = false; continue; }
            Step(t, dt);
        }
        Recycle();
    }

    void Step(Tween t, float dt)
    {
        t.Elapsed += dt;
        // A delay is stored as negative Elapsed, and time beyond it counts towards the tween: a
        // delay of 0.5 with steps of 0.2 goes -0.3, -0.1, 0.1, so it starts 0.1 seconds in.
        if (t.Elapsed < 0f) return;
        // Runs once per tween, so repeats return to the first start value and do not read the
        // object again.
        if (!t.Captured) Capture(t);
        while (true)
        {
            bool done = t.Elapsed >= t.Duration;
            float progress = t.Duration <= 0f ? 1f : Math.Min(1f, t.Elapsed / t.Duration);
            // The last step uses exactly 1, so the end value does not depend on the curve's
            // rounding.
            float eased = done ? 1f : Easing.Apply(t.EaseKind, progress);
            Apply(t, eased);
            t.OnUpdate?.Invoke(ReportedValue(t, eased));
            // The update callback may have cancelled this tween; it must then neither complete nor
            // repeat.
            if (!t.IsActive || !done) return;
            if (t.LoopsLeft == 0)
            {
                // Cleared before the callback, so IsTweening no longer counts this tween there.
                // The instance reaches the pool only in Recycle, so a tween created in the
                // callback cannot reuse it.
                t.IsActive = false;
                t.OnComplete?.Invoke();
                return;
            }
            // Counts repeats after the first play, so SetLoops(2) plays three times; a negative
            // count is never lowered and repeats until cancelled or its target is destroyed.
            if (t.LoopsLeft > 0) t.LoopsLeft--;
            // Each repeat starts again from the start value.
            t.Elapsed = t.Duration <= 0f ? 0f : t.Elapsed - t.Duration;
            Apply(t, 0f);
            // Leftover time goes into the next repeat: with a duration of 1 and Elapsed 1.25, the
            // loop runs again at 0.25. A zero duration would never use up time, so it returns here
            // and makes one repeat per step.
            if (t.Duration <= 0f || t.Elapsed <= 0f) return;
        }
    }

    /// <summary>
    /// Interpolates without clamping, so a curve such as OutBack can report a number beyond the end
    /// value for a while.
    /// </summary>
    static float ReportedValue(Tween t, float eased) => t.Kind is TweenKind.Value or TweenKind.Alpha
        ? t.From.X + (t.To.X - t.From.X) * eased
        : eased;

    static void Capture(Tween t)
    {
        t.Captured = true;
        var tr = t.Target!.Transform;
        switch (t.Kind)
        {
            case TweenKind.Move: t.From = tr.Position; break;
            case TweenKind.MoveLocal: t.From = tr.LocalPosition; break;
            case TweenKind.MoveLocalX: t.From = new Vector3(tr.LocalPosition.X, 0, 0); break;
            case TweenKind.MoveLocalY: t.From = new Vector3(tr.LocalPosition.Y, 0, 0); break;
            case TweenKind.MoveLocalZ: t.From = new Vector3(tr.LocalPosition.Z, 0, 0); break;
            case TweenKind.Scale: t.From = tr.LocalScale; break;
            case TweenKind.ScaleX: t.From = new Vector3(tr.LocalScale.X, 0, 0); break;
            case TweenKind.ScaleY: t.From = new Vector3(tr.LocalScale.Y, 0, 0); break;
            case TweenKind.ScaleZ: t.From = new Vector3(tr.LocalScale.Z, 0, 0); break;
            case TweenKind.RotateLocal:
                t.From = tr.LocalEulerAngles;
                // Replaces the target angles with equivalents reached the short way: from 350 to
                // 10 the difference is 20, so To becomes 370 and the turn passes through 360
                // instead of going back 340 degrees.
                t.To = t.From + new Vector3(Shortest(t.From.X, t.To.X), Shortest(t.From.Y, t.To.Y), Shortest(t.From.Z, t.To.Z));
                break;
            case TweenKind.RotateAroundLocal: t.FromRotation = tr.LocalRotation; break;
            case TweenKind.Size: t.From = new Vector3(t.Rect!.SizeDelta, 0); break;
            case TweenKind.AnchoredPosition: t.From = new Vector3(t.Rect!.AnchoredPosition, 0); break;
            case TweenKind.Alpha: t.From = new Vector3(t.Graphic!.Alpha, 0, 0); break;
            case TweenKind.Value: break;
        }
    }

    /// <summary>
    /// Brings the difference into [-180, 180]. The remainder keeps its sign, so both sides need
    /// correcting: from 350 to 10 gives -340, then 20. Exactly half a turn keeps its direction.
    /// </summary>
    static float Shortest(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }

    static void Apply(Tween t, float e)
    {
        // Needs a target for a Value tween too, although that kind writes nothing to it.
        var tr = t.Target!.Transform;
        var v = Vectors.Lerp(t.From, t.To, e);
        switch (t.Kind)
        {
            case TweenKind.Move: tr.Position = v; break;
            case TweenKind.MoveLocal: tr.LocalPosition = v; break;
            // Reads the current vector and replaces one component, so tweens on different axes of
            // one object can run together without undoing each other.
            case TweenKind.MoveLocalX: { var p = tr.LocalPosition; p.X = v.X; tr.LocalPosition = p; break; }
            case TweenKind.MoveLocalY: { var p = tr.LocalPosition; p.Y = v.X; tr.LocalPosition = p; break; }
            case TweenKind.MoveLocalZ: { var p = tr.LocalPosition; p.Z = v.X; tr.LocalPosition = p; break; }
            case TweenKind.Scale: tr.LocalScale = v; break;
            case TweenKind.ScaleX: { var s = tr.LocalScale; s.X = v.X; tr.LocalScale = s; break; }
            case TweenKind.ScaleY: { var s = tr.LocalScale; s.Y = v.X; tr.LocalScale = s; break; }
            case TweenKind.ScaleZ: { var s = tr.LocalScale; s.Z = v.X; tr.LocalScale = s; break; }
            case TweenKind.RotateLocal: tr.LocalEulerAngles = v; break;
            case TweenKind.RotateAroundLocal:
                // Builds the rotation from the start rotation and the angle so far, so errors
                // don't add up over steps and large angles keep their full turns: 720 degrees at e
                // = 0.5 is 360.
                tr.LocalRotation = Euler.Hamilton(t.FromRotation, Quaternion.CreateFromAxisAngle(t.Axis, t.Degrees * e * MathF.PI / 180f));
                break;
            case TweenKind.Size: t.Rect!.SizeDelta = new Vector2(v.X, v.Y); break;
            case TweenKind.AnchoredPosition: t.Rect!.AnchoredPosition = new Vector2(v.X, v.Y); break;
            case TweenKind.Alpha: t.Graphic!.Alpha = v.X; break;
            case TweenKind.Value: break;
        }
    }

    /// <summary>
    /// Compacts the list in place, keeping the order of the survivors. The write index never passes
    /// the read index, so no unread entry is overwritten; the leftover tail is then cut off.
    /// </summary>
    void Recycle()
    {
        int write = 0;
        for (int read = 0; read < active.Count; read++)
        {
            var t = active[read];
            if (t.IsActive) active[write++] = t;
            else pool.Push(t);
        }
        if (write < active.Count) active.RemoveRange(write, active.Count - write);
    }
}
