/*
 * Pairs a routine's enumerator with the wait it is in; RoutineScheduler steps Body, records each
 * yielded wait here and drops the routine once IsRunning is false.
 */
using System.Collections;
using Talvane.Engine.Scenes;

namespace Talvane.Engine.Timing;

/// <summary>A handle to a running timed routine.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    public Component Owner { get; }
    public bool IsRunning { get; internal set; } = true;

    internal IEnumerator Body { get; }
    internal double ResumeAt;
    internal bool AtEndOfFrame;
    internal Func<bool>? Until;
    internal long StartedFrame;
}
