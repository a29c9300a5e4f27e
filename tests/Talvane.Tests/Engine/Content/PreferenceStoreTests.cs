/*
 * Checks a preference store that keeps typed values by key in a JSON file: defaults, round trips,
 * damaged files, failed writes and the default path. Most tests open a store on a file inside a
 * TempFolder, change it, then open a second store on the same path, so the assertions see what
 * reached the disk and not what the first instance remembers. A DiagnosticLog handed to the store
 * collects its messages, and tests check how many there are as well as what they say. For files
 * that cannot be read, MakeUnreadable sets up one of the faults and Snapshot shows that nothing on
 * disk changed.
 */
using System.Runtime.Versioning;
using Talvane.Engine.Content;

namespace Talvane.Tests.Engine.Content;

public class PreferenceStoreTests
{
    /// <summary>
    /// The same file that Open names, written with a slash because TempFolder.Write splits its path
    /// there. The two must stay in step, or a fixture would land where no store looks.
    /// </summary>
    private const string PrefsPath = "talvane/" + PreferenceStore.FileName;

    /// <summary>
    /// Does not create the "talvane" folder, so the store has to do that on its first write.
    /// Without a log argument the messages go to a log the test cannot see.
    /// </summary>
    private static PreferenceStore Open(TempFolder folder, DiagnosticLog? log = null) =>
        new(folder.Combine("talvane", PreferenceStore.FileName), log ?? new DiagnosticLog());

