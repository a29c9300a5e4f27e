using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Scenes;

namespace Talvane.Content;

/// <summary>
/// Holds the element data in memory for the whole run and answers which element a
/// name or symbol denotes. It lives on an object "PeriodicTable" kept across scene loads.
/// </summary>
public sealed class PeriodicTableData : Component
{
    public const string DataPath = "ElementData/data";

    /// <summary>The log line for a missing data file, naming the folder it is read from.</summary>
    public static string MissingDataLine(ResourceStore resources) =>
        "Periodic Table json data not found. Please put the data.json file under " + Path.Combine(resources.RootFolder, "ElementData") + "/";

    public static PeriodicTableData? Instance { get; private set; }
    public static ElementList? elementList { get; private set; }

    /// <summary>The element data text; loaded from the resources when empty on creation.</summary>
    public string ptData = "";

    bool created;

    /// <summary>Creates the store in this runtime unless it exists there already.</summary>
    public static void Init(Runtime runtime)
    {
        // Whoever uses the data uses what could be read of a damaged file: its screen says so.
        runtime.ContentFaults.Met(DataPath);
        if (Instance != null && !Instance.IsDestroyed && Instance.Runtime == runtime) return;
        Instance = null;
        elementList = null;
        var holder = runtime.Scenes.Create("PeriodicTable");
        Instance = holder.AddComponent<PeriodicTableData>();
        // Inside a scene build, creation waits for the build's end; whoever asked wants the data now.
        Instance.Create();
    }

    protected override void Awake()
    {
        Instance ??= this;
        Create();
    }

    void Create()
    {
        if (created) return;
        created = true;
        Runtime.Scenes.KeepAcrossLoads(SceneObject);
        // A damaged file reads as what could be read of it, or as no list at all; either way it is told of.
        if (ptData.Length > 0)
        {
            elementList = ContentFile.Parse<ElementList>(Runtime, DataPath, ptData);
            return;
        }
        elementList = ContentFile.Read<ElementList>(Runtime, DataPath, MissingDataLine(Runtime.Resources));
        ptData = Runtime.Resources.LoadText(DataPath) ?? "";
    }

    /// <summary>
    /// Three or more characters name an element, fewer are a symbol; both compared without case.
    /// No match gives an empty record; none or the empty text gives none.
    /// </summary>
    public static ElementData? GetElementData(Runtime runtime, string? nameOrSymbol)
    {
        if (string.IsNullOrEmpty(nameOrSymbol)) return null;
        Init(runtime);
        var empty = new ElementData();
        var list = elementList?.elementDataList;
        if (list == null) return empty;
        var key = nameOrSymbol.ToLowerInvariant();
        bool byName = key.Length >= 3;
        foreach (var e in list)
        {
            var candidate = byName ? e.name : e.symbol;
            if (candidate.ToLowerInvariant() == key) return e;
        }
        return empty;
    }
}
