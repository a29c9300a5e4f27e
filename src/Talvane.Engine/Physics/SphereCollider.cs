/*
 * Solves |offset + direction * t| = Radius for the smaller root, which Collider.Raycast then
 * checks against zero and the maximum distance.
 */
using System.Numerics;

namespace Talvane.Engine.Physics;

/// <summary>A sphere in the object's local frame (an ellipsoid under uneven scale).</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 0.5f;

    protected override bool RaycastLocal(Vector3 origin, Vector3 direction, out float t, out Vector3 localNormal)
    {
        var offset = origin - Center;
        float a = Vector3.Dot(direction, direction);
        float b = Vector3.Dot(offset, direction);
        float c = Vector3.Dot(offset, offset) - Radius * Radius;
        // b is half the usual linear coefficient, so the formula's factors 4 and 2 cancel. A
        // negative value means the line misses.
        float discriminant = b * b - a * c;
        t = 0;
        localNormal = default;
        if (a < 1e-24f || discriminant < 0f) return false;
        t = (-b - MathF.Sqrt(discriminant)) / a;
        localNormal = Vector3.Normalize(offset + direction * t);
        return true;
    }
}
