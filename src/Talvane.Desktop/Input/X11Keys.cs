/*
 * Maps X key symbols to engine keys; X11InputEvents calls it once per key code to fill its lookup
 * table.
 */
using Talvane.Engine.Input;

namespace Talvane.Desktop.Input;

/// <summary>The engine's keys by their X key symbols (X11/keysymdef.h).</summary>
internal static class X11Keys
{
    /// <summary>
    /// Runs map by offset: 0xffc0 is 2 past 0xffbe, giving F3. Both letter cases give one key, and
    /// None marks symbols whose events are dropped.
    /// </summary>
    public static Key FromKeySym(nuint sym) => sym switch
    {
        0xff1b => Key.Escape,
        0xff0d or 0xff8d => Key.Enter,
        0x20 => Key.Space,
        0xff08 => Key.Backspace,
        0xff09 => Key.Tab,
        0xff51 => Key.Left,
        0xff52 => Key.Up,
        0xff53 => Key.Right,
        0xff54 => Key.Down,
        >= 0xffbe and <= 0xffc9 => Key.F1 + (int)(sym - 0xffbe),
        >= 0x61 and <= 0x7a => Key.A + (int)(sym - 0x61),
        >= 0x41 and <= 0x5a => Key.A + (int)(sym - 0x41),
        >= 0x30 and <= 0x39 => Key.D0 + (int)(sym - 0x30),
        0xffe3 => Key.LeftControl,
        0xffe4 => Key.RightControl,
        0xffe1 => Key.LeftShift,
        0xffe2 => Key.RightShift,
        _ => Key.None,
    };
}
