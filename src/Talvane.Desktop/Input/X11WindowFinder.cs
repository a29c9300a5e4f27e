using System.Runtime.InteropServices;

namespace Talvane.Desktop.Input;

/// <summary>
/// Finds this process's own window among the X server's windows by the process id the window
/// library records on it (_NET_WM_PID), looking below the root as deep as a window manager's frames go.
/// </summary>
internal static unsafe class X11WindowFinder
{
    const int Depth = 3;
    const int Success = 0;
    static readonly IntPtr Cardinal = 6;

    /// <summary>This process's window, or zero when none is found.</summary>
    public static IntPtr OwnWindow(IntPtr display)
    {
        var pidAtom = XInternAtom(display, "_NET_WM_PID", onlyIfExists: 1);
        if (pidAtom == IntPtr.Zero) return IntPtr.Zero;
        // Other programs' windows may go away while they are looked at; the errors that causes are
        // expected, and must not reach the default handler, which would end the process.
        var previous = XSetErrorHandler((IntPtr)(delegate* unmanaged<IntPtr, IntPtr, int>)&IgnoreError);
        try
        {
            return Search(display, XDefaultRootWindow(display), pidAtom, Environment.ProcessId, Depth);
        }
        finally
        {
            XSync(display, 0);
            XSetErrorHandler(previous);
        }
    }

    static IntPtr Search(IntPtr display, IntPtr parent, IntPtr pidAtom, int pid, int depth)
    {
        if (XQueryTree(display, parent, out _, out _, out var children, out uint count) == 0) return IntPtr.Zero;
        try
        {
            for (int i = 0; i < count; i++)
                if (ProcessOf(display, children[i], pidAtom) == pid) return children[i];
            if (depth > 1)
                for (int i = 0; i < count; i++)
                    if (Search(display, children[i], pidAtom, pid, depth - 1) is var found && found != IntPtr.Zero) return found;
            return IntPtr.Zero;
        }
        finally
        {
            if (children != null) XFree(children);
        }
    }

    static long ProcessOf(IntPtr display, IntPtr window, IntPtr pidAtom)
    {
        if (XGetWindowProperty(display, window, pidAtom, 0, 1, 0, Cardinal, out _, out int format, out nuint items, out _, out var value) != Success) return -1;
        try
        {
            // Format-32 properties come as one C long per item.
            return format == 32 && items == 1 && value != null ? *(long*)value : -1;
        }
        finally
        {
            if (value != null) XFree(value);
        }
    }

    [UnmanagedCallersOnly]
    static int IgnoreError(IntPtr display, IntPtr error) => 0;

    const string X11 = "libX11.so.6";

    [DllImport(X11)] static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] static extern int XSync(IntPtr display, int discard);
    [DllImport(X11)] static extern int XFree(void* data);
    [DllImport(X11)] static extern IntPtr XSetErrorHandler(IntPtr handler);
    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false)]
    static extern IntPtr XInternAtom(IntPtr display, string name, int onlyIfExists);
    [DllImport(X11)]
    static extern int XQueryTree(IntPtr display, IntPtr window, out IntPtr root, out IntPtr parent, out IntPtr* children, out uint count);
    [DllImport(X11)]
    static extern int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, nint offset, nint length, int delete, IntPtr type,
        out IntPtr actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out byte* value);
}
