using System.Numerics;
using Talvane.Engine.Mathematics;

namespace Talvane.Engine.Rendering.Models;

/// <summary>A part's place in its parent's frame, read from its number lists.</summary>
public readonly record struct PartPose(Vector3 Position, Vector3 Rotation, Vector3 Scale)
{
    public static PartPose Of(ModelPart part) => new(
        Vector(part.position, Vector3.Zero),
        Vector(part.rotation, Vector3.Zero),
        part.scale.Count == 1 ? new Vector3(part.scale[0]) : Vector(part.scale, Vector3.One));

    /// <summary>The part's frame as the transforms compose it: scale, then rotation, then position.</summary>
    public Matrix4x4 Matrix =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Euler.ToQuaternion(Rotation)) * Matrix4x4.CreateTranslation(Position);

    static Vector3 Vector(List<float> v, Vector3 fallback) => v.Count == 3 ? new Vector3(v[0], v[1], v[2]) : fallback;
}
