/*
 * Checks a store that finds, reads and lists asset files by a path relative to its root, usually
 * without the extension, and that refuses whatever leads outside that root. The constructor lays
 * out a tree of files, twins and links in a TempFolder and opens the store on its "assets" folder.
 * xUnit makes a new instance for each test case, so a test may delete or add files without
 * disturbing the others, and Dispose removes the tree. The last test builds folders of its own to
 * check how the root is found.
 */
using Talvane.Engine.Content;

namespace Talvane.Tests.Engine.Content;

public class ResourceStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly ResourceStore store;

    public ResourceStoreTests()
    {
        folder.Write("assets/ElementData/data.json", "{\"elementDataList\":[]}");
        folder.Write("assets/ElementData/data.txt", "the txt twin");
        folder.Write("assets/Text/notes.txt", "Xin chào");
        folder.Write("assets/Text/table.tsv", "a\tb");
        folder.Write("assets/Text/README", "bare name");
        // Names that differ only in case, to show the sort order of listings. They need a file
        // system that tells "b" from "B".
        folder.Write("assets/Quiz/b.json", "{}");
        folder.Write("assets/Quiz/B.json", "{}");
        folder.Write("assets/Quiz/a.json", "{}");
        folder.Write("assets/Quiz/a.txt", "twin");
        folder.Write("assets/Quiz/c.svg", "<svg/>");
        folder.Write("assets/Quiz/.hidden.json", "{}");
        folder.Write("assets/Quiz/deeper/d.json", "{}");
        folder.Write("secret.json", "outside the assets");
        // The name begins with "assets", so a check that compared only the start of the path would
        // take this folder for part of the root.
        folder.Write("assets-other/leak.json", "a sibling folder");
        // Links that stay inside the assets and links that lead out of them.
        File.CreateSymbolicLink(folder.Combine("assets", "Text", "alias.txt"), "notes.txt");
        File.CreateSymbolicLink(folder.Combine("assets", "Text", "leak.json"), folder.Combine("secret.json"));
        File.CreateSymbolicLink(folder.Combine("assets", "Text", "up.json"), "../../secret.json");
        Directory.CreateSymbolicLink(folder.Combine("assets", "Again"), "Text");
        Directory.CreateSymbolicLink(folder.Combine("assets", "Out"), folder.Combine("assets-other"));
        // Points at itself and so never resolves. The store must treat it as missing and not fail.
        File.CreateSymbolicLink(folder.Combine("assets", "Loop.json"), "Loop.json");
        store = new ResourceStore(folder.Combine("assets"));
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// "ElementData/data" has both a .json and a .txt file, and the .json one wins. Backslashes
    /// count as separators, and "." and doubled slashes drop out.
    /// </summary>
    [Theory]
    [InlineData("ElementData/data", "{\"elementDataList\":[]}")]
    [InlineData("Text/notes", "Xin chào")]
    [InlineData("Text/table", "a\tb")]
    [InlineData("Text/README", "bare name")]
    [InlineData("Text\\notes", "Xin chào")]
    [InlineData("./Text//notes", "Xin chào")]
    public void LoadsTextsByPathWithoutExtension(string path, string expected)
    {
        Assert.Equal(expected, store.LoadText(path));
    }

    /// <summary>
    /// The files the escaping paths aim at do exist, so a null there means refusal and not absence.
    /// One path uses the file data.json as if it were a folder.
    /// </summary>
    [Theory]
    [InlineData("ElementData/missing")]
    [InlineData("Nowhere/data")]
    [InlineData("ElementData/data.json/x")]
    [InlineData("   ")]
    [InlineData("../secret")]
    [InlineData("ElementData/../../secret")]
    [InlineData("..\\secret")]
    [InlineData("../assets-other/leak")]
    [InlineData("..")]
    public void MissingOrEscapingPathsYieldNothing(string path)
    {
        Assert.Null(store.LoadText(path));
        Assert.Null(store.FindFile(path, ".json"));
        Assert.Empty(store.ListFolder(path));
    }

    /// <summary>
    /// Links are followed before the place is judged. "Again" leads to Text, which stays inside, so
    /// its notes load. "Out/../secret" would end at secret.json beside the assets once "Out" is
    /// followed, so it yields null.
    /// </summary>
    [Theory]
    [InlineData("Text/alias", "Xin chào")]
    [InlineData("Again/notes", "Xin chào")]
    [InlineData("Text/../ElementData/data", "{\"elementDataList\":[]}")]
    [InlineData("Again/../Quiz/deeper/../a", "{}")]
    [InlineData("Text/leak", null)]
    [InlineData("Text/up", null)]
    [InlineData("Out/leak", null)]
    [InlineData("Out/../secret", null)]
    [InlineData("Again/../../secret", null)]
    [InlineData("Loop", null)]
    public void APathCountsByWhereItReallyLeads(string path, string? expected)
    {
        Assert.Equal(expected, store.LoadText(path));
        Assert.Equal(expected is not null, store.FindFile(path, ".json", ".txt") is not null);
    }

    [Fact]
    public void ListingsLeaveOutWhatLeadsOutsideAndAnAssetsFolderReachedByALinkWorks()
    {
        Assert.Empty(store.ListFolder("Out"));
        // Entries carry the folder name that was asked for, "Again", and not the link's target.
        // The links leak and up are left out, while alias, which stays inside, is listed.
        Assert.Equal(new[] { "Again/README", "Again/alias", "Again/notes", "Again/table" }, store.ListFolder("Again"));

        // The root may itself be a link. Files then resolve to places below its target, so the
        // boundary has to be the resolved root, or every file would seem to lie outside.
        string linkedRoot = folder.Combine("linked-assets");
        Directory.CreateSymbolicLink(linkedRoot, folder.Combine("assets"));
        var linked = new ResourceStore(linkedRoot);
        Assert.Equal("Xin chào", linked.LoadText("Text/notes"));
        Assert.Null(linked.LoadText("Text/leak"));
    }

    [Fact]
    public void RootedPathsAreRefusedEvenWhenTheFileExists()
    {
        string outside = folder.Combine("secret.json");
        // Cuts off the five characters of ".json", because LoadText adds extensions itself. The
        // uncut path is tried with FindFile below.
        Assert.Null(store.LoadText(outside[..^".json".Length]));
        Assert.Null(store.FindFile(outside));
        Assert.Null(store.FindFile(outside[..^".json".Length], ".json"));
    }

    /// <summary>
    /// Both a.json and a.txt exist, so the order of the arguments decides. The leading dot may be
    /// left out, and with no extension given the path is taken as it stands. A folder does not
    /// count as a file, even with an empty extension.
    /// </summary>
    [Fact]
    public void FindsTheFirstExistingExtensionInTheGivenOrder()
    {
        string expected = folder.Combine("assets", "Quiz", "a.txt");
        Assert.Equal(expected, store.FindFile("Quiz/a", ".png", ".txt", ".json"));
        Assert.Equal(expected, store.FindFile("Quiz/a", "png", "txt"));
        Assert.Equal(folder.Combine("assets", "Quiz", "c.svg"), store.FindFile("Quiz/c", ".png", ".svg"));
        Assert.Null(store.FindFile("Quiz/c", ".png"));
        Assert.Equal(folder.Combine("assets", "Text", "README"), store.FindFile("Text/README"));
        Assert.Null(store.FindFile("Quiz/deeper", ""));
        Assert.Null(store.LoadText("Quiz/deeper"));
    }

    /// <summary>
    /// Capitals sort before small letters, as in an ordinal comparison. The twins a.json and a.txt
    /// give one entry, and the hidden file and the subfolder give none. Extension filters work with
    /// or without the dot and in either case.
    /// </summary>
    [Fact]
    public void ListsAFolderAsSortedResourcePaths()
    {
        Assert.Equal(new[] { "Quiz/B", "Quiz/a", "Quiz/b", "Quiz/c" }, store.ListFolder("Quiz"));
        Assert.Equal(new[] { "Quiz/B", "Quiz/a", "Quiz/b" }, store.ListFolder("Quiz/", ".json"));
        Assert.Equal(new[] { "Quiz/a", "Quiz/c" }, store.ListFolder("Quiz", "txt", ".SVG"));
        Assert.Equal(new[] { "Quiz/deeper/d" }, store.ListFolder("Quiz/deeper"));
        Assert.Empty(store.ListFolder("Quiz/missing"));
    }

    [Fact]
    public void KeepsATextOnceLoaded()
    {
        Assert.Equal("Xin chào", store.LoadText("Text/notes"));
        // With the file gone, the second load can only come from memory.
        File.Delete(folder.Combine("assets", "Text", "notes.txt"));
        Assert.Equal("Xin chào", store.LoadText("Text/notes"));
    }

    /// <summary>
    /// The first argument is checked for an "assets" folder directly inside it, and that one wins.
    /// "bare/bin" has none, so the search climbs from checkout/src/Talvane two levels up to
    /// checkout.
    /// </summary>
    [Fact]
    public void FindsTheAssetsBesideTheExecutableFirstThenAbove()
    {
        folder.Write("app/bin/assets/x.txt", "packaged");
        folder.Write("checkout/assets/x.txt", "source");
        Directory.CreateDirectory(folder.Combine("checkout", "src", "Talvane"));
        Directory.CreateDirectory(folder.Combine("bare", "bin"));

        string walkStart = folder.Combine("checkout", "src", "Talvane");
        Assert.Equal(folder.Combine("app", "bin", "assets"), ResourceStore.FindAssetsRoot(folder.Combine("app", "bin"), walkStart));
        Assert.Equal(folder.Combine("checkout", "assets"), ResourceStore.FindAssetsRoot(folder.Combine("bare", "bin"), walkStart));
    }
}
