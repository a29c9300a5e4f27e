namespace Talvane.Engine.Tracking;

/// <summary>What feeds the tracker: once per frame, before statuses are published, it sets
/// what its camera sees of every target (<see cref="ImageTarget.Observe"/>).</summary>
public interface IImageTargetSource
{
    void Observe(ImageTracker tracker);

    /// <summary>Seconds until what it sees changes by itself (a card being recognised, a camera's
    /// next frame): the window waits no longer than that. Infinity when only input changes it.</summary>
    double SecondsUntilChange => double.PositiveInfinity;
}
