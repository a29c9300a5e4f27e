using System.Text;

namespace Talvane.Engine.Capture;

/// <summary>
/// Saves pictures as PNG files into an album: a folder of the user's pictures
/// folder. A file name already taken gets " (2)", " (3)"... before the extension.
/// </summary>
public sealed class GallerySaver
{
    private const string Extension = ".png";

    public GallerySaver(string picturesFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(picturesFolder);
        PicturesFolder = Path.GetFullPath(picturesFolder);
    }

    public string PicturesFolder { get; }

    /// <summary>
    /// Writes <paramref name="image"/> into the album and returns the full path written.
    /// Album and file names are plain names: separators and ".." are replaced.
    /// </summary>
    /// <exception cref="IOException">The album folder or the file cannot be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The pictures folder is not writable.</exception>
    public string Save(RgbImage image, string albumName, string fileName)
    {
        ArgumentNullException.ThrowIfNull(image);
        string album = string.IsNullOrWhiteSpace(albumName)
            ? PicturesFolder
            : Path.Combine(PicturesFolder, PlainName(albumName, "Album"));
        Directory.CreateDirectory(album);

        string name = PlainName(fileName, "Picture");
        string stem = name.EndsWith(Extension, StringComparison.OrdinalIgnoreCase) ? name[..^Extension.Length] : name;
        if (stem.Length == 0)
        {
            stem = "Picture";
        }

        byte[] png = PngEncoder.Encode(image);

        // The picture is written whole under a hidden name first. The final name is
        // claimed by creating it exclusively, which no other save can also win, and
        // the finished file is then renamed over the claim, so a reader never sees
        // half a picture and two saves in the same second never replace each other.
        string temporary = Path.Combine(album, $".{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(png);
                stream.Flush(flushToDisk: true);
            }

            for (int n = 1; ; n++)
            {
                string target = Path.Combine(album, n == 1 ? stem + Extension : $"{stem} ({n}){Extension}");
                if (File.Exists(target) || Directory.Exists(target) || !TryClaim(target))
                {
                    continue;
                }

                File.Move(temporary, target, overwrite: true);
                return target;
            }
        }
        finally
        {
            if (File.Exists(temporary))
            {
                try
                {
                    File.Delete(temporary);
                }
                catch (IOException)
                {
                }
            }
        }
    }

    private static bool TryClaim(string path)
    {
        try
        {
            new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None).Dispose();
            return true;
        }
        catch (IOException) when (File.Exists(path) || Directory.Exists(path))
        {
            return false;
        }
    }

    /// <summary>Like <see cref="Save"/>, but reports a failure instead of throwing.</summary>
    public bool TrySave(RgbImage image, string albumName, string fileName, out string? path, out string? error)
    {
        try
        {
            path = Save(image, albumName, fileName);
            error = null;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            path = null;
            error = ex.Message;
            return false;
        }
    }

    // Turns any text into one plain file-name segment: separators, characters the
    // file system refuses and ".." become "_", so the result stays in its folder.
    private static string PlainName(string? text, string fallback)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return fallback;
        }

        char[] invalid = Path.GetInvalidFileNameChars();
        var builder = new StringBuilder(text.Length);
        foreach (char c in text.Trim())
        {
            builder.Append(c == '/' || c == '\\' || c < ' ' || Array.IndexOf(invalid, c) >= 0 ? '_' : c);
        }

        string name = builder.ToString().Replace("..", "__", StringComparison.Ordinal);
        return name == "." ? "_" : name;
    }
}
