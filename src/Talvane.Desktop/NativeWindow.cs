using Raylib_cs;

namespace Talvane.Desktop;

/// <summary>
/// The one native window raylib allows a process. A process that runs windows one after another
/// (the window tests) can keep it open between runs: creating the OpenGL context again and again
/// in one process is where drivers fail.
/// </summary>
public static class NativeWindow
{
    static bool open;

    /// <summary>Keep the window for the next run instead of closing it.</summary>
    public static bool ReuseBetweenRuns { get; set; }

    public static bool IsOpen => open;

    /// <summary>Opens the window, or takes over the kept one at the asked size and title. Throws
    /// <see cref="InvalidOperationException"/> when the display does not answer.</summary>
    public static bool Open(int width, int height, string title, ConfigFlags flags)
    {
        if (open)
        {
            Raylib.SetWindowTitle(title);
            if (Raylib.GetScreenWidth() != width || Raylib.GetScreenHeight() != height)
            {
                Raylib.SetWindowSize(width, height);
                // Centred again, as a new window would be, so a larger size stays on the screen.
                int monitor = Raylib.GetCurrentMonitor();
                Raylib.SetWindowPosition(Math.Max(0, (Raylib.GetMonitorWidth(monitor) - width) / 2), Math.Max(0, (Raylib.GetMonitorHeight(monitor) - height) / 2));
                // The new size reaches the framebuffer after the window system answers.
                for (int i = 0; i < 3; i++) { Raylib.BeginDrawing(); Raylib.EndDrawing(); }
            }
            return true;
        }
        if (X11Display.Problem() is { } problem) throw new InvalidOperationException(problem);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, title);
        open = Raylib.IsWindowReady();
        return open;
    }

    public static void Close()
    {
        if (!open || ReuseBetweenRuns) return;
        Raylib.CloseWindow();
        open = false;
    }
}
