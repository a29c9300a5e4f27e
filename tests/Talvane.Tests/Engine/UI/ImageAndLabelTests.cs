using System.Numerics;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Talvane.Tests.Engine.UI;

public class ImageAndLabelTests
{
    static Image NewImage(Sprite? sprite)
    {
        var bench = new UiBench();
        return UiFactory.Image(bench.Root, "img", sprite, Vector2.Zero, new Vector2(100, 100));
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_stretches_edges_and_centre()
    {
        var image = NewImage(Sprite.FromSvg("panel", "<svg/>", 64, 64));
        image.Border = new SliceBorder(16);
        Span<UiQuad> quads = stackalloc UiQuad[ImageGeometry.MaxQuads];
        int n = ImageGeometry.Build(image, new UiRect(0, 0, 400, 200), quads);

        Assert.Equal(9, n);
        // Bottom-left corner: 16 × 16 units showing the sprite's bottom-left 16 pixels (UVs run top-left to bottom-right, V down).
        Assert.Equal(new UiQuad(new UiRect(0, 0, 16, 16), new Vector2(0, 0.75f), new Vector2(0.25f, 1)), quads[0]);
        // Centre: everything between the borders, from the sprite's middle.
        Assert.Equal(new UiQuad(new UiRect(16, 16, 368, 168), new Vector2(0.25f, 0.25f), new Vector2(0.75f, 0.75f)), quads[4]);
        // Top-right corner.
        Assert.Equal(new UiQuad(new UiRect(384, 184, 16, 16), new Vector2(0.75f, 0), new Vector2(1, 0.25f)), quads[8]);

        // Smaller than both borders: the corners shrink together.
        n = ImageGeometry.Build(image, new UiRect(0, 0, 20, 200), quads);
        Assert.Equal(6, n);
        Assert.Equal(10f, quads[0].Rect.Width, 4);
    }

    [Theory]
    [InlineData(1f, 1, 100f, 1f)]
    [InlineData(0.25f, 1, 25f, 0.25f)]
    [InlineData(0f, 0, 0f, 0f)]
    public void Fill_amount_crops_the_image_from_the_left(float fill, int quadCount, float width, float uMax)
    {
        var image = NewImage(null);
        image.FillAmount = fill;
        Span<UiQuad> quads = stackalloc UiQuad[ImageGeometry.MaxQuads];
        int n = ImageGeometry.Build(image, new UiRect(-50, -50, 100, 100), quads);
        Assert.Equal(quadCount, n);
        if (n == 0) return;
        Assert.Equal(width, quads[0].Rect.Width, 4);
        Assert.Equal(-50f, quads[0].Rect.X);
        Assert.Equal(uMax, quads[0].UvMax.X, 4);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_the_rectangle()
    {
        var image = NewImage(Sprite.FromSvg("wide", "<svg/>", 200, 100));
        image.PreserveAspect = true;
        Span<UiQuad> quads = stackalloc UiQuad[ImageGeometry.MaxQuads];
        ImageGeometry.Build(image, new UiRect(0, 0, 100, 100), quads);
        Assert.Equal(new UiRect(0, 25, 100, 50), quads[0].Rect);
    }

    [Fact]
    public void The_estimated_measure_wraps_words_and_counts_lines()
    {
        var m = new EstimatedTextMeasurer();
        Assert.Equal(new Vector2(5 * 0.55f * 20, 1.2f * 20), m.Measure(new TextRequest("Hello", 20, true, false, false, 0)));
        // Three words of five letters in a box wide enough for two words.
        var wrapped = m.Measure(new TextRequest("aaaaa bbbbb ccccc", 10, true, false, false, 70));
        Assert.Equal(2 * 1.2f * 10, wrapped.Y, 4);
        Assert.Equal(11 * 5.5f, wrapped.X, 3);
        Assert.Equal(3 * 1.2f * 10, m.Measure(new TextRequest("a\nb\nc", 10, true, false, false, 0)).Y, 4);
        // Mark-up takes no room; a superscript takes less.
        Assert.Equal(m.Measure(new TextRequest("ab", 10, true, false, false, 0)).X,
            m.Measure(new TextRequest("<b>ab</b>", 10, true, false, false, 0)).X);
        Assert.True(m.Measure(new TextRequest("a<sup>b</sup>", 10, true, false, false, 0)).X < 11f);
    }

    [Fact]
    public void Auto_size_picks_the_largest_size_that_fits_and_follows_text_changes()
    {
        var bench = new UiBench();
        var label = UiFactory.Label(bench.Root, "title", "Sodium", 36, Vector2.Zero, new Vector2(340, 60));
        label.AutoSize = true;
        label.MinFontSize = 10;
        label.MaxFontSize = 80;
        // Six characters at 0.55 × size would fit 340 units up to 103, but the 60-unit height allows 50.
        Assert.Equal(50f, label.ResolvedFontSize);
        label.Text = "Sodium chloride";
        // Fifteen characters fit one line up to 41; above that they wrap and two lines are too high.
        Assert.Equal(41f, label.ResolvedFontSize);
        label.Text = new string('x', 400);
        Assert.Equal(10f, label.ResolvedFontSize);
        label.AutoSize = false;
        Assert.Equal(36f, label.ResolvedFontSize);
    }
}
