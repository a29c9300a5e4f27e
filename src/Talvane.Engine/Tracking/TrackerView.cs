using System.Numerics;

namespace Talvane.Engine.Tracking;

/// <summary>
/// A pinhole view of the tracker's camera: it looks along its own +Z with +Y up, with a vertical
/// field of view, onto a screen of pixels measured from the top left.
/// </summary>
public readonly record struct TrackerView(Vector3 Position, Quaternion Rotation, float FieldOfView, Vector2 ScreenSize)
{
    float TanHalf => MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);
    float Aspect => ScreenSize.Y > 0 ? ScreenSize.X / ScreenSize.Y : 1f;

    /// <summary>A world point on the screen, with z its depth along the view; z ≤ 0 is behind the camera.</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var view = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        if (view.Z <= 1e-6f) return new Vector3(float.NaN, float.NaN, view.Z);
        float ndcX = view.X / (view.Z * TanHalf * Aspect);
        float ndcY = view.Y / (view.Z * TanHalf);
        return new Vector3((ndcX + 1f) * 0.5f * ScreenSize.X, (1f - ndcY) * 0.5f * ScreenSize.Y, view.Z);
    }

    /// <summary>The direction, in the camera's own frame and with z = 1, through a screen point.</summary>
    public Vector3 LocalDirection(Vector2 screen)
    {
        float ndcX = ScreenSize.X > 0 ? screen.X / ScreenSize.X * 2f - 1f : 0f;
        float ndcY = ScreenSize.Y > 0 ? 1f - screen.Y / ScreenSize.Y * 2f : 0f;
        return new Vector3(ndcX * TanHalf * Aspect, ndcY * TanHalf, 1f);
    }

    public Vector3 ToWorld(Vector3 local) => Position + Vector3.Transform(local, Rotation);

    public Quaternion ToWorld(Quaternion local) => Quaternion.Normalize(Mathematics.Euler.Hamilton(Rotation, local));
}
