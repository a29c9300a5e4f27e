using Talvane.Content;
using Talvane.Engine.Content;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.Shell;

namespace Talvane.Compounds;

/// <summary>Holds the inventory's compound records across scene loads and owns the pop-up and the way back.</summary>
public sealed class CompoundDataScript : Component
{
    public const string DataPath = "ElementData/CompoundData";

    /// <summary>The log line for a missing data file, naming the folder it is read from.</summary>
    public static string MissingDataLine(ResourceStore resources) =>
        "Periodic Table json data not found. Please put the CompoundData.json file under " + Path.Combine(resources.RootFolder, "ElementData") + "/";

    public static CompoundDataScript? Instance { get; private set; }

    public Label description = null!;

    /// <summary>The compound's name and formula over the typed text, when the scene has one.</summary>
    public Label? title;
    public SceneObject panel = null!;
    public SceneObject popUI = null!;
    public Image image = null!;
    public AppDataScript appData = null!;
    public TextAsset? cpData;
    public CompoundList? compoundList;

    protected override void Awake()
    {
        // Each visit makes a new holder; the one from the last visit goes, so holders never pile up.
        if (Instance != null && Instance != this && !Instance.IsDestroyed && Instance.Runtime == Runtime)
            Runtime.Scenes.Destroy(Instance.SceneObject);
        Instance = this;
        Runtime.Scenes.KeepAcrossLoads(SceneObject);
        cpData ??= Runtime.Resources.LoadTextAsset(DataPath);
        // A damaged file is told of and reads as what could be read of it; the buttons stay.
        compoundList = cpData == null
            ? ContentFile.Read<CompoundList>(Runtime, DataPath, MissingDataLine(Runtime.Resources))
            : ContentFile.Read<CompoundList>(Runtime, cpData);
    }

    protected override void Start()
    {
        popUI.SetActive(false);
        panel.SetActive(false);
    }

    public void popup_close()
    {
        popUI.SetActive(false);
        panel.SetActive(false);
        description.Text = " ";
    }

    public void BackToMainMenu() => Runtime.Scenes.LoadScene(SceneNames.MainMenu);
}
