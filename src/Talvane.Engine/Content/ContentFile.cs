using System.Text.Json;

namespace Talvane.Engine.Content;

/// <summary>
/// Reads the packaged files, and is the one way of telling of one that is damaged: a file that is
/// missing, cannot be read, is empty, is no JSON, has no object at its top level or holds values of
/// another kind than its record declares is named in one log line with what is wrong, and the screen
/// that met it is marked (see <see cref="ContentFaults"/>). What can be read of a file is still handed
/// back; a file that cannot be parsed at all reads as none.
/// </summary>
public static class ContentFile
{
    /// <summary>The record in the JSON file at a resource path; none when the file is missing or is no JSON object.</summary>
    /// <param name="missingLine">The log line for a missing file, where its reader has its own.</param>
    public static T? Read<T>(Runtime runtime, string path, string? missingLine = null) where T : class, new()
    {
        var text = runtime.Resources.LoadText(path, out var problem);
        if (text == null)
        {
            Report(runtime, path, problem == ResourceStore.Missing && missingLine != null ? missingLine : Line(runtime, path, problem!));
            return null;
        }
        return Parse<T>(runtime, path, text);
    }

    /// <summary>The record in a text file of the content bundle; none for no file, a missing one (told of
    /// when the bundle was loaded) or one that is no JSON object.</summary>
    public static T? Read<T>(Runtime runtime, TextAsset? file) where T : class, new()
    {
        if (file == null) return null;
        if (file.IsMissing)
        {
            runtime.ContentFaults.Met(file.Path);
            return null;
        }
        return Parse<T>(runtime, file.Path, file.Text);
    }

    /// <summary>A text file of the content bundle; one that is missing or cannot be read is told of and
    /// stands as a missing file, so whoever reads it later knows.</summary>
    public static TextAsset LoadAsset(Runtime runtime, string path)
    {
        var text = runtime.Resources.LoadText(path, out var problem);
        if (text != null) return new TextAsset(ResourceLoading.LastSegment(path), text, path);
        Report(runtime, path, Line(runtime, path, problem!));
        return TextAsset.Missing(path);
    }

    /// <summary>A JSON object of texts by key at a resource path; none when it is missing or is no JSON object.</summary>
    /// <param name="mustExist">False for a file that may be left out: its absence is no fault.</param>
    public static Dictionary<string, string>? ReadTexts(Runtime runtime, string path, bool mustExist = true)
    {
        var text = runtime.Resources.LoadText(path, out var problem);
        if (text == null)
        {
            if (mustExist || problem != ResourceStore.Missing) Report(runtime, path, Line(runtime, path, problem!));
            return null;
        }
        var mismatches = new JsonMismatches();
        return Parsed(runtime, path, text, () => JsonMapper.TextsFromJson(text, mismatches), mismatches);
    }

    /// <summary>The record in JSON text read from a resource path; none when it is no JSON object.</summary>
    public static T? Parse<T>(Runtime runtime, string path, string text) where T : class, new()
    {
        var mismatches = new JsonMismatches();
        return Parsed(runtime, path, text, () => JsonMapper.FromJson<T>(text, mismatches), mismatches);
    }

    /// <summary>A packaged picture by resource path; one that is missing is told of and reads as none.
    /// (A picture that is there but cannot be drawn is told of by whoever draws it.)</summary>
    public static Rendering.Sprite? Picture(Runtime runtime, string path)
    {
        var sprite = runtime.Resources.LoadSprite(path);
        if (sprite == null) Missing(runtime, path);
        return sprite;
    }

    /// <summary>A colour a file gives as "#RRGGBB" or "#RRGGBBAA"; any other text is told of and reads white.</summary>
    public static Rendering.Color Colour(Runtime runtime, string path, string field, string hex)
    {
        if (!Rendering.Color.IsHex(hex)) Damaged(runtime, path, $"{field} is \"{hex}\", not a colour such as \"#RRGGBB\"");
        return Rendering.Color.FromHex(hex);
    }

    /// <summary>Tells of a file whose content its reader cannot use, in words of what is wrong.</summary>
    public static void Damaged(Runtime runtime, string path, string what) =>
        Report(runtime, path, Line(runtime, path, "is damaged: " + what.TrimEnd('.')));

    /// <summary>Tells of a file that is not there.</summary>
    public static void Missing(Runtime runtime, string path) => Report(runtime, path, Line(runtime, path, ResourceStore.Missing));

    static T? Parsed<T>(Runtime runtime, string path, string text, Func<T> parse, JsonMismatches mismatches) where T : class
    {
        if (string.IsNullOrWhiteSpace(text.TrimStart('\uFEFF')))
        {
            Report(runtime, path, Line(runtime, path, "is empty"));
            return null;
        }
        T record;
        try
        {
            record = parse();
        }
        catch (FormatException e)
        {
            Report(runtime, path, Line(runtime, path, Unparsed(e)));
            return null;
        }
        if (mismatches.Any) Damaged(runtime, path, mismatches.ToString());
        return record;
    }

    static string Unparsed(FormatException e)
    {
        if (e.InnerException is not JsonException json) return "is damaged: " + e.Message.TrimEnd('.');
        var message = json.Message;
        int at = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (at >= 0) message = message[..at];
        return $"is not valid JSON at line {json.LineNumber + 1}, position {json.BytePositionInLine + 1}: {message.TrimEnd('.')}";
    }

    // Names the file where it really is; a path that is already a file's full path stays as it is.
    static string Line(Runtime runtime, string path, string problem) =>
        $"Content file \"{(Path.IsPathRooted(path) ? path : runtime.Resources.Locate(path))}\" {problem}.";

    static void Report(Runtime runtime, string path, string line) => runtime.ContentFaults.Report(path, line);
}
