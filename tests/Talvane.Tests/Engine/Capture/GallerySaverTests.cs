/*
 * Checks where GallerySaver puts pictures: which name it picks when one is taken, how it cleans
 * album and file names, and what happens when the folder cannot be made. Each saved picture has a
 * single shade, so the first byte that PngReader decodes tells which save wrote a file.
 */
using Talvane.Engine.Capture;
using Talvane.Tests.Engine.Content;

namespace Talvane.Tests.Engine.Capture;

public class GallerySaverTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance of the class for each test case, so no case sees another's files.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private static RgbImage Picture(byte shade)
    {
        var image = new RgbImage(3, 2);
        Array.Fill(image.Pixels, shade);
        return image;
    }

    [Fact]
    public void ATakenNameGetsTheNextFreeNumber()
    {
        var saver = new GallerySaver(folder.Combine("Pictures"));
        string album = folder.Combine("Pictures", "Talvane App");

        string first = saver.Save(Picture(10), "Talvane App", "AR 05-03-24 123015.png");
        string second = saver.Save(Picture(20), "Talvane App", "AR 05-03-24 123015.png");
        // Deleting the first file frees the plain name. The third save takes it again, and the
        // fourth finds both it and (2) taken and moves on to (3).
        File.Delete(first);
        string third = saver.Save(Picture(30), "Talvane App", "AR 05-03-24 123015.png");
        string fourth = saver.Save(Picture(40), "Talvane App", "AR 05-03-24 123015.png");

        Assert.Equal(Path.Combine(album, "AR 05-03-24 123015.png"), first);
        Assert.Equal(Path.Combine(album, "AR 05-03-24 123015 (2).png"), second);
        Assert.Equal(first, third);
        Assert.Equal(Path.Combine(album, "AR 05-03-24 123015 (3).png"), fourth);
        Assert.Equal(20, PngReader.Read(File.ReadAllBytes(second)).Rgb[0]);
        Assert.Equal(30, PngReader.Read(File.ReadAllBytes(third)).Rgb[0]);
        // Listing the whole album also catches leftover files. In ordinal order a space sorts
        // before a dot, which puts the numbered names first.
        Assert.Equal(
            new[] { "AR 05-03-24 123015 (2).png", "AR 05-03-24 123015 (3).png", "AR 05-03-24 123015.png" },
            Directory.GetFileSystemEntries(album).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void SavesAreNeverLostWhenManyShareOneName()
    {
        var saver = new GallerySaver(folder.Combine("Pictures"));

        // The saves may run at the same time and compete for one name. Their results come back in
        // no fixed order, so the shades are sorted before they are compared.
        string[] paths = Enumerable.Range(0, 12).AsParallel().Select(i => saver.Save(Picture((byte)i), "Album", "same.png")).ToArray();

        Assert.Equal(12, paths.Distinct().Count());
        Assert.Equal(12, Directory.GetFiles(folder.Combine("Pictures", "Album")).Length);
        Assert.Equal(Enumerable.Range(0, 12).Select(i => (byte)i).Order(), paths.Select(p => PngReader.Read(File.ReadAllBytes(p)).Rgb[0]).Order());
    }

    /// <summary>
    /// Each separator and each dot of a ".." becomes an underscore, so "../outside" starts with
    /// three. A missing extension is added, and an empty name becomes Picture.
    /// </summary>
    [Theory]
    [InlineData("Talvane App", "shot", "Talvane App", "shot.png")]
    [InlineData("Talvane App", "shot.PNG", "Talvane App", "shot.png")]
    [InlineData("../outside", "shot.png", "___outside", "shot.png")]
    [InlineData("..", "shot.png", "__", "shot.png")]
    [InlineData("a/b", "c\\d.png", "a_b", "c_d.png")]
    [InlineData("Album", "../../escape.png", "Album", "______escape.png")]
    [InlineData("Album", "..", "Album", "__.png")]
    [InlineData("Album", "", "Album", "Picture.png")]
    public void NamesArePlainNamesInsideTheAlbum(string albumName, string fileName, string expectedAlbum, string expectedFile)
    {
        string pictures = folder.Combine("Pictures");
        var saver = new GallerySaver(pictures);

        string path = saver.Save(Picture(1), albumName, fileName);

        Assert.Equal(Path.Combine(pictures, expectedAlbum), Path.GetDirectoryName(path));
        Assert.Equal(expectedFile, Path.GetFileName(path), StringComparer.OrdinalIgnoreCase);
        Assert.True(File.Exists(path));
        // An album that climbed out through ".." would show up here beside Pictures.
        Assert.Equal(new[] { "Pictures" }, Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void AnUnwritablePicturesFolderIsReportedWithoutThrowing()
    {
        // A file where the folder should be makes creating the album fail.
        string blocker = folder.Write("Pictures", "a file, not a folder");
        var saver = new GallerySaver(blocker);

        Assert.ThrowsAny<IOException>(() => saver.Save(Picture(1), "Talvane App", "x.png"));
        Assert.False(saver.TrySave(Picture(1), "Talvane App", "x.png", out string? path, out string? error));
        Assert.Null(path);
        Assert.False(string.IsNullOrEmpty(error));
    }
}
