using System.Numerics;
using System.Runtime.CompilerServices;

namespace Talvane.Engine.Rendering;

/// <summary>
/// Triangles with a position, normal and texture coordinate per vertex. A triangle (a, b, c)
/// faces the side that (b − a) × (c − a) points to; texture v grows upwards.
/// A mesh does not change once made, so the window uploads it once.
/// </summary>
public sealed class Mesh
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices)
    {
        if (normals.Length != positions.Length || uvs.Length != positions.Length)
            throw new ArgumentException($"Mesh \"{name}\" needs one normal and one UV per position.");
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"Mesh \"{name}\" has {indices.Length} indices, not whole triangles.");
        foreach (int i in indices)
            if ((uint)i >= (uint)positions.Length)
                throw new ArgumentException($"Mesh \"{name}\" refers to vertex {i} of {positions.Length}.");
        Name = name;
        this.positions = positions;
        this.normals = normals;
        this.uvs = uvs;
        this.indices = indices;
        Bounds = Measure(positions);
    }

    readonly Vector3[] positions;
    readonly Vector3[] normals;
    readonly Vector2[] uvs;
    readonly int[] indices;

    public string Name { get; }
    public IReadOnlyList<Vector3> Positions => positions;
    public IReadOnlyList<Vector3> Normals => normals;
    public IReadOnlyList<Vector2> Uvs => uvs;
    public IReadOnlyList<int> Indices => indices;
    public Bounds Bounds { get; }
    public int VertexCount => positions.Length;
    public int TriangleCount => indices.Length / 3;

    /// <summary>The same data without a call per element, for code that walks whole meshes.</summary>
    public ReadOnlySpan<Vector3> PositionSpan => positions;
    public ReadOnlySpan<Vector3> NormalSpan => normals;
    public ReadOnlySpan<Vector2> UvSpan => uvs;
    public ReadOnlySpan<int> IndexSpan => indices;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static Bounds Measure(Vector3[] positions)
    {
        if (positions.Length == 0) return default;
        var min = positions[0];
        var max = positions[0];
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return Bounds.FromMinMax(min, max);
    }

    public override string ToString() => Name;
}
