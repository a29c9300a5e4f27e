using Talvane.Shell;

namespace Talvane.AR;

/// <summary>The camera scene's interface texts: the file "Camera" and its keys.</summary>
public static class CameraTexts
{
    public const string Table = UiTexts.Camera;

    /// <summary>"{file}" and "{folder}" stand for the picture's name and its album folder.</summary>
    public const string ShotSaved = "shot.saved";
    public const string ShotFailed = "shot.failed";

    /// <summary>The prompt over a formed compound.</summary>
    public const string CompoundPress = "compound.press";

    /// <summary>Puts a file and a folder into a text; a translation without the marks just reads as written.</summary>
    public static string Fill(string text, string file, string folder) =>
        text.Replace("{file}", file, StringComparison.Ordinal).Replace("{folder}", folder, StringComparison.Ordinal);
}
