using Talvane.Engine.Scenes;

namespace Talvane.Cards;

/// <summary>A tappable model on a back card, opened into a detail and then a show view.</summary>
public class BackCardObj : Component
{
    public enum ObjState { ON_TARGET = 0, ON_LOST_TARGET = 1, ON_DETAIL = 2, ON_SHOW = 3 }

    public ObjState curState = ObjState.ON_TARGET;

    public virtual void OnClickBack()
    {
    }
}
