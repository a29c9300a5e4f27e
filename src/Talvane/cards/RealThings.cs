namespace Talvane.Cards;

/// <summary>A back card's real-things model.</summary>
public class RealThings : BackCardObj
{
}
