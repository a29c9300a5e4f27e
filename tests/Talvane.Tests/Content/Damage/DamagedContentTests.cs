using Talvane.Compounds;
using Talvane.Content;
using Talvane.Shell;
using static Talvane.Shell.SceneNames;

namespace Talvane.Tests.Content.Damage;

/// <summary>
/// Every kind of content file the application reads, damaged in every way that can befall it: the
/// program starts, every screen opens and runs, one log line names the file, and the notice shows on
/// the screens that read the file and on no other.
/// </summary>
public class DamagedContentTests : IClassFixture<DamagedAssets>
{
    /// <summary>The first main menu, where what is read at start-up is told of.</summary>
    const string Start = "start";
    const string Table = SceneNames.PeriodicTable;

    /// <summary>Every screen once, camera mode last but for the way back to the menu.</summary>
    static readonly string[] Visits = { Start, Table, QuizMenu, AtomicNumberQuiz, QuizScene, SymbolQuiz, InventoryScene, ARSceneWorkplace, MainMenu };

    /// <summary>A file, the faults tried on it, and the screens that read it.</summary>
    /// <param name="NamedAtStartWhenMissing">A file of the content bundle: the bundle finds it missing at start-up.</param>
    sealed record Reader(string File, Fault[] Faults, string[] Screens, bool NamedAtStartWhenMissing = false);

    static readonly Fault[] Truncated = { Fault.Truncated };

    static readonly Reader[] Readers =
    {
        new("ElementData/data.json", Faults.OfJson, new[] { Start, Table, ARSceneWorkplace }),
        new("ElementData/CompoundData.json", Faults.OfJson, new[] { InventoryScene }),
        new("Content/AppData.json", Faults.OfJson, new[] { Start, Table, AtomicNumberQuiz, QuizScene, SymbolQuiz, InventoryScene, ARSceneWorkplace }),
        new("Content/PeriodicTableSettings.json", Faults.OfJson, new[] { Start, Table, ARSceneWorkplace }),
        // The table names its elements from the cards' texts.
        new("Text/Descriptions/Card_ENG.json", Faults.OfJson, new[] { Table, ARSceneWorkplace }, NamedAtStartWhenMissing: true),
        new("Text/Descriptions/Compound_MYA.json", Truncated, new[] { ARSceneWorkplace }),
        new("Text/Quiz/AtomicNumber_ENG.json", Faults.OfJson, new[] { AtomicNumberQuiz }, NamedAtStartWhenMissing: true),
        new("Text/Quiz/Images_IND.json", Truncated, new[] { QuizScene }),
        new("Text/Quiz/Symbol_VIE.json", Truncated, new[] { SymbolQuiz }),
        new("Text/UI/Shell_ENG.json", Faults.OfJson, new[] { Start, QuizMenu, InventoryScene, ARSceneWorkplace, MainMenu }),
        new("Text/UI/Quiz_ENG.json", Truncated, new[] { AtomicNumberQuiz, QuizScene, SymbolQuiz }),
        new("Text/UI/PeriodicTable_ENG.json", Truncated, new[] { Table }),
        new("Text/UI/Camera_ENG.json", Truncated, new[] { ARSceneWorkplace }),
        new("Markers/aruco_4x4_100.json", Faults.OfJson, new[] { Start, ARSceneWorkplace }),
        new("Markers/faces.json", Truncated, new[] { Start, ARSceneWorkplace }),
        new("Models/Usage/Na.json", Faults.OfJson, new[] { ARSceneWorkplace }),
        new("Audio/Music/QuizIntro.ogg", Faults.OfOther, new[] { QuizMenu }),
        new("Fonts/NotoSansMyanmar-Regular.ttf", Faults.OfOther, new[] { Start }),
        new("Fonts/NotoSans-Bold.ttf", Truncated, new[] { Start }),
        // Every screen but the periodic table, which plays no clicks.
        new("Audio/Sfx/Click.ogg", Faults.OfOther, Visits.Where(v => v != Table).ToArray()),
    };

    readonly DamagedAssets assets;

    public DamagedContentTests(DamagedAssets assets) => this.assets = assets;

    public static TheoryData<string, Fault> Cases()
    {
        var data = new TheoryData<string, Fault>();
        foreach (var reader in Readers)
        foreach (var fault in reader.Faults)
            data.Add(reader.File, fault);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_file_is_named_once_and_costs_only_the_screens_that_read_it(string file, Fault fault)
    {
        var reader = Readers.Single(r => r.File == file);
        using var damage = assets.Damage(file, fault);
        using var app = new HeadlessApp(assets.Root);

        var noticed = new List<string>();
        foreach (var visit in Visits)
        {
            app.Visit(visit == Start ? MainMenu : visit);
            var notice = app.Notice;
            if (notice == null) continue;
            Assert.Equal("Some content is damaged; reinstall Talvane.", notice);
            noticed.Add(visit);
        }

        var expected = reader.Screens.Concat(fault == Fault.Missing && reader.NamedAtStartWhenMissing ? new[] { Start } : Array.Empty<string>());
        Assert.Equal(Visits.Where(expected.Contains), noticed);
        var lines = app.Runtime.Log.Lines;
        Assert.Single(lines, l => l.Contains(NameIn(file, fault, app)));
        Assert.DoesNotContain(lines, l => l.Contains("Exception"));
    }

    [Fact]
    public void Packaged_content_is_whole_and_no_screen_shows_the_notice()
    {
        using var app = new HeadlessApp(assets.Root);
        foreach (var visit in Visits)
        {
            app.Visit(visit == Start ? MainMenu : visit);
            Assert.Null(app.Notice);
        }
        Assert.Empty(app.Runtime.ContentFaults.Files);
    }

    /// <summary>What the log line says of the file: where it is, or, for a missing data file, the folder it is read from.</summary>
    static string NameIn(string file, Fault fault, HeadlessApp app)
    {
        var root = app.Runtime.Resources.RootFolder;
        if (fault == Fault.Missing && file == "ElementData/data.json") return PeriodicTableData.MissingDataLine(app.Runtime.Resources);
        if (fault == Fault.Missing && file == "ElementData/CompoundData.json") return CompoundDataScript.MissingDataLine(app.Runtime.Resources);
        var stem = Path.ChangeExtension(file, null);
        return Path.Combine(root, stem);
    }
}
