using System.Diagnostics;
using Raylib_cs;

namespace Talvane.Desktop.Gl;

/// <summary>The parts of a drawn frame, in the order they run.</summary>
public enum FramePhase
{
    /// <summary>Input, scene updates, routines and tweens: the runtime's step before drawing.</summary>
    Update,
    /// <summary>The clear, the backdrop and the meshes of every camera.</summary>
    Scene,
    WorldCanvases,
    ScreenCanvases,
    /// <summary>The end-of-frame work and showing the frame.</summary>
    Present,
}

/// <summary>
/// Where a frame's time goes, averaged over the frames since the last reset. OpenGL drivers run
/// behind the calls that feed them, so with <see cref="WaitForGpu"/> each phase waits for its drawing
/// to finish before it is timed; that costs some overlap but puts each millisecond where it belongs.
/// </summary>
public sealed class FramePhaseProbe
{
    const int PhaseCount = (int)FramePhase.Present + 1;
    readonly double[] totals = new double[PhaseCount];
    readonly Stopwatch watch = Stopwatch.StartNew();
    double last;

    public bool WaitForGpu { get; set; }

    public int Frames { get; private set; }

    public double AverageMilliseconds(FramePhase phase) => Frames == 0 ? 0 : totals[(int)phase] * 1000 / Frames;

    public void Reset()
    {
        Array.Clear(totals);
        Frames = 0;
    }

    internal void Start() => last = watch.Elapsed.TotalSeconds;

    /// <summary>Ends a phase: the time since the previous mark goes to it.</summary>
    internal void End(FramePhase phase)
    {
        if (WaitForGpu && phase != FramePhase.Update) Finish();
        double now = watch.Elapsed.TotalSeconds;
        totals[(int)phase] += now - last;
        last = now;
        if (phase == FramePhase.Present) Frames++;
    }

    static unsafe void Finish()
    {
        Rlgl.DrawRenderBatchActive();
        // Reading a pixel back returns only once every call before it has been carried out.
        var pixel = Rlgl.ReadScreenPixels(1, 1);
        Raylib.MemFree(pixel);
    }
}
