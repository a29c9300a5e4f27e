using System.Numerics;

namespace Talvane.Engine.Input;

/// <summary>
/// Every press and release the window reported between two frames, in order, with their
/// positions. Each frame takes the events up to the point where taking more would hide one
/// from the frame's input state: a button's press and release never share a frame, the
/// pointer stays where a button went down or up for that frame, a button held while the
/// pointer moved is let go in the next frame, and a key goes down and up in frames of its own.
/// So a click, a key tap or a drag shorter than a frame still reaches the application whole.
/// </summary>
public sealed class InputEventQueue
{
    /// <summary>Waiting events beyond which a frame takes them all at once, so a stalled
    /// application catches up instead of holding more and more.</summary>
    public const int Capacity = 512;

    /// <summary>Scale change per wheel notch, as the pinch of the input state.</summary>
    public const float PinchPerNotch = 0.1f;

    readonly List<InputEvent> pending = new();
    readonly HashSet<Key> keysDown = new();
    readonly HashSet<Key> keysDownAtLast = new();
    readonly List<Key> edgedKeys = new();
    readonly bool[] buttonsDown = new bool[3];
    int head;
    Vector2 pointer;

    /// <summary>Events not yet taken by a frame.</summary>
    public int Count => pending.Count - head;

    public void Add(InputEvent e)
    {
        if (e.Kind == InputEventKind.KeyDown) keysDownAtLast.Add(e.Key);
        else if (e.Kind == InputEventKind.KeyUp) keysDownAtLast.Remove(e.Key);
        // Moves in a row are taken together, and so are wheel turns: the latest one stands for them all.
        if (Count > 0 && pending[^1].Kind == e.Kind)
        {
            if (e.Kind == InputEventKind.PointerMoved) { pending[^1] = e; return; }
            if (e.Kind == InputEventKind.Wheel) { pending[^1] = InputEvent.Wheel(pending[^1].Notches + e.Notches); return; }
        }
        pending.Add(e);
    }

    /// <summary>Lets go of every key held: the window lost the keyboard, so their releases go elsewhere.</summary>
    public void ReleaseKeys()
    {
        foreach (var key in keysDownAtLast.ToArray()) Add(InputEvent.KeyUp(key));
    }

    /// <summary>Takes this frame's share of the waiting events into the input state.</summary>
    public void FeedFrame(InputState input)
    {
        bool catchUp = Count > Capacity;
        bool buttonEdge = false, movedWhileHeld = false;
        float notches = 0f;
        edgedKeys.Clear();
        for (; head < pending.Count; head++)
        {
            var e = pending[head];
            if (!catchUp && !Fits(e, buttonEdge, movedWhileHeld)) break;
            switch (e.Kind)
            {
                case InputEventKind.PointerMoved:
                    pointer = e.Position;
                    if (AnyButtonDown) movedWhileHeld = true;
                    break;
                case InputEventKind.ButtonDown or InputEventKind.ButtonUp:
                    pointer = e.Position;
                    buttonsDown[(int)e.Button] = e.Kind == InputEventKind.ButtonDown;
                    buttonEdge = true;
                    break;
                case InputEventKind.KeyDown or InputEventKind.KeyUp:
                    if (e.Kind == InputEventKind.KeyDown) keysDown.Add(e.Key);
                    else keysDown.Remove(e.Key);
                    if (!edgedKeys.Contains(e.Key)) edgedKeys.Add(e.Key);
                    break;
                case InputEventKind.Wheel:
                    notches += e.Notches;
                    break;
            }
        }
        if (head == pending.Count) { pending.Clear(); head = 0; }
        else if (head > Capacity) { pending.RemoveRange(0, head); head = 0; }
        input.BeginFrame(pointer, buttonsDown[(int)PointerButton.Left], buttonsDown[(int)PointerButton.Right], notches * PinchPerNotch);
        foreach (var key in edgedKeys) input.SetKey(key, keysDown.Contains(key));
    }

    bool AnyButtonDown => buttonsDown[0] || buttonsDown[1] || buttonsDown[2];

    // Whether the event can join the frame without hiding an earlier one of the same frame.
    bool Fits(InputEvent e, bool buttonEdge, bool movedWhileHeld) => e.Kind switch
    {
        InputEventKind.PointerMoved => !buttonEdge,
        InputEventKind.ButtonDown => !buttonEdge && edgedKeys.Count == 0,
        InputEventKind.ButtonUp => !buttonEdge && edgedKeys.Count == 0 && !movedWhileHeld,
        InputEventKind.KeyDown or InputEventKind.KeyUp => !buttonEdge && !edgedKeys.Contains(e.Key),
        _ => true,
    };
}
