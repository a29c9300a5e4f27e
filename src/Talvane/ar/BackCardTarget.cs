using Talvane.Cards;
using Talvane.Engine.Scenes;

namespace Talvane.AR;

/// <summary>The adapter of a card's back face; a loss while a compound is in its full view is ignored.</summary>
public sealed class BackCardTarget : TrackingAdapter
{
    public SceneObject? myObj;

    protected override SceneObject? Content { get => myObj; set => myObj = value; }

    BackCard? Card => myObj?.GetComponent<BackCard>();

    protected override bool IgnoresLoss => Controller?.isShowingCompound == true;

    protected override void PresenterFound() => Card?.OnFoundTarget();

    protected override void PresenterLost() => Card?.OnLostTarget();
}
