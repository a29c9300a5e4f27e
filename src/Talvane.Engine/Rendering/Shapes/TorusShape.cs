/*
 * Sweeps the ring once for each step around the tube, storing one row of vertices per step, then
 * joins the rows with Grid.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Talvane.Engine.Rendering.Shapes;

/// <summary>A ring around Y in the X–Z plane: <c>radius</c> to the middle of the tube, <c>thickness</c> the tube's radius.</summary>
public static class TorusShape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Mesh Make(float radius, float thickness, int segments = 32, int tubeSegments = 16, string name = "Torus")
    {
        var b = new MeshBuilder();
        for (int i = 0; i <= tubeSegments; i++)
        {
            float v = (float)i / tubeSegments;
            float t = 2f * MathF.PI * v;
            for (int seg = 0; seg <= segments; seg++)
            {
                float u = (float)seg / segments;
                float a = 2f * MathF.PI * u;
                var radial = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
                // The normal points outwards at t = 0, up at a quarter turn and towards the axis
                // at half a turn; radius 1 and thickness 0.25 thus reach from 1.25 in to 0.75.
                var n = radial * MathF.Cos(t) + Vector3.UnitY * MathF.Sin(t);
                b.Vertex(radial * radius + n * thickness, n, new Vector2(u, v));
            }
        }
        b.Grid(0, tubeSegments, segments);
        return b.Build(name);
    }
}
