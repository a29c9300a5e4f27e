/*
 * Turns polled window state into input events by comparing each poll with the one before. ReadInto
 * queues motion, then wheel, buttons and keys, so events of one poll follow this fixed order, not
 * the order they happened in. The constructor builds the key tables once, and ReadInto updates the
 * remembered state as it goes. RaylibInput falls back on it when X11InputEvents cannot be opened.
 */
using System.Numerics;
using Raylib_cs;
using Talvane.Engine.Input;

namespace Talvane.Desktop.Input;

/// <summary>
/// Input events told apart from the window library's state at each poll, where no event-by-event
/// source is at hand: a press and release inside one poll show only for keys, through the
/// library's queue of pressed keys.
/// </summary>
internal sealed class RaylibPolledEvents
{
    static readonly (MouseButton Raylib, PointerButton Button)[] Buttons =
    {
        (MouseButton.Left, PointerButton.Left),
        (MouseButton.Right, PointerButton.Right),
        (MouseButton.Middle, PointerButton.Middle),
    };

    /// <summary>
    /// Shares its index with raylibKeys and keyWasDown, so the three must keep the same length and
    /// order.
    /// </summary>
    readonly Key[] keys;
    readonly KeyboardKey[] raylibKeys;
    readonly bool[] keyWasDown;
    readonly bool[] buttonWasDown = new bool[Buttons.Length];
    /// <summary>
    /// NaN equals nothing, so the first poll queues a move even when the pointer is at (0, 0).
    /// </summary>
    Vector2 pointer = new(float.NaN);

    public RaylibPolledEvents()
    {
        // Keys that ToRaylib maps to Null are dropped here, so the polling loop never asks for
        // them.
        var pairs = Enum.GetValues<Key>().Select(k => (Key: k, Raylib: ToRaylib(k))).Where(p => p.Raylib != KeyboardKey.Null).ToArray();
        keys = pairs.Select(p => p.Key).ToArray();
        raylibKeys = pairs.Select(p => p.Raylib).ToArray();
        keyWasDown = new bool[keys.Length];
    }

    public void ReadInto(InputEventQueue queue)
    {
        var p = Raylib.GetMousePosition();
        var now = new Vector2(p.X, p.Y);
        if (now != pointer) queue.Add(InputEvent.Moved(now));
        pointer = now;
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) queue.Add(InputEvent.Wheel(wheel));
        for (int i = 0; i < Buttons.Length; i++)
        {
            bool down = Raylib.IsMouseButtonDown(Buttons[i].Raylib);
            // The position is the pointer's at the poll, which may differ from where the button
            // changed.
            if (down != buttonWasDown[i]) queue.Add(down ? InputEvent.Down(Buttons[i].Button, now) : InputEvent.Up(Buttons[i].Button, now));
            buttonWasDown[i] = down;
        }
        for (int i = 0; i < keys.Length; i++)
        {
            bool down = Raylib.IsKeyDown(raylibKeys[i]);
            if (down != keyWasDown[i]) queue.Add(down ? InputEvent.KeyDown(keys[i]) : InputEvent.KeyUp(keys[i]));
            keyWasDown[i] = down;
        }
        // A key pressed and let go within the poll is in the pressed queue while it shows as up.
        for (var k = (KeyboardKey)Raylib.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)Raylib.GetKeyPressed())
        {
            int i = Array.IndexOf(raylibKeys, k);
            // Skips keys the engine does not map, and keys the loop above found down, whose press
            // would otherwise be queued twice.
            if (i < 0 || keyWasDown[i]) continue;
            queue.Add(InputEvent.KeyDown(keys[i]));
            queue.Add(InputEvent.KeyUp(keys[i]));
        }
    }

    /// <summary>
    /// Runs map by offset, so F3 becomes KeyboardKey.F1 + 2; this needs both enums to keep each run
    /// unbroken and in order.
    /// </summary>
    static KeyboardKey ToRaylib(Key key) => key switch
    {
        Key.Escape => KeyboardKey.Escape,
        Key.Enter => KeyboardKey.Enter,
        Key.Space => KeyboardKey.Space,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Tab => KeyboardKey.Tab,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.D0 and <= Key.D9 => KeyboardKey.Zero + (key - Key.D0),
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.RightControl => KeyboardKey.RightControl,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        _ => KeyboardKey.Null,
    };
}
