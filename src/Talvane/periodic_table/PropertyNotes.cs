using Talvane.Engine;
using Talvane.Engine.Content;

namespace Talvane.PeriodicTables;

/// <summary>
/// Facts about elements that a bare value would hide ("ElementData/PropertyNotes"): which elements
/// turn straight from solid to gas at normal pressure (the element data gives their sublimation
/// point as the boiling point and no melting point), and which freeze only under high pressure.
/// </summary>
public sealed class PropertyNotes
{
    public const string DataPath = "ElementData/PropertyNotes";

    public List<string> sublimes = new();
    public List<string> freezesOnlyUnderPressure = new();

    /// <summary>The packaged notes, read once per run; none (with a log line) when the file is missing or damaged.</summary>
    public static PropertyNotes Of(Runtime runtime) => runtime.Services.GetOrAdd(() => Load(runtime));

    public static PropertyNotes Parse(string? json) => json == null ? new PropertyNotes() : JsonMapper.FromJson<PropertyNotes>(json);

    public bool Sublimes(string symbol) => sublimes.Contains(symbol);

    public bool FreezesOnlyUnderPressure(string symbol) => freezesOnlyUnderPressure.Contains(symbol);

    static PropertyNotes Load(Runtime runtime)
    {
        var text = runtime.Resources.LoadText(DataPath);
        if (text == null) runtime.Log.Write("Element notes not found: " + DataPath);
        try
        {
            return Parse(text);
        }
        catch (FormatException e)
        {
            runtime.Log.Write("Element notes unreadable: " + DataPath + ": " + e.Message);
            return new PropertyNotes();
        }
    }
}
