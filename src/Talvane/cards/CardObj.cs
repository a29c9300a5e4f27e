using Talvane.Engine.Scenes;

namespace Talvane.Cards;

/// <summary>The state a card presenter keeps; the scene controller and the periodic table read it.</summary>
public abstract class CardObj : Component
{
    public enum State { ON_TARGET = 0, ON_LOST_TARGET = 1, ON_DETAIL = 2, ON_DISPLAY = 3, ON_COMPARE = 4, ON_COMPOUND = 5 }

    public State curState = State.ON_TARGET;
}
