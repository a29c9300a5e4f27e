using System.Numerics;
using System.Runtime.CompilerServices;
using Talvane.Engine.Rendering.Shapes;

namespace Talvane.Engine.Rendering.Models;

/// <summary>
/// The meshes of one runtime's models, each generated the first time a part is built and kept:
/// a part's own shape, the baked meshes of a merged part, and a model's bounds. Parts are keyed by
/// identity, so they must not change once built; spheres and rings of like sizes share one mesh.
/// </summary>
public sealed class ModelMeshes
{
    readonly PrimitiveMeshes primitives;
    readonly Dictionary<ModelPart, Mesh?> shapes = new();
    readonly Dictionary<ModelPart, List<MergedMesh>> merged = new();
    readonly Dictionary<ModelData, Bounds> bounds = new();
    readonly Dictionary<(string Shape, int Segments, float A, float B), Mesh> sized = new();

    public ModelMeshes(PrimitiveMeshes primitives) => this.primitives = primitives;

    /// <summary>The part's own shape, or null for a group.</summary>
    public Mesh? ShapeOf(ModelPart part)
    {
        if (shapes.TryGetValue(part, out var mesh)) return mesh;
        mesh = Make(part);
        // A path or profile that collapses to a point has nothing to draw.
        if (mesh is { VertexCount: 0 }) mesh = null;
        shapes[part] = mesh;
        return mesh;
    }

    /// <summary>A merged part and everything below it, one mesh per look, in the part's own frame.</summary>
    public IReadOnlyList<MergedMesh> MergedOf(ModelPart part, Color inherited)
    {
        if (merged.TryGetValue(part, out var list)) return list;
        list = MeshMerge.Bake(part, inherited, this);
        merged[part] = list;
        return list;
    }

    /// <summary>The box around every shape of the model, in the model's frame.</summary>
    public Bounds BoundsOf(ModelData model)
    {
        if (bounds.TryGetValue(model, out var b)) return b;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var part in model.parts) Grow(part, Matrix4x4.Identity, Color.White, ref min, ref max);
        b = min.X <= max.X ? Bounds.FromMinMax(min, max) : default;
        bounds[model] = b;
        return b;
    }

    /// <summary>A merged part counts by the box of each of its baked meshes, already measured in
    /// the part's frame; any other shape by its vertices.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Grow(ModelPart part, Matrix4x4 parent, Color inherited, ref Vector3 min, ref Vector3 max)
    {
        var frame = PartPose.Of(part).Matrix * parent;
        if (part.merge)
        {
            foreach (var piece in MergedOf(part, inherited)) GrowBox(piece.Mesh.Bounds, frame, ref min, ref max);
            return;
        }
        if (ShapeOf(part) is { } mesh)
            foreach (var p in mesh.PositionSpan)
            {
                var q = Vector3.Transform(p, frame);
                min = Vector3.Min(min, q);
                max = Vector3.Max(max, q);
            }
        var color = PartLook.Of(part, inherited).Color;
        foreach (var child in part.children) Grow(child, frame, color, ref min, ref max);
    }

    static void GrowBox(Bounds box, Matrix4x4 frame, ref Vector3 min, ref Vector3 max)
    {
        for (int corner = 0; corner < 8; corner++)
        {
            var p = new Vector3((corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y, (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
            var q = Vector3.Transform(p, frame);
            min = Vector3.Min(min, q);
            max = Vector3.Max(max, q);
        }
    }

    Mesh? Make(ModelPart part)
    {
        int segments = part.segments > 0 ? part.segments : 32;
        switch (part.shape)
        {
            case "":
                return null;
            case PartShapes.Sphere when part.segments > 0:
                return Sized(PartShapes.Sphere, segments, 0, 0, () => SphereShape.Make(segments, Math.Max(2, segments / 2)));
            case PartShapes.Cylinder when part.segments > 0:
                return Sized(PartShapes.Cylinder, segments, 0, 0, () => LatheShape.Make(CylinderProfile, segments, name: "Cylinder"));
            case PartShapes.Torus when part.radius > 0 && part.thickness > 0:
                return Sized(PartShapes.Torus, segments, part.radius, part.thickness,
                    () => TorusShape.Make(part.radius, part.thickness, segments, Math.Max(6, segments / 2)));
            case PartShapes.Lathe:
                return LatheShape.Make(Points2(part.profile), segments, Crease(part), part.name);
            case PartShapes.Extrusion:
                return ExtrusionShape.Make(Points2(part.outline), part.depth, Crease(part), part.name);
            case PartShapes.Tube:
                return TubeShape.Make(Points3(part.path), part.radius, part.segments > 0 ? part.segments : 12, part.closed, part.name);
            default:
                return PartShapes.Primitive(part.shape) is { } kind ? primitives.Get(kind) : null;
        }
    }

    Mesh Sized(string shape, int segments, float a, float b, Func<Mesh> make)
    {
        var key = (shape, segments, a, b);
        if (!sized.TryGetValue(key, out var mesh)) sized[key] = mesh = make();
        return mesh;
    }

    /// <summary>The built-in cylinder's outline: 2 high and 1 across, so a cylinder with fewer segments keeps its size.</summary>
    static readonly Vector2[] CylinderProfile = { new(0, -1), new(0.5f, -1), new(0.5f, 1), new(0, 1) };

    static float Crease(ModelPart part) => part.crease > 0 ? part.crease : LatheShape.DefaultCrease;

    static List<Vector2> Points2(List<List<float>> list) => list.Select(p => new Vector2(p[0], p[1])).ToList();

    static List<Vector3> Points3(List<List<float>> list) => list.Select(p => new Vector3(p[0], p[1], p[2])).ToList();
}

/// <summary>One baked mesh of a merged part and the look it is drawn with.</summary>
public sealed record MergedMesh(Mesh Mesh, PartLook Look);
