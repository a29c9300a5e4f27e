namespace Talvane.AR;

/// <summary>The tags that mark the kind of a camera-scene object; handlers branch on them.</summary>
public static class Tags
{
    /// <summary>Shown objects: a card's front or back, the periodic-table card's table, a formed compound.</summary>
    public const string FrontCard = "FrontCard";
    public const string BackCard = "BackCard";
    public const string PT = "PT";
    public const string Compound = "Compound";

    /// <summary>Models opened in a detail view: a front card's usage model, a back card's three models.</summary>
    public const string Usage = "Usage";
    public const string ML = "ML";
    public const string EC = "EC";
    public const string RT = "RT";

    /// <summary>Whether an object is one of the two faces of an element card.</summary>
    public static bool IsCard(Engine.Scenes.SceneObject obj) => obj.CompareTag(FrontCard) || obj.CompareTag(BackCard);
}
