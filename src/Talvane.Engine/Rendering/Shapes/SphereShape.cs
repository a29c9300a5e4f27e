/*
 * Lays out rings of vertices from the bottom pole to the top, row by row, then has the builder's
 * Grid join them.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Talvane.Engine.Rendering.Shapes;

/// <summary>A sphere of diameter 1 about the origin, poles on Y.</summary>
public static class SphereShape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Mesh Make(int segments = 32, int rings = 16, string name = "Sphere")
    {
        var b = new MeshBuilder();
        for (int ring = 0; ring <= rings; ring++)
        {
            float v = (float)ring / rings;
            float polar = MathF.PI * (1f - v);
            // One column more than there are segments: the last repeats the first's position with
            // u = 1, giving the texture a seam. The defaults make 17 × 33 = 561 vertices.
            for (int seg = 0; seg <= segments; seg++)
            {
                float u = (float)seg / segments;
                float azimuth = 2f * MathF.PI * u;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                b.Vertex(n * 0.5f, n, new Vector2(u, v));
            }
        }
        b.Grid(0, rings, segments);
        return b.Build(name);
    }
}
