/*
 * Turns the deck into a PDF on a caller's stream. Write runs through the sheets and calls
 * PaintPage twice for each, fronts then backs, before adding the calibration page. PaintPage asks
 * Slot for each card's rectangle, then adds cut marks and a caption. The page geometry is shared
 * by Slot and CutMarks, so cards and marks move together when a size changes.
 */
using SkiaSharp;

namespace Talvane.Desktop.Desk;

/// <summary>
/// Lays the deck out on A4 sheets for printing: nine cards of 60 × 84 mm a sheet with cut marks,
/// each sheet's fronts on one page and their backs on the next, mirrored left to right so the
/// two sides meet when the sheet is printed on both sides and turned over its long edge. A last
/// page carries the camera's calibration pattern.
/// </summary>
public sealed class DeckSheets
{
    public const float PageWidth = 595.28f;
    public const float PageHeight = 841.89f;
    /// <summary>
    /// PDF units are points, 72 to the inch of 25.4 mm, so 60 mm gives about 170.08.
    /// </summary>
    public const float CardWidth = 60f * 72f / 25.4f;
    public const float CardHeight = CardWidth * CardFacePainter.Aspect;
    public const int Columns = 3;
    public const int Rows = 3;
    const float MarkGap = 4f;
    const float MarkLength = 14f;

    readonly IReadOnlyList<PrintedCard> deck;
    readonly CardFacePainter painter;
    readonly CardFonts fonts;

    public DeckSheets(IReadOnlyList<PrintedCard> deck, CardFacePainter painter, CardFonts fonts)
    {
        this.deck = deck;
        this.painter = painter;
        this.fonts = fonts;
    }

    /// <summary>
    /// Rounds up, so a part-filled sheet counts: 9 cards give 17 / 9 = 1, 10 give 18 / 9 = 2, and
    /// an empty deck gives 0.
    /// </summary>
    public int SheetCount => (deck.Count + Columns * Rows - 1) / (Columns * Rows);

    /// <summary>
    /// Equal margins, about 42.5 points left and right, are what let a mirrored back land on its
    /// front.
    /// </summary>
    static float Left => (PageWidth - Columns * CardWidth) / 2f;
    static float Top => (PageHeight - Rows * CardHeight) / 2f;

    /// <summary>Where a card of a page lies; backs are mirrored.</summary>
    public static SKRect Slot(int indexOnSheet, bool back)
    {
        int row = indexOnSheet / Columns;
        int column = indexOnSheet % Columns;
        // Only the column is mirrored: index 3 is row 1, column 0 on the front and row 1, column 2
        // on the back.
        if (back) column = Columns - 1 - column;
        float x = Left + column * CardWidth, y = Top + row * CardHeight;
        return new SKRect(x, y, x + CardWidth, y + CardHeight);
    }

    public void Write(Stream stream)
    {
        var metadata = new SKDocumentPdfMetadata { Title = "Talvane cards", Creator = "Talvane", RasterDpi = 300 };
        using var document = SKDocument.CreatePdf(stream, metadata);
        for (int sheet = 0; sheet < SheetCount; sheet++)
        {
            PaintPage(document, sheet, back: false);
            PaintPage(document, sheet, back: true);
        }
        // Comes after the loop, so an empty deck still yields this one page.
        var canvas = document.BeginPage(PageWidth, PageHeight);
        Webcam.CalibrationPattern.PaintPage(canvas, PageWidth, PageHeight, fonts.Regular,
            "Camera calibration pattern: print at 100 % size and keep it flat (glue it on card).");
        document.EndPage();
        // Closing completes the PDF, so it must come before the caller disposes the stream.
        document.Close();
    }

    void PaintPage(SKDocument document, int sheet, bool back)
    {
        var canvas = document.BeginPage(PageWidth, PageHeight);
        int first = sheet * Columns * Rows;
        // The last sheet may be short: with 20 cards, sheet 2 starts at 18 and holds 2.
        int count = Math.Min(Columns * Rows, deck.Count - first);
        for (int i = 0; i < count; i++)
        {
            var card = deck[first + i];
            var rect = Slot(i, back);
            // Each card needs at least one face, as index 0 is read unchecked; a single-faced card
            // gets the plain back.
            if (!back) card.Faces[0].Paint(canvas, rect);
            else if (card.Faces.Count > 1) card.Faces[1].Paint(canvas, rect);
            else painter.PaintPlainBack(canvas, rect);
        }
        CutMarks(canvas);
        Caption(canvas, back
            ? $"Sheet {sheet + 1} of {SheetCount}: backs (print on both sides, flip on the long edge)"
            : $"Sheet {sheet + 1} of {SheetCount}: fronts. Cut along the marks.");
        document.EndPage();
    }

    static void CutMarks(SKCanvas canvas)
    {
        using var pen = new SKPaint { Color = SKColors.Black, StrokeWidth = 0.5f, IsAntialias = true, Style = SKPaintStyle.Stroke };
        float right = Left + Columns * CardWidth, bottom = Top + Rows * CardHeight;
        // Inclusive, since three columns have four edges; the marks stay outside the grid, clear
        // of the cards.
        for (int c = 0; c <= Columns; c++)
        {
            float x = Left + c * CardWidth;
            canvas.DrawLine(x, Top - MarkGap - MarkLength, x, Top - MarkGap, pen);
            canvas.DrawLine(x, bottom + MarkGap, x, bottom + MarkGap + MarkLength, pen);
        }
        for (int r = 0; r <= Rows; r++)
        {
            float y = Top + r * CardHeight;
            canvas.DrawLine(Left - MarkGap - MarkLength, y, Left - MarkGap, y, pen);
            canvas.DrawLine(right + MarkGap, y, right + MarkGap + MarkLength, y, pen);
        }
    }

    void Caption(SKCanvas canvas, string text)
    {
        using var font = new SKFont(fonts.Regular, 8f);
        using var ink = new SKPaint { Color = new SKColor(0x55, 0x55, 0x55), IsAntialias = true };
        canvas.DrawText(text, PageWidth / 2f, PageHeight - 22f, SKTextAlign.Center, font, ink);
    }
}
