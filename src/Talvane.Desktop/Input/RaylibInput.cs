using System.Numerics;
using Raylib_cs;
using Talvane.Engine.Input;

namespace Talvane.Desktop.Input;

/// <summary>Feeds the window's mouse, wheel and keys into the engine's input state once a frame.</summary>
internal sealed class RaylibInput : IDisposable
{
    /// <summary>Scale change per wheel notch.</summary>
    public const float PinchPerNotch = 0.1f;

    readonly Key[] keys;
    readonly KeyboardKey[] raylibKeys;
    readonly X11ClickWatcher? clicks = X11ClickWatcher.TryOpen();
    bool holdingShortClick;

    public RaylibInput()
    {
        var all = Enum.GetValues<Key>();
        var pairs = new List<(Key, KeyboardKey)>();
        foreach (var key in all)
        {
            var k = ToRaylib(key);
            if (k != KeyboardKey.Null) pairs.Add((key, k));
        }
        keys = new Key[pairs.Count];
        raylibKeys = new KeyboardKey[pairs.Count];
        for (int i = 0; i < pairs.Count; i++) (keys[i], raylibKeys[i]) = pairs[i];
    }

    public void Read(InputState input)
    {
        var pointer = Raylib.GetMousePosition();
        bool left = Raylib.IsMouseButtonDown(MouseButton.Left);
        int rawPresses = clicks?.TakeLeftPresses() ?? 0;
        // A click shorter than one event poll leaves the button state untouched: it is held
        // down for this frame and let go in the next, so the engine sees press and release.
        if (holdingShortClick) holdingShortClick = false;
        else if (!left && rawPresses > 0 && !Raylib.IsMouseButtonReleased(MouseButton.Left) && Raylib.IsCursorOnScreen())
            left = holdingShortClick = true;
        bool right = Raylib.IsMouseButtonDown(MouseButton.Right);
        float wheel = Raylib.GetMouseWheelMove();
        input.BeginFrame(new Vector2(pointer.X, pointer.Y), left, right, wheel * PinchPerNotch);
        for (int i = 0; i < keys.Length; i++) input.SetKey(keys[i], Raylib.IsKeyDown(raylibKeys[i]));
    }

    public void Dispose() => clicks?.Dispose();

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
