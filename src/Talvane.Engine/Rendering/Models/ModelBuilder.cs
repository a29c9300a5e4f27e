using Talvane.Engine.Scenes;

namespace Talvane.Engine.Rendering.Models;

/// <summary>Makes scene objects from a model: one object per part with a mesh renderer and its
/// own material, meshes taken from the runtime's <see cref="ModelMeshes"/>.</summary>
public static class ModelBuilder
{
    public static BuiltModel Build(Runtime runtime, ModelData model, string name, Transform? parent = null)
    {
        var meshes = runtime.ModelMeshes();
        var root = runtime.Scenes.Create(name, parent);
        var objects = new Dictionary<ModelPart, SceneObject>();
        foreach (var part in model.parts) Add(runtime, meshes, part, root.Transform, Color.White, objects);
        return new BuiltModel(root, meshes.BoundsOf(model), objects);
    }

    /// <summary>An empty object standing in for a model that could not be read.</summary>
    public static BuiltModel Empty(Runtime runtime, string name, Transform? parent = null) =>
        new(runtime.Scenes.Create(name, parent), default, new Dictionary<ModelPart, SceneObject>());

    static void Add(Runtime runtime, ModelMeshes meshes, ModelPart part, Transform parent, Color inherited, Dictionary<ModelPart, SceneObject> objects)
    {
        var obj = runtime.Scenes.Create(NameOf(part), parent);
        objects[part] = obj;
        var pose = PartPose.Of(part);
        obj.Transform.LocalPosition = pose.Position;
        obj.Transform.LocalEulerAngles = pose.Rotation;
        obj.Transform.LocalScale = pose.Scale;
        if (part.tag.Length > 0) obj.Tag = part.tag;
        var look = PartLook.Of(part, inherited);
        if (part.merge)
        {
            AddMerged(runtime, obj, meshes.MergedOf(part, inherited));
            return;
        }
        if (meshes.ShapeOf(part) is { } mesh) Draw(obj, mesh, look);
        foreach (var child in part.children) Add(runtime, meshes, child, obj.Transform, look.Color, objects);
    }

    /// <summary>The first look draws on the part's own object, any others on children of it.</summary>
    static void AddMerged(Runtime runtime, SceneObject obj, IReadOnlyList<MergedMesh> pieces)
    {
        for (int i = 0; i < pieces.Count; i++)
        {
            var target = i == 0 ? obj : runtime.Scenes.Create($"{obj.Name} {i + 1}", obj.Transform);
            Draw(target, pieces[i].Mesh, pieces[i].Look);
        }
    }

    static void Draw(SceneObject obj, Mesh mesh, PartLook look)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = look.NewMaterial();
    }

    static string NameOf(ModelPart part) => part.name.Length > 0 ? part.name : part.shape.Length > 0 ? part.shape : "part";
}
