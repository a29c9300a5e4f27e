using Talvane.Engine.Physics;
using Talvane.Engine.Scenes;

namespace Talvane.Cards;

/// <summary>A tap target on a child of the usage model: the tap goes to the model.</summary>
public sealed class OnClickUsage : Component, ITapHandler
{
    protected override bool WantsUpdate => false;

    public void OnTap() => Transform.Parent?.SceneObject.GetComponent<UsageScript>()?.OnTap();
}
