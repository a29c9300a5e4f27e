using System.Numerics;

namespace Talvane.Engine.Mathematics;

/// <summary>
/// Euler angles in degrees in a left-handed, Y-up frame: turned about Z first,
/// then X, then Y, each about the parent's fixed axes (R = Ry · Rx · Rz).
/// </summary>
public static class Euler
{
    const float DegToRad = MathF.PI / 180f;
    const float RadToDeg = 180f / MathF.PI;

    public static Quaternion ToQuaternion(Vector3 degrees)
    {
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * DegToRad);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * DegToRad);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * DegToRad);
        return Quaternion.Normalize(Hamilton(qy, Hamilton(qx, qz)));
    }

    /// <summary>Angles in [0, 360), the way an inspector shows them.</summary>
    public static Vector3 FromQuaternion(Quaternion q)
    {
        var c0 = Vector3.Transform(Vector3.UnitX, q);
        var c1 = Vector3.Transform(Vector3.UnitY, q);
        var c2 = Vector3.Transform(Vector3.UnitZ, q);
        // Row 1 of Ry·Rx·Rz is (cx·sz, cx·cz, −sx).
        float sx = Math.Clamp(-c2.Y, -1f, 1f);
        float x = MathF.Asin(sx);
        float y, z;
        if (MathF.Abs(sx) < 0.99999f)
        {
            z = MathF.Atan2(c0.Y, c1.Y);
            y = MathF.Atan2(c2.X, c2.Z);
        }
        else
        {
            z = 0f;
            y = MathF.Atan2(-c0.Z, c0.X);
        }
        return new Vector3(Wrap(x * RadToDeg), Wrap(y * RadToDeg), Wrap(z * RadToDeg));
    }

    /// <summary>The Hamilton product a·b: rotating by b, then by a.</summary>
    public static Quaternion Hamilton(Quaternion a, Quaternion b) => new(
        a.W * b.X + a.X * b.W + a.Y * b.Z - a.Z * b.Y,
        a.W * b.Y - a.X * b.Z + a.Y * b.W + a.Z * b.X,
        a.W * b.Z + a.X * b.Y - a.Y * b.X + a.Z * b.W,
        a.W * b.W - a.X * b.X - a.Y * b.Y - a.Z * b.Z);

    public static float Wrap(float degrees)
    {
        float d = degrees % 360f;
        if (d < 0f) d += 360f;
        if (d >= 359.9995f) d = 0f;
        return MathF.Abs(d) < 0.0005f ? 0f : d;
    }
}
