/*
 * Intersects a local ray with a box by narrowing the interval [enter, exit] of the ray parameter
 * axis by axis; Collider.Raycast turns the result into a world hit.
 */
using System.Numerics;

namespace Talvane.Engine.Physics;

/// <summary>An axis-aligned box in the object's local frame.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    protected override bool RaycastLocal(Vector3 origin, Vector3 direction, out float t, out Vector3 localNormal)
    {
        var half = Vector3.Abs(Size) * 0.5f;
        var min = Center - half;
        var max = Center + half;
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        int enterAxis = -1;
        float enterSign = 0f;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = direction[axis];
            // A ray parallel to these two faces would divide by almost zero; it misses unless its
            // origin lies between them.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min[axis] || o > max[axis]) { t = 0; localNormal = default; return false; }
                continue;
            }
            float t0 = (min[axis] - o) / d, t1 = (max[axis] - o) / d;
            float sign = -1f;
            // Along +axis the ray enters by the min face, normal -1; a swap means it enters by the
            // max face, normal +1.
            if (t0 > t1) { (t0, t1) = (t1, t0); sign = 1f; }
            if (t0 > enter) { enter = t0; enterAxis = axis; enterSign = sign; }
            if (t1 < exit) exit = t1;
            if (enter > exit) { t = 0; localNormal = default; return false; }
        }
        // Negative when the origin is inside the box, which Collider.Raycast rejects.
        t = enter;
        localNormal = Vector3.Zero;
        if (enterAxis >= 0) localNormal[enterAxis] = enterSign;
        return enterAxis >= 0 && exit >= 0f;
    }
}
