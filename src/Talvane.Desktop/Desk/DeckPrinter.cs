using Talvane.Engine.Content;

namespace Talvane.Desktop.Desk;

/// <summary>Writes the printable deck into the user's documents folder as "Talvane cards.pdf",
/// with " (2)", " (3)"… before the extension when the name is taken.</summary>
public sealed class DeckPrinter
{
    public const string BaseName = "Talvane cards";

    readonly DeckSheets sheets;
    readonly Func<string, string?>? environment;

    public DeckPrinter(DeckSheets sheets, Func<string, string?>? environment = null)
    {
        this.sheets = sheets;
        this.environment = environment;
    }

    /// <summary>Writes the file and returns its path.</summary>
    public string Print()
    {
        var folder = UserFolders.DocumentsFolder(environment);
        Directory.CreateDirectory(folder);
        for (int n = 1; ; n++)
        {
            var path = Path.Combine(folder, n == 1 ? $"{BaseName}.pdf" : $"{BaseName} ({n}).pdf");
            FileStream stream;
            try
            {
                stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
            }
            catch (IOException) when (File.Exists(path))
            {
                continue;
            }
            using (stream) sheets.Write(stream);
            return path;
        }
    }

    /// <summary>Prints and says what became of it in a short sentence for the screen; a failure
    /// is written to the log as well.</summary>
    public (string? Path, string Message) PrintAndReport(DiagnosticLog log)
    {
        try
        {
            var path = Print();
            return (path, $"Saved \"{Path.GetFileName(path)}\" in {Path.GetFileName(Path.GetDirectoryName(path))}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Print cards failed: the deck could not be saved in {UserFolders.DocumentsFolder(environment)} ({e.Message})");
            return (null, "The cards could not be saved: " + e.Message);
        }
    }
}
