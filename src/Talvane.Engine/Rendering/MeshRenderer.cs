using Talvane.Engine.Scenes;

namespace Talvane.Engine.Rendering;

/// <summary>Draws a mesh with its own material instance while enabled on an active object.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    /// <summary>This renderer's own material: changing it never changes another renderer.</summary>
    public Material Material { get; set; } = new();

    protected override bool WantsUpdate => false;

    protected override void OnEnable() => Runtime.Rendering().AddRenderer(this);

    protected override void OnDisable() => Runtime.Rendering().RemoveRenderer(this);
}
