using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;

namespace Talvane.Content;

/// <summary>One known compound: its key, the normalised formula its cards make, and its model.</summary>
public sealed class CmpObj
{
    /// <summary>The compound key, used by files, preferences, resource paths and inventory buttons alike.</summary>
    public string name = "";

    /// <summary>The cards' lower-cased symbols concatenated and sorted by character code.</summary>
    public string mySymbol = "";

    public Template? modelTemplate;
    public Sprite? usageSprite;
    public Sprite? floorTexture;
    public string appearanceText = "";
    public string usageText = "";
}
