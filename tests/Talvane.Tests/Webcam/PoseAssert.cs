using System.Numerics;

namespace Talvane.Tests.Webcam;

static class PoseAssert
{
    /// <summary>The angle, in degrees, between two rotations.</summary>
    public static float AngleBetween(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))));
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }

    /// <summary>Within a share of a card's width (one world unit) and a number of degrees.</summary>
    public static void Near(Vector3 expected, Quaternion expectedRotation, Vector3 actual, Quaternion actualRotation, float widthShare, float degrees, string what)
    {
        float off = Vector3.Distance(expected, actual);
        float angle = AngleBetween(expectedRotation, actualRotation);
        Assert.True(off <= widthShare && angle <= degrees,
            $"{what}: position off by {off:0.0000} card widths (at most {widthShare}), turned by {angle:0.00}° (at most {degrees}°); expected {expected}, got {actual}");
    }
}
