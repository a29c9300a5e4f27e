using Talvane.Engine.Content;

namespace Talvane.Tests.Content;

/// <summary>One language's agreed words ("Text/Glossary_" + code): one name per element (keyed by
/// symbol) and per common term (keyed by its English name), the spellings that must not appear
/// beside them, and the digits and decimal mark numbers are written with.</summary>
public sealed class Glossary
{
    public string language = "";
    public string digits = "";
    public string decimalMark = "";
    public List<GlossaryEntry> elements = new();
    public List<GlossaryEntry> terms = new();
    public List<GlossaryEntry> spellings = new();

    public const string PathPrefix = "Text/Glossary_";

    public static Glossary Load(Func<string, string?> load, string language) =>
        JsonMapper.FromJson<Glossary>(load(PathPrefix + language) ?? throw new FileNotFoundException(PathPrefix + language));

    public string? NameOf(string symbol) => elements.Find(e => e.key == symbol)?.name;

    public string Term(string key) => terms.Find(t => t.key == key)?.name ?? throw new KeyNotFoundException(language + " has no term " + key);

    public IEnumerable<GlossaryEntry> All => elements.Concat(terms).Concat(spellings);
}

/// <summary>A name and the other spellings of the same thing that the texts must not use.</summary>
public sealed class GlossaryEntry
{
    public string key = "";
    public string name = "";
    public List<string> not = new();
}
