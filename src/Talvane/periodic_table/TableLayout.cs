using System.Globalization;
using System.Numerics;
using Talvane.Content;

namespace Talvane.PeriodicTables;

/// <summary>
/// Where each element sits in the 18-column table: row = period and column = group, with the
/// lanthanides and actinides in two rows of their own below the seventh period.
/// Rows and columns count from 1; cells lie in the table's X–Z plane, +X along the groups,
/// −Z down the periods, the first row at the back.
/// </summary>
public static class TableLayout
{
    public const int Columns = 18;
    public const int MainRows = 7;
    public const int LanthanideRow = 8;
    public const int ActinideRow = 9;
    public const int Rows = ActinideRow;

    /// <summary>Centre-to-centre distance of neighbouring cells, in table units.</summary>
    public const float Pitch = 1f;

    /// <summary>The empty space between the seventh period and the lanthanide row.</summary>
    public const float SeriesGap = 1.1f;

    /// <summary>(row, column) of an element; (0, 0) when its data gives no place.</summary>
    public static (int Row, int Column) Cell(ElementData e)
    {
        int z = e.atomicNumber;
        if (z >= 57 && z <= 71) return (LanthanideRow, 3 + z - 57);
        if (z >= 89 && z <= 103) return (ActinideRow, 3 + z - 89);
        if (!int.TryParse(e.period, NumberStyles.Integer, CultureInfo.InvariantCulture, out int row)) return (0, 0);
        if (!int.TryParse(e.newGroupNumber, NumberStyles.Integer, CultureInfo.InvariantCulture, out int col)) return (0, 0);
        return (row, col);
    }

    /// <summary>The centre of a cell in the table's frame.</summary>
    public static Vector3 Position(int row, int column)
    {
        float x = (column - (Columns + 1) / 2f) * Pitch;
        float z = -(row - 1) * Pitch + HalfDepth;
        if (row > MainRows) z -= SeriesGap;
        return new Vector3(x, 0f, z);
    }

    public static Vector3 Position(ElementData e)
    {
        var (row, column) = Cell(e);
        return Position(row, column);
    }

    /// <summary>Half the table's depth from the first row's centre to the last row's centre.</summary>
    static float HalfDepth => ((Rows - 1) * Pitch + SeriesGap) / 2f;

    /// <summary>Half the table's extent along X and Z, cells included.</summary>
    public static Vector2 HalfExtent => new(Columns * Pitch / 2f, HalfDepth + Pitch / 2f);
}
