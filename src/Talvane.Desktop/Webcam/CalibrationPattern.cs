using SkiaSharp;

namespace Talvane.Desktop.Webcam;

/// <summary>
/// The printed calibration pattern: a chessboard of 9 × 7 squares of 20 mm (8 × 6 inner corners),
/// on its own A4 page of the card sheets, with a line of instructions under it.
/// </summary>
public static class CalibrationPattern
{
    public const int SquaresAcross = 9;
    public const int SquaresDown = 7;
    public const float SquareMillimetres = 20f;

    public static int CornersAcross => SquaresAcross - 1;
    public static int CornersDown => SquaresDown - 1;

    /// <summary>Paints the board centred in a page of the given size in points, with its caption below.</summary>
    public static void PaintPage(SKCanvas canvas, float pageWidth, float pageHeight, SKTypeface typeface, string caption)
    {
        float square = SquareMillimetres * 72f / 25.4f;
        float left = (pageWidth - SquaresAcross * square) / 2f, top = (pageHeight - SquaresDown * square) / 2f - 30f;
        using var ink = new SKPaint { Color = SKColors.Black, IsAntialias = false };
        for (int row = 0; row < SquaresDown; row++)
        for (int column = 0; column < SquaresAcross; column++)
            if ((row + column) % 2 == 0)
                canvas.DrawRect(new SKRect(left + column * square, top + row * square, left + (column + 1) * square, top + (row + 1) * square), ink);
        using var font = new SKFont(typeface, 11f);
        using var grey = new SKPaint { Color = new SKColor(0x44, 0x44, 0x44), IsAntialias = true };
        canvas.DrawText(caption, pageWidth / 2f, top + SquaresDown * square + 40f, SKTextAlign.Center, font, grey);
    }
}
