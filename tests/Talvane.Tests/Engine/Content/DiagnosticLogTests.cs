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
        Assert.True(log.Contains("curDetailObj is null"));
        Assert.False(log.Contains("curdetailobj is null"));
        Assert.False(log.Contains("Target"));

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

        new DiagnosticLog(path).Write("first run");
        var second = new DiagnosticLog(path);
        second.Write("Target Found");
        second.Clear();
        second.Write("ü and မ");

        Assert.Equal(new[] { "first run", "Target Found", "ü and မ" }, File.ReadAllLines(path));
    }

    [Fact]
    public void AnUnwritableFileDoesNotStopLogging()
    {
        using var folder = new TempFolder();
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
        var env = new Dictionary<string, string?> { ["HOME"] = "/home/u" };
        Assert.Equal("/home/u/.local/state/talvane/talvane.log", DiagnosticLog.DefaultFilePath(k => env.GetValueOrDefault(k)));
        env["XDG_STATE_HOME"] = "/var/state";
        Assert.Equal("/var/state/talvane/talvane.log", DiagnosticLog.DefaultFilePath(k => env.GetValueOrDefault(k)));
    }
}
