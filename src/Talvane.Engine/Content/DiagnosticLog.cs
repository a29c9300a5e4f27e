namespace Talvane.Engine.Content;

/// <summary>Plain diagnostic lines, kept in memory for tests and appended to a file when one is given.</summary>
public sealed class DiagnosticLog
{
    readonly List<string> lines = new();
    readonly object gate = new();
    readonly string? filePath;

    public DiagnosticLog(string? filePath = null) => this.filePath = filePath;

    public event Action<string>? LineWritten;

    public IReadOnlyList<string> Lines { get { lock (gate) return lines.ToArray(); } }

    public bool Contains(string line) { lock (gate) return lines.Contains(line); }

    public void Clear() { lock (gate) lines.Clear(); }

    public void Write(string line)
    {
        lock (gate) lines.Add(line);
        if (filePath != null)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
                File.AppendAllText(filePath, line + Environment.NewLine);
            }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
        LineWritten?.Invoke(line);
    }
}
