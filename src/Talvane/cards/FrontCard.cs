using Talvane.Engine.Scenes;

namespace Talvane.Cards;

/// <summary>The presenter on a card's front face: its usage model, typed panels and small periodic table.</summary>
public class FrontCard : CardObj
{
    public string symbol = "";

    /// <summary>The usage model: child 0 of the card object.</summary>
    public SceneObject? usageObj;

    public virtual void OnFoundTarget()
    {
    }

    public virtual void OnLostTarget()
    {
    }

    public virtual void InitCanvas()
    {
    }

    public virtual void OnCompare()
    {
    }

    public virtual void OnClose()
    {
    }

    public virtual void PlayCardClip()
    {
    }

    public virtual void PlayUsageClip()
    {
    }
}
