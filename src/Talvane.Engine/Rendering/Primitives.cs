/*
 * Creates a scene object, gives it a renderer with the runtime's shared mesh for the kind, and
 * adds a collider. The name falls back to that of the kind.
 */
using Talvane.Engine.Physics;
using Talvane.Engine.Scenes;

namespace Talvane.Engine.Rendering;

/// <summary>Makes scene objects showing a built-in shape, with a collider that matches it.</summary>
public static class Primitives
{
    public static SceneObject Create(Runtime runtime, PrimitiveKind kind, string? name = null, Transform? parent = null)
    {
        var obj = runtime.Scenes.Create(name ?? kind.ToString(), parent);
        var mesh = runtime.PrimitiveMeshes().Get(kind);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        if (kind == PrimitiveKind.Sphere)
        {
            obj.AddComponent<SphereCollider>().Radius = 0.5f;
        }
        else
        {
            // The box comes from the mesh's bounds, so a cylinder gets one of 1×2×1 that reaches
            // past its round side.
            var box = obj.AddComponent<BoxCollider>();
            box.Center = mesh.Bounds.Center;
            box.Size = mesh.Bounds.Size;
        }
        return obj;
    }
}
