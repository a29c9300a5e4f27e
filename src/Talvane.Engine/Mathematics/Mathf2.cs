/*
 * Interpolates and compares vectors; t is not clamped, so values outside 0 to 1 extrapolate past
 * the ends.
 */
using System.Numerics;

namespace Talvane.Engine.Mathematics;

public static class Vectors
{
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
    public static bool Near(Vector3 a, Vector3 b, float eps = 1e-4f) => Vector3.DistanceSquared(a, b) <= eps * eps;
}
