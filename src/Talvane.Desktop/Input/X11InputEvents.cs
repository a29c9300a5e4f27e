using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Talvane.Engine.Input;

namespace Talvane.Desktop.Input;

/// <summary>
/// The window's pointer buttons, motion, wheel and keys, event by event, from the X server on a
/// connection of its own. The window library keeps only the state at each poll, so a click, a
/// key tap or a drag that starts and ends between two polls never shows there; here each press
/// and release arrives in order with the pointer's position. Selecting these input events on the
/// window makes the X server send them here instead of to the window library. Null where there
/// is no X display, no input extension 2, or the window cannot be found.
/// </summary>
internal sealed unsafe class X11InputEvents : IDisposable
{
    const int GenericEvent = 35;
    const int XIKeyPress = 2, XIKeyRelease = 3, XIButtonPress = 4, XIButtonRelease = 5, XIMotion = 6;
    const int XIAllMasterDevices = 1;
    const int XIKeyRepeat = 1 << 16;

    IntPtr display;
    readonly IntPtr window;
    readonly int opcode;
    readonly Key[] keys;
    readonly byte* xevent = (byte*)NativeMemory.AllocZeroed(192);

    X11InputEvents(IntPtr display, IntPtr window, int opcode, Key[] keys)
    {
        this.display = display;
        this.window = window;
        this.opcode = opcode;
        this.keys = keys;
    }

    /// <summary>Where the pointer was when the events began to come here.</summary>
    public Vector2 StartPointer { get; private init; }

    public static X11InputEvents? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 0;
            var window = X11WindowFinder.OwnWindow(display);
            if (window == IntPtr.Zero || XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                return null;
            }
            Select(display, window);
            XQueryPointer(display, window, out _, out _, out _, out _, out int x, out int y, out _);
            return new X11InputEvents(display, window, opcode, KeyTable(display)) { StartPointer = new Vector2(x, y) };
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    static void Select(IntPtr display, IntPtr window)
    {
        byte* bits = stackalloc byte[4];
        foreach (int type in new[] { XIKeyPress, XIKeyRelease, XIButtonPress, XIButtonRelease, XIMotion })
            bits[type >> 3] |= (byte)(1 << (type & 7));
        var mask = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 4, Mask = bits };
        XISelectEvents(display, window, &mask, 1);
        XFlush(display);
    }

    // The engine's key for each key code, from the key's unshifted symbol in the first layout.
    static Key[] KeyTable(IntPtr display)
    {
        var table = new Key[256];
        for (int code = 8; code < 256; code++) table[code] = X11Keys.FromKeySym(XkbKeycodeToKeysym(display, (byte)code, 0, 0));
        return table;
    }

    /// <summary>Adds every event that has come since the last call, in order.</summary>
    public void ReadInto(InputEventQueue queue)
    {
        while (display != IntPtr.Zero && XPending(display) > 0)
        {
            XNextEvent(display, xevent);
            // XGenericEventCookie: type at 0, extension at 32, evtype at 36, data at 48.
            if (*(int*)xevent != GenericEvent || *(int*)(xevent + 32) != opcode) continue;
            if (XGetEventData(display, xevent) == 0) continue;
            Translate(*(int*)(xevent + 36), *(byte**)(xevent + 48), queue);
            XFreeEventData(display, xevent);
        }
    }

    void Translate(int type, byte* data, InputEventQueue queue)
    {
        // XIDeviceEvent: detail at 56, event_x and event_y at 104 and 112, flags at 120.
        int detail = *(int*)(data + 56);
        var at = new Vector2((float)*(double*)(data + 104), (float)*(double*)(data + 112));
        int flags = *(int*)(data + 120);
        switch (type)
        {
            case XIMotion:
                queue.Add(InputEvent.Moved(at));
                break;
            case XIButtonPress when detail is 4 or 5:
                queue.Add(InputEvent.Wheel(detail == 4 ? 1 : -1));
                break;
            case XIButtonPress or XIButtonRelease when Button(detail) is { } button:
                queue.Add(type == XIButtonPress ? InputEvent.Down(button, at) : InputEvent.Up(button, at));
                break;
            case XIKeyPress when (flags & XIKeyRepeat) == 0 && keys[detail & 0xFF] != Key.None:
                queue.Add(InputEvent.KeyDown(keys[detail & 0xFF]));
                break;
            case XIKeyRelease when keys[detail & 0xFF] != Key.None:
                queue.Add(InputEvent.KeyUp(keys[detail & 0xFF]));
                break;
        }
    }

    static PointerButton? Button(int detail) => detail switch
    {
        1 => PointerButton.Left,
        2 => PointerButton.Middle,
        3 => PointerButton.Right,
        _ => null,
    };

    public void Dispose()
    {
        if (display != IntPtr.Zero) XCloseDisplay(display);
        display = IntPtr.Zero;
        NativeMemory.Free(xevent);
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    const string X11 = "libX11.so.6";
    const string Xi = "libXi.so.6";

    [DllImport(X11)] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] static extern int XFlush(IntPtr display);
    [DllImport(X11)] static extern int XPending(IntPtr display);
    [DllImport(X11)] static extern int XNextEvent(IntPtr display, byte* xevent);
    [DllImport(X11)] static extern int XGetEventData(IntPtr display, byte* cookie);
    [DllImport(X11)] static extern void XFreeEventData(IntPtr display, byte* cookie);
    [DllImport(X11)] static extern nuint XkbKeycodeToKeysym(IntPtr display, byte keycode, int group, int level);
    [DllImport(X11)]
    static extern int XQueryPointer(IntPtr display, IntPtr window, out IntPtr root, out IntPtr child, out int rootX, out int rootY, out int winX, out int winY, out uint mask);
    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false)]
    static extern int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(Xi)] static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(Xi)] static extern int XISelectEvents(IntPtr display, IntPtr window, XIEventMask* masks, int count);
}
