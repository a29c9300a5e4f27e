using System.Numerics;

namespace Talvane.Engine.Input;

public enum InputEventKind { PointerMoved, ButtonDown, ButtonUp, KeyDown, KeyUp, Wheel }

public enum PointerButton { Left, Right, Middle }

/// <summary>One thing the user did, as the window reported it: the pointer moving to a position,
/// a button or key going down or up (with the pointer's position then), or wheel notches (+ away from the user).</summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position, PointerButton Button = PointerButton.Left, Key Key = Key.None, float Notches = 0f)
{
    public static InputEvent Moved(Vector2 to) => new(InputEventKind.PointerMoved, to);
    public static InputEvent Down(PointerButton button, Vector2 at) => new(InputEventKind.ButtonDown, at, button);
    public static InputEvent Up(PointerButton button, Vector2 at) => new(InputEventKind.ButtonUp, at, button);
    public static InputEvent KeyDown(Key key) => new(InputEventKind.KeyDown, default, Key: key);
    public static InputEvent KeyUp(Key key) => new(InputEventKind.KeyUp, default, Key: key);
    public static InputEvent Wheel(float notches) => new(InputEventKind.Wheel, default, Notches: notches);

    public bool IsButton => Kind is InputEventKind.ButtonDown or InputEventKind.ButtonUp;
    public bool IsKey => Kind is InputEventKind.KeyDown or InputEventKind.KeyUp;
}
