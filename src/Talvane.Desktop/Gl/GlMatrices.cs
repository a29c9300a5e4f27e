using System.Numerics;
using Talvane.Engine.Rendering;

namespace Talvane.Desktop.Gl;

/// <summary>
/// Matrices for OpenGL from the engine's left-handed frame. The engine's matrices act on row
/// vectors; raylib takes column-vector matrices, so everything handed over is transposed.
/// </summary>
internal static class GlMatrices
{
    /// <summary>OpenGL coordinates are the engine's with Z mirrored.</summary>
    static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Matrix4x4 Model(Matrix4x4 engineLocalToWorld) => Matrix4x4.Transpose(engineLocalToWorld);

    /// <summary>World to the OpenGL eye frame, which looks along −Z.</summary>
    public static Matrix4x4 View(Camera camera) => Matrix4x4.Transpose(camera.WorldToCameraMatrix * MirrorZ);

    /// <summary>A perspective projection onto OpenGL's clip cube (depth −1 to 1).</summary>
    public static Matrix4x4 Projection(Camera camera)
    {
        float near = camera.NearClip, far = camera.FarClip;
        float f = 1f / MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        var column = new Matrix4x4(
            f / camera.Aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), 2f * far * near / (near - far),
            0, 0, -1, 0);
        return column;
    }
}
