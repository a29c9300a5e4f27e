namespace Talvane.Engine.Rendering.Shapes;

/// <summary>A run of outline or path points with the repeats a generator cannot use taken out.</summary>
internal static class PointRun
{
    /// <summary>The points without consecutive repeats; a closed run also drops a last point that repeats its first.</summary>
    public static List<T> WithoutRepeats<T>(IReadOnlyList<T> points, bool closed, Func<T, T, float> distanceSquared)
    {
        var list = new List<T>(points.Count);
        foreach (var q in points)
            if (list.Count == 0 || distanceSquared(list[^1], q) > 1e-12f) list.Add(q);
        if (closed && list.Count > 2 && distanceSquared(list[0], list[^1]) <= 1e-12f) list.RemoveAt(list.Count - 1);
        return list;
    }
}
