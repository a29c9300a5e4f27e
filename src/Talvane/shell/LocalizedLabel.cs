using Talvane.Engine.Scenes;
using Talvane.Engine.UI;

namespace Talvane.Shell;

/// <summary>Keeps a label in the stored language, following a language change at once.</summary>
public sealed class LocalizedLabel : Component
{
    public string table = UiTexts.Shell;
    public string key = "";

    /// <summary>Written around the text, the same in every language: the brackets of a unit, say.</summary>
    public string prefix = "", suffix = "";

    /// <summary>Fills the text's "{0}", when set (a count).</summary>
    public string? argument;

    string? shownLanguage;
    Label? label;

    protected override void Awake() => label = GetComponent<Label>();

    protected override void Update()
    {
        var texts = UiTexts.Of(Runtime);
        var language = texts.CurrentLanguage;
        if (ReferenceEquals(language, shownLanguage) || language == shownLanguage) return;
        shownLanguage = language;
        if (label == null) return;
        var text = texts.File(table, language)[key];
        if (argument != null) text = text.Replace("{0}", argument, StringComparison.Ordinal);
        label.Text = prefix + text + suffix;
    }

    /// <summary>Shows the text at once, before the first frame draws.</summary>
    protected override void Start() => Update();
}
