namespace Talvane.Engine.Content;

/// <summary>A packaged text file: its name (the last segment of its resource path), its resource
/// path and its text. A file that was asked for but is missing has no text and says so.</summary>
public sealed class TextAsset
{
    public TextAsset(string name, string text, string? path = null)
    {
        Name = name;
        Text = text;
        Path = path ?? name;
    }

    public string Name { get; }
    public string Text { get; }

    /// <summary>The resource path it was loaded from.</summary>
    public string Path { get; }

    /// <summary>Whether the file was asked for and not found (or could not be read); its text is empty.</summary>
    public bool IsMissing { get; private init; }

    /// <summary>Stands for a file that should be there and is not, so whoever reads it can tell.</summary>
    public static TextAsset Missing(string path) => new(ResourceLoading.LastSegment(path), string.Empty, path) { IsMissing = true };

    public override string ToString() => Name;
}
