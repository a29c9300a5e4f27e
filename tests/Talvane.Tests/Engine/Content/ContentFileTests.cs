/*
 * Checks what ContentFile.Read does with missing, empty, broken and mismatched files: what it
 * returns, what it logs and what it leaves in ContentFaults. Each test gets its own Runtime whose
 * resources lie in a temporary folder, so a test sets up its case by writing shelf.json there or
 * leaving it out. The last test follows the mark through scene changes, where the order of reads
 * and loads decides which screen carries it.
 */
using Talvane.Engine;
using Talvane.Engine.Content;

namespace Talvane.Tests.Engine.Content;

/// <summary>The one way a damaged content file is told of: its log line, once, and the screens it marks.</summary>
public class ContentFileTests : IDisposable
{
    /// <summary>
    /// The two field names and their kinds appear in the expected log lines, so a change here
    /// changes those too.
    /// </summary>
    public sealed class Shelf
    {
        public string label = "";
        public List<int> counts = new();
    }

    readonly TempFolder folder = new();
    readonly Runtime runtime;

    public ContentFileTests() => runtime = new Runtime(resources: new ResourceStore(folder.Combine("assets")));

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Text that does not parse, or has no object at the top, gives null; an object gives a Shelf
    /// with whatever fitted. Position 19 is one past the 18 characters of the cut text.
    /// </summary>
    [Theory]
    [InlineData(null, "root/Data/shelf\" is missing.", false)]
    [InlineData("", "root/Data/shelf.json\" is empty.", false)]
    [InlineData(" \n", "root/Data/shelf.json\" is empty.", false)]
    [InlineData("{ \"label\": \"top\", ", "root/Data/shelf.json\" is not valid JSON at line 1, position 19: ", false)]
    [InlineData("[1]", "root/Data/shelf.json\" is damaged: JSON for Shelf must have an object at the top level, found an array.", false)]
    [InlineData("null", "root/Data/shelf.json\" is damaged: JSON for Shelf must have an object at the top level, found null.", false)]
    // What can be read of a file that parses is still handed back.
    [InlineData("{ \"shelf\": [] }", "root/Data/shelf.json\" is damaged: it holds none of counts, label.", true)]
    [InlineData("{ \"label\": 7, \"counts\": [1, \"2\"] }", "root/Data/shelf.json\" is damaged: label is a number, not a string; counts[1] is a string, not a whole number.", true)]
    public void A_damaged_file_is_named_where_it_is_with_what_is_wrong(string? text, string line, bool handedBack)
    {
        // A null text stands for a missing file, so nothing is written.
        if (text != null) folder.Write("assets/Data/shelf.json", text);

        var shelf = ContentFile.Read<Shelf>(runtime, "Data/shelf");

        var written = Assert.Single(runtime.Log.Lines);
        // line[5..] drops "root/", which the prefix puts back, and the real folder is replaced by
        // "root" because its path differs between runs. StartsWith leaves the parser's own wording
        // after the position open.
        Assert.StartsWith("Content file \"root/" + line[5..], written.Replace(runtime.Resources.RootFolder, "root"));
        Assert.Equal(new[] { "Data/shelf" }, runtime.ContentFaults.Files);
        Assert.Equal(handedBack, shelf != null);
    }

    [Fact]
    public void A_whole_file_reads_without_a_word()
    {
        folder.Write("assets/Data/shelf.json", "{ \"label\": \"top\", \"counts\": [1, 2] }");

        var shelf = ContentFile.Read<Shelf>(runtime, "Data/shelf");

        Assert.Equal(new[] { 1, 2 }, shelf!.counts);
        Assert.Empty(runtime.Log.Lines);
        Assert.Empty(runtime.ContentFaults.Files);
        Assert.False(runtime.ContentFaults.OnThisScreen);
    }

    [Fact]
    public void A_file_met_again_marks_each_screen_that_meets_it_and_is_named_once()
    {
        runtime.Scenes.Register("Menu", _ => { });
        runtime.Scenes.Register("Shelves", _ => ContentFile.Read<Shelf>(runtime, "Data/shelf"));
        // The last argument supplies the steps that run while the scene loads, and the read is one
        // of them.
        runtime.Scenes.Register(new Talvane.Engine.Scenes.SceneDefinition("Loaded", _ => { }, () => new Action[] { () => ContentFile.Read<Shelf>(runtime, "Data/shelf") }));

        // Met before any screen: the first screen says so.
        ContentFile.Read<Shelf>(runtime, "Data/shelf");
        runtime.Scenes.LoadScene("Menu");
        Assert.True(runtime.ContentFaults.OnThisScreen);
        // Loading a screen that does not meet the file clears the mark, even when it is the same
        // scene again.
        runtime.Scenes.LoadScene("Menu");
        Assert.False(runtime.ContentFaults.OnThisScreen);

        // Met while its scene is built.
        runtime.Scenes.LoadScene("Shelves");
        Assert.True(runtime.ContentFaults.OnThisScreen);

        // Met while a scene loads behind the current one: the scene to come says so, not this one.
        runtime.Scenes.LoadScene("Menu");
        var load = runtime.Scenes.LoadSceneAsync("Loaded");
        // The load moves on only as the runtime steps, so Menu is still the current screen here.
        runtime.Step(1f / 60f);
        Assert.False(runtime.ContentFaults.OnThisScreen);
        while (!load.IsDone) runtime.Step(1f / 60f);
        Assert.True(runtime.ContentFaults.OnThisScreen);

        // The file was read three times, yet there is one line.
        Assert.Single(runtime.Log.Lines);
    }
}
