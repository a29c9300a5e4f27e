/*
 * Keeps frame times in a fixed ring: Record overwrites the oldest once it is full, and the average
 * and worst scan only the slots filled since the last reset.
 */
namespace Talvane.Desktop.Gl;

/// <summary>Average and worst frame time over the last frames, for benchmarks.</summary>
public sealed class FrameTimeProbe
{
    readonly double[] seconds;
    int count;
    int next;

    public FrameTimeProbe(int frames = 120)
    {
        if (frames <= 0) throw new ArgumentOutOfRangeException(nameof(frames), "The probe needs at least one frame.");
        seconds = new double[frames];
    }

    public int Capacity => seconds.Length;
    public int Count => count;

    public void Record(double frameSeconds)
    {
        seconds[next] = frameSeconds;
        // With three slots, next runs 0, 1, 2, 0, so the fourth frame replaces the first.
        next = (next + 1) % seconds.Length;
        if (count < seconds.Length) count++;
    }

    /// <summary>
    /// Old times stay in the array, but a zero count hides them until they are overwritten.
    /// </summary>
    public void Reset() { count = 0; next = 0; }

    public double AverageSeconds
    {
        get
        {
            if (count == 0) return 0;
            double sum = 0;
            for (int i = 0; i < count; i++) sum += seconds[i];
            return sum / count;
        }
    }

    public double WorstSeconds
    {
        get
        {
            double worst = 0;
            for (int i = 0; i < count; i++) worst = Math.Max(worst, seconds[i]);
            return worst;
        }
    }
}
