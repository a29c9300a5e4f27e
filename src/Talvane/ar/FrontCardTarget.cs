using Talvane.Cards;
using Talvane.Engine.Scenes;

namespace Talvane.AR;

/// <summary>The adapter of a card's front face: the front card registers itself with the controller.</summary>
public sealed class FrontCardTarget : TrackingAdapter
{
    public SceneObject? arObj;

    protected override SceneObject? Content { get => arObj; set => arObj = value; }

    FrontCard? Card => arObj?.GetComponent<FrontCard>();

    protected override bool ReportsToController => false;

    protected override void PresenterFound() => Card?.OnFoundTarget();

    protected override void PresenterLost() => Card?.OnLostTarget();
}
