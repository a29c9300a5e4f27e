using SkiaSharp;
using Talvane.Engine.Desk;
using Talvane.Engine.Tracking;

namespace Talvane.Desktop.Desk;

/// <summary>
/// Paints a face's fiducial marker where <see cref="MarkerPlacement"/> puts it: a black square
/// with the id's pattern of white cells, on a light tile one cell wider on every side, framed by
/// a thin rounded line in the card's colour. Cells are drawn without smoothing so their edges
/// stay sharp in a picture of any size.
/// </summary>
public sealed class MarkerPainter
{
    readonly MarkerDictionary dictionary;

    public MarkerPainter(MarkerDictionary dictionary) => this.dictionary = dictionary;

    public MarkerDictionary Dictionary => dictionary;

    int CellsWithBorder => dictionary.Size + 2;

    /// <summary>The light tile around the marker on a card drawn into <paramref name="card"/>.</summary>
    public SKRect Tile(SKRect card)
    {
        float w = card.Width;
        var marker = MarkerRect(card);
        float quiet = MarkerPlacement.QuietZone(CellsWithBorder) * w;
        return SKRect.Inflate(marker, quiet, quiet);
    }

    public SKRect MarkerRect(SKRect card)
    {
        float w = card.Width;
        float side = MarkerPlacement.Side * w;
        float cx = card.MidX, cy = card.Top + MarkerPlacement.CentreFromTop * w;
        return new SKRect(cx - side / 2f, cy - side / 2f, cx + side / 2f, cy + side / 2f);
    }

    public void Paint(SKCanvas canvas, SKRect card, int id, SKColor paper, SKColor rim)
    {
        if (!dictionary.Contains(id)) return;
        float w = card.Width;
        var tile = Tile(card);
        float radius = w * 0.03f;
        using (var fill = new SKPaint { Color = paper, IsAntialias = true })
            canvas.DrawRoundRect(tile, radius, radius, fill);
        using (var line = new SKPaint { Color = rim, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.008f })
            canvas.DrawRoundRect(SKRect.Inflate(tile, w * 0.004f, w * 0.004f), radius, radius, line);

        var marker = MarkerRect(card);
        float cell = marker.Width / CellsWithBorder;
        using var ink = new SKPaint { Color = SKColors.Black, IsAntialias = false };
        canvas.DrawRect(marker, ink);
        // One path for all white cells, so a printer or viewer leaves no seam between neighbours.
        using var cells = new SKPathBuilder();
        for (int row = 0; row < dictionary.Size; row++)
        for (int column = 0; column < dictionary.Size; column++)
        {
            if (!dictionary.IsWhite(id, row, column)) continue;
            float x = marker.Left + (column + 1) * cell, y = marker.Top + (row + 1) * cell;
            cells.AddRect(new SKRect(x, y, x + cell, y + cell));
        }
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = false };
        using var path = cells.Detach();
        canvas.DrawPath(path, white);
    }
}
