using Talvane.Content;
using Talvane.Engine.Content;
using Talvane.Shell;

namespace Talvane.Tests.Content;

/// <summary>Checks one language's list of element names (the names of the elements without a card);
/// each check returns its findings, one line per fault.</summary>
public static class ElementNameChecks
{
    public static List<string> All(Func<string, string?> load, string language)
    {
        string file = UiTexts.ElementNames + "_" + language;
        if (load(UiTexts.Folder + file) is not string json) return new() { file + ": no such file" };
        var names = JsonMapper.TextsFromJson(json);
        var elements = JsonMapper.FromJson<ElementList>(load("ElementData/data")!).elementDataList;
        var cards = load("Text/Descriptions/Card_" + language) is string text
            ? JsonMapper.FromJson<DescriptionList>(text).descriptionTextList
            : new List<DescriptionData>();
        var findings = Complete(file, names, elements).Concat(Distinct(file, names));
        // English has a card for the first thirty only; the data names all of them.
        var agreed = language == "ENG"
            ? elements.Select(e => (e.symbol, e.name, "the element data"))
            : cards.Select(c => (c.symbol, c.name, "its card"));
        return findings.Concat(Agree(file, names, agreed)).ToList();
    }

    /// <summary>Every element of the data has a name, and every name belongs to an element.</summary>
    public static IEnumerable<string> Complete(string file, IReadOnlyDictionary<string, string> names, IEnumerable<ElementData> elements)
    {
        var symbols = elements.Select(e => e.symbol).ToHashSet(StringComparer.Ordinal);
        foreach (var symbol in symbols)
            if (!names.TryGetValue(symbol, out var name))
                yield return $"{file}: no name for {symbol}";
            else if (name.Trim().Length == 0)
                yield return $"{file}: an empty name for {symbol}";
        foreach (var key in names.Keys.Where(k => !symbols.Contains(k)))
            yield return $"{file}: \"{key}\" is no element's symbol";
    }

    /// <summary>No two elements share a name.</summary>
    public static IEnumerable<string> Distinct(string file, IReadOnlyDictionary<string, string> names) =>
        names.Where(n => n.Value.Length > 0)
            .GroupBy(n => n.Value, StringComparer.OrdinalIgnoreCase)
            .Where(g => g.Count() > 1)
            .Select(g => $"{file}: \"{g.Key}\" names {string.Join(" and ", g.Select(n => n.Key))}");

    /// <summary>Each element is named as the given source names it.</summary>
    public static IEnumerable<string> Agree(string file, IReadOnlyDictionary<string, string> names, IEnumerable<(string Symbol, string Name, string Source)> agreed)
    {
        foreach (var (symbol, name, source) in agreed)
            if (names.TryGetValue(symbol, out var listed) && listed.Length > 0 && listed != name)
                yield return $"{file} {symbol}: \"{listed}\" where {source} says \"{name}\"";
    }
}
