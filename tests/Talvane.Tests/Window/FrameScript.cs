using System.Diagnostics;

namespace Talvane.Tests.Window;

/// <summary>Steps for a window test, run one per frame until each reports it is done.</summary>
public sealed class FrameScript
{
    readonly Queue<(string what, Func<bool> step)> steps = new();
    readonly Stopwatch waiting = new();
    int waited;

    /// <summary>Frames a step may take before the script gives up on it; a window drawing little
    /// runs frames fast, so a step also has at least <see cref="PatienceSeconds"/>.</summary>
    public int Patience { get; init; } = 600;

    public double PatienceSeconds { get; init; } = 10;

    public string Current => steps.Count > 0 ? steps.Peek().what : "done";
    public bool Done => steps.Count == 0;

    public FrameScript Then(string what, Func<bool> step) { steps.Enqueue((what, step)); return this; }

    public FrameScript Wait(int frames) { int left = frames; return Then($"wait {frames}", () => --left <= 0); }

    /// <summary>Waits for an amount of the application's own time, so a tween of that length has
    /// ended whether frames run fast or slow.</summary>
    public FrameScript WaitSeconds(Talvane.Engine.Timing.FrameClock clock, double seconds)
    {
        double? until = null;
        return Then($"wait {seconds} s", () => clock.Time >= (until ??= clock.Time + seconds));
    }

    public void Frame()
    {
        if (steps.Count == 0) return;
        if (waited == 0) waiting.Restart();
        if (steps.Peek().step()) { steps.Dequeue(); waited = 0; }
        else if (++waited > Patience && waiting.Elapsed.TotalSeconds > PatienceSeconds)
            throw new TimeoutException("stuck at: " + steps.Peek().what);
    }
}
