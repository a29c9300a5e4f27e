/*
 * Builds a closed solid from a flat outline: Make puts the points in anticlockwise order, then
 * Side and Cap append the walls and both ends to one MeshBuilder. The walls use Outline's creased
 * vertices, while the caps triangulate the plain points with one flat normal, so walls and caps
 * share no vertices.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Talvane.Engine.Rendering.Shapes;

/// <summary>
/// A flat outline in the X–Y plane pushed out along Z: <c>depth</c> deep, centred on Z = 0,
/// with flat caps facing −Z (the front) and +Z. The outline is a simple polygon in either winding.
/// </summary>
public static class ExtrusionShape
{
    public const float DefaultCrease = 40f;

    public static Mesh Make(IReadOnlyList<Vector2> outline, float depth, float creaseDegrees = DefaultCrease, string name = "Extrusion")
    {
        var points = outline.ToList();
        // Anticlockwise order makes Outline's right-hand normals point outwards and is what
        // Triangulate expects; the caller's list is not touched, as this is a copy.
        if (PolygonTriangulator.SignedArea(points) < 0) points.Reverse();
        var b = new MeshBuilder();
        float half = depth * 0.5f;
        Side(b, new Outline(points, closed: true, creaseDegrees), half);
        Cap(b, points, -half, -Vector3.UnitZ);
        Cap(b, points, half, Vector3.UnitZ);
        return b.Build(name);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Side(MeshBuilder b, Outline line, float half)
    {
        float length = line.Length > 0 ? line.Length : 1f;
        var firstOf = new int[line.Points.Count];
        for (int i = 0; i < line.Points.Count; i++)
        {
            var p = line.Points[i];
            var n = new Vector3(line.Normals[i], 0);
            // A square of side 2 has length 8, so its corners get u = 0, 0.25, 0.5 and 0.75, and
            // the closing vertex 1.
            float u = line.Along[i] / length;
            firstOf[i] = b.Vertex(new Vector3(p, -half), n, new Vector2(u, 0));
            b.Vertex(new Vector3(p, half), n, new Vector2(u, 1));
        }
        foreach (var (from, to) in line.Pieces)
            b.Quad(firstOf[from], firstOf[to], firstOf[to] + 1, firstOf[from] + 1);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Cap(MeshBuilder b, List<Vector2> points, float z, Vector3 n)
    {
        var min = points.Aggregate(Vector2.Min);
        // The floor avoids dividing by zero when the outline has no width or height.
        var size = Vector2.Max(points.Aggregate(Vector2.Max) - min, new Vector2(1e-6f));
        int first = b.Count;
        foreach (var p in points) b.Vertex(new Vector3(p, z), n, (p - min) / size);
        foreach (var (i, j, k) in PolygonTriangulator.Triangulate(points)) b.Triangle(first + i, first + j, first + k);
    }
}
