using Talvane.Desktop.Gl;

namespace Talvane.Tests.Desktop;

/// <summary>Smaller texture levels made on the processor must have the sizes and layout OpenGL
/// expects, or the texture is incomplete and draws black; and a level must keep what it shows.</summary>
public class MipmapChainTests
{
    [Theory]
    [InlineData(256, 1024, new[] { 256, 128, 64, 32, 16, 8, 4, 2, 1, 1, 1 }, new[] { 1024, 512, 256, 128, 64, 32, 16, 8, 4, 2, 1 })]
    [InlineData(96, 96, new[] { 96, 48, 24, 12, 6, 3, 1 }, new[] { 96, 48, 24, 12, 6, 3, 1 })]
    [InlineData(5, 3, new[] { 5, 2, 1 }, new[] { 3, 1, 1 })]
    [InlineData(1, 1, new[] { 1 }, new[] { 1 })]
    public void Levels_halve_rounding_down_to_one_pixel_and_lie_one_after_another(int width, int height, int[] widths, int[] heights)
    {
        var chain = MipmapChain.Of(new byte[width * height * 4], width, height);

        Assert.Equal(widths.Length, chain.Levels);
        Assert.Equal(widths.Zip(heights, (w, h) => w * h * 4).Sum(), chain.Rgba.Length);
    }

    [Fact]
    public void A_level_is_the_mean_of_the_pixels_under_it_and_a_clear_pixel_lends_no_colour()
    {
        byte[] red = { 200, 0, 0, 255 }, blue = { 0, 0, 200, 255 }, clear = { 0, 0, 0, 0 };
        // Two by two: red and blue above, red and a clear pixel below; then one pixel of each.
        var rows = new[] { red, blue, red, clear };
        var chain = MipmapChain.Of(rows.SelectMany(p => p).ToArray(), 2, 2);

        var level = chain.Rgba.AsSpan(16, 4).ToArray();
        Assert.Equal(new byte[] { 133, 0, 67, 191 }, level);
        Assert.Equal(rows.SelectMany(p => p).ToArray(), chain.Rgba.AsSpan(0, 16).ToArray());
    }

    [Fact]
    public void An_edge_against_clear_keeps_its_colour_in_the_smaller_levels()
    {
        // A white card on a clear ground: the smaller levels stay white where they are not clear.
        const int size = 16;
        var pixels = new byte[size * size * 4];
        for (int y = 4; y < 12; y++)
            for (int x = 5; x < 11; x++)
                pixels.AsSpan((y * size + x) * 4, 4).Fill(255);
        var chain = MipmapChain.Of(pixels, size, size);

        for (int i = size * size * 4; i < chain.Rgba.Length; i += 4)
        {
            if (chain.Rgba[i + 3] == 0) continue;
            Assert.Equal(new byte[] { 255, 255, 255 }, chain.Rgba.AsSpan(i, 3).ToArray());
        }
    }
}
