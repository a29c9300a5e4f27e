using Talvane.Content;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Tests.Support;

namespace Talvane.Tests.Content;

/// <summary>The bundle's picture lists are read by index (card id, compound id − 1): a missing picture must not move the others.</summary>
public sealed class PictureListTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "talvane-pictures-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>A content folder whose manifest lists hydrogen, a picture that is not there, then lithium, in every picture list.</summary>
    ResourceStore ContentWithAGap()
    {
        string[] lists = { "quizImages", "ecSprites", "nuclearSprites", "realImages", "compoundSprites" };
        Directory.CreateDirectory(Path.Combine(root, "Content"));
        Directory.CreateDirectory(Path.Combine(root, "Image", "RealThings"));
        foreach (var symbol in new[] { "H", "Li" })
            File.Copy(Path.Combine(TestApp.AssetsRoot, "Image", "RealThings", symbol + ".svg"), Path.Combine(root, "Image", "RealThings", symbol + ".svg"));
        var entries = "[\"Image/RealThings/H\", \"Image/RealThings/He\", \"Image/RealThings/Li\"]";
        File.WriteAllText(Path.Combine(root, "Content", "AppData.json"), "{" + string.Join(",", lists.Select(l => $"\"{l}\": {entries}")) + "}");
        return new ResourceStore(root);
    }

    [Fact]
    public void A_missing_picture_leaves_an_empty_place_and_the_later_pictures_keep_their_index()
    {
        var runtime = new Runtime(resources: ContentWithAGap());
        var bundle = AppDataLoader.Load(runtime);

        foreach (var list in new[] { bundle.quizImages, bundle.ecSprites, bundle.nuclearSprites, bundle.realImages, bundle.compoundSprites })
            Assert.Equal(new[] { "H", null, "Li" }, list.Select(s => s?.Name));
        // The gap is told of once, however many lists name it.
        Assert.Single(runtime.Log.Lines, l => l.Contains("RealThings/He\" is missing"));
    }

    [Theory]
    [InlineData(0, "H")]
    [InlineData(1, null)]
    [InlineData(2, "Li")]
    [InlineData(3, null)]
    [InlineData(-1, null)]
    public void A_picture_is_read_by_index_and_an_index_outside_the_list_reads_none(int index, string? expected)
    {
        var bundle = AppDataLoader.Load(new Runtime(resources: ContentWithAGap()));

        Assert.Equal(expected, Pictures.At(bundle.realImages, index)?.Name);
    }
}
