/*
 * Checks the two places where DiagnosticLog keeps its lines: a bounded list in memory and, when it
 * has a path, a file that moves aside when full. The two are independent: clearing or trimming
 * memory leaves the file alone, and a file that cannot be written leaves memory working. The tests
 * compare Lines with the file's text, and sort both where threads make the order uncertain.
 */
using Talvane.Engine.Content;

namespace Talvane.Tests.Engine.Content;

public class DiagnosticLogTests
{
    [Fact]
    public void KeepsLinesInOrderAndReportsEachOne()
    {
        var log = new DiagnosticLog();
        var heard = new List<string>();
        log.LineWritten += heard.Add;

        log.Write("Target Found");
        log.Write("curDetailObj is null");
        log.Write("Target Found");

        Assert.Equal(new[] { "Target Found", "curDetailObj is null", "Target Found" }, log.Lines);
        Assert.Equal(log.Lines, heard);
        // Contains wants a whole line in the same case, so "Target" is not found although two
        // lines start with it.
        Assert.True(log.Contains("curDetailObj is null"));
        Assert.False(log.Contains("curdetailobj is null"));
        Assert.False(log.Contains("Target"));

        // The list taken before Clear must keep its three lines, so a reader can hold on to it.
        IReadOnlyList<string> before = log.Lines;
        log.Clear();
        Assert.Empty(log.Lines);
        Assert.Equal(3, before.Count);
        Assert.False(log.Contains("Target Found"));
    }

    [Fact]
    public void AppendsPlainLinesToItsFileAcrossRuns()
    {
        using var folder = new TempFolder();
        string path = folder.Combine("state", "talvane", "talvane.log");

        // Each new log on the same path plays a new run of the program. It adds to what is there,
        // and Clear does not remove "Target Found" from the file.
        new DiagnosticLog(path).Write("first run");
        var second = new DiagnosticLog(path);
        second.Write("Target Found");
        second.Clear();
        second.Write("ü and မ");

        Assert.Equal(new[] { "first run", "Target Found", "ü and မ" }, File.ReadAllLines(path));
    }

    [Fact]
    public void AFullFileBecomesTheOneOldFileAndANewOneBegins()
    {
        using var folder = new TempFolder();
        string path = folder.Combine("talvane.log");
        // 91 bytes plus a 10-byte line would be 101, over the limit of 100, so the first write
        // already moves this file aside.
        File.WriteAllText(path, new string('x', 90) + "\n");
        var log = new DiagnosticLog(path, maxFileBytes: 100);

        // Ten-byte lines: the earlier run's 91 bytes leave no room, then ten lines fill each file.
        for (int i = 0; i < 25; i++)
        {
            log.Write($"line {i:0000}");
        }

        Assert.Equal(Enumerable.Range(20, 5).Select(i => $"line {i:0000}"), File.ReadAllLines(path));
        Assert.Equal(Enumerable.Range(10, 10).Select(i => $"line {i:0000}"), File.ReadAllLines(log.OldFilePath!));
        Assert.Equal(new[] { "talvane.log", "talvane.log.1" }, Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order());
        // Changing files takes nothing out of memory.
        Assert.Equal(25, log.Count);
    }

    [Fact]
    public void MemoryKeepsTheLatestLines()
    {
        var log = new DiagnosticLog();
        for (int i = 0; i < DiagnosticLog.MemoryLines + 3; i++)
        {
            log.Write($"line {i}");
        }

        Assert.Equal(DiagnosticLog.MemoryLines, log.Count);
        Assert.Equal("line 3", log.Lines[0]);
        Assert.Equal($"line {DiagnosticLog.MemoryLines + 2}", log.Lines[^1]);
        Assert.False(log.Contains("line 2"));
    }

    [Fact]
    public void AnUnwritableFileDoesNotStopLogging()
    {
        using var folder = new TempFolder();
        // The log's folder would have to be where this file is, so it cannot be made; Write must
        // not throw, nor harm the file.
        string blocker = folder.Write("blocked", "not a folder");
        var log = new DiagnosticLog(Path.Combine(blocker, "talvane.log"));

        log.Write("one");
        log.Write("two");

        Assert.Equal(new[] { "one", "two" }, log.Lines);
        Assert.Equal("not a folder", File.ReadAllText(blocker));
    }

    [Fact]
    public void LinesWrittenFromSeveralThreadsAreAllKept()
    {
        using var folder = new TempFolder();
        string path = folder.Combine("talvane.log");
        var log = new DiagnosticLog(path);

        // The 1600 lines all differ, so a lost, doubled or torn one breaks the comparison.
        // MemoryLines must be at least 1600 for this, and the file must stay below its default
        // limit.
        Parallel.For(0, 8, t =>
        {
            for (int i = 0; i < 200; i++)
            {
                log.Write($"{t}:{i}");
            }
        });

        var expected = Enumerable.Range(0, 8).SelectMany(t => Enumerable.Range(0, 200).Select(i => $"{t}:{i}")).Order().ToArray();
        Assert.Equal(expected, log.Lines.Order().ToArray());
        Assert.Equal(expected, File.ReadAllLines(path).Order().ToArray());
    }

    [Fact]
    public void TheDefaultFileLivesInTheStateFolder()
    {
        // The variables come from a lookup function, so the test does not depend on the real
        // environment. XDG_STATE_HOME wins over HOME once it is set.
        var env = new Dictionary<string, string?> { ["HOME"] = "/home/u" };
        Assert.Equal("/home/u/.local/state/talvane/talvane.log", DiagnosticLog.DefaultFilePath(k => env.GetValueOrDefault(k)));
        env["XDG_STATE_HOME"] = "/var/state";
        Assert.Equal("/var/state/talvane/talvane.log", DiagnosticLog.DefaultFilePath(k => env.GetValueOrDefault(k)));
    }
}
