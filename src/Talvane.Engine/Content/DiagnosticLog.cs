namespace Talvane.Engine.Content;

/// <summary>
/// The engine's diagnostic log: plain text lines kept in memory for tests and, when a file path
/// is given, appended to a log file as well. Both stay bounded: memory keeps the latest lines,
/// and a file that reaches its size limit becomes the one old file (".1") and a new file begins.
/// </summary>
public sealed class DiagnosticLog
{
    /// <summary>The size at which the log file is set aside as the old file.</summary>
    public const long DefaultMaxFileBytes = 4 * 1024 * 1024;

    /// <summary>Lines kept in memory; older ones are still in the file.</summary>
    public const int MemoryLines = 10_000;

    private readonly object gate = new();
    private readonly Queue<string> lines = new();
    private readonly string? filePath;
    private readonly long maxFileBytes;
    private long fileBytes = -1;
    private bool fileFailed;

    /// <summary>A log kept in memory only.</summary>
    public DiagnosticLog()
    {
    }

    /// <summary>A log kept in memory and appended to <paramref name="filePath"/>; the file and its
    /// folder are created on the first write.</summary>
    public DiagnosticLog(string? filePath, long maxFileBytes = DefaultMaxFileBytes)
    {
        this.filePath = string.IsNullOrWhiteSpace(filePath) ? null : filePath;
        this.maxFileBytes = Math.Max(1, maxFileBytes);
    }

    /// <summary>Raised after a line has been recorded, on the thread that wrote it.</summary>
    public event Action<string>? LineWritten;

    /// <summary>The log file, or null for a log kept in memory only.</summary>
    public string? FilePath => filePath;

    /// <summary>Where the log file goes when it is full, replacing the one before.</summary>
    public string? OldFilePath => filePath is null ? null : filePath + ".1";

    /// <summary>A snapshot of the lines kept in memory, oldest first.</summary>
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
            lines.Enqueue(line);
            if (lines.Count > MemoryLines)
            {
                lines.Dequeue();
            }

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
            if (fileBytes < 0)
            {
                string? folder = Path.GetDirectoryName(Path.GetFullPath(filePath));
                if (!string.IsNullOrEmpty(folder))
                {
                    Directory.CreateDirectory(folder);
                }

                fileBytes = File.Exists(filePath) ? new FileInfo(filePath).Length : 0;
            }

            string text = line + "\n";
            long bytes = System.Text.Encoding.UTF8.GetByteCount(text);
            if (fileBytes > 0 && fileBytes + bytes > maxFileBytes)
            {
                File.Move(filePath, OldFilePath!, overwrite: true);
                fileBytes = 0;
            }

            File.AppendAllText(filePath, text);
            fileBytes += bytes;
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
