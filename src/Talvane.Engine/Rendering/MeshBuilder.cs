using System.Numerics;
using System.Runtime.CompilerServices;

namespace Talvane.Engine.Rendering;

/// <summary>Collects vertices and triangles while a mesh is generated. Its loops, and the shape
/// generators', are compiled optimised from the start: a model is built the moment a card is
/// found, long before the runtime would have optimised them by itself.</summary>
internal sealed class MeshBuilder
{
    readonly List<Vector3> positions;
    readonly List<Vector3> normals;
    readonly List<Vector2> uvs;
    readonly List<int> indices;

    public MeshBuilder(int vertices = 0, int indexCount = 0)
    {
        positions = new List<Vector3>(vertices);
        normals = new List<Vector3>(vertices);
        uvs = new List<Vector2>(vertices);
        indices = new List<int>(indexCount);
    }

    public int Count => positions.Count;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle, ordering it so that it faces the way its vertex normals point.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Triangle(int a, int b, int c)
    {
        var outward = normals[a] + normals[b] + normals[c];
        var n = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (Vector3.Dot(n, outward) < 0f) (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Another mesh's triangles, its vertices already added from <paramref name="first"/> on;
    /// <paramref name="flip"/> turns each over, for a mirroring frame.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Triangles(ReadOnlySpan<int> source, int first, bool flip)
    {
        for (int i = 0; i < source.Length; i += 3)
        {
            indices.Add(first + source[i]);
            indices.Add(first + source[flip ? i + 2 : i + 1]);
            indices.Add(first + source[flip ? i + 1 : i + 2]);
        }
    }

    /// <summary>Two triangles over a quad of vertices given around its edge.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Quads between consecutive rows of (segments + 1) vertices starting at first.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Grid(int first, int rows, int segments)
    {
        int stride = segments + 1;
        for (int r = 0; r < rows; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = first + r * stride + s;
                Quad(a, a + 1, a + stride + 1, a + stride);
            }
    }

    /// <summary>A flat fan from a centre vertex to a ring of vertices, facing along n.</summary>
    public void Disc(Vector3 centre, IReadOnlyList<Vector3> ring, Vector3 n)
    {
        int c = Vertex(centre, n, new Vector2(0.5f, 0.5f));
        int first = Count;
        foreach (var p in ring) Vertex(p, n, new Vector2(0.5f, 0.5f));
        for (int i = 0; i + 1 < ring.Count; i++) Triangle(c, first + i, first + i + 1);
    }

    public Mesh Build(string name) => new(name, positions.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray());
}