    // Mode 000 keeps out everyone but root; for root, a link to a file whose every read
    // fails (the process's own memory at address 0) stands in for it.
    // What is at a path, down to its bytes, without following a link.
    private static string Snapshot(string path)
    {
        // The link check has to come first: Directory.Exists and ReadAllBytes both follow links,
        // and a link to an unreadable target would then fail here instead of being described.
        var info = new FileInfo(path);
        if (info.LinkTarget is { } target) return "link to " + target;
        if (Directory.Exists(path)) return "folder";
        try
        {
            // The hash keeps the compared string at 64 characters, even for the fixture of more
            // than 5 MB.
            return Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(path)));
        }
        catch (UnauthorizedAccessException)
        {
            // Size and write time come from the file's metadata, which can be had without
            // permission to read the content, so a rewrite would still show.
            return $"{info.Length} bytes kept out, written {info.LastWriteTimeUtc:O}";
        }
    }

    [UnsupportedOSPlatform("windows")]
    private static void MakeUnreadable(string path, string text)
    {
        // The text goes in before the mode is taken away, since afterwards an ordinary user could
        // not write it.
        File.WriteAllText(path, text);
        File.SetUnixFileMode(path, UnixFileMode.None);
        try
        {
            // A probe whose result is thrown away: an exception means the mode works and the
            // fixture is ready, while success means this process passes over file modes and needs
            // the link below.
            File.ReadAllBytes(path);
        }
        catch (UnauthorizedAccessException)
        {
            return;
        }

        // A link cannot be created where a file already stands, so the file goes first. Deleting
        // depends on the rights of the folder, not on the mode of the file.
        File.Delete(path);
        File.CreateSymbolicLink(path, "/proc/self/mem");
    }

    /// <summary>
    /// Without a second argument a missing key reads as "", 0 or 0f. The file check comes last so
    /// that it covers all the reads before it.
    /// </summary>
    [Fact]
    public void MissingKeysReadAsTheGivenDefaults()
    {
        using var folder = new TempFolder();
        PreferenceStore store = Open(folder);

        Assert.False(store.HasKey("LANGUAGE"));
        Assert.Equal("", store.GetString("LANGUAGE"));
        Assert.Equal("ENG", store.GetString("LANGUAGE", "ENG"));
        Assert.Equal(0, store.GetInt("CUR_LANGUAGE_ID"));
        Assert.Equal(3, store.GetInt("CUR_LANGUAGE_ID", 3));
        Assert.Equal(0f, store.GetFloat("SOUND_VOLUME"));
        Assert.Equal(0.5f, store.GetFloat("SOUND_VOLUME", 0.5f));
        Assert.False(File.Exists(store.FilePath), "reading must not create the file");
    }

    /// <summary>
    /// The fallbacks -1 and "none" differ from the values stored, so a getter that returns one
    /// found nothing of its type. After SetInt 5 and then SetFloat 0.75, GetInt gives -1: the later
    /// value replaces the earlier one across types. The stored 0 and "" show that such values still
    /// count as present.
    /// </summary>
    public static TheoryData<string, Action<PreferenceStore>, int, float, string> TypedCases => new()
    {
        // Set as: expected GetInt(k, -1), GetFloat(k, -1), GetString(k, "none").
        { "int", s => s.SetInt("k", 5), 5, -1f, "none" },
        { "float", s => s.SetFloat("k", 0.25f), -1, 0.25f, "none" },
        { "string", s => s.SetString("k", "5"), -1, -1f, "5" },
        { "int then float", s => { s.SetInt("k", 5); s.SetFloat("k", 0.75f); }, -1, 0.75f, "none" },
        { "string then int", s => { s.SetString("k", "x"); s.SetInt("k", 0); }, 0, -1f, "none" },
        { "empty string", s => s.SetString("k", ""), -1, -1f, "" },
    };

    [Theory]
    [MemberData(nameof(TypedCases))]
    public void AKeyHoldsOneValueOfOneType(string name, Action<PreferenceStore> set, int asInt, float asFloat, string asString)
    {
        using var folder = new TempFolder();
        // The same action runs on a store without a file and on one with a file, which must behave
        // alike. Only the second leaves something for the reopened store to read.
        foreach (PreferenceStore store in new[] { PreferenceStore.InMemory(), Open(folder) })
        {
            set(store);
            Assert.True(store.HasKey("k"), name);
            Assert.Equal(asInt, store.GetInt("k", -1));
            Assert.Equal(asFloat, store.GetFloat("k", -1f));
            Assert.Equal(asString, store.GetString("k", "none"));
        }

        // The same holds after reading the file back.
        PreferenceStore reopened = Open(folder);
        // This also shows that a change of type removes the old entry from the file. If "int then
        // float" left its 5 behind, GetInt would return 5 here and not -1.
        Assert.Equal(asInt, reopened.GetInt("k", -1));
        Assert.Equal(asFloat, reopened.GetFloat("k", -1f));
        Assert.Equal(asString, reopened.GetString("k", "none"));
    }

    /// <summary>
    /// Save is not called before the second store opens, so each set and delete must reach the file
    /// by itself. The values are ones a text format easily spoils: quotes, a line break, a
    /// backslash, letters outside ASCII, a float near the lower end of the normal range, the lowest
    /// integer, and NaN, which JSON has no number for.
    /// </summary>
    [Fact]
    public void ValuesSurviveIntoANewStoreOnTheSameFile()
    {
        using var folder = new TempFolder();
        PreferenceStore first = Open(folder);
        first.SetString("LANGUAGE", "MYA");
        first.SetString("greeting", "မင်္ဂလာပါ \"quoted\"\n\\ Xin chào");
        first.SetFloat("SOUND_VOLUME", 0.1f);
        first.SetFloat("tiny", 1.17549435E-38f);
        first.SetFloat("odd", float.NaN);
        first.SetInt("H2O", 1);
        first.SetInt("lowest", int.MinValue);
        first.SetInt("gone", 4);
        first.DeleteKey("gone");

        PreferenceStore second = Open(folder);

        Assert.Equal("MYA", second.GetString("LANGUAGE"));
        Assert.Equal("မင်္ဂလာပါ \"quoted\"\n\\ Xin chào", second.GetString("greeting"));
        Assert.Equal(0.1f, second.GetFloat("SOUND_VOLUME"));
        Assert.Equal(1.17549435E-38f, second.GetFloat("tiny"));
        Assert.True(float.IsNaN(second.GetFloat("odd")));
        Assert.Equal(1, second.GetInt("H2O"));
        Assert.Equal(int.MinValue, second.GetInt("lowest"));
        Assert.False(second.HasKey("gone"));

        // The third store shows that the clearing reached the file too, and not just the memory of
        // the second.
        second.DeleteAll();
        PreferenceStore third = Open(folder);
        Assert.False(third.HasKey("LANGUAGE"));
        Assert.False(third.HasKey("H2O"));
    }

    [Fact]
    public void MissingKeysGetTheirValueInOneWriteAndKnownOnesKeepTheirs()
    {
        using var folder = new TempFolder();
        PreferenceStore store = Open(folder);
        store.SetInt("acln", 1);
        string file = folder.Combine(PrefsPath);

        // "acln" already holds 1 and keeps it, while the two absent keys get 0. Reading with -1 as
        // the default tells a stored 0 from a key that is still missing.
        store.SetMissing(new[] { "acln", "h2o", "co2" }, 0);

        PreferenceStore reread = Open(folder);
        Assert.Equal(1, reread.GetInt("acln", -1));
        Assert.Equal(0, reread.GetInt("h2o", -1));
        Assert.Equal(0, reread.GetInt("co2", -1));

        // With nothing missing, the file is not written again.
        var old = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // A time far in the past makes any later write visible. With the real time, a quick
        // rewrite could carry a stamp too close to tell apart.
        File.SetLastWriteTimeUtc(file, old);
        reread.SetMissing(new[] { "acln", "h2o" }, 0);
        Assert.Equal(old, File.GetLastWriteTimeUtc(file));
    }

    [Fact]
    public void WritesLeaveOnlyTheFinishedFileBehind()
    {
        using var folder = new TempFolder();
        PreferenceStore store = Open(folder);
        // The text shrinks from 20 characters to 1 while the count rises to 19, so a write that
        // left the tail of a longer file in place would spoil the JSON and fail the checks below.
        for (int i = 0; i < 20; i++)
        {
            store.SetInt("count", i);
            store.SetString("text", new string('x', 20 - i));
        }

        string prefsFolder = Path.GetDirectoryName(store.FilePath)!;
        Assert.Equal(new[] { PreferenceStore.FileName }, Directory.GetFiles(prefsFolder).Select(Path.GetFileName));
        Assert.Equal(19, Open(folder).GetInt("count"));
        Assert.Equal("x", Open(folder).GetString("text"));
    }

    [Fact]
    public void ATemporaryFileLeftByACrashIsNotRead()
    {
        using var folder = new TempFolder();
        Open(folder).SetString("LANGUAGE", "VIE");
        // The text stops inside the value. A store that picked this file up would lose "VIE" or
        // log a fault, and the test checks for both.
        folder.Write("talvane/preferences.json.tmp", "{\"string\":{\"LANGUAGE\":\"IN");

        var log = new DiagnosticLog();
        PreferenceStore store = Open(folder, log);

        Assert.Equal("VIE", store.GetString("LANGUAGE"));
        Assert.Empty(log.Lines);
        // A leftover must not block the next write, and once that write is done no temporary file
        // remains.
        store.SetInt("x", 1);
        Assert.False(File.Exists(store.FilePath + ".tmp"));
    }

    // Each fixture holds two discovered compounds, so the cases show what becomes of them.
    private const string Discoveries = "\"int\":{\"H2O\":1,\"NaCl\":1}";

    /// <summary>
    /// Each action gets a path whose parent folder exists and where nothing stands yet. The torn
    /// file breaks off after the whole "int" section, so its values can still be read. In the UTF-8
    /// case 0xC3 opens a two-byte character that 0x28 cannot complete. The last file is well-formed
    /// JSON, so its size of just over 5 MB is the only reason to refuse it.
    /// </summary>
    public static TheoryData<string, Action<string>, bool> UnreadableFiles => new()
    {
        // name, makes the file at the given path, whether the values before the fault are read
        { "torn", p => File.WriteAllText(p, "{" + Discoveries + ",\"string\":{\"LANGU"), true },
        { "not JSON", p => File.WriteAllText(p, "LANGUAGE=ENG\nH2O=1"), false },
        { "bare array", p => File.WriteAllText(p, "[\"ENG\"]"), false },
        { "not UTF-8", p => File.WriteAllBytes(p, new byte[] { (byte)'{', (byte)'"', 0xC3, 0x28, (byte)'"', (byte)':', (byte)'1', (byte)'}' }), false },
        { "a folder", p => Directory.CreateDirectory(p), false },
        { "not readable", p => { if (!OperatingSystem.IsWindows()) MakeUnreadable(p, "{" + Discoveries + "}"); }, false },
        { "far too large", p => File.WriteAllText(p, "{" + Discoveries + ",\"pad\":\"" + new string('x', 5 * 1024 * 1024) + "\"}"), false },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void AFileThatCannotBeReadIsNeverWrittenOver(string name, Action<string> make, bool readsValuesBeforeFault)
    {
        using var folder = new TempFolder();
        string path = folder.Combine("talvane", PreferenceStore.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        make(path);
        // Taken before the store opens, so that a change made while loading would show as well as
        // one made by a later write.
        string before = Snapshot(path);
        var log = new DiagnosticLog();

        PreferenceStore store = Open(folder, log);
        // Setting, deleting and an explicit Save each could write the file. All of them must work
        // in memory and leave the disk alone.
        store.SetString("LANGUAGE", "VIE");
        store.SetInt("CO2", 1);
        store.DeleteKey("H2O");
        store.Save();

        Assert.True(store.KeepsFileUntouched, name);
        // NaCl tells whether the values before the fault were read, since H2O has just been
        // deleted. Only the torn file gives 1.
        Assert.Equal(readsValuesBeforeFault ? 1 : 0, store.GetInt("NaCl"));
        Assert.Equal("VIE", store.GetString("LANGUAGE"));
        Assert.Equal(1, store.GetInt("CO2"));
        // One line in all: the failed load is reported, and the changes and the Save after it add
        // nothing.
        string line = Assert.Single(log.Lines);
        Assert.StartsWith($"Preferences file {path} cannot be read (", line);
        Assert.Contains("it is left as it is and settings last for this run only", line);
        Assert.Equal(before, Snapshot(path));
        // Lists folders as well as files because one fixture is itself a folder. A temporary file
        // left beside the fixture would show up here.
        Assert.Equal(new[] { PreferenceStore.FileName }, Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
    }

    /// <summary>
    /// Good values also stand after the bad one, in the same section or a later one, so reading
    /// must go on past the fault. When a whole section has the wrong kind, the name reported is
    /// that of the section, here "float".
    /// </summary>
    public static TheoryData<string, string, string> OneBadValue => new()
    {
        // name, the file, the key whose value is bad
        { "a number for a text", "{" + Discoveries + ",\"string\":{\"LANGUAGE\":5,\"ToggleIsOn\":\"true\"}}", "LANGUAGE" },
        { "a text for an integer", "{\"int\":{\"H2O\":1,\"CUR_LANGUAGE_ID\":\"one\",\"NaCl\":1},\"string\":{\"ToggleIsOn\":\"true\"}}", "CUR_LANGUAGE_ID" },
        { "a real for an integer", "{\"int\":{\"H2O\":1,\"NaCl\":1,\"CUR_LANGUAGE_ID\":1.5},\"string\":{\"ToggleIsOn\":\"true\"}}", "CUR_LANGUAGE_ID" },
        { "an object for a real", "{" + Discoveries + ",\"float\":{\"SOUND_VOLUME\":{\"v\":1}},\"string\":{\"ToggleIsOn\":\"true\"}}", "SOUND_VOLUME" },
        { "a section that is no object", "{" + Discoveries + ",\"float\":[0.2],\"string\":{\"ToggleIsOn\":\"true\"}}", "float" },
    };

    [Theory]
    [MemberData(nameof(OneBadValue))]
    public void OneBadValueReadsAsItsDefaultAndTheRestIsKept(string name, string content, string badKey)
    {
        using var folder = new TempFolder();
        folder.Write(PrefsPath, content);
        var log = new DiagnosticLog();

        PreferenceStore store = Open(folder, log);

        // Unlike a file that cannot be read, a file with one bad value stays open to writing.
        Assert.False(store.KeepsFileUntouched, name);
        Assert.Equal(1, store.GetInt("H2O"));
        Assert.Equal(1, store.GetInt("NaCl"));
        Assert.Equal("true", store.GetString("ToggleIsOn"));
        // These three defaults hold in every case, because each of the keys is either bad or
        // absent. A LANGUAGE of 5 is not turned into "5" but reads as "ENG".
        Assert.Equal("ENG", store.GetString("LANGUAGE", "ENG"));
        Assert.Equal(0, store.GetInt("CUR_LANGUAGE_ID"));
        Assert.Equal(0.5f, store.GetFloat("SOUND_VOLUME", 0.5f));
        string line = Assert.Single(log.Lines);
        Assert.Contains($"holds a value (\"{badKey}\") of the wrong kind; it reads as its default and the other values are kept", line);

        // The next change writes the good values back; the bad one is gone.
        store.SetInt("CO2", 1);
        // A fresh log, so that an empty one proves the rewritten file holds nothing of the wrong
        // kind.
        var reloadLog = new DiagnosticLog();
        PreferenceStore reopened = Open(folder, reloadLog);
        Assert.Empty(reloadLog.Lines);
        Assert.Equal(new[] { 1, 1, 1 }, new[] { "H2O", "NaCl", "CO2" }.Select(k => reopened.GetInt(k)));
        Assert.Equal("true", reopened.GetString("ToggleIsOn"));
    }

    /// <summary>
    /// The message names the first five keys in file order and counts the rest: 40 bad values less
    /// 5 named leaves 35. H2O stands before them and is not counted.
    /// </summary>
    [Fact]
    public void ManyBadValuesMakeOneLineThatNamesTheFirst()
    {
        using var folder = new TempFolder();
        string bad = string.Join(",", Enumerable.Range(0, 40).Select(i => $"\"k{i}\":\"x\""));
        folder.Write(PrefsPath, "{\"int\":{\"H2O\":1," + bad + "}}");
        var log = new DiagnosticLog();

        PreferenceStore store = Open(folder, log);

        Assert.Equal(1, store.GetInt("H2O"));
        Assert.Equal(
            $"Preferences file {store.FilePath} holds 40 values (\"k0\", \"k1\", \"k2\", \"k3\", \"k4\" and 35 more) of the wrong kind; they read as their defaults and the other values are kept",
            Assert.Single(log.Lines));
    }

    /// <summary>
    /// Attribute arguments must be constants, so "padded" is only a marker that the body swaps for
    /// the real content. An empty or blank file counts as one without values, not as damage:
    /// nothing is logged and writing stays allowed.
    /// </summary>
    [Theory]
    [InlineData("empty", "")]
    [InlineData("blank lines", "\n\n  \n")]
    [InlineData("a large file of a few MB", "padded")]
    public void AnEmptyOrLargeButWellFormedFileIsReadAndWritten(string name, string content)
    {
        using var folder = new TempFolder();
        if (content == "padded")
        {
            // Three megabytes of spaces around the values: under the limit, so the values count.
            content = "{" + new string(' ', 3 * 1024 * 1024) + Discoveries + "}";
        }

        string path = folder.Write(PrefsPath, content);
        var log = new DiagnosticLog();

        PreferenceStore store = Open(folder, log);
        store.SetString("LANGUAGE", "MYA");

        Assert.Empty(log.Lines);
        Assert.False(store.KeepsFileUntouched, name);
        PreferenceStore reopened = Open(folder);
        Assert.Equal("MYA", reopened.GetString("LANGUAGE"));
        // Looks at the content after the swap, so the padded file must give 1 and the empty ones
        // 0.
        Assert.Equal(content.Contains("NaCl") ? 1 : 0, reopened.GetInt("NaCl"));
        Assert.True(new FileInfo(path).Length < 1024, "the rewritten file holds only the values");
    }

    [Fact]
    public void AnUnwritableFolderLogsOnceAndKeepsValuesInMemory()
    {
        using var folder = new TempFolder();
        // A regular file where the folder should be cannot be written into, whoever runs the test.
        string blocker = folder.Write("blocked", "not a folder");
        var log = new DiagnosticLog();
        // Built without Open, which would put the file in a folder that can be created. Here
        // "talvane" would have to be made below a regular file, which fails for root too.
        var store = new PreferenceStore(Path.Combine(blocker, "talvane", PreferenceStore.FileName), log);

        store.SetString("LANGUAGE", "MYA");
        store.SetFloat("SOUND_VOLUME", 0.2f);
        store.Save();

        Assert.Equal("MYA", store.GetString("LANGUAGE"));
        Assert.Equal(0.2f, store.GetFloat("SOUND_VOLUME"));
        // Two sets and a Save all fail to write, yet only one line is logged.
        string line = Assert.Single(log.Lines);
        Assert.StartsWith("Preferences could not be saved to ", line);
        Assert.Contains("keeping them in memory", line);
    }

    /// <summary>
    /// Such a store has no path, and Save on it must pass without an error and keep the values.
    /// </summary>
    [Fact]
    public void InMemoryStoresShareNothing()
    {
        PreferenceStore first = PreferenceStore.InMemory();
        first.SetInt("a", 1);
        first.Save();

        PreferenceStore second = PreferenceStore.InMemory();

        Assert.Null(first.FilePath);
        Assert.Equal(1, first.GetInt("a"));
        Assert.False(second.HasKey("a"));
    }

    /// <summary>
    /// An absolute XDG_CONFIG_HOME wins. An unset or relative one is passed over, and the path is
    /// built from HOME and ".config".
    /// </summary>
    [Theory]
    [InlineData("/cfg", "/home/u", "/cfg/talvane/preferences.json")]
    [InlineData(null, "/home/u", "/home/u/.config/talvane/preferences.json")]
    [InlineData("relative/cfg", "/home/u", "/home/u/.config/talvane/preferences.json")]
    public void TheDefaultFileFollowsTheConfigurationFolder(string? configHome, string home, string expected)
    {
        // The lookup is handed in as a function, so the test leaves the environment of the process
        // alone. A name that is not in the map reads as null, like an unset variable.
        var env = new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = configHome, ["HOME"] = home };
        Assert.Equal(expected, PreferenceStore.DefaultFilePath(k => env.GetValueOrDefault(k)));
    }
}
