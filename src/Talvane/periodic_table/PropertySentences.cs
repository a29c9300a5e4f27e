using Talvane.Content;
using Talvane.Engine;
using Talvane.Shell;

namespace Talvane.PeriodicTables;

/// <summary>
/// What a learner reads about one element's property, in one language (the periodic-table
/// texts): its value with the unit, as in print, or, where the data has no value, that it is
/// not known, and why where the data tells (a noble gas forms no bonds; an element made only
/// a few atoms at a time). Carbon and arsenic read as subliming instead of melting, helium as
/// freezing only under pressure. "{name}" in a text stands for the element's name inside a
/// sentence, "{Name}" at its start, "{value}" for the number.
/// </summary>
public sealed class PropertySentences
{
    const int Electronegativity = 3;
    const int Melting = 6;
    const int Boiling = 7;

    /// <summary>Phases the element data only predicts end so; such an element's missing values were never measured.</summary>
    const string Predicted = "(predicted)";

    readonly UiTextFile texts;
    readonly ElementNames names;
    readonly PropertyNotes notes;
    readonly string decimalMark;

    public PropertySentences(UiTextFile texts, ElementNames names, PropertyNotes notes)
    {
        this.texts = texts;
        this.names = names;
        this.notes = notes;
        decimalMark = texts["decimalMark"];
    }

    /// <summary>The sentences of the stored language.</summary>
    public static PropertySentences Of(Runtime runtime) => Of(runtime, UiTexts.Of(runtime).CurrentLanguage);

    public static PropertySentences Of(Runtime runtime, string language) =>
        runtime.Services.GetOrAdd(() => new PerLanguage<PropertySentences>(code =>
            new PropertySentences(UiTexts.Of(runtime).File(UiTexts.PeriodicTable, code), ElementNames.In(runtime, code), PropertyNotes.Of(runtime)))).Of(language);

    /// <summary>The property's name, as its button shows it.</summary>
    public string Title(int property) => ElementProperties.Of(property) == null ? "" : texts["property." + property];

    /// <summary>The element's name as it begins a sentence or a heading.</summary>
    public string NameOf(ElementData e) => names.Of(e);

    /// <summary>The sentence about property <paramref name="property"/> (1 to 7) of an element; empty for any other number.</summary>
    public string For(ElementData e, int property)
    {
        var p = ElementProperties.Of(property);
        if (p == null) return "";
        if (property is Melting or Boiling && notes.Sublimes(e.symbol) && ElementProperties.Of(Boiling)!.Written(e) is string sublimesAt)
            return Fill("sublimes", e, sublimesAt);
        if (p.Written(e) is string value)
            return Fill(property == Melting && notes.FreezesOnlyUnderPressure(e.symbol) ? "underPressure" : "sentence." + property, e, value);
        if (property == Electronegativity && e.type == StrUtil.NobelGas) return Fill("noBonds", e, null);
        var unknown = Fill("unknown." + property, e, null);
        return e.phase.EndsWith(Predicted, StringComparison.Ordinal) ? unknown + " " + Fill("fewAtoms", e, null) : unknown;
    }

    /// <summary>A number as the data writes it, as the language prints it: its decimal mark, and a true minus sign.</summary>
    public string Number(string written)
    {
        var text = written.Replace(".", decimalMark, StringComparison.Ordinal);
        return text.StartsWith('-') ? "\u2212" + text[1..] : text;
    }

    string Fill(string key, ElementData e, string? value)
    {
        var text = texts[key]
            .Replace("{Name}", names.Of(e), StringComparison.Ordinal)
            .Replace("{name}", names.InText(e), StringComparison.Ordinal);
        return value == null ? text : text.Replace("{value}", Number(value), StringComparison.Ordinal);
    }
}
