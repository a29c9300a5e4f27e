using Talvane.Engine.Scenes;

namespace Talvane.Cards;

/// <summary>The presenter on the printed periodic-table card.</summary>
public class ObjectScript_PT : Component
{
    public virtual void OnFoundTarget()
    {
    }

    public virtual void OnLostTarget()
    {
    }
}
