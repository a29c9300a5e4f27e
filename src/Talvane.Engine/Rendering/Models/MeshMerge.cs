using System.Numerics;

namespace Talvane.Engine.Rendering.Models;

/// <summary>Bakes a part and everything below it into one mesh per look, in the part's own frame.</summary>
internal static class MeshMerge
{
    public static List<MergedMesh> Bake(ModelPart root, Color inherited, ModelMeshes meshes)
    {
        var byLook = new Dictionary<PartLook, MeshBuilder>();
        var order = new List<PartLook>();
        Add(root, Matrix4x4.Identity, inherited, meshes, byLook, order);
        return order.Select(look => new MergedMesh(byLook[look].Build(Name(root)), look)).ToList();
    }

    static void Add(ModelPart part, Matrix4x4 frame, Color inherited, ModelMeshes meshes, Dictionary<PartLook, MeshBuilder> byLook, List<PartLook> order)
    {
        var look = PartLook.Of(part, inherited);
        if (meshes.ShapeOf(part) is { } mesh)
        {
            if (!byLook.TryGetValue(look, out var builder))
            {
                byLook[look] = builder = new MeshBuilder();
                order.Add(look);
            }
            Append(builder, mesh, frame);
        }
        foreach (var child in part.children) Add(child, PartPose.Of(child).Matrix * frame, look.Color, meshes, byLook, order);
    }

    static void Append(MeshBuilder builder, Mesh mesh, Matrix4x4 frame)
    {
        Matrix4x4.Invert(frame, out var inverse);
        var normalFrame = Matrix4x4.Transpose(inverse);
        int first = builder.Count;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var n = Vector3.TransformNormal(mesh.Normals[i], normalFrame);
            n = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
            builder.Vertex(Vector3.Transform(mesh.Positions[i], frame), n, mesh.Uvs[i]);
        }
        for (int i = 0; i < mesh.Indices.Count; i += 3)
            builder.Triangle(first + mesh.Indices[i], first + mesh.Indices[i + 1], first + mesh.Indices[i + 2]);
    }

    static string Name(ModelPart part) => part.name.Length > 0 ? part.name : "merged";
}
