using Talvane.Content;
using Talvane.Engine.Content;
using Talvane.PeriodicTables;
using Talvane.Shell;

namespace Talvane.Tests.Content;

/// <summary>Checks what the periodic table says about every element's properties in one language,
/// composed from the packaged texts and data as the application composes it; each check returns
/// its findings, one line per fault.</summary>
public static class PropertySentenceChecks
{
    public static List<string> All(Func<string, string?> load, string language)
    {
        var texts = TextsOf(load, UiTexts.PeriodicTable, language);
        var elements = JsonMapper.FromJson<ElementList>(load("ElementData/data")!).elementDataList;
        var notes = PropertyNotes.Parse(load(PropertyNotes.DataPath));
        var names = new ElementNames(load("Text/Descriptions/Card_" + language) is string cards
            ? JsonMapper.FromJson<DescriptionList>(cards).descriptionTextList
            : new List<DescriptionData>(), TextsOf(load, UiTexts.ElementNames, language));
        var sentences = new PropertySentences(texts, names, notes);
        return Units(texts, language).Concat(Sentences(sentences, texts, names, elements, language)).Concat(Sublimation(elements, notes)).ToList();
    }

    /// <summary>Every sentence that gives a value carries the property's unit.</summary>
    public static IEnumerable<string> Units(UiTextFile texts, string language)
    {
        foreach (var p in ElementProperties.All)
        {
            string unit = texts["unit." + p.Number];
            if (!texts["sentence." + p.Number].Contains(unit, StringComparison.Ordinal))
                yield return $"PeriodicTable_{language} sentence.{p.Number}: no unit \"{unit}\"";
        }
        foreach (var key in new[] { "sublimes", "underPressure" })
            if (!texts[key].Contains(texts["unit.6"], StringComparison.Ordinal))
                yield return $"PeriodicTable_{language} {key}: no unit \"{texts["unit.6"]}\"";
    }

    /// <summary>No sentence is built from a missing value, none leaves a placeholder, and every known
    /// value reads with its number and unit.</summary>
    public static IEnumerable<string> Sentences(PropertySentences sentences, UiTextFile texts, ElementNames names, IEnumerable<ElementData> elements, string language)
    {
        foreach (var e in elements)
            foreach (var p in ElementProperties.All)
            {
                string said = sentences.For(e, p.Number), where = $"PeriodicTable_{language} {e.symbol} property {p.Number}";
                if (said.Contains('{') || said.Contains('}'))
                    yield return $"{where}: a placeholder is left in \"{said}\"";
                if (GlossaryChecks.Mentions(said, "NA"))
                    yield return $"{where}: \"{said}\" says NA";
                if (p.Written(e) is string written)
                {
                    if (!said.Contains(sentences.Number(written), StringComparison.Ordinal) || !said.Contains(texts["unit." + p.Number], StringComparison.Ordinal))
                        yield return $"{where}: \"{said}\" gives no value {written} with its unit";
                }
                else if (ReadsAsValued(texts, names, p.Number, e, said))
                    yield return $"{where}: \"{said}\" is built from a missing value";
            }
    }

    /// <summary>An element the data gives a boiling point but no melting point (and not as a prediction)
    /// turns straight to gas, and the notes must say so.</summary>
    public static IEnumerable<string> Sublimation(IEnumerable<ElementData> elements, PropertyNotes notes)
    {
        var melting = ElementProperties.Of(6)!;
        var boiling = ElementProperties.Of(7)!;
        foreach (var e in elements)
            if (melting.Written(e) == null && boiling.Written(e) != null && !e.phase.Contains("predicted") && !notes.Sublimes(e.symbol))
                yield return $"{e.symbol}: a boiling point but no melting point, and not noted as subliming";
    }

    /// <summary>Whether a sentence reads as the value sentence, its text on both sides of the value there.</summary>
    static bool ReadsAsValued(UiTextFile texts, ElementNames names, int property, ElementData e, string said)
    {
        var template = texts["sentence." + property].Replace("{Name}", names.Of(e)).Replace("{name}", names.InText(e));
        int at = template.IndexOf("{value}", StringComparison.Ordinal);
        return at >= 0 && said.Contains(template[..at], StringComparison.Ordinal) && said.Contains(template[(at + "{value}".Length)..], StringComparison.Ordinal);
    }

    /// <summary>An interface file as the application reads it: the language's texts, English behind them.</summary>
    static UiTextFile TextsOf(Func<string, string?> load, string file, string language)
    {
        IReadOnlyDictionary<string, string> Read(string code) =>
            load(UiTexts.Folder + file + "_" + code) is string json ? JsonMapper.TextsFromJson(json) : new Dictionary<string, string>();
        return new UiTextFile(Read(language), Read("ENG"));
    }
}
