using System.Numerics;
using System.Runtime.CompilerServices;

namespace Talvane.Engine.Rendering.Shapes;

/// <summary>
/// A surface of revolution about Y: a profile of (radius, height) points swept once around.
/// The surface faces to the right of the direction the profile runs, so a solid's profile goes
/// anticlockwise in the radius–height plane: out along the bottom, up the outside, in across the top.
/// </summary>
public static class LatheShape
{
    public const float DefaultCrease = 40f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Mesh Make(IReadOnlyList<Vector2> profile, int segments = 32, float creaseDegrees = DefaultCrease, string name = "Lathe")
    {
        var line = new Outline(profile, closed: false, creaseDegrees);
        var b = new MeshBuilder();
        float length = line.Length > 0 ? line.Length : 1f;
        var firstOf = new int[line.Points.Count];
        for (int i = 0; i < line.Points.Count; i++)
        {
            firstOf[i] = b.Count;
            var p = line.Points[i];
            var n = line.Normals[i];
            for (int seg = 0; seg <= segments; seg++)
            {
                float u = (float)seg / segments;
                float a = 2f * MathF.PI * u;
                float cos = MathF.Cos(a), sin = MathF.Sin(a);
                var normal = Vector3.Normalize(new Vector3(n.X * cos, n.Y, n.X * sin));
                b.Vertex(new Vector3(p.X * cos, p.Y, p.X * sin), normal, new Vector2(u, line.Along[i] / length));
            }
        }
        foreach (var (from, to) in line.Pieces)
            for (int seg = 0; seg < segments; seg++)
            {
                int a = firstOf[from] + seg, c = firstOf[to] + seg;
                b.Quad(a, a + 1, c + 1, c);
            }
        return b.Build(name);
    }
}
