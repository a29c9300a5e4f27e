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

    /// <summary>Prints and says what became of it in a short sentence for the screen, in the words
    /// <paramref name="texts"/> gives for each <see cref="DeskTexts"/> key (English when not given);
    /// a failure is written to the log as well.</summary>
    public (string? Path, string Message) PrintAndReport(DiagnosticLog log, Func<string, string>? texts = null)
    {
        texts ??= DeskTexts.English;
        try
        {
            var path = Print();
            var saved = texts(DeskTexts.Saved)
                .Replace("{file}", Path.GetFileName(path), StringComparison.Ordinal)
                .Replace("{folder}", Path.GetFileName(Path.GetDirectoryName(path)), StringComparison.Ordinal);
            return (path, saved);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Print cards failed: the deck could not be saved in {UserFolders.DocumentsFolder(environment)} ({e.Message})");
            return (null, texts(DeskTexts.Failed).Replace("{reason}", e.Message, StringComparison.Ordinal));
        }
    }
}
