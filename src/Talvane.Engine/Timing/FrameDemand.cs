namespace Talvane.Engine.Timing;

/// <summary>
/// Whether another frame would show anything new. The engine marks here whatever changes the
/// picture (a transform, an object shown or hidden, a component added, enabled or removed, an
/// interface graphic or layout); things outside the scene that change by themselves (the
/// tracker's source, the window's own animations) are asked through their sources, and other
/// threads wake the window with <see cref="Wake"/>. Changes made while a frame is drawn are the
/// drawing's own bookkeeping and are not counted.
/// </summary>
public sealed class FrameDemand
{
    readonly List<Func<double>> sources = new();
    bool changed = true;
    bool drawing;
    int woken;

    /// <summary>Something the next frame would draw differently has changed.</summary>
    public void MarkChanged()
    {
        if (!drawing) changed = true;
    }

    /// <summary>True when something changed since the last call; the mark is cleared.</summary>
    public bool TakeChanged()
    {
        bool was = changed;
        changed = false;
        return was;
    }

    /// <summary>Adds a source of change: it answers the seconds until it changes by itself
    /// (0 for now, infinity when only input changes it).</summary>
    public void AddSource(Func<double> secondsUntilChange) => sources.Add(secondsUntilChange);

    /// <summary>The soonest any source changes by itself, in seconds.</summary>
    public double SecondsUntilSourcesChange()
    {
        double soonest = double.PositiveInfinity;
        for (int i = 0; i < sources.Count; i++) soonest = Math.Min(soonest, sources[i]());
        return soonest;
    }

    /// <summary>Asks for a frame from any thread (a camera frame has arrived, for example).</summary>
    public void Wake() => Interlocked.Exchange(ref woken, 1);

    /// <summary>True once after <see cref="Wake"/> was called.</summary>
    public bool TakeWake() => Interlocked.Exchange(ref woken, 0) != 0;

    internal void BeginDrawing() => drawing = true;

    internal void EndDrawing() => drawing = false;
}
