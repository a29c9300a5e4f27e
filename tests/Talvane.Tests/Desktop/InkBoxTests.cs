/*
 * Checks how InkBox finds the inked part of an RGBA picture and cuts it out, on pictures 10 pixels
 * wide and 6 high.
 */
using Talvane.Desktop.Ui;

namespace Talvane.Tests.Desktop;

public class InkBoxTests
{
    /// <summary>A 10 × 6 clear picture with ink at the given pixels.</summary>
    static byte[] Picture(params (int X, int Y)[] ink)
    {
        var rgba = new byte[10 * 6 * 4];
        // Sets only the alpha byte, to the lowest value above zero, so even the faintest pixel
        // must count as ink.
        foreach (var (x, y) in ink) rgba[(y * 10 + x) * 4 + 3] = 1;
        return rgba;
    }

    /// <summary>
    /// Pairs ink with the expected X, Y, width and height. Ink at (5, 3) with a margin of two
    /// covers columns 3 to 7 and rows 1 to 5, hence (3, 1, 5, 5).
    /// </summary>
    public static TheoryData<(int X, int Y)[], (int X, int Y, int Width, int Height)> Cases => new()
    {
        // The ink and two clear pixels around it.
        { new[] { (5, 3) }, (3, 1, 5, 5) },
        { new[] { (4, 2), (6, 3) }, (2, 0, 7, 6) },
        // The margin stops at the picture's edges.
        { new[] { (0, 0), (9, 5) }, (0, 0, 10, 6) },
        { new[] { (9, 0) }, (7, 0, 3, 3) },
        // Nothing inked: nothing to draw.
        { Array.Empty<(int, int)>(), (0, 0, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_box_holds_every_inked_pixel_and_a_clear_margin_within_the_picture((int X, int Y)[] ink, (int X, int Y, int Width, int Height) expected)
    {
        var box = InkBox.Of(Picture(ink), 10, 6);
        Assert.Equal(expected, (box.X, box.Y, box.Width, box.Height));
    }

    [Fact]
    public void The_cut_holds_the_boxes_pixels_row_by_row()
    {
        var rgba = new byte[10 * 6 * 4];
        // Each pixel carries its own index, 0 to 59, so the cut's first pixel, from (3, 1), must
        // read 13.
        for (int i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i / 4);
        var box = new InkBox(3, 1, 5, 4);
        var cut = box.Cut(rgba, 10);
        Assert.Equal(5 * 4 * 4, cut.Length);
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 5; x++)
                Assert.Equal((byte)((1 + y) * 10 + 3 + x), cut[(y * 5 + x) * 4]);
    }
}
