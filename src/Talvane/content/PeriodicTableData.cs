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
    public const string MissingDataLine = "Periodic Table json data not found. Please put the data.json file under Resources/ElementData/";

    public static PeriodicTableData? Instance { get; private set; }
    public static ElementList? elementList { get; private set; }

    /// <summary>The element data text; loaded from the resources when empty on creation.</summary>
    public string ptData = "";

    bool created;

    /// <summary>Creates the store in this runtime unless it exists there already.</summary>
    public static void Init(Runtime runtime)
    {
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
        if (ptData.Length == 0)
        {
            var text = Runtime.Resources.LoadText(DataPath);
            if (text == null)
            {
                Log(MissingDataLine);
                return;
            }
            ptData = text;
        }
        elementList = JsonMapper.FromJson<ElementList>(ptData);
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
