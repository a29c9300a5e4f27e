using Talvane.Engine.Scenes;

namespace Talvane.Engine.Rendering;

/// <summary>Draws a mesh with its own material instance while enabled on an active object.</summary>
public sealed class MeshRenderer : Component
{
    Mesh? mesh;
    Material material = new();

    public Mesh? Mesh
    {
        get => mesh;
        set { mesh = value; MarkPictureChanged(); }
    }

    /// <summary>This renderer's own material: changing it never changes another renderer.</summary>
    public Material Material
    {
        get => material;
        set { material = value; MarkPictureChanged(); }
    }

    protected override bool WantsUpdate => false;

    protected override void OnEnable() => Runtime.Rendering().AddRenderer(this);

    protected override void OnDisable() => Runtime.Rendering().RemoveRenderer(this);
}
