/*
 * Checks PngEncoder by encoding pictures and reading them back with PngReader, which has its own
 * CRC and filter code, so a mistake in the encoder is not repeated in the check. The remaining
 * tests cover RgbImage: turning RGBA buffers into its packed RGB rows and refusing sizes that do
 * not match the data.
 */
using Talvane.Engine.Capture;

namespace Talvane.Tests.Engine.Capture;

public class PngEncoderTests
{
    public static TheoryData<string, RgbImage> Pictures()
    {
        var data = new TheoryData<string, RgbImage>();

        var single = new RgbImage(1, 1);
        single.SetPixel(0, 0, 200, 10, 255);
        data.Add("one pixel", single);

        // Smooth rows favour the Sub filter, flat ones none; both must decode.
        var gradient = new RgbImage(64, 3);
        // The ramps stay within a byte: at x = 63, x * 4 is 252 and x * 4 + 3 is 255.
        for (int x = 0; x < 64; x++)
        {
            gradient.SetPixel(x, 0, (byte)(x * 4), (byte)(255 - x * 4), 128);
            gradient.SetPixel(x, 1, 0, 0, 0);
            gradient.SetPixel(x, 2, (byte)(x * 4 + 3), 7, (byte)(x % 2 * 255));
        }

        data.Add("gradient", gradient);

        // The fixed seed gives the same noise on each run, so a failure can be repeated.
        var random = new Random(1234);
        var noise = new RgbImage(17, 9);
        random.NextBytes(noise.Pixels);
        data.Add("noise, odd size", noise);

        var wide = new RgbImage(1920, 4);
        for (int i = 0; i < wide.Pixels.Length; i++)
        {
            // The cast keeps the low eight bits, so the ramp starts over: i = 110 gives 256,
            // stored as 0.
            wide.Pixels[i] = (byte)(i * 7 / 3);
        }

        data.Add("screen-wide", wide);
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void EncodesAPngThatDecodesToTheSamePixels(string name, RgbImage image)
    {
        byte[] png = PngEncoder.Encode(image);

        PngReader.Decoded decoded = PngReader.Read(png);

        Assert.Equal(image.Width, decoded.Width);
        Assert.Equal(image.Height, decoded.Height);
        Assert.Equal("IHDR", decoded.Chunks[0]);
        Assert.Equal("IEND", decoded.Chunks[^1]);
        Assert.Contains("IDAT", decoded.Chunks);
        // PngReader undoes five filters, but the encoder is held to 0 (None) and 1 (Sub).
        Assert.All(decoded.Filters, f => Assert.True(f is 0 or 1, $"{name}: filter {f}"));
        Assert.True(image.Pixels.AsSpan().SequenceEqual(decoded.Rgb), $"{name}: pixels differ");
    }

    [Fact]
    public void SmoothRowsCompressWellBelowTheirRawSize()
    {
        var image = new RgbImage(256, 256);
        for (int y = 0; y < 256; y++)
        {
            for (int x = 0; x < 256; x++)
            {
                image.SetPixel(x, y, (byte)x, (byte)y, (byte)(x ^ y));
            }
        }

        byte[] png = PngEncoder.Encode(image);

        // The raw size is 256 * 256 * 3 = 196608 bytes, so the file must stay below 49152. Sub
        // helps because along a row red always grows by 1 and green does not change.
        Assert.True(png.Length < image.Pixels.Length / 4, $"{png.Length} bytes for {image.Pixels.Length} raw");
        Assert.Contains((byte)1, PngReader.Read(png).Filters);
    }

    [Fact]
    public void ConvertsRgbaScreenReadsAndTurnsBottomUpRowsOver()
    {
        byte[] rgba =
        {
            1, 2, 3, 255, 4, 5, 6, 0,     // first row in the buffer
            7, 8, 9, 255, 10, 11, 12, 128, // second row in the buffer
        };

        // Alpha is dropped without touching the colours, even where it is 0 or 128.
        RgbImage topDown = RgbImage.FromRgba(2, 2, rgba, bottomRowFirst: false);
        RgbImage bottomUp = RgbImage.FromRgba(2, 2, rgba, bottomRowFirst: true);

        Assert.Equal(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 }, topDown.Pixels);
        Assert.Equal(new byte[] { 7, 8, 9, 10, 11, 12, 1, 2, 3, 4, 5, 6 }, bottomUp.Pixels);
        Assert.Equal((10, 11, 12), bottomUp.GetPixel(1, 0));
    }

    /// <summary>
    /// Zero sizes are refused although 0 bytes would match them, and 2 by 2 needs 12 bytes, not 11.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0, 0)]
    [InlineData(-1, 4, 12)]
    [InlineData(2, 2, 11)]
    public void RefusesPicturesWithoutAValidSize(int width, int height, int bytes)
    {
        Assert.ThrowsAny<ArgumentException>(() => new RgbImage(width, height, new byte[bytes]));
    }
}
