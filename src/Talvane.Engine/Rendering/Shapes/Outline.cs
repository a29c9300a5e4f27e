using System.Numerics;

namespace Talvane.Engine.Rendering.Shapes;

/// <summary>
/// A 2D polyline prepared for sweeping: each corner sharper than the crease angle gets two
/// vertices (one normal per side), a gentler one a single vertex with the averaged normal, so a
/// sampled curve shades smoothly and a box keeps its edges. Normals point to the right of the
/// direction of travel.
/// </summary>
internal sealed class Outline
{
    public readonly List<Vector2> Points = new();
    public readonly List<Vector2> Normals = new();

    /// <summary>Distance along the line from its start, for texture coordinates.</summary>
    public readonly List<float> Along = new();

    /// <summary>Pairs of vertex indices, one per straight piece.</summary>
    public readonly List<(int From, int To)> Pieces = new();

    public float Length { get; private set; }

    public Outline(IReadOnlyList<Vector2> points, bool closed, float creaseDegrees)
    {
        var p = PointRun.WithoutRepeats(points, closed, Vector2.DistanceSquared);
        int n = p.Count;
        int pieces = closed ? n : n - 1;
        if (pieces < 1) return;
        var faces = new Vector2[pieces];
        var starts = new float[pieces + 1];
        for (int i = 0; i < pieces; i++)
        {
            var d = p[(i + 1) % n] - p[i];
            faces[i] = Vector2.Normalize(new Vector2(d.Y, -d.X));
            starts[i + 1] = starts[i] + d.Length();
        }
        Length = starts[pieces];
        float cosCrease = MathF.Cos(creaseDegrees * MathF.PI / 180f);

        // For every corner: the vertex that ends the piece before it and the one that starts the piece after it.
        var endOf = new int[n];
        var startOf = new int[n];
        for (int i = 0; i < n; i++)
        {
            bool hasBefore = closed || i > 0;
            bool hasAfter = closed || i < n - 1;
            int before = (i - 1 + pieces) % pieces;
            float along = i == 0 ? 0f : starts[i];
            if (hasBefore && hasAfter && Vector2.Dot(faces[before], faces[i % pieces]) >= cosCrease)
            {
                endOf[i] = startOf[i] = Add(p[i], Vector2.Normalize(faces[before] + faces[i % pieces]), along);
                continue;
            }
            if (hasBefore) endOf[i] = Add(p[i], faces[before], along);
            if (hasAfter) startOf[i] = Add(p[i], faces[i % pieces], along);
        }
        for (int i = 0; i < pieces; i++)
        {
            int to = (i + 1) % n;
            // A closed line's last piece ends where it started, a whole length along.
            if (closed && to == 0 && endOf[0] == startOf[0]) endOf[0] = Add(p[0], Normals[startOf[0]], Length);
            else if (closed && to == 0) endOf[0] = Add(p[0], Normals[endOf[0]], Length);
            Pieces.Add((startOf[i], endOf[to]));
        }
    }

    int Add(Vector2 point, Vector2 normal, float along)
    {
        Points.Add(point);
        Normals.Add(normal);
        Along.Add(along);
        return Points.Count - 1;
    }
}
