using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;

namespace Talvane.Cards;

/// <summary>Gives every active mesh on its object and below it one colour, at its first frame.</summary>
public sealed class MeshColorTint : Component
{
    public Color tintColor = Color.White;

    protected override bool WantsUpdate => false;

    protected override void Start()
    {
        foreach (var renderer in SceneObject.GetComponentsInChildren<MeshRenderer>())
            if (renderer.IsActiveAndEnabled) renderer.Material.Color = tintColor;
    }
}
