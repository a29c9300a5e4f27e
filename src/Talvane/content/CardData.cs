using Talvane.AR;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Shell;

namespace Talvane.Content;

/// <summary>
/// The card and compound texts and the narration clips of the stored language, read through
/// the camera scene's content bundle. Indonesian and Vietnamese have card texts but no compound
/// texts and no narration: those lookups give none, and the presenters show what there is.
/// </summary>
public static class CardData
{
    /// <summary>The card texts of an element symbol (exact, case-sensitive), or none.</summary>
    public static DescriptionData? GetCardDesc(string _symbol) => GetCardDesc(_symbol, null);

    /// <summary>The card texts of an element symbol in a given language (the stored one when none is given), or none.</summary>
    public static DescriptionData? GetCardDesc(string _symbol, string? language)
    {
        var (runtime, bundle) = Camera();
        if (runtime == null || bundle == null) return null;
        return DescriptionFiles.Of(runtime).Find(bundle.CardTexts(language ?? Language(runtime)), d => d.symbol == _symbol);
    }

    /// <summary>The texts of a compound by its key, or none; only English and Myanmar have them.</summary>
    public static DescriptionData? GetcompoundData(string _formula) => GetcompoundData(_formula, null);

    /// <summary>The texts of a compound in a given language (the stored one when none is given), or none.</summary>
    public static DescriptionData? GetcompoundData(string _formula, string? language)
    {
        var (runtime, bundle) = Camera();
        if (runtime == null || bundle == null) return null;
        return DescriptionFiles.Of(runtime).Find(bundle.CompoundTexts(language ?? Language(runtime)), d => d.formula == _formula);
    }

    /// <summary>The six clips of an element name or a compound key; never none, any clip may be.</summary>
    public static SoundData GetSoundData(string _name)
    {
        var sounds = new SoundData();
        var (runtime, _) = Camera();
        if (runtime == null) return sounds;
        var language = Language(runtime);
        if (!HasNarration(language)) return sounds;
        var folder = "Audio/" + language + "/";
        sounds.usage_title = Sounds.Load(runtime, folder + "F_UsageTitle/" + _name, mayBeMissing: true);
        sounds.usage_desc = Sounds.Load(runtime, folder + "F_UsageDesc/" + _name, mayBeMissing: true);
        sounds.rt_desc = Sounds.Load(runtime, folder + "B_RealThings/" + _name, mayBeMissing: true);
        // Compound names are spoken in English in both languages.
        sounds.compound_name = Sounds.Load(runtime, "Audio/" + PrefKeys.English + "/C_Name/" + _name, mayBeMissing: true);
        sounds.compound_appearance = Sounds.Load(runtime, folder + "C_Appearance/" + _name, mayBeMissing: true);
        sounds.compound_usage = Sounds.Load(runtime, folder + "C_Usage/" + _name, mayBeMissing: true);
        return sounds;
    }

    /// <summary>Whether a language has narration clips: English and Myanmar have them.</summary>
    public static bool HasNarration(string language) => language is PrefKeys.English or PrefKeys.Myanmar;

    static (Runtime? Runtime, AppDataScript? Bundle) Camera()
    {
        var controller = ARController.Instance;
        return controller == null || controller.IsDestroyed ? (null, null) : (controller.Runtime, controller.appData);
    }

    static string Language(Runtime runtime) => runtime.Prefs.GetString(PrefKeys.Language, PrefKeys.DefaultLanguage);
}
