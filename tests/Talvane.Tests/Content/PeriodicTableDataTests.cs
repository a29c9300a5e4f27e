/*
 * Tests element lookup by symbol or name on a small data file instead of the packaged one.
 * WithStore writes the file to a new temporary folder and returns a runtime that reads from it, so
 * each test starts with its own scenes and log. The parsed list is static on PeriodicTableData, so
 * tests that inspect it first do a lookup on their own runtime.
 */
using Talvane.Content;
using Talvane.Engine;
using Talvane.Engine.Content;

namespace Talvane.Tests.Content;

public class PeriodicTableDataTests
{
    /// <summary>
    /// The gaps are deliberate test data: helium has no density, which must read as empty text, and
    /// the last record has a three-letter symbol that must not be found.
    /// </summary>
    const string Data = """
        { "elementDataList": [
          { "symbol": "H", "name": "Hydrogen", "atomicNumber": 1, "density": "NA" },
          { "symbol": "He", "name": "Helium", "atomicNumber": 2 },
          { "symbol": "Na", "name": "Sodium", "atomicNumber": 11 },
          { "symbol": "Tin", "name": "Odd", "atomicNumber": 99 }
        ] }
        """;

    static Runtime WithStore(string? data = Data)
    {
        var folder = Directory.CreateTempSubdirectory("talvane-ptdata-");
        // Null leaves the file out while the folder still exists, which is the missing-data case.
        if (data != null)
        {
            Directory.CreateDirectory(Path.Combine(folder.FullName, "ElementData"));
            File.WriteAllText(Path.Combine(folder.FullName, "ElementData", "data.json"), data);
        }
        return new Runtime(resources: new ResourceStore(folder.FullName));
    }

    [Theory]
    [InlineData("H", "Hydrogen")]
    [InlineData("h", "Hydrogen")]
    [InlineData("hYdRoGeN", "Hydrogen")]
    [InlineData("NA", "Sodium")]
    [InlineData("sodium", "Sodium")]
    public void Finds_by_symbol_or_name_without_case(string key, string expected)
    {
        // The key "NA" must reach sodium through its symbol, although hydrogen holds the same text
        // as its density.
        var rt = WithStore();
        Assert.Equal(expected, PeriodicTableData.GetElementData(rt, key)!.name);
    }

    [Theory]
    [InlineData("Xx")]
    [InlineData("Tin")] // a symbol of three letters is searched among names only
    [InlineData("Hydro")]
    [InlineData(" H")]
    public void No_match_gives_an_empty_record(string key)
    {
        // An unknown key gives a blank record, not null. Part of a name or a leading space is no
        // match.
        var rt = WithStore();
        var record = PeriodicTableData.GetElementData(rt, key);
        Assert.NotNull(record);
        Assert.Equal("", record!.symbol);
        Assert.Equal("", record.name);
        Assert.Equal(0, record.atomicNumber);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void None_or_empty_gives_none_and_creates_nothing(string? key)
    {
        // A null or empty key is the one case that returns null, and it must return before the
        // "PeriodicTable" object is created.
        var rt = WithStore();
        Assert.Null(PeriodicTableData.GetElementData(rt, key));
        Assert.Null(rt.Scenes.Find("PeriodicTable"));
    }

    [Fact]
    public void The_store_outlives_scene_loads_and_parses_once()
    {
        var rt = WithStore();
        // The scenes build nothing, so an object found after loading B must have survived from A.
        rt.Scenes.Register("A", _ => { });
        rt.Scenes.Register("B", _ => { });
        rt.Scenes.LoadScene("A");
        var first = PeriodicTableData.GetElementData(rt, "He");
        var list = PeriodicTableData.elementList;
        rt.Scenes.LoadScene("B");
        Assert.NotNull(rt.Scenes.Find("PeriodicTable"));
        // Same compares references: a second parse would give equal values in a new object and
        // fail. The key differs from the first one to show that both reach one record.
        Assert.Same(first, PeriodicTableData.GetElementData(rt, "helium"));
        Assert.Same(list, PeriodicTableData.elementList);
        Assert.Equal("NA", PeriodicTableData.GetElementData(rt, "H")!.density);
        Assert.Equal("", first!.density);
    }

    [Fact]
    public void A_missing_data_file_is_logged_and_lookups_give_empty_records()
    {
        var rt = WithStore(data: null);
        var record = PeriodicTableData.GetElementData(rt, "H");
        Assert.Equal("", record!.name);
        Assert.True(rt.Log.Contains(PeriodicTableData.MissingDataLine(rt.Resources)));
        Assert.Null(PeriodicTableData.elementList);
    }
}
