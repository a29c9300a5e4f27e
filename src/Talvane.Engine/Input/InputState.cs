using System.Numerics;

namespace Talvane.Engine.Input;

/// <summary>
/// The pointer, the fingers derived from it, and the keys, as of the current frame.
/// The mouse is one finger; the right button (or Ctrl with the left) is two fingers
/// moving together; the wheel and touchpad pinch give a pinch amount.
/// </summary>
public sealed class InputState
{
    /// <summary>Half the distance between the two fingers the right button stands for.</summary>
    public const float TwoFingerHalfSpan = 40f;

    readonly List<Finger> fingers = new();
    readonly HashSet<Key> down = new();
    readonly HashSet<Key> pressedThisFrame = new();
    readonly HashSet<Key> releasedThisFrame = new();
    readonly List<Finger> touches = new();
    readonly List<Func<bool>> dragOwners = new();
    Vector2 lastPointer;
    bool primaryWasDown;
    bool twoWasDown;
    bool startedOverUi;

    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public bool PrimaryDown { get; private set; }
    public bool PrimaryPressed { get; private set; }
    public bool PrimaryReleased { get; private set; }
    public bool SecondaryDown { get; private set; }

    /// <summary>Change of scale asked for this frame by the wheel or a pinch (0 = none, +0.1 = 10 % bigger).</summary>
    public float Pinch { get; private set; }

    /// <summary>Whether the press in progress began over an interface element.</summary>
    public bool PressStartedOverUi => startedOverUi;

    /// <summary>Decides, at the moment of a press, whether the point is over the interface.</summary>
    public Func<Vector2, bool>? IsOverUi { get; set; }

    public IReadOnlyList<Finger> Fingers => fingers;

    /// <summary>Something that, while its condition holds, takes every drag of the screen for
    /// itself (a model the learner turns): whatever lies under the pointer leaves the drag alone.</summary>
    public void AddDragOwner(Func<bool> owns)
    {
        if (!dragOwners.Contains(owns)) dragOwners.Add(owns);
    }

    public void RemoveDragOwner(Func<bool> owns) => dragOwners.Remove(owns);

    /// <summary>True while a drag owner's condition holds.</summary>
    public bool DragsOwned
    {
        get
        {
            for (int i = 0; i < dragOwners.Count; i++)
                if (dragOwners[i]()) return true;
            return false;
        }
    }

    public int FingerCount(bool includeOverUi = true)
    {
        if (includeOverUi) return fingers.Count;
        int n = 0;
        foreach (var f in fingers) if (!f.StartedOverUi) n++;
        return n;
    }

    /// <summary>True while the learner does something: the pointer moved, a button or key is
    /// held or let go in this frame, the wheel turned.</summary>
    public bool IsActive =>
        PointerDelta != Vector2.Zero || PrimaryDown || PrimaryReleased || SecondaryDown || Pinch != 0f
        || fingers.Count > 0 || down.Count > 0 || releasedThisFrame.Count > 0;

    public bool GetKey(Key key) => down.Contains(key);
    public bool GetKeyDown(Key key) => pressedThisFrame.Contains(key);
    public bool GetKeyUp(Key key) => releasedThisFrame.Contains(key);

    /// <summary>Fed once per frame by the window (or a test) before the frame runs; keys
    /// of the frame are set with <see cref="SetKey"/> after it.</summary>
    public void BeginFrame(Vector2 pointer, bool leftDown, bool rightDown, float pinch)
    {
        pressedThisFrame.Clear();
        releasedThisFrame.Clear();
        bool ctrl = down.Contains(Key.LeftControl) || down.Contains(Key.RightControl);
        bool two = rightDown || (leftDown && ctrl);
        bool primary = leftDown && !two;

        PointerDelta = pointer - lastPointer;
        PointerPosition = pointer;
        lastPointer = pointer;
        PrimaryPressed = primary && !primaryWasDown;
        PrimaryReleased = !primary && primaryWasDown;
        PrimaryDown = primary;
        SecondaryDown = two;
        Pinch = pinch;

        bool anyPressed = (primary && !primaryWasDown) || (two && !twoWasDown);
        if (anyPressed) startedOverUi = IsOverUi?.Invoke(pointer) ?? false;

        fingers.Clear();
        if (touches.Count > 0)
        {
            fingers.AddRange(touches);
        }
        else if (primary || primaryWasDown)
        {
            fingers.Add(new Finger(0, pointer, PrimaryPressed ? Vector2.Zero : PointerDelta, Phase(primary, primaryWasDown), startedOverUi));
        }
        else if (two || twoWasDown)
        {
            var phase = Phase(two, twoWasDown);
            var delta = two && !twoWasDown ? Vector2.Zero : PointerDelta;
            fingers.Add(new Finger(0, pointer - new Vector2(TwoFingerHalfSpan, 0), delta, phase, startedOverUi));
            fingers.Add(new Finger(1, pointer + new Vector2(TwoFingerHalfSpan, 0), delta, phase, startedOverUi));
        }
        primaryWasDown = primary;
        twoWasDown = two;
    }

    /// <summary>Real touch points, where the window reports them, replace the mouse fingers.</summary>
    public void SetTouches(IEnumerable<Finger> points)
    {
        touches.Clear();
        touches.AddRange(points);
    }

    public void SetKey(Key key, bool isDown)
    {
        if (isDown)
        {
            if (down.Add(key)) pressedThisFrame.Add(key);
        }
        else if (down.Remove(key)) releasedThisFrame.Add(key);
    }

    static FingerPhase Phase(bool now, bool before) =>
        now && !before ? FingerPhase.Began : !now ? FingerPhase.Ended : FingerPhase.Moved;
}
