using Talvane.Engine.Scenes;

namespace Talvane.Cards;

/// <summary>The small periodic table of a front card: its button opens the table's detail on the card's element.</summary>
public sealed class PTCanvas : Component
{
    public FrontCard? frontCard;

    protected override bool WantsUpdate => false;

    protected override void Start()
    {
        for (var t = Transform; t != null && frontCard == null; t = t.Parent)
            frontCard = t.SceneObject.GetComponent<FrontCard>();
    }

    /// <summary>Acts only while the card floats.</summary>
    public void OnClickPtCanvas() => frontCard?.OnClickPT();
}
