using Talvane.Engine;
using Talvane.Shell;

namespace Talvane.Content;

/// <summary>
/// What elements are called in one language: the name on the element's card where the language
/// has card texts, else the language's name list, else the English one, else the element data's
/// name (a damaged or missing list never leaves an element unnamed).
/// </summary>
public sealed class ElementNames
{
    readonly IReadOnlyDictionary<string, string> onCards;
    readonly UiTextFile listed;

    public ElementNames(IEnumerable<DescriptionData> cards, UiTextFile listed)
    {
        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var card in cards)
            if (card.symbol.Length > 0 && card.name.Length > 0) names.TryAdd(card.symbol, card.name);
        onCards = names;
        this.listed = listed;
    }

    /// <summary>The names of a language, read from its card texts and name list once per run.</summary>
    public static ElementNames In(Runtime runtime, string language) =>
        runtime.Services.GetOrAdd(() => new PerLanguage<ElementNames>(code =>
            new ElementNames(DescriptionFiles.Of(runtime).All(runtime.AppData().CardTexts(code)),
                UiTexts.Of(runtime).File(UiTexts.ElementNames, code)))).Of(language);

    /// <summary>The name as it begins a sentence.</summary>
    public string Of(ElementData e) =>
        onCards.TryGetValue(e.symbol, out var name) ? name : listed.Find(e.symbol) ?? e.name;

    /// <summary>The name inside a sentence: lower case in the scripts that have cases ("sodium").</summary>
    public string InText(ElementData e) => Of(e).ToLowerInvariant();
}
