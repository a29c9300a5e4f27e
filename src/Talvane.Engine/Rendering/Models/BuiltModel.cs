using Talvane.Engine.Scenes;

namespace Talvane.Engine.Rendering.Models;

/// <summary>A model made into scene objects: its root, its bounds in the root's frame, and the
/// object each part became.</summary>
public sealed class BuiltModel
{
    readonly Dictionary<ModelPart, SceneObject> objects;

    internal BuiltModel(SceneObject root, Bounds bounds, Dictionary<ModelPart, SceneObject> objects)
    {
        Root = root;
        Bounds = bounds;
        this.objects = objects;
    }

    public SceneObject Root { get; }

    /// <summary>The box around every shape at rest; zero for an empty model.</summary>
    public Bounds Bounds { get; }

    public bool IsEmpty => objects.Count == 0;

    /// <summary>The object a part of the built model became; null for a part inside a merged one.</summary>
    public SceneObject? ObjectOf(ModelPart part) => objects.GetValueOrDefault(part);
}
