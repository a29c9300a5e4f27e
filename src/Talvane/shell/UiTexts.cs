using Talvane.Content;
using Talvane.Engine;
using Talvane.Engine.Content;

namespace Talvane.Shell;

/// <summary>The interface's own texts per language, from "Text/UI/{table}_{LANG}"; English fills any gap.</summary>
public sealed class UiTexts
{
    readonly Runtime runtime;
    readonly Dictionary<string, Dictionary<string, string>> tables = new();

    public UiTexts(Runtime runtime) => this.runtime = runtime;

    public static UiTexts Of(Runtime runtime)
    {
        var texts = runtime.Services.Get<UiTexts>();
        if (texts == null) runtime.Services.Set(texts = new UiTexts(runtime));
        return texts;
    }

    public string CurrentLanguage => runtime.Prefs.GetString(PrefKeys.Language, PrefKeys.DefaultLanguage);

    /// <summary>The text of a key in the stored language, else in English, else the key itself.</summary>
    public string Get(string table, string key) => Get(table, key, CurrentLanguage);

    public string Get(string table, string key, string language)
    {
        if (Table(table, language).TryGetValue(key, out var text)) return text;
        if (language != "ENG" && Table(table, "ENG").TryGetValue(key, out text)) return text;
        return key;
    }

    /// <summary>Whether the table has its own file in that language.</summary>
    public bool Has(string table, string language) => Table(table, language).Count > 0;

    Dictionary<string, string> Table(string table, string language)
    {
        var id = table + "_" + language;
        if (tables.TryGetValue(id, out var entries)) return entries;
        entries = new Dictionary<string, string>(StringComparer.Ordinal);
        var text = runtime.Resources.LoadText("Text/UI/" + id);
        if (text != null)
            foreach (var e in JsonMapper.FromJson<UiTextList>(text).textList)
                entries[e.key] = e.text;
        tables[id] = entries;
        return entries;
    }

    sealed class UiTextList
    {
        public List<UiText> textList = new();
    }

    sealed class UiText
    {
        public string key = "";
        public string text = "";
    }
}
