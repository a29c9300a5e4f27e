namespace Talvane.Engine.Timing;

/// <summary>Frame time: driven from real time by the window, by hand in tests.</summary>
public sealed class FrameClock
{
    /// <summary>Seconds since the start, at the start of the current frame.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds the current frame advanced the clock by.</summary>
    public float DeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    internal void Advance(float seconds)
    {
        if (seconds < 0f) seconds = 0f;
        DeltaTime = seconds;
        Time += seconds;
        FrameCount++;
    }
}
