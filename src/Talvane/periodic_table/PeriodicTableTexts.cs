using Talvane.Content;
using Talvane.Engine;
using Talvane.Engine.Content;

namespace Talvane.PeriodicTables;

/// <summary>The interface texts of the periodic-table scene in one language, read from
/// "Text/UI/PeriodicTable_" + language code.</summary>
public sealed class PeriodicTableTexts
{
    public string title = "";
    public string categoriesTitle = "";
    public string all = "";
    public List<string> categories = new();
    public string propertiesTitle = "";
    public List<string> properties = new();
    public List<string> units = new();
    public string back = "";
    public string hint = "";
    public string period = "";
    public string group = "";
    public string missing = "";

    public const string PathPrefix = "Text/UI/PeriodicTable_";

    /// <summary>The name of a category filter index (0 all, 1 to 11).</summary>
    public string CategoryName(int index) =>
        index == CategoryFilter.All ? all : At(categories, index - 1, CategoryFilter.IsCategory(index) ? CategoryFilter.Label(index) : "");

    /// <summary>A property's name with its unit, for example "Atomic radius (pm)".</summary>
    public string PropertyWithUnit(int property)
    {
        var name = At(properties, property - 1, "");
        var unit = At(units, property - 1, "");
        return unit.Length == 0 ? name : name + " (" + unit + ")";
    }

    static string At(List<string> list, int i, string fallback) =>
        i >= 0 && i < list.Count && list[i].Length > 0 ? list[i] : fallback;

    /// <summary>The texts of the stored language; English when that language has no file.</summary>
    public static PeriodicTableTexts Load(Runtime runtime)
    {
        var language = runtime.Prefs.GetString(PrefKeys.Language, PrefKeys.DefaultLanguage);
        var text = runtime.Resources.LoadText(PathPrefix + language)
                   ?? runtime.Resources.LoadText(PathPrefix + PrefKeys.DefaultLanguage);
        if (text == null)
        {
            runtime.Log.Write("Periodic table texts not found for " + language);
            return new PeriodicTableTexts();
        }
        return JsonMapper.FromJson<PeriodicTableTexts>(text);
    }
}
