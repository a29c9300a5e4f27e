using System.Text.RegularExpressions;
using Talvane.Content;
using Talvane.Engine.Content;

namespace Talvane.Tests.Content;

/// <summary>Checks one language's learner texts against its glossary; each check returns its findings,
/// one line per fault, starting with where the text comes from.</summary>
public static class GlossaryChecks
{
    /// <summary>The lines of a card's physical properties, in order.</summary>
    static readonly string[] PropertyLines = { "state", "colour", "melting point", "boiling point", "density" };

    public static List<string> All(Func<string, string?> load, string language)
    {
        var glossary = Glossary.Load(load, language);
        var elements = JsonMapper.FromJson<ElementList>(load("ElementData/data")!).elementDataList;
        var texts = LearnerTexts.Read(load, language);
        return ElementNames(glossary, LearnerTexts.NameFields(load, language, elements))
            .Concat(Unwanted(glossary, texts))
            .Concat(Numbers(glossary, texts))
            .Concat(PropertyLabels(glossary, texts))
            .Concat(MoleculesOfElements(glossary, LearnerTexts.ElementMolecules(load, language)))
            .ToList();
    }

    /// <summary>A card or quiz names each element exactly as the glossary does.</summary>
    public static IEnumerable<string> ElementNames(Glossary glossary, IEnumerable<NameField> fields)
    {
        var names = glossary.elements.Select(e => e.name).ToHashSet();
        foreach (var f in fields)
        {
            string? expected = f.Symbol == null ? null : glossary.NameOf(f.Symbol);
            if (f.Symbol != null && f.Value != expected)
                yield return $"{f.Where}: \"{f.Value}\" is not the glossary name \"{expected}\"";
            else if (f.Symbol == null && !names.Contains(f.Value))
                yield return $"{f.Where}: \"{f.Value}\" is no element name of the glossary";
        }
    }

    /// <summary>No text uses a spelling the glossary rules out.</summary>
    public static IEnumerable<string> Unwanted(Glossary glossary, IEnumerable<LearnerText> texts)
    {
        var rules = glossary.All.SelectMany(e => e.not.Select(n => (e.name, not: n))).ToList();
        foreach (var t in texts)
            foreach (var (name, not) in rules)
                if (Mentions(t.Text, not))
                    yield return $"{t.Where}: \"{not}\" where the glossary says \"{name}\"";
    }

    /// <summary>Numbers use the language's digits and decimal mark.</summary>
    public static IEnumerable<string> Numbers(Glossary glossary, IEnumerable<LearnerText> texts)
    {
        foreach (var t in texts)
        {
            var foreign = t.Text.Where(c => char.IsDigit(c) && !glossary.digits.Contains(c)).Distinct().ToArray();
            if (foreign.Length > 0)
                yield return $"{t.Where}: digits \"{new string(foreign)}\" where the glossary writes \"{glossary.digits}\"";
            foreach (Match m in Regex.Matches(t.Text, @"\d([.,])(\d+)"))
            {
                string mark = m.Groups[1].Value;
                bool thousands = mark == "," && m.Groups[2].Length == 3;
                if (mark != glossary.decimalMark && !thousands)
                    yield return $"{t.Where}: \"{m.Value}\" where the decimal mark is \"{glossary.decimalMark}\"";
            }
        }
    }

    /// <summary>A card's physical properties name each property as the glossary does, one per line.</summary>
    public static IEnumerable<string> PropertyLabels(Glossary glossary, IEnumerable<LearnerText> texts)
    {
        foreach (var t in texts.Where(IsCardProperties))
        {
            var lines = t.Text.Split('\n');
            if (lines.Length != PropertyLines.Length)
            {
                yield return $"{t.Where}: {lines.Length} lines, expected {PropertyLines.Length}";
                continue;
            }
            for (int i = 0; i < lines.Length; i++)
            {
                string label = lines[i].Split(':')[0].Trim(), expected = glossary.Term(PropertyLines[i]);
                if (!label.Equals(expected, StringComparison.OrdinalIgnoreCase))
                    yield return $"{t.Where}: line {i + 1} is labelled \"{label}\", the glossary says \"{expected}\"";
            }
        }
    }

    static bool IsCardProperties(LearnerText t) =>
        t.Where.StartsWith("Text/Descriptions/Card_", StringComparison.Ordinal) && t.Where.EndsWith(".physical_properties", StringComparison.Ordinal);

    /// <summary>H₂, O₂, N₂ and Cl₂ are molecules of elements, never called compounds.</summary>
    public static IEnumerable<string> MoleculesOfElements(Glossary glossary, IEnumerable<LearnerText> texts)
    {
        string compound = glossary.Term("compound");
        foreach (var t in texts)
            if (Mentions(t.Text, compound))
                yield return $"{t.Where}: a molecule of an element is called \"{compound}\"";
    }

    /// <summary>Whether a text uses a word. Myanmar writes no spaces between words, so there any
    /// occurrence counts; elsewhere only whole words, in any letter case.</summary>
    public static bool Mentions(string text, string word) =>
        word.Any(IsMyanmar)
            ? text.Contains(word, StringComparison.Ordinal)
            : Regex.IsMatch(text, $@"(?<!\w){Regex.Escape(word)}(?!\w)", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

    static bool IsMyanmar(char c) => c is >= '\u1000' and <= '\u109F';
}
