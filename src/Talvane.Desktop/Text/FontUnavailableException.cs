namespace Talvane.Desktop.Text;

/// <summary>The font the interface is drawn in cannot be loaded.</summary>
public sealed class FontUnavailableException : Exception
{
    public FontUnavailableException(string fontPath, bool missing)
        : base($"The interface font \"{fontPath}\" {Problem(missing)}.")
    {
        FontPath = fontPath;
        IsMissing = missing;
    }

    public string FontPath { get; }
    public bool IsMissing { get; }

    /// <summary>What is wrong with a font file that is there but cannot be loaded.</summary>
    public const string NotAFont = "it is not a font that can be read";

    /// <summary>What is wrong with the file, as the rest of a sentence naming it.</summary>
    public static string Problem(bool missing) => missing ? Talvane.Engine.Content.ResourceStore.Missing : "is damaged: " + NotAFont;
}
