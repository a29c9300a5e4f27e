using System.Numerics;
using Talvane.Engine.Physics;
using Talvane.Engine.Scenes;

namespace Talvane.Engine.Rendering;

public enum CameraClearFlags { SolidColor, DepthOnly, Nothing }

/// <summary>
/// A perspective view from its object: it looks along its own +Z with +Y up (left-handed).
/// Screen points are pixels from the top-left of <see cref="Runtime.ScreenSize"/>, with z the
/// distance along the view direction.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public Color ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>Draw order among cameras: lower depths draw first.</summary>
    public float Depth { get; set; }

    /// <summary>Marks the camera that taps, screen rays and the frame's clear colour use.</summary>
    public bool IsMain { get; set; }

    protected override bool WantsUpdate => false;

    protected override void OnEnable() => Runtime.Rendering().AddCamera(this);

    protected override void OnDisable() => Runtime.Rendering().RemoveCamera(this);

    public Vector2 ScreenSize => Runtime.ScreenSize;

    public float Aspect => ScreenSize.Y > 0 ? ScreenSize.X / ScreenSize.Y : 1f;

    float TanHalfFov => MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);

    /// <summary>World to camera frame (+Z forward), scale ignored.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var cameraToWorld = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(cameraToWorld, out var inverse);
            return inverse;
        }
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, WorldToCameraMatrix);
        var size = ScreenSize;
        float tan = TanHalfFov;
        float ndcX = view.X / (view.Z * tan * Aspect);
        float ndcY = view.Y / (view.Z * tan);
        return new Vector3((ndcX + 1f) * 0.5f * size.X, (1f - ndcY) * 0.5f * size.Y, view.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var view = ViewDirection(new Vector2(screen.X, screen.Y)) * screen.Z;
        return Transform.Position + Vector3.Transform(view, Transform.Rotation);
    }

    /// <summary>The ray from the near plane through a screen point.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var view = ViewDirection(screen);
        var rotation = Transform.Rotation;
        var origin = Transform.Position + Vector3.Transform(view * NearClip, rotation);
        return new Ray(origin, Vector3.Transform(view, rotation));
    }

    /// <summary>The camera-frame direction through a screen point, scaled so its z is 1.</summary>
    Vector3 ViewDirection(Vector2 screen)
    {
        var size = ScreenSize;
        float ndcX = size.X > 0 ? screen.X / size.X * 2f - 1f : 0f;
        float ndcY = size.Y > 0 ? 1f - screen.Y / size.Y * 2f : 0f;
        float tan = TanHalfFov;
        return new Vector3(ndcX * tan * Aspect, ndcY * tan, 1f);
    }
}
