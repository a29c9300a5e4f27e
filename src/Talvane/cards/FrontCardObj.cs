using Talvane.Engine.Physics;
using Talvane.Engine.Scenes;

namespace Talvane.Cards;

/// <summary>A tappable model on a front card, opened into a detail and then a show view.</summary>
public class FrontCardObj : Component, ITapHandler
{
    public enum ObjState { ON_TARGET = 0, LOST_TARGET = 1, DETAIL = 2, SHOW = 3 }

    public ObjState curState = ObjState.ON_TARGET;

    public virtual void OnTap()
    {
    }

    public virtual void OnCloseDetail()
    {
    }
}
