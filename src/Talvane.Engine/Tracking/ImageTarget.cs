using System.Numerics;
using Talvane.Engine.Scenes;

namespace Talvane.Engine.Tracking;

/// <summary>
/// The tracker's per-target component: one printed card face. Its object carries the face's
/// name and has the content object as its first child. Status changes reach the registered
/// handlers with the previous and the new status, on the main thread in the input phase.
/// </summary>
public sealed class ImageTarget : Component
{
    readonly List<Action<ImageTarget, int, int>> handlers = new();

    /// <summary>The status last reported to the handlers.</summary>
    public int Status { get; private set; }

    /// <summary>What the tracker's camera sees of the target now, reported or not.</summary>
    public int ObservedStatus { get; private set; }

    public Vector3 ObservedPosition { get; private set; }
    public Quaternion ObservedRotation { get; private set; } = Quaternion.Identity;

    protected override bool WantsUpdate => false;

    public void RegisterHandler(Action<ImageTarget, int, int> handler)
    {
        if (!handlers.Contains(handler)) handlers.Add(handler);
    }

    public void UnregisterHandler(Action<ImageTarget, int, int> handler) => handlers.Remove(handler);

    /// <summary>Called by a tracker back-end every frame: what its camera sees of this target.</summary>
    public void Observe(int status, Vector3 position, Quaternion rotation)
    {
        ObservedStatus = status;
        ObservedPosition = position;
        ObservedRotation = rotation;
    }

    protected override void Awake() => Runtime.Services.Get<ImageTracker>()?.Add(this);

    protected override void OnDestroy() => Runtime.Services.Get<ImageTracker>()?.Remove(this);

    internal void FollowObservedPose()
    {
        Transform.Position = ObservedPosition;
        Transform.Rotation = ObservedRotation;
    }

    internal void Report(int status)
    {
        int previous = Status;
        Status = status;
        // A handler may unregister itself or another one while the change is delivered.
        var snapshot = handlers.ToArray();
        foreach (var handler in snapshot) handler(this, previous, status);
    }
}
