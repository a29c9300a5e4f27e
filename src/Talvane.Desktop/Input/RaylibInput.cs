using Raylib_cs;
using Talvane.Engine.Input;

namespace Talvane.Desktop.Input;

/// <summary>
/// Feeds the window's mouse, wheel and keys into the engine's input state once a frame: every
/// press and release since the last frame, in order, from the X server where there is one, else
/// from the window library's state.
/// </summary>
internal sealed class RaylibInput : IDisposable
{
    readonly InputEventQueue queue = new();
    readonly X11InputEvents? x11 = X11InputEvents.TryOpen();
    readonly RaylibPolledEvents? polled;
    bool focused = true;

    public RaylibInput()
    {
        if (x11 != null) queue.Add(InputEvent.Moved(x11.StartPointer));
        else polled = new RaylibPolledEvents();
    }

    public void Read(InputState input)
    {
        Collect();
        // Keys let go while another window has the keyboard never report their release here.
        bool nowFocused = Raylib.IsWindowFocused();
        if (focused && !nowFocused) queue.ReleaseKeys();
        focused = nowFocused;
        queue.FeedFrame(input);
    }

    /// <summary>Whether input has come since the last frame took it (a quiet window then draws
    /// again). The events wait in the queue for the next frame, in order, none lost.</summary>
    public bool HasNews()
    {
        Collect();
        return queue.Count > 0;
    }

    void Collect()
    {
        if (x11 != null) x11.ReadInto(queue);
        else polled!.ReadInto(queue);
    }

    public void Dispose() => x11?.Dispose();
}
