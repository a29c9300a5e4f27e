namespace Talvane.Cards;

/// <summary>A back card's electron configuration model.</summary>
public class ElectronicStructure : BackCardObj
{
    public virtual void OnClose()
    {
    }
}
