namespace Talvane.Cards;

/// <summary>A front card's usage model.</summary>
public class UsageScript : FrontCardObj
{
}
