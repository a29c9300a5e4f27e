/*
 * Draws card faces with Skia from proportions of the card's rectangle, so one set of factors
 * serves any size. Each public paint method first clips the canvas to the rounded card, then
 * layers background, decoration, text and marker, and strokes the outline last so that it stays on
 * top. The clip lasts until the method returns, when its disposal restores the caller's canvas.
 * The backs share a seeded pattern generator, which makes a given seed paint the same arrangement
 * each time.
 */
using SkiaSharp;
using Talvane.Engine.Rendering;

namespace Talvane.Desktop.Desk;

/// <summary>
/// Paints the printed faces of the cards onto any canvas, so the same strokes make the desk's
/// textures and the printable sheets. Every size follows the card's width; a card is 1.4 times
/// as tall as it is wide. Every face keeps its lower middle for its marker.
/// </summary>
public sealed class CardFacePainter
{
    public const float Aspect = 1.4f;

    static readonly SKColor Ink = new(0x1E, 0x2A, 0x38);
    static readonly SKColor Paper = new(0xFB, 0xF9, 0xF4);
    static readonly SKColor Night = new(0x1F, 0x2D, 0x44);

    /// <summary>
    /// Borrowed: the painter never disposes the fonts, so they must outlive it.
    /// </summary>
    readonly CardFonts fonts;
    readonly MarkerPainter? markers;

    /// <param name="markers">Paints each face's marker; without it the faces carry none.</param>
    public CardFacePainter(CardFonts fonts, MarkerPainter? markers = null)
    {
        this.fonts = fonts;
        this.markers = markers;
    }

    /// <summary>
    /// Expects components from 0 to 1. Adding 0.5 before the cast rounds to nearest: 0.5 gives
    /// 127.5 + 0.5 = 128.
    /// </summary>
    public static SKColor ToSk(Color c) => new((byte)(c.R * 255f + 0.5f), (byte)(c.G * 255f + 0.5f), (byte)(c.B * 255f + 0.5f), (byte)(c.A * 255f + 0.5f));

    /// <summary>Symbol large, name, atomic number, bands in the category colour, the marker below.</summary>
    public void PaintFront(SKCanvas canvas, SKRect r, CardInfo card, int markerId = -1)
    {
        float w = r.Width;
        // Alpha is forced to opaque, so a translucent category colour does not let the paper show
        // through the bands.
        var colour = ToSk(card.CategoryColor).WithAlpha(255);
        var deep = Shade(colour, 0.55f);
        using var clip = RoundCard(canvas, r);
        Fill(canvas, r, Paper);

        var band = new SKRect(r.Left, r.Top, r.Right, r.Top + w * 0.24f);
        Fill(canvas, band, colour);
        Stripes(canvas, band, Shade(colour, 0.85f), w * 0.05f);
        Text(canvas, card.AtomicNumber.ToString(), r.Left + w * 0.08f, band.Bottom - w * 0.065f, w * 0.14f, fonts.Bold, Ink, SKTextAlign.Left);
        Text(canvas, card.Symbol, r.Right - w * 0.08f, band.Bottom - w * 0.07f, w * 0.07f, fonts.Bold, Ink.WithAlpha(170), SKTextAlign.Right);

        var foot = new SKRect(r.Left, r.Bottom - w * 0.06f, r.Right, r.Bottom);
        // The negative inflate shrinks the space between band and foot, leaving a margin around
        // the frame.
        Frame(canvas, SKRect.Inflate(new SKRect(r.Left, band.Bottom, r.Right, foot.Top), -w * 0.05f, -w * 0.035f), deep.WithAlpha(90), w * 0.008f, w * 0.05f);
        Text(canvas, card.Symbol, r.MidX, r.Top + w * 0.62f, w * 0.4f, fonts.Bold, Ink, SKTextAlign.Center);
        // The name's baseline lies 0.79 of the width down and the foot starts at 1.34 on a 1.4
        // card, which leaves about 0.55 of the width for the marker.
        FitText(canvas, card.Name, r.MidX, r.Top + w * 0.79f, w * 0.11f, w * 0.78f, fonts.Regular, deep);
        markers?.Paint(canvas, r, markerId, Paper, deep.WithAlpha(120));

        Fill(canvas, foot, colour);
        Outline(canvas, r, deep, w);
    }

    /// <summary>A pattern of its own for every symbol, the symbol in a disc, the marker below.</summary>
    public void PaintBack(SKCanvas canvas, SKRect r, CardInfo card, int markerId = -1)
    {
        float w = r.Width;
        var colour = ToSk(card.CategoryColor).WithAlpha(255);
        using var clip = RoundCard(canvas, r);
        Fill(canvas, r, Night);
        // Seeding from the symbol gives a card the same back on the desk and on a printed sheet.
        Pattern(canvas, r, colour, Seed(card.Symbol));

        // With a radius of 0.27, the disc spans 0.21 to 0.75 of the width from the top and stays
        // clear of the lower part where the marker goes.
        float discY = r.Top + w * 0.48f;
        using (var disc = new SKPaint { Color = Paper, IsAntialias = true })
            canvas.DrawCircle(r.MidX, discY, w * 0.27f, disc);
        using (var ring = new SKPaint { Color = colour, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.035f })
            canvas.DrawCircle(r.MidX, discY, w * 0.27f, ring);
        // The baseline sits below the disc's centre because text is placed by its baseline, not
        // its middle.
        Text(canvas, card.Symbol, r.MidX, discY + w * 0.1f, w * 0.27f, fonts.Bold, Ink, SKTextAlign.Center);

        markers?.Paint(canvas, r, markerId, Paper, colour);
        Outline(canvas, r, Shade(colour, 0.5f), w);
    }

