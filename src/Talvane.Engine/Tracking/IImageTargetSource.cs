namespace Talvane.Engine.Tracking;

/// <summary>What feeds the tracker: once per frame, before statuses are published, it sets
/// what its camera sees of every target (<see cref="ImageTarget.Observe"/>).</summary>
public interface IImageTargetSource
{
    void Observe(ImageTracker tracker);
}
