using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Talvane.Engine.Content;

/// <summary>
/// Persistent preferences: integers, reals and texts by key. Every change is
/// written through at once with an atomic replace of one JSON file. Each key
/// holds one value of one type; reading it as another type gives the default.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";

    private const string IntSection = "int";
    private const string FloatSection = "float";
    private const string StringSection = "string";

    private readonly object gate = new();
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    private readonly string? filePath;
    private readonly DiagnosticLog log;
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

    private enum Kind
    {
        Int,
        Float,
        String,
    }

    /// <summary>The file the store is kept in, or null for a store kept in memory.</summary>
    public string? FilePath => filePath;

    /// <summary>A store that lives in memory only and never touches a file.</summary>
    public static PreferenceStore InMemory(DiagnosticLog? log = null) => new(log ?? new DiagnosticLog());

    /// <summary>preferences.json in the user's configuration folder.</summary>
    public static string DefaultFilePath(Func<string, string?>? environment = null) =>
        Path.Combine(UserFolders.ConfigFolder(environment), FileName);

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (gate)
        {
            return entries.TryGetValue(Key(key), out Entry e) && e.Kind == Kind.Int ? e.Int : defaultValue;
        }
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (gate)
        {
            return entries.TryGetValue(Key(key), out Entry e) && e.Kind == Kind.Float ? e.Float : defaultValue;
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (gate)
        {
            return entries.TryGetValue(Key(key), out Entry e) && e.Kind == Kind.String ? e.Text! : defaultValue;
        }
    }

    public bool HasKey(string key)
    {
        lock (gate)
        {
            return entries.ContainsKey(Key(key));
        }
    }

    public void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0f, null));

    public void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, 0, value, null));

    public void SetString(string key, string value) => Set(key, new Entry(Kind.String, 0, 0f, value ?? string.Empty));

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

    private void Set(string key, Entry entry)
    {
        lock (gate)
        {
            entries[Key(key)] = entry;
            SaveLocked();
        }
    }

    private void Load()
    {
        string path = filePath!;
        string text;
        try
        {
            if (!File.Exists(path))
            {
                return;
            }

            text = File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Write($"Preferences file {path} could not be read ({ex.Message}); starting from defaults");
            return;
        }

        if (TryParse(text, out Dictionary<string, Entry>? loaded))
        {
            foreach (var pair in loaded)
            {
                entries[pair.Key] = pair.Value;
            }

            return;
        }

        SetAside(path);
    }

    private void SetAside(string path)
    {
        string? aside = null;
        try
        {
            for (int n = 1; aside is null; n++)
            {
                string candidate = n == 1 ? path + ".bad" : $"{path}.bad-{n}";
                if (!File.Exists(candidate) && !Directory.Exists(candidate))
                {
                    File.Move(path, candidate);
                    aside = candidate;
                }
            }

            log.Write($"Preferences file was unreadable and was set aside as {Path.GetFileName(aside)}; starting from defaults");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Write($"Preferences file {Path.GetFileName(path)} was unreadable and could not be set aside ({ex.Message}); starting from defaults");
        }
    }

    private static bool TryParse(string text, out Dictionary<string, Entry> result)
    {
        result = new Dictionary<string, Entry>(StringComparer.Ordinal);
        try
        {
            using JsonDocument doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                return false;
            }

            foreach (JsonProperty section in doc.RootElement.EnumerateObject())
            {
                Kind kind;
                switch (section.Name)
                {
                    case IntSection: kind = Kind.Int; break;
                    case FloatSection: kind = Kind.Float; break;
                    case StringSection: kind = Kind.String; break;
                    default: continue;
                }

                if (section.Value.ValueKind != JsonValueKind.Object)
                {
                    return false;
                }

                foreach (JsonProperty item in section.Value.EnumerateObject())
                {
                    if (!TryReadValue(kind, item.Value, out Entry entry))
                    {
                        return false;
                    }

                    result[item.Name] = entry;
                }
            }

            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static bool TryReadValue(Kind kind, JsonElement value, out Entry entry)
    {
        entry = default;
        switch (kind)
        {
            case Kind.Int when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i):
                entry = new Entry(Kind.Int, i, 0f, null);
                return true;
            case Kind.Float when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float f):
                entry = new Entry(Kind.Float, 0, f, null);
                return true;
            // Non-finite reals have no JSON number form and are kept as their invariant text.
            case Kind.Float when value.ValueKind == JsonValueKind.String
                                 && float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float g):
                entry = new Entry(Kind.Float, 0, g, null);
                return true;
            case Kind.String when value.ValueKind == JsonValueKind.String:
                entry = new Entry(Kind.String, 0, 0f, value.GetString() ?? string.Empty);
                return true;
            default:
                return false;
        }
    }

    private byte[] Serialise()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach ((string section, Kind kind) in new[] { (IntSection, Kind.Int), (FloatSection, Kind.Float), (StringSection, Kind.String) })
            {
                writer.WriteStartObject(section);
                foreach (var pair in entries.Where(p => p.Value.Kind == kind).OrderBy(p => p.Key, StringComparer.Ordinal))
                {
                    Entry e = pair.Value;
                    switch (kind)
                    {
                        case Kind.Int:
                            writer.WriteNumber(pair.Key, e.Int);
                            break;
                        case Kind.Float when float.IsFinite(e.Float):
                            writer.WriteNumber(pair.Key, e.Float);
                            break;
                        case Kind.Float:
                            writer.WriteString(pair.Key, e.Float.ToString(CultureInfo.InvariantCulture));
                            break;
                        default:
                            writer.WriteString(pair.Key, e.Text);
                            break;
                    }
                }

                writer.WriteEndObject();
            }

            writer.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    // Writes a temporary file beside the real one, flushes it to disk and renames it
    // over the old file, so a crash leaves either the old file or the new one whole.
    private void SaveLocked()
    {
        if (filePath is null)
        {
            return;
        }

        string temporary = filePath + ".tmp";
        try
        {
            string? folder = Path.GetDirectoryName(filePath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            byte[] bytes = Serialise();
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, filePath, overwrite: true);
            saveFailing = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            if (!saveFailing)
            {
                saveFailing = true;
                log.Write($"Preferences could not be saved to {filePath} ({ex.Message}); keeping them in memory");
            }
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
    }

    private readonly record struct Entry(Kind Kind, int Int, float Float, string? Text);
}
