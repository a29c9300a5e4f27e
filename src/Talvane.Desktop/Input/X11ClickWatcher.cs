/*
 * Counts left presses by draining raw XInput 2 events from a private X connection. TryOpen
 * connects, checks the extension and selects the events, handing the open connection to the new
 * instance or returning null. TakeLeftPresses then empties the pending events without blocking,
 * and Dispose closes the connection and frees the event buffer.
 */
using System.Runtime.InteropServices;

namespace Talvane.Desktop.Input;

/// <summary>
/// Counts left-button presses from the X server's raw input events on a connection of its own.
/// A click whose press and release reach the window within one event poll leaves no trace in
/// the window's button state; this count still sees it. Null where there is no X display.
/// </summary>
internal sealed unsafe class X11ClickWatcher : IDisposable
{
    const int GenericEvent = 35;
    const int XIRawButtonPress = 15;
    const int XIAllMasterDevices = 1;
    const int LeftButton = 1;

    IntPtr display;
    /// <summary>
    /// The server assigns this number at run time; it tells XInput events from other extensions'
    /// generic events.
    /// </summary>
    readonly int opcode;
    /// <summary>
    /// One native buffer that each XNextEvent overwrites; 192 bytes is the size of an XEvent on
    /// 64-bit systems.
    /// </summary>
    readonly byte* xevent = (byte*)NativeMemory.AllocZeroed(192);

    X11ClickWatcher(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    public static X11ClickWatcher? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 0;
            // XIQueryVersion returns 0 when the server supports version 2. On failure the
            // connection must be closed here, as no instance exists to own it.
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                return null;
            }
            byte* bits = stackalloc byte[4];
            // The mask has one bit per event type: type 15 sets bit 7 of byte 1, so bits[1]
            // becomes 0x80.
            bits[XIRawButtonPress >> 3] |= (byte)(1 << (XIRawButtonPress & 7));
            var mask = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 4, Mask = bits };
            // Raw events are delivered only on root windows, so presses over other programs'
            // windows count too.
            XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            // Sends the buffered request now, so that counting starts here and not at the first
            // XPending.
            XFlush(display);
            return new X11ClickWatcher(display, opcode);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Left-button presses since the last call.</summary>
    public int TakeLeftPresses()
    {
        int presses = 0;
        // XNextEvent blocks on an empty queue, so XPending is checked before each read.
        while (display != IntPtr.Zero && XPending(display) > 0)
        {
            XNextEvent(display, xevent);
            // XGenericEventCookie: type at 0, extension at 32, evtype at 36, data at 48.
            if (*(int*)xevent != GenericEvent || *(int*)(xevent + 32) != opcode) continue;
            // Zero means no data was fetched, so there is nothing to free; past this point
            // XFreeEventData must run.
            if (XGetEventData(display, xevent) == 0) continue;
            var data = *(byte**)(xevent + 48);
            // XIRawEvent: detail (the button) at 56.
            if (*(int*)(xevent + 36) == XIRawButtonPress && *(int*)(data + 56) == LeftButton) presses++;
            XFreeEventData(display, xevent);
        }
        return presses;
    }

    public void Dispose()
    {
        if (display != IntPtr.Zero) XCloseDisplay(display);
        // A later TakeLeftPresses sees zero and returns 0 without touching the freed buffer.
        display = IntPtr.Zero;
        NativeMemory.Free(xevent);
    }

    /// <summary>
    /// Field order and types must match the C struct, since XISelectEvents reads it through a
    /// pointer.
    /// </summary>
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
    [DllImport(X11)] static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] static extern int XFlush(IntPtr display);
    [DllImport(X11)] static extern int XPending(IntPtr display);
    [DllImport(X11)] static extern int XNextEvent(IntPtr display, byte* xevent);
    [DllImport(X11)] static extern int XGetEventData(IntPtr display, byte* cookie);
    [DllImport(X11)] static extern void XFreeEventData(IntPtr display, byte* cookie);
    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false)]
    static extern int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(Xi)] static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(Xi)] static extern int XISelectEvents(IntPtr display, IntPtr window, XIEventMask* masks, int count);
}
