using System.Numerics;
using Talvane.Engine.Scenes;

namespace Talvane.Engine.Physics;

/// <summary>
/// A shape in its object's local frame that rays can hit; it turns and scales with the object.
/// It takes part in ray casts while it is enabled and its object is active.
/// </summary>
public abstract class Collider : Component
{
    protected override bool WantsUpdate => false;

    protected sealed override void OnEnable() => Runtime.Physics().Add(this);

    protected sealed override void OnDisable() => Runtime.Physics().Remove(this);

    /// <summary>Intersects a ray given in local coordinates; the direction is not normalised,
    /// so the returned parameter is the same along the world ray.</summary>
    protected abstract bool RaycastLocal(Vector3 origin, Vector3 direction, out float t, out Vector3 localNormal);

    /// <summary>The first point where the ray enters this shape, within the distance.
    /// A ray that starts inside the shape does not hit it.</summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var toWorld = Transform.LocalToWorldMatrix;
        if (!Matrix4x4.Invert(toWorld, out var toLocal)) return false;
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        if (!RaycastLocal(origin, direction, out float t, out var localNormal)) return false;
        if (t < 0f || t > maxDistance) return false;
        var normal = Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(toLocal));
        float length = normal.Length();
        normal = length > 1e-12f ? normal / length : -ray.Direction;
        hit = new RaycastHit(this, ray.GetPoint(t), t, normal);
        return true;
    }
}
