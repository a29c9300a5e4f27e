using System.Globalization;
using System.Numerics;
using System.Text;
using Talvane.Content;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.PeriodicTables;

namespace Talvane.Cards;

/// <summary>
/// The small periodic table a front card shows beside itself: every element's cell in its
/// category colour on a dark board, drawn once per run as one picture that all cards share, and
/// where each cell lies on it so the card can raise its highlight over its own element.
/// Sizes are in canvas units, the origin at the picture's centre, +Y up.
/// </summary>
public static class SmallTable
{
    public const float Pitch = 34f;
    public const float Margin = 16f;
    public const float SeriesGap = 12f;
    public const float CellInset = 3f;
    public const string SpriteName = "SmallPeriodicTable";

    public static readonly Vector2 Size = new(
        TableLayout.Columns * Pitch + 2 * Margin,
        TableLayout.Rows * Pitch + SeriesGap + 2 * Margin);

    static readonly Color Board = Color.FromHex("#14213DF0");

    /// <summary>The centre of an element's cell; its row and column count from 1.</summary>
    public static Vector2 CellCentre(int row, int column)
    {
        float x = -Size.X / 2f + Margin + (column - 0.5f) * Pitch;
        float y = Size.Y / 2f - Margin - (row - 0.5f) * Pitch - (row > TableLayout.MainRows ? SeriesGap : 0f);
        return new Vector2(x, y);
    }

    public static Vector2 CellCentre(ElementData e)
    {
        var (row, column) = TableLayout.Cell(e);
        return CellCentre(row, column);
    }

    /// <summary>The runtime's one picture of the table.</summary>
    public static Sprite Picture(Runtime runtime) =>
        runtime.Services.GetOrAdd(() => new SharedPicture(Draw(runtime))).Sprite;

    sealed record SharedPicture(Sprite Sprite);

    static Sprite Draw(Runtime runtime)
    {
        PeriodicTableData.Init(runtime);
        var colours = runtime.CategoryColours();
        var svg = new StringBuilder();
        svg.Append(CultureInfo.InvariantCulture, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{Size.X}\" height=\"{Size.Y}\" viewBox=\"0 0 {Size.X} {Size.Y}\">");
        svg.Append(CultureInfo.InvariantCulture, $"<rect width=\"{Size.X}\" height=\"{Size.Y}\" rx=\"18\" fill=\"{Rgb(Board)}\" fill-opacity=\"{Board.A}\"/>");
        foreach (var e in PeriodicTableData.elementList?.elementDataList ?? new List<ElementData>())
        {
            var (row, column) = TableLayout.Cell(e);
            if (row == 0) continue;
            var centre = CellCentre(row, column);
            float side = Pitch - 2 * CellInset;
            float left = centre.X + Size.X / 2f - side / 2f;
            float top = Size.Y / 2f - centre.Y - side / 2f;
            svg.Append(CultureInfo.InvariantCulture, $"<rect x=\"{left}\" y=\"{top}\" width=\"{side}\" height=\"{side}\" rx=\"4\" fill=\"{Rgb(colours.ColorOf(e.type))}\"/>");
        }
        svg.Append("</svg>");
        return Sprite.FromSvg(SpriteName, svg.ToString(), (int)Size.X, (int)Size.Y);
    }

    static string Rgb(Color c) => c.ToHex()[..7];
}
