/*
 * Holds the stored marker patterns, the printed faces and OpenCV's ArUco dictionary to one
 * another. The first test compares each pattern cell by cell with the marker the library draws;
 * the second paints each face and lets the library's detector read it back. The last two look at
 * the native library beneath them: which package a load error points to, and whether it loads
 * here.
 */
using OpenCvSharp;
using OpenCvSharp.Aruco;
using Talvane.Desktop.Desk;
using Talvane.Desktop.Webcam;
using Talvane.Engine.Tracking;

namespace Talvane.Tests.Webcam;

public class MarkerPatternTests
{
    [Fact]
    public void The_committed_patterns_are_the_librarys_own()
    {
        var printed = CameraFixture.Markers;
        using var dictionary = CvAruco.GetPredefinedDictionary(PredefinedDictionaryType.Dict4X4_100);
        Assert.Equal("DICT_4X4_100", printed.Name);
        Assert.Equal(dictionary.MarkerSize, printed.Size);
        foreach (var id in printed.Ids)
        {
            using var image = new Mat();
            // With one pixel per cell and a border one cell wide, a 4×4 marker is drawn 6 pixels
            // across, so pattern cell (0, 0) is read from pixel (1, 1).
            dictionary.GenerateImageMarker(id, printed.Size + 2, image, 1);
            for (int r = 0; r < printed.Size; r++)
            for (int c = 0; c < printed.Size; c++)
                Assert.True(printed.IsWhite(id, r, c) == image.At<byte>(r + 1, c + 1) > 127, $"marker {id} cell ({r}, {c})");
        }
    }

    [Fact]
    public void Every_printed_face_carries_its_own_marker_and_the_library_reads_it_from_the_picture()
    {
        var faces = CameraFixture.Deck.SelectMany(card => card.Faces.Select(f => (card.BaseName, f))).ToList();
        Assert.Equal(61, faces.Count);
        // The tracker knows a face by its marker id alone, so two faces with one id would be
        // indistinguishable.
        Assert.Equal(faces.Count, faces.Select(f => f.f.MarkerId).Distinct().Count());
        Assert.All(faces, f => Assert.True(CameraFixture.Markers.Contains(f.f.MarkerId), $"{f.BaseName}_{f.f.Face}"));

        using var dictionary = CvAruco.GetPredefinedDictionary(PredefinedDictionaryType.Dict4X4_100);
        using var detector = new ArucoDetector(dictionary);
        foreach (var (card, face) in faces)
        {
            // The picture the desk shows is the one the printer prints; a camera must read it.
            var sprite = CardPictures.Paint(card + "_" + face.Face, face.Paint, CardPictures.DefaultPixelWidth);
            using var rgba = Mat.FromPixelData(sprite.Height, sprite.Width, MatType.CV_8UC4, sprite.Rgba!);
            using var grey = new Mat();
            Cv2.CvtColor(rgba, grey, ColorConversionCodes.RGBA2GRAY);
            using var framed = new Mat();
            Cv2.CopyMakeBorder(grey, framed, 40, 40, 40, 40, BorderTypes.Constant, new Scalar(110));
            detector.DetectMarkers(framed, out _, out var ids, out _);
            // The whole list must match, so a false second reading fails just as a missing one
            // does.
            Assert.True(ids.SequenceEqual(new[] { face.MarkerId }), $"{card}_{face.Face}: read [{string.Join(", ", ids)}], printed {face.MarkerId}");
        }
    }

    /// <summary>
    /// The program's own wrapper library is passed over in favour of a system library named after
    /// it, and gives null when it is named alone; libfoo.so.3 comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("libgtk-3.so.0: cannot open shared object file: No such file or directory", "libgtk-3-0")]
    [InlineData("/app/libOpenCvSharpExtern.so: cannot open shared object file: No such file or directory\nlibpango-1.0.so.0: cannot open shared object file", "libpango-1.0-0")]
    [InlineData("libfoo.so.3: cannot open shared object file", "libfoo.so.3")]
    [InlineData("/app/libOpenCvSharpExtern.so: cannot open shared object file", null)]
    [InlineData("some other failure", null)]
    public void A_library_that_does_not_load_names_the_package_to_install(string message, string? package) =>
        Assert.Equal(package, OpenCvLibrary.PackageFor(message));

    [Fact]
    public void The_native_library_loads_on_this_machine() => Assert.Null(OpenCvLibrary.MissingPackage());
}
