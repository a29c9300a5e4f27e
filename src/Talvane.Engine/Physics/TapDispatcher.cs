using System.Numerics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;

namespace Talvane.Engine.Physics;

/// <summary>
/// Turns the primary pointer into pointer-down, pointer-up and tap events on colliders, seen
/// through the main camera. A tap is a press and a release over the same collider, not begun over
/// the interface, with the pointer travelling less than <see cref="MoveThreshold"/> pixels in all,
/// so a drag never taps.
/// </summary>
public sealed class TapDispatcher
{
    readonly Runtime runtime;
    Collider? pressed;
    RaycastHit pressHit;
    float travelled;

    TapDispatcher(Runtime runtime) => this.runtime = runtime;

    /// <summary>Pixels the pointer may travel between press and release for it still to be a tap.</summary>
    public float MoveThreshold { get; set; } = 10f;

    /// <summary>Screen controls drawn outside the interface toolkit (the card desk's drawer and buttons):
    /// a press on one never reaches a collider behind it.</summary>
    public Func<Vector2, bool>? IsOverControls { get; set; }

    /// <summary>The collider under the press in progress, if any.</summary>
    public Collider? Pressed => pressed;

    /// <summary>The runtime's dispatcher, set up in its input phase on first use.</summary>
    public static TapDispatcher Install(Runtime runtime) =>
        runtime.Services.GetOrAdd(runtime, static r =>
        {
            var dispatcher = new TapDispatcher(r);
            r.AddInputPhase(dispatcher.Dispatch);
            return dispatcher;
        });

    void Dispatch()
    {
        var input = runtime.Input;
        if (input.PrimaryPressed) Press(input.PointerPosition, input.PressStartedOverUi || (IsOverControls?.Invoke(input.PointerPosition) ?? false));
        else if (input.PrimaryDown || input.PrimaryReleased) travelled += input.PointerDelta.Length();
        if (input.PrimaryReleased) Release(input.PointerPosition, input.PressStartedOverUi);
    }

    void Press(Vector2 point, bool overUi)
    {
        pressed = null;
        travelled = 0f;
        if (overUi || !HitUnder(point, out var hit)) return;
        pressed = hit.Collider;
        pressHit = hit;
        var evt = new PointerEvent(point, hit);
        var comps = hit.SceneObject.Components;
        int count = comps.Count;
        for (int i = 0; i < count && i < comps.Count; i++)
            if (comps[i] is IPointerDownHandler h && comps[i].IsActiveAndEnabled) h.OnPointerDown(evt);
    }

    void Release(Vector2 point, bool overUi)
    {
        var target = pressed;
        pressed = null;
        if (target == null || target.IsDestroyed) return;
        var obj = target.SceneObject;
        var up = new PointerEvent(point, pressHit);
        var comps = obj.Components;
        int count = comps.Count;
        for (int i = 0; i < count && i < comps.Count; i++)
            if (comps[i] is IPointerUpHandler h && comps[i].IsActiveAndEnabled) h.OnPointerUp(up);

        if (overUi || travelled >= MoveThreshold || !target.IsActiveAndEnabled) return;
        if (!HitUnder(point, out var hit) || hit.Collider != target) return;
        count = comps.Count;
        for (int i = 0; i < count && i < comps.Count; i++)
            if (comps[i] is ITapHandler h && comps[i].IsActiveAndEnabled) h.OnTap();
    }

    bool HitUnder(Vector2 point, out RaycastHit hit)
    {
        hit = default;
        var camera = runtime.MainCamera();
        return camera != null && runtime.Physics().Raycast(camera.ScreenPointToRay(point), out hit);
    }
}
