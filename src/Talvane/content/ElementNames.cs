using Talvane.Engine;

namespace Talvane.Content;

/// <summary>
/// What elements are called in one language: the name on the element's card where the language
/// has card texts, else the element data's English name (only the card elements have checked
/// names in every language).
/// </summary>
public sealed class ElementNames
{
    readonly IReadOnlyDictionary<string, string> bySymbol;

    public ElementNames(IEnumerable<DescriptionData> cards)
    {
        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var card in cards)
            if (card.symbol.Length > 0 && card.name.Length > 0) names.TryAdd(card.symbol, card.name);
        bySymbol = names;
    }

    /// <summary>The names of a language, read from its card texts once per run.</summary>
    public static ElementNames In(Runtime runtime, string language) =>
        runtime.Services.GetOrAdd(() => new PerLanguage<ElementNames>(code =>
            new ElementNames(DescriptionFiles.Of(runtime).All(runtime.AppData().CardTexts(code))))).Of(language);

    /// <summary>The name as it begins a sentence.</summary>
    public string Of(ElementData e) => bySymbol.TryGetValue(e.symbol, out var name) ? name : e.name;

    /// <summary>The name inside a sentence: lower case in the scripts that have cases ("sodium").</summary>
    public string InText(ElementData e) => Of(e).ToLowerInvariant();
}
