using System.Globalization;
using System.Text.Json;

namespace Talvane.Engine.Content;

/// <summary>
/// The preference file on disk: one JSON object with an "int", a "float" and a "string"
/// section of values by key. Reading is tolerant of single bad values; writing is atomic.
/// </summary>
internal static class PreferenceFile
{
    /// <summary>A preference file is a few kilobytes; one far larger is not the application's.</summary>
    public const long MaxBytes = 4 * 1024 * 1024;

    private const string IntSection = "int";
    private const string FloatSection = "float";
    private const string StringSection = "string";

    private static readonly (string Name, PreferenceKind Kind)[] Sections =
    {
        (IntSection, PreferenceKind.Int),
        (FloatSection, PreferenceKind.Float),
        (StringSection, PreferenceKind.String),
    };

    /// <summary>Reads the file at <paramref name="path"/>; never throws for what is on the disk.</summary>
    public static PreferenceFileContents Read(string path)
    {
        var contents = new PreferenceFileContents();
        try
        {
            if (Directory.Exists(path))
            {
                contents.Problem = "it is a folder";
                return contents;
            }

            var info = new FileInfo(path);
            if (!info.Exists)
            {
                return contents;
            }

            if (info.Length > MaxBytes)
            {
                contents.Problem = $"it holds {info.Length / (1024 * 1024)} MB, far more than preferences can";
                return contents;
            }

            Parse(File.ReadAllBytes(path), contents);
        }
        catch (UnauthorizedAccessException)
        {
            contents.Problem = "reading it is not permitted";
        }
        catch (IOException ex)
        {
            contents.Problem = ex.Message;
        }

        return contents;
    }

    /// <summary>Writes a temporary file beside the real one, flushes it to disk and renames it over
    /// the old file, so a crash leaves either the old file or the new one whole.</summary>
    public static void Write(string path, IReadOnlyDictionary<string, PreferenceValue> entries)
    {
        string temporary = path + ".tmp";
        try
        {
            string? folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            byte[] bytes = Serialise(entries);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            throw;
        }
    }

    // Reads value by value, so one value of the wrong kind costs only itself, and a file that
    // breaks off part-way still gives the values before the break.
    private static void Parse(byte[] bytes, PreferenceFileContents contents)
    {
        ReadOnlySpan<byte> text = bytes;
        if (text.StartsWith("\uFEFF"u8))
        {
            text = text[3..];
        }

        if (text.Trim(" \t\r\n"u8).IsEmpty)
        {
            return;
        }

        var reader = new Utf8JsonReader(text);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                contents.Problem = "it is not a JSON object";
                return;
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string section = reader.GetString()!;
                reader.Read();
                PreferenceKind? kind = KindOf(section);
                if (kind is null)
                {
                    reader.Skip();
                }
                else if (reader.TokenType != JsonTokenType.StartObject)
                {
                    contents.BadKeys.Add(section);
                    reader.Skip();
                }
                else
                {
                    ReadSection(ref reader, kind.Value, contents);
                }
            }
        }
        catch (JsonException ex)
        {
            contents.Problem = ex.LineNumber is long line ? $"it is not valid JSON from line {line + 1}" : "it is not valid JSON";
        }
        catch (InvalidOperationException)
        {
            contents.Problem = "it is not valid UTF-8 text";
        }
    }

    private static void ReadSection(ref Utf8JsonReader reader, PreferenceKind kind, PreferenceFileContents contents)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string key = reader.GetString()!;
            reader.Read();
            if (TryReadValue(kind, ref reader, out PreferenceValue value))
            {
                contents.Entries[key] = value;
            }
            else
            {
                contents.BadKeys.Add(key);
                reader.Skip();
            }
        }
    }

    private static PreferenceKind? KindOf(string section)
    {
        foreach ((string name, PreferenceKind kind) in Sections)
        {
            if (name == section)
            {
                return kind;
            }
        }

        return null;
    }

    private static bool TryReadValue(PreferenceKind kind, ref Utf8JsonReader reader, out PreferenceValue value)
    {
        value = default;
        switch (kind)
        {
            case PreferenceKind.Int when reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int i):
                value = PreferenceValue.Of(i);
                return true;
            case PreferenceKind.Float when reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out float f):
                value = PreferenceValue.Of(f);
                return true;
            // Non-finite reals have no JSON number form and are kept as their invariant text.
            case PreferenceKind.Float when reader.TokenType == JsonTokenType.String
                                           && float.TryParse(reader.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float g):
                value = PreferenceValue.Of(g);
                return true;
            case PreferenceKind.String when reader.TokenType == JsonTokenType.String:
                value = PreferenceValue.Of(reader.GetString() ?? string.Empty);
                return true;
            default:
                return false;
        }
    }

    private static byte[] Serialise(IReadOnlyDictionary<string, PreferenceValue> entries)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach ((string section, PreferenceKind kind) in Sections)
            {
                writer.WriteStartObject(section);
                foreach (var pair in entries.Where(p => p.Value.Kind == kind).OrderBy(p => p.Key, StringComparer.Ordinal))
                {
                    WriteValue(writer, pair.Key, pair.Value);
                }

                writer.WriteEndObject();
            }

            writer.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private static void WriteValue(Utf8JsonWriter writer, string key, PreferenceValue value)
    {
        switch (value.Kind)
        {
            case PreferenceKind.Int:
                writer.WriteNumber(key, value.Int);
                break;
            case PreferenceKind.Float when float.IsFinite(value.Float):
                writer.WriteNumber(key, value.Float);
                break;
            case PreferenceKind.Float:
                writer.WriteString(key, value.Float.ToString(CultureInfo.InvariantCulture));
                break;
            default:
                writer.WriteString(key, value.Text);
                break;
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
}

/// <summary>What reading the preference file gave: its values, the keys whose values were of
/// the wrong kind, and, when the file as a whole cannot be read, what is wrong with it.</summary>
internal sealed class PreferenceFileContents
{
    /// <summary>Why the file cannot be read, or null when it could.</summary>
    public string? Problem { get; set; }

    public Dictionary<string, PreferenceValue> Entries { get; } = new(StringComparer.Ordinal);

    public List<string> BadKeys { get; } = new();
}
