namespace Talvane.Engine.Content;

/// <summary>
/// Persistent preferences: integers, reals and texts by key. Every change is written through
/// at once with an atomic replace of one JSON file. Each key holds one value of one type;
/// reading it as another type gives the default. A file that exists but cannot be read is
/// never written over: the store then keeps its values in memory for the run.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";

    private const int BadKeysNamed = 5;

    private readonly object gate = new();
    private readonly Dictionary<string, PreferenceValue> entries = new(StringComparer.Ordinal);
    private readonly string? filePath;
    private readonly DiagnosticLog log;
    private bool fileKept;
    private bool saveFailing;

    /// <summary>A store kept in <paramref name="filePath"/>, loaded at once.</summary>
    public PreferenceStore(string filePath, DiagnosticLog log)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        ArgumentNullException.ThrowIfNull(log);
        this.filePath = Path.GetFullPath(filePath);
        this.log = log;
        Load();
    }

    private PreferenceStore(DiagnosticLog log)
    {
        this.log = log;
    }

    /// <summary>The file the store is kept in, or null for a store kept in memory.</summary>
    public string? FilePath => filePath;

    /// <summary>True when the file could not be read and is left untouched; changes then last for this run only.</summary>
    public bool KeepsFileUntouched => fileKept;

    /// <summary>A store that lives in memory only and never touches a file.</summary>
    public static PreferenceStore InMemory(DiagnosticLog? log = null) => new(log ?? new DiagnosticLog());

    /// <summary>preferences.json in the user's configuration folder.</summary>
    public static string DefaultFilePath(Func<string, string?>? environment = null) =>
        Path.Combine(UserFolders.ConfigFolder(environment), FileName);

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (gate)
        {
            return entries.TryGetValue(Key(key), out var e) && e.Kind == PreferenceKind.Int ? e.Int : defaultValue;
        }
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (gate)
        {
            return entries.TryGetValue(Key(key), out var e) && e.Kind == PreferenceKind.Float ? e.Float : defaultValue;
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (gate)
        {
            return entries.TryGetValue(Key(key), out var e) && e.Kind == PreferenceKind.String ? e.Text! : defaultValue;
        }
    }

    public bool HasKey(string key)
    {
        lock (gate)
        {
            return entries.ContainsKey(Key(key));
        }
    }

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value ?? string.Empty));

    /// <summary>Gives each key that has no value yet the value <paramref name="value"/>, in one write.</summary>
    public void SetMissing(IEnumerable<string> keys, int value)
    {
        lock (gate)
        {
            bool added = false;
            foreach (var key in keys)
                added |= entries.TryAdd(Key(key), PreferenceValue.Of(value));
            if (added) SaveLocked();
        }
    }

    public void DeleteKey(string key)
    {
        lock (gate)
        {
            if (entries.Remove(Key(key)))
            {
                SaveLocked();
            }
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            entries.Clear();
            SaveLocked();
        }
    }

    /// <summary>Writes the store to its file now. Changes are already written through; this is for callers that want to be sure.</summary>
    public void Save()
    {
        lock (gate)
        {
            SaveLocked();
        }
    }

    private static string Key(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }

    private void Set(string key, PreferenceValue value)
    {
        lock (gate)
        {
            entries[Key(key)] = value;
            SaveLocked();
        }
    }

    private void Load()
    {
        PreferenceFileContents contents = PreferenceFile.Read(filePath!);
        foreach (var pair in contents.Entries)
        {
            entries[pair.Key] = pair.Value;
        }

        if (contents.Problem is not null)
        {
            fileKept = true;
            string kept = entries.Count == 0 ? string.Empty : $", with the {entries.Count} values read before the fault";
            log.Write($"Preferences file {filePath} cannot be read ({contents.Problem}); it is left as it is and settings last for this run only{kept}");
        }
        else if (contents.BadKeys.Count > 0)
        {
            string reads = contents.BadKeys.Count == 1 ? "it reads as its default" : "they read as their defaults";
            log.Write($"Preferences file {filePath} holds {Describe(contents.BadKeys)} of the wrong kind; {reads} and the other values are kept");
        }
    }

    private static string Describe(List<string> keys)
    {
        string named = string.Join(", ", keys.Take(BadKeysNamed).Select(k => $"\"{k}\""));
        string more = keys.Count > BadKeysNamed ? $" and {keys.Count - BadKeysNamed} more" : string.Empty;
        return (keys.Count == 1 ? "a value" : $"{keys.Count} values") + $" ({named}{more})";
    }

    private void SaveLocked()
    {
        if (filePath is null || fileKept)
        {
            return;
        }

        try
        {
            PreferenceFile.Write(filePath, entries);
            saveFailing = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!saveFailing)
            {
                saveFailing = true;
                log.Write($"Preferences could not be saved to {filePath} ({ex.Message}); keeping them in memory");
            }
        }
    }
}
