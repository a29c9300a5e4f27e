using System.Runtime.InteropServices;

namespace Talvane.Desktop;

/// <summary>
/// Asks the X display the window would open on whether it answers. The window library crashes
/// the process when it is handed a display that is named but not there, so this is asked first.
/// </summary>
internal static class X11Display
{
    /// <summary>Why no window can be opened on the display, or null when it answers (or the system uses no X).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return "No X display is named (DISPLAY is empty).";
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return $"The display \"{name}\" does not answer.";
            XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "The X11 library (libX11) is not installed.";
        }
    }

    const string X11 = "libX11.so.6";

    [DllImport(X11)] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] static extern int XCloseDisplay(IntPtr display);
}
