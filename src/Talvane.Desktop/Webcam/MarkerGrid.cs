using OpenCvSharp;
using Talvane.Engine.Desk;
using Talvane.Engine.Tracking;

namespace Talvane.Desktop.Webcam;

/// <summary>
/// The corners inside a printed marker where its cells meet as an L or a checker: with the four
/// outer corners they give the pose solver many more points than the outline alone, which keeps
/// the pose steady for small and face-on cards. Built once per id from the printed patterns.
/// </summary>
internal sealed class MarkerGrid
{
    readonly int cells;
    readonly Dictionary<int, (Point2f[] Unit, Point3f[] Object)> corners = new();

    public MarkerGrid(MarkerDictionary dictionary)
    {
        cells = dictionary.Size + 2;
        foreach (var id in dictionary.Ids) corners[id] = Build(dictionary, id);
    }

    /// <summary>Cells along a side, the black border included.</summary>
    public int Cells => cells;

    public bool TryGet(int id, out Point2f[] unit, out Point3f[] objectPoints)
    {
        if (corners.TryGetValue(id, out var c)) { (unit, objectPoints) = c; return true; }
        (unit, objectPoints) = (Array.Empty<Point2f>(), Array.Empty<Point3f>());
        return false;
    }

    (Point2f[], Point3f[]) Build(MarkerDictionary dictionary, int id)
    {
        bool White(int row, int column)
        {
            if (row < 0 || column < 0 || row >= cells || column >= cells) return true;
            if (row == 0 || column == 0 || row == cells - 1 || column == cells - 1) return false;
            return dictionary.IsWhite(id, row - 1, column - 1);
        }
        float cell = MarkerPlacement.Side / cells, half = MarkerPlacement.Side / 2f;
        var unit = new List<Point2f>();
        var obj = new List<Point3f>();
        for (int y = 0; y <= cells; y++)
        for (int x = 0; x <= cells; x++)
        {
            bool a = White(y - 1, x - 1), b = White(y - 1, x), c = White(y, x - 1), d = White(y, x);
            int whites = (a ? 1 : 0) + (b ? 1 : 0) + (c ? 1 : 0) + (d ? 1 : 0);
            bool corner = whites is 1 or 3 || (whites == 2 && a == d);
            if (!corner) continue;
            unit.Add(new Point2f(x, y));
            obj.Add(new Point3f(x * cell - half, half - y * cell, 0));
        }
        return (unit.ToArray(), obj.ToArray());
    }
}
