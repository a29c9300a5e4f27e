using Talvane.Engine.Scenes;

namespace Talvane.Cards;

/// <summary>The presenter on a card's back face: its lattice, electron shells and real things.</summary>
public class BackCard : Component
{
    public enum State { ON_TARGET = 0, LOST_TARGET = 1, ON_COMPARE = 2 }

    public State curState = State.ON_TARGET;

    /// <summary>The card's index into the content bundle's per-card picture lists.</summary>
    public int id;

    public virtual void OnFoundTarget()
    {
    }

    public virtual void OnLostTarget()
    {
    }

    public virtual void OnCloseAll()
    {
    }

    public virtual void DoDisable()
    {
    }

    public virtual void PlayRTClip()
    {
    }
}