    /// <summary>The periodic-table card: a title and the table's cells in their category colours.</summary>
    public void PaintTable(SKCanvas canvas, SKRect r, TableCardInfo table, int markerId = -1)
    {
        float w = r.Width, h = r.Height;
        using var clip = RoundCard(canvas, r);
        Fill(canvas, r, Paper);
        var head = new SKRect(r.Left, r.Top, r.Right, r.Top + h * 0.16f);
        Fill(canvas, head, Night);
        FitText(canvas, table.Title, r.MidX, head.Bottom - h * 0.05f, w * 0.1f, w * 0.86f, fonts.Bold, Paper);

        // At least 18 columns, so a sparse table keeps its cell size; a cell in a higher column
        // widens the grid. Max throws on an empty list, hence the count checks here and for the
        // rows.
        int columns = Math.Max(18, table.Cells.Count == 0 ? 0 : table.Cells.Max(c => c.Column) + 1);
        int rows = table.Cells.Count == 0 ? 7 : table.Cells.Max(c => c.Row) + 1;
        float cell = w * 0.9f / columns;
        float left = r.MidX - cell * columns * 0.5f;
        float top = head.Bottom + h * 0.04f;
        using var fill = new SKPaint { IsAntialias = true };
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = cell * 0.06f, Color = Ink.WithAlpha(110) };
        foreach (var c in table.Cells)
        {
            var box = new SKRect(left + c.Column * cell, top + c.Row * cell, left + (c.Column + 1) * cell, top + (c.Row + 1) * cell);
            // Trims 4% from each side, leaving a thin gap between neighbouring cells.
            box.Inflate(-cell * 0.04f, -cell * 0.04f);
            fill.Color = ToSk(c.Color).WithAlpha(255);
            canvas.DrawRect(box, fill);
            canvas.DrawRect(box, edge);
            // Symbols are left out where cells are too small: with 18 columns a 256-wide card has
            // cells of 12.8 and shows them, a 160-wide one has cells of 8 and does not.
            if (cell > 9f) Text(canvas, c.Symbol, box.MidX, box.MidY + cell * 0.17f, cell * 0.46f, fonts.Bold, Ink, SKTextAlign.Center);
        }
        // Derived from the row count, so the frame's lower edge follows the grid and ends 0.02 of
        // the height below the last row.
        float below = top + rows * cell + h * 0.03f;
        Frame(canvas, new SKRect(r.Left + w * 0.05f, head.Bottom + h * 0.02f, r.Right - w * 0.05f, below - h * 0.01f), Night.WithAlpha(80), w * 0.006f, w * 0.03f);
        markers?.Paint(canvas, r, markerId, Paper, Night.WithAlpha(120));
        Outline(canvas, r, Night, w);
    }

    /// <summary>The back of a card that has a single printed face.</summary>
    public void PaintPlainBack(SKCanvas canvas, SKRect r)
    {
        using var clip = RoundCard(canvas, r);
        Fill(canvas, r, Night);
        // The fixed seed makes all plain backs alike.
        Pattern(canvas, r, new SKColor(0x9F, 0xB4, 0xC7), 7);
        Outline(canvas, r, Night, r.Width);
    }

    static void Pattern(SKCanvas canvas, SKRect r, SKColor colour, int seed)
    {
        float w = r.Width;
        // The sequence of draws from this generator defines the picture: points, then bonds, then
        // each atom's radius and opacity. Adding or reordering a draw changes the existing backs.
        var random = new Random(seed);
        float size = w * 0.12f;
        using var line = new SKPaint { Color = colour.WithAlpha(70), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.008f };
        // A honeycomb over the whole back, with atoms and bonds of the card's own arrangement on it.
        float dx = size * 1.5f, dy = size * MathF.Sqrt(3f);
        // Starting at -1 and running past the far edges covers the border with partial hexagons.
        // Columns are 1.5 sizes apart and odd ones, -1 included, shift down by half a row so that
        // the cells interlock.
        for (int col = -1; col * dx < r.Width + size; col++)
        for (int row = -1; row * dy < r.Height + size; row++)
        {
            float cx = r.Left + col * dx, cy = r.Top + row * dy + (col % 2 == 0 ? 0 : dy * 0.5f);
            for (int k = 0; k < 6; k++)
            {
                // Corners lie 60 degrees apart; each pass joins corner k to the next, and k = 5
                // closes the hexagon.
                float a = MathF.PI / 3f * k, b = MathF.PI / 3f * (k + 1);
                canvas.DrawLine(cx + size * MathF.Cos(a), cy + size * MathF.Sin(a), cx + size * MathF.Cos(b), cy + size * MathF.Sin(b), line);
            }
        }
        using var atom = new SKPaint { IsAntialias = true };
        using var bond = new SKPaint { Color = colour.WithAlpha(150), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.018f };
        var points = new List<SKPoint>();
        for (int i = 0; i < 14; i++)
            points.Add(new SKPoint(r.Left + (float)random.NextDouble() * r.Width, r.Top + (float)random.NextDouble() * r.Height));
        // Links consecutive points only, each with a 70% chance, so the 14 points form broken
        // chains. Bonds come before atoms so that the atoms are painted over their ends.
        for (int i = 1; i < points.Count; i++)
            if (random.NextDouble() < 0.7) canvas.DrawLine(points[i - 1], points[i], bond);
        foreach (var p in points)
        {
            // Radii run from 0.025 to just under 0.07 of the width, and opacity from 120 to 239.
            float radius = w * (0.025f + 0.045f * (float)random.NextDouble());
            atom.Color = colour.WithAlpha((byte)(120 + random.Next(120)));
            canvas.DrawCircle(p, radius, atom);
        }
    }

    static int Seed(string text)
    {
        // A hash computed by hand, since .NET's string hash codes differ between runs. "H" gives
        // 17 * 31 + 72 = 599, and "He" gives 599 * 31 + 101 = 18670. The final mask keeps the seed
        // non-negative even if the sum wraps.
        int seed = 17;
        foreach (char c in text) seed = seed * 31 + c;
        return seed & 0x7FFFFFFF;
    }

    /// <summary>
    /// Saves the canvas and clips it to the rounded card. The caller must keep the result in a
    /// using, because disposing it is what lifts the clip.
    /// </summary>
    static SKAutoCanvasRestore RoundCard(SKCanvas canvas, SKRect r)
    {
        var restore = new SKAutoCanvasRestore(canvas, true);
        float radius = r.Width * 0.05f;
        canvas.ClipRoundRect(new SKRoundRect(r, radius, radius), SKClipOperation.Intersect, true);
        return restore;
    }

    static void Outline(SKCanvas canvas, SKRect r, SKColor colour, float w)
    {
        float radius = w * 0.05f;
        using var p = new SKPaint { Color = colour.WithAlpha(160), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.012f };
        // A stroke is centred on its path, so the path moves in by half the stroke width;
        // otherwise the card's clip would cut away the outer half.
        var inner = r;
        inner.Inflate(-w * 0.006f, -w * 0.006f);
        canvas.DrawRoundRect(inner, radius, radius, p);
    }

    static void Frame(SKCanvas canvas, SKRect r, SKColor colour, float stroke, float radius)
    {
        using var p = new SKPaint { Color = colour, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = stroke };
        canvas.DrawRoundRect(r, radius, radius, p);
    }

    static void Stripes(SKCanvas canvas, SKRect band, SKColor colour, float gap)
    {
        using var p = new SKPaint { Color = colour.WithAlpha(90), IsAntialias = true, StrokeWidth = gap * 0.35f };
        using var clip = new SKAutoCanvasRestore(canvas, true);
        canvas.ClipRect(band);
        // Stripes lean right by the band's height, so they start that far left of the band to fill
        // its lower left corner, and the clip trims the overhang. The gap must be positive for the
        // loop to advance.
        for (float x = band.Left - band.Height; x < band.Right; x += gap)
            canvas.DrawLine(x, band.Bottom, x + band.Height, band.Top, p);
    }

    static void Fill(SKCanvas canvas, SKRect r, SKColor colour)
    {
        using var p = new SKPaint { Color = colour, IsAntialias = true };
        canvas.DrawRect(r, p);
    }

    static void Text(SKCanvas canvas, string text, float x, float baseline, float size, SKTypeface face, SKColor colour, SKTextAlign align)
    {
        using var font = new SKFont(face, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        using var p = new SKPaint { Color = colour, IsAntialias = true };
        canvas.DrawText(text, x, baseline, align, font, p);
    }

    /// <summary>Centred text, made smaller when it would be wider than the room it has.</summary>
    static void FitText(SKCanvas canvas, string text, float x, float baseline, float size, float room, SKTypeface face, SKColor colour)
    {
        using (var font = new SKFont(face, size))
        {
            // Width grows about in proportion to size, so one scaling is enough: text 250 wide in
            // a room of 200 goes from size 28 to 22.4. Text that fits, empty text included, keeps
            // its size.
            float width = font.MeasureText(text);
            if (width > room) size *= room / width;
        }
        Text(canvas, text, x, baseline, size, face, colour, SKTextAlign.Center);
    }

    /// <summary>
    /// Darkens for factors from 0 to 1 and keeps the alpha; 200 at 0.55 becomes 110. A factor above
    /// 1 could push a channel past the byte range.
    /// </summary>
    static SKColor Shade(SKColor c, float k) => new((byte)(c.Red * k), (byte)(c.Green * k), (byte)(c.Blue * k), c.Alpha);
}
