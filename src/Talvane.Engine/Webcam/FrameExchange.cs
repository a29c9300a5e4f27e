namespace Talvane.Engine.Webcam;

/// <summary>
/// Hands frames from a capture thread to the main thread, newest first: the capture thread fills a
/// rented frame and publishes it; the main thread takes the newest one once a frame and holds it
/// until it takes the next. A frame published and never taken is replaced by the next one, so a
/// slow main thread skips frames instead of falling behind, and a slow camera never blocks it.
/// Three frames are enough: one held, one published, one being filled.
/// </summary>
public sealed class FrameExchange
{
    readonly object gate = new();
    readonly Stack<CameraFrame> spare = new();
    CameraFrame? newest;
    CameraFrame? held;
    bool closed;

    /// <summary>A frame to fill: a spare one, or a new one.</summary>
    public CameraFrame Rent()
    {
        lock (gate) return spare.Count > 0 ? spare.Pop() : new CameraFrame();
    }

    public void Publish(CameraFrame frame)
    {
        lock (gate)
        {
            if (newest != null) spare.Push(newest);
            newest = frame;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>The newest frame published since the last call, or null; the frame returned before is given back.</summary>
    public CameraFrame? TakeNewest()
    {
        lock (gate)
        {
            if (newest == null) return null;
            if (held != null) spare.Push(held);
            held = newest;
            newest = null;
            Monitor.PulseAll(gate);
            return held;
        }
    }

    /// <summary>Whether a published frame waits to be taken.</summary>
    public bool HasNewest
    {
        get { lock (gate) return newest != null; }
    }

    /// <summary>Blocks until the published frame has been taken, the exchange is closed, or the time runs out;
    /// a feed that must deliver every frame (a recording played for a test) waits here before it publishes.</summary>
    public bool WaitUntilTaken(TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        lock (gate)
        {
            while (newest != null && !closed)
            {
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero) return false;
                Monitor.Wait(gate, left);
            }
            return true;
        }
    }

    /// <summary>Blocks until a frame waits to be taken or the feed has ended.</summary>
    public bool WaitForNewest(TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        lock (gate)
        {
            while (newest == null && !closed)
            {
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero) return false;
                Monitor.Wait(gate, left);
            }
            return newest != null;
        }
    }

    /// <summary>Wakes every waiter for good: the feed has ended.</summary>
    public void Close()
    {
        lock (gate)
        {
            closed = true;
            Monitor.PulseAll(gate);
        }
    }
}
