namespace Talvane.Cards;

/// <summary>A back card's crystal lattice model.</summary>
public class MetallicLattice : BackCardObj
{
    public virtual void OnClose()
    {
    }
}
