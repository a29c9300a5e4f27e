/*
 * Relays found and lost reports to the first child's ObjectScript_PT, after the base class has
 * told the controller.
 */
using Talvane.Cards;
using Talvane.Engine.Scenes;

namespace Talvane.AR;

/// <summary>The adapter of the printed periodic-table card.</summary>
public sealed class TargetScript_PT : TrackingAdapter
{
    public SceneObject? myObj;

    protected override SceneObject? Content { get => myObj; set => myObj = value; }

    /// <summary>
    /// Looked up on each use; null before Start fills myObj, so early reports skip the presenter.
    /// </summary>
    ObjectScript_PT? Card => myObj?.GetComponent<ObjectScript_PT>();

    protected override void PresenterFound() => Card?.OnFoundTarget();

    protected override void PresenterLost() => Card?.OnLostTarget();
}
