using Talvane.Engine.Scenes;

namespace Talvane.Engine.Tracking;

/// <summary>
/// Marks the camera the image tracker sees through (the AR camera). While it is enabled the
/// tracker has a camera, and the first time that happens in a scene the tracker starts.
/// </summary>
public sealed class TrackerCamera : Component
{
    /// <summary>Vertical field of view in degrees; match it to the drawing camera's.</summary>
    public float FieldOfView { get; set; } = 60f;

    protected override bool WantsUpdate => false;

    public TrackerView View => new(Transform.Position, Transform.Rotation, FieldOfView, Runtime.ScreenSize);

    protected override void OnEnable() => Runtime.Services.Get<ImageTracker>()?.Open(this);

    protected override void OnDisable() => Runtime.Services.Get<ImageTracker>()?.Close(this);
}
