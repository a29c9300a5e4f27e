namespace Talvane.Engine.Content;

/// <summary>
/// The engine's diagnostic log: plain text lines kept in memory for tests and,
/// when a file path is given, appended to a log file as well.
/// </summary>
public sealed class DiagnosticLog
{
    private readonly object gate = new();
    private readonly List<string> lines = new();
    private readonly string? filePath;
    private bool fileReady;
    private bool fileFailed;

    /// <summary>A log kept in memory only.</summary>
    public DiagnosticLog()
    {
    }

    /// <summary>A log kept in memory and appended to <paramref name="filePath"/>; the file and its folder are created on the first write.</summary>
    public DiagnosticLog(string? filePath)
    {
        this.filePath = string.IsNullOrWhiteSpace(filePath) ? null : filePath;
    }

    /// <summary>Raised after a line has been recorded, on the thread that wrote it.</summary>
    public event Action<string>? LineWritten;

    /// <summary>The log file, or null for a log kept in memory only.</summary>
    public string? FilePath => filePath;

    /// <summary>A snapshot of every line written so far, oldest first.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (gate)
            {
                return lines.ToArray();
            }
        }
    }

    public int Count
    {
        get
        {
            lock (gate)
            {
                return lines.Count;
            }
        }
    }

    /// <summary>The default log file: talvane.log in the user's state folder.</summary>
    public static string DefaultFilePath(Func<string, string?>? environment = null) =>
        Path.Combine(UserFolders.StateFolder(environment), "talvane.log");

    public void Write(string line)
    {
        line ??= string.Empty;
        lock (gate)
        {
            lines.Add(line);
            AppendToFile(line);
        }

        LineWritten?.Invoke(line);
    }

    public bool Contains(string line)
    {
        lock (gate)
        {
            return lines.Contains(line, StringComparer.Ordinal);
        }
    }

    /// <summary>Forgets the lines kept in memory; the log file keeps what it has.</summary>
    public void Clear()
    {
        lock (gate)
        {
            lines.Clear();
        }
    }

    private void AppendToFile(string line)
    {
        if (filePath is null || fileFailed)
        {
            return;
        }

        try
        {
            if (!fileReady)
            {
                string? folder = Path.GetDirectoryName(Path.GetFullPath(filePath));
                if (!string.IsNullOrEmpty(folder))
                {
                    Directory.CreateDirectory(folder);
                }

                fileReady = true;
            }

            File.AppendAllText(filePath, line + "\n");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            // A log that cannot be written must not take the program down; the
            // lines stay in memory and the file is not tried again this run.
            fileFailed = true;
            try
            {
                Console.Error.WriteLine($"Log file {filePath} could not be written ({ex.Message}); logging to memory only");
            }
            catch (IOException)
            {
            }
        }
    }
}
