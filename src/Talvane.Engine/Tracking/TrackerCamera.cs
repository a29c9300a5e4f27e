using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;

namespace Talvane.Engine.Tracking;

/// <summary>
/// Marks the camera the image tracker sees through (the AR camera). While it is enabled the
/// tracker has a camera, and the first time that happens in a scene the tracker starts. It sees
/// with the field of view of the <see cref="Camera"/> on its object, so what the tracker finds in
/// view is what is drawn.
/// </summary>
public sealed class TrackerCamera : Component
{
    /// <summary>Vertical field of view in degrees, used when the object has no drawing camera.</summary>
    public float FieldOfView { get; set; } = 60f;

    protected override bool WantsUpdate => false;

    public TrackerView View
    {
        get
        {
            var camera = GetComponent<Camera>();
            return new TrackerView(Transform.Position, Transform.Rotation, camera?.FieldOfView ?? FieldOfView, Runtime.ScreenSize);
        }
    }

    protected override void OnEnable() => Runtime.Services.Get<ImageTracker>()?.Open(this);

    protected override void OnDisable() => Runtime.Services.Get<ImageTracker>()?.Close(this);
}
