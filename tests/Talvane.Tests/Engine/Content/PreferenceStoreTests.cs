using Talvane.Engine.Content;

namespace Talvane.Tests.Engine.Content;

public class PreferenceStoreTests
{
    private static PreferenceStore Open(TempFolder folder, DiagnosticLog? log = null) =>
        new(folder.Combine("talvane", PreferenceStore.FileName), log ?? new DiagnosticLog());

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
        Assert.Equal(asInt, reopened.GetInt("k", -1));
        Assert.Equal(asFloat, reopened.GetFloat("k", -1f));
        Assert.Equal(asString, reopened.GetString("k", "none"));
    }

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

        second.DeleteAll();
        PreferenceStore third = Open(folder);
        Assert.False(third.HasKey("LANGUAGE"));
        Assert.False(third.HasKey("H2O"));
    }

    [Fact]
    public void WritesLeaveOnlyTheFinishedFileBehind()
    {
        using var folder = new TempFolder();
        PreferenceStore store = Open(folder);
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
        folder.Write("talvane/preferences.json.tmp", "{\"string\":{\"LANGUAGE\":\"IN");

        var log = new DiagnosticLog();
        PreferenceStore store = Open(folder, log);

        Assert.Equal("VIE", store.GetString("LANGUAGE"));
        Assert.Empty(log.Lines);
        store.SetInt("x", 1);
        Assert.False(File.Exists(store.FilePath + ".tmp"));
    }

    [Theory]
    [InlineData("torn", "{\"int\":{\"CUR_LANGUAGE_ID\":1},\"string\":{\"LANGU")]
    [InlineData("empty", "")]
    [InlineData("not JSON", "LANGUAGE=ENG")]
    [InlineData("bare array", "[\"ENG\"]")]
    [InlineData("section not an object", "{\"string\":[\"ENG\"]}")]
    [InlineData("value of the wrong type", "{\"int\":{\"CUR_LANGUAGE_ID\":\"one\"}}")]
    [InlineData("real in the integer section", "{\"int\":{\"CUR_LANGUAGE_ID\":1.5}}")]
    public void AnUnreadableFileIsSetAsideAndTheStoreStartsFromDefaults(string name, string content)
    {
        using var folder = new TempFolder();
        string path = folder.Write("talvane/preferences.json", content);
        var log = new DiagnosticLog();

        PreferenceStore store = Open(folder, log);

        Assert.False(store.HasKey("CUR_LANGUAGE_ID"), name);
        Assert.Equal("ENG", store.GetString("LANGUAGE", "ENG"));
        Assert.Equal(
            new[] { "Preferences file was unreadable and was set aside as preferences.json.bad; starting from defaults" },
            log.Lines);
        Assert.Equal(content, File.ReadAllText(path + ".bad"));
        Assert.False(File.Exists(path));

        // The store goes on working and writes a fresh, readable file.
        store.SetString("LANGUAGE", "IND");
        var reloadLog = new DiagnosticLog();
        Assert.Equal("IND", Open(folder, reloadLog).GetString("LANGUAGE"));
        Assert.Empty(reloadLog.Lines);
    }

    [Fact]
    public void ASetAsideFileNeverReplacesAnEarlierOne()
    {
        using var folder = new TempFolder();
        string path = folder.Write("talvane/preferences.json.bad", "first");
        folder.Write("talvane/preferences.json.bad-2", "second");
        folder.Write("talvane/preferences.json", "third{");
        var log = new DiagnosticLog();

        Open(folder, log);

        Assert.Equal("first", File.ReadAllText(path));
        Assert.Equal("second", File.ReadAllText(folder.Combine("talvane", "preferences.json.bad-2")));
        Assert.Equal("third{", File.ReadAllText(folder.Combine("talvane", "preferences.json.bad-3")));
        Assert.True(log.Contains("Preferences file was unreadable and was set aside as preferences.json.bad-3; starting from defaults"));
    }

    [Fact]
    public void AnUnwritableFolderLogsOnceAndKeepsValuesInMemory()
    {
        using var folder = new TempFolder();
        // A regular file where the folder should be cannot be written into, whoever runs the test.
        string blocker = folder.Write("blocked", "not a folder");
        var log = new DiagnosticLog();
        var store = new PreferenceStore(Path.Combine(blocker, "talvane", PreferenceStore.FileName), log);

        store.SetString("LANGUAGE", "MYA");
        store.SetFloat("SOUND_VOLUME", 0.2f);
        store.Save();

        Assert.Equal("MYA", store.GetString("LANGUAGE"));
        Assert.Equal(0.2f, store.GetFloat("SOUND_VOLUME"));
        string line = Assert.Single(log.Lines);
        Assert.StartsWith("Preferences could not be saved to ", line);
        Assert.Contains("keeping them in memory", line);
    }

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

    [Theory]
    [InlineData("/cfg", "/home/u", "/cfg/talvane/preferences.json")]
    [InlineData(null, "/home/u", "/home/u/.config/talvane/preferences.json")]
    [InlineData("relative/cfg", "/home/u", "/home/u/.config/talvane/preferences.json")]
    public void TheDefaultFileFollowsTheConfigurationFolder(string? configHome, string home, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = configHome, ["HOME"] = home };
        Assert.Equal(expected, PreferenceStore.DefaultFilePath(k => env.GetValueOrDefault(k)));
    }
}
