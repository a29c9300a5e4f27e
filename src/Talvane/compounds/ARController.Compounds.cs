using Talvane.Content;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;

namespace Talvane.AR;

/// <summary>Compounds formed from the back cards shown together.</summary>
public sealed partial class ARController
{
    public string formula = "";
    public CmpObj? curCompoundData;
    public SceneObject? curCompoundObj;
    public string showCompound = "";
    public List<string> showedCompoundList = new();

    /// <summary>True while a compound is detached into its full view.</summary>
    public bool isShowingCompound;

    public SceneObject? compoundOnTargetUI;
    public Label? pressCompoundText;
    public Label? cmpAppeareanceText;
    public Label? cmpUsageText;
    public Image? cmpUsageImg;

    public void OnCompound()
    {
    }

    public void OnApart()
    {
    }

    public void StoreCompound()
    {
    }

    public void OnClickCompound(SceneObject _newObj)
    {
    }

    public void OnClickCompoundInfo()
    {
    }
}
