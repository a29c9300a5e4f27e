using System.Numerics;
using System.Runtime.CompilerServices;

namespace Talvane.Engine.Rendering.Models;

/// <summary>Bakes a part and everything below it into one mesh per look, in the part's own frame.</summary>
internal static class MeshMerge
{
    public static List<MergedMesh> Bake(ModelPart root, Color inherited, ModelMeshes meshes)
    {
        // First the pieces of each look, so every builder is made at its final size.
        var pieces = new List<(PartLook Look, Mesh Mesh, Matrix4x4 Frame)>();
        Collect(root, Matrix4x4.Identity, inherited, meshes, pieces);
        var merged = new List<MergedMesh>();
        foreach (var group in pieces.GroupBy(p => p.Look))
        {
            var builder = new MeshBuilder(group.Sum(p => p.Mesh.VertexCount), group.Sum(p => p.Mesh.Indices.Count));
            foreach (var (_, mesh, frame) in group) Append(builder, mesh, frame);
            merged.Add(new MergedMesh(builder.Build(Name(root)), group.Key));
        }
        return merged;
    }

    static void Collect(ModelPart part, Matrix4x4 frame, Color inherited, ModelMeshes meshes, List<(PartLook, Mesh, Matrix4x4)> pieces)
    {
        var look = PartLook.Of(part, inherited);
        if (meshes.ShapeOf(part) is { } mesh) pieces.Add((look, mesh, frame));
        foreach (var child in part.children) Collect(child, PartPose.Of(child).Matrix * frame, look.Color, meshes, pieces);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Append(MeshBuilder builder, Mesh mesh, Matrix4x4 frame)
    {
        Matrix4x4.Invert(frame, out var inverse);
        var normalFrame = Matrix4x4.Transpose(inverse);
        int first = builder.Count;
        var positions = mesh.PositionSpan;
        var normals = mesh.NormalSpan;
        var uvs = mesh.UvSpan;
        for (int i = 0; i < positions.Length; i++)
        {
            var n = Vector3.TransformNormal(normals[i], normalFrame);
            n = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
            builder.Vertex(Vector3.Transform(positions[i], frame), n, uvs[i]);
        }
        // A frame that mirrors turns every triangle over; the others keep their facing.
        builder.Triangles(mesh.IndexSpan, first, frame.GetDeterminant() < 0);
    }

    static string Name(ModelPart part) => part.name.Length > 0 ? part.name : "merged";
}
