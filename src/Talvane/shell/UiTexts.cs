using Talvane.Content;
using Talvane.Engine;
using Talvane.Engine.Content;

namespace Talvane.Shell;

/// <summary>
/// The interface's own texts: one file per screen and language, "Text/UI/" + file + "_" + language
/// code, a JSON object of key → text. Each file is read once per run; see <see cref="UiTextFile"/>
/// for what a missing text reads.
/// </summary>
public sealed class UiTexts
{
    public const string Folder = "Text/UI/";

    // The files, by screen.
    public const string Shell = "Shell";
    public const string Quiz = "Quiz";
    public const string PeriodicTable = "PeriodicTable";
    public const string Camera = "Camera";
    // Not a screen: every element's name, by symbol, where the language has no card for it.
    public const string ElementNames = "ElementNames";

    static readonly IReadOnlyDictionary<string, string> None = new Dictionary<string, string>();

    readonly Runtime runtime;
    readonly Dictionary<string, UiTextSource> read = new();
    // By file and language, so asking for a file every frame builds no path.
    readonly Dictionary<(string File, string Language), UiTextFile> files = new();

    UiTexts(Runtime runtime) => this.runtime = runtime;

    /// <summary>The runtime's texts. Labels ask for them every frame: only the first call makes them
    /// (a lambda over the runtime would be allocated on every call).</summary>
    public static UiTexts Of(Runtime runtime) => runtime.Services.Get<UiTexts>() ?? Create(runtime);

    static UiTexts Create(Runtime runtime) => runtime.Services.GetOrAdd(() => new UiTexts(runtime));

    public string CurrentLanguage => runtime.Prefs.GetString(PrefKeys.Language, PrefKeys.DefaultLanguage);

    /// <summary>A file in the stored language.</summary>
    public UiTextFile File(string file) => File(file, CurrentLanguage);

    public UiTextFile File(string file, string language)
    {
        if (!files.TryGetValue((file, language), out var texts))
        {
            var english = Read(Folder + file + "_" + PrefKeys.DefaultLanguage, mustExist: true);
            var own = language == PrefKeys.DefaultLanguage ? english : Read(Folder + file + "_" + language, mustExist: false);
            files[(file, language)] = texts = new UiTextFile(own, english);
        }
        // A screen showing texts of a damaged file says so.
        foreach (var damaged in texts.DamagedPaths) runtime.ContentFaults.Met(damaged);
        return texts;
    }

    /// <summary>The texts of one file; none when it is missing or damaged. A damaged file is told of,
    /// and so is a missing English one (a missing translation is expected).</summary>
    UiTextSource Read(string path, bool mustExist)
    {
        if (read.TryGetValue(path, out var texts)) return texts;
        var table = ContentFile.ReadTexts(runtime, path, mustExist);
        read[path] = texts = new UiTextSource(path, table ?? None, runtime.ContentFaults.IsDamaged(path));
        return texts;
    }
}

/// <summary>The texts read from one interface text file, and whether the file was damaged.</summary>
sealed record UiTextSource(string Path, IReadOnlyDictionary<string, string> Texts, bool Damaged);

/// <summary>One interface text file in one language. A text the language's file lacks or leaves
/// empty reads English; one English lacks too reads as its key, so the gap shows on screen.</summary>
public sealed class UiTextFile
{
    readonly IReadOnlyDictionary<string, string> own;
    readonly IReadOnlyDictionary<string, string> english;

    public UiTextFile(IReadOnlyDictionary<string, string> own, IReadOnlyDictionary<string, string> english)
    {
        this.own = own;
        this.english = english;
    }

    internal UiTextFile(UiTextSource own, UiTextSource english) : this(own.Texts, english.Texts) =>
        DamagedPaths = new[] { own, english }.Where(s => s.Damaged).Select(s => s.Path).Distinct().ToArray();

    /// <summary>The files these texts come from that are damaged or missing.</summary>
    internal string[] DamagedPaths { get; } = Array.Empty<string>();

    /// <summary>Whether a file these texts come from is damaged or missing.</summary>
    public bool IsDamaged => DamagedPaths.Length > 0;

    public string this[string key] => Find(key) ?? key;

    /// <summary>The text of a key, the language's or else English; none when neither has it.</summary>
    public string? Find(string key) =>
        own.TryGetValue(key, out var text) && text.Length > 0 ? text
        : english.TryGetValue(key, out text) && text.Length > 0 ? text
        : null;
}
