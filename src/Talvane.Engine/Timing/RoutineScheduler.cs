using System.Collections;
using Talvane.Engine.Scenes;

namespace Talvane.Engine.Timing;

/// <summary>Runs timed routines: a routine runs at once up to its first wait, then resumes
/// in the frame its wait is over.</summary>
public sealed class RoutineScheduler
{
    readonly FrameClock clock;
    readonly List<Routine> running = new();

    internal RoutineScheduler(FrameClock clock) => this.clock = clock;

    public int Count => running.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body) { StartedFrame = clock.FrameCount };
        if (!owner.IsActiveAndEnabled)
        {
            routine.IsRunning = false;
            return routine;
        }
        running.Add(routine);
        Step(routine);
        return routine;
    }

    public void Stop(Routine routine) => routine.IsRunning = false;

    /// <summary>Seconds until the first running routine resumes: 0 for one waiting a frame, the
    /// frame's end or a condition; infinity when none runs.</summary>
    public double SecondsUntilDue()
    {
        double soonest = double.PositiveInfinity;
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (!r.IsRunning) continue;
            if (r.AtEndOfFrame || r.Until != null) return 0;
            soonest = Math.Min(soonest, Math.Max(0, r.ResumeAt - clock.Time));
        }
        return soonest;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in running)
            if (r.Owner == owner) r.IsRunning = false;
    }

    /// <summary>Resumes every routine whose wait ended (not end-of-frame waits).</summary>
    internal void ResumeDue()
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (!r.IsRunning || r.AtEndOfFrame) continue;
            if (r.Until != null)
            {
                if (!r.Until()) continue;
                r.Until = null;
            }
            else if (clock.Time < r.ResumeAt - 1e-6 || r.StartedFrame == clock.FrameCount) continue;
            Step(r);
        }
        Compact();
    }

    internal void ResumeEndOfFrame()
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (!r.IsRunning || !r.AtEndOfFrame) continue;
            r.AtEndOfFrame = false;
            Step(r);
        }
        Compact();
    }

    void Step(Routine r)
    {
        if (!r.Owner.IsActiveAndEnabled) { r.IsRunning = false; return; }
        r.StartedFrame = clock.FrameCount;
        bool more;
        try
        {
            more = r.Body.MoveNext();
        }
        catch
        {
            r.IsRunning = false;
            throw;
        }
        if (!r.IsRunning) return;
        if (!more) { r.IsRunning = false; return; }
        switch (r.Body.Current)
        {
            case WaitForSeconds w:
                r.ResumeAt = clock.Time + w.Seconds;
                break;
            case WaitForEndOfFrame:
                // Inside the end-of-frame step this pass has already gone by it: it waits for the next frame's end.
                r.AtEndOfFrame = true;
                break;
            case WaitUntil u:
                r.Until = u.Condition;
                break;
            default:
                r.ResumeAt = clock.Time;
                break;
        }
    }

    void Compact()
    {
        int write = 0;
        for (int read = 0; read < running.Count; read++)
            if (running[read].IsRunning) running[write++] = running[read];
        if (write < running.Count) running.RemoveRange(write, running.Count - write);
    }
}
