using System.Numerics;

namespace Talvane.Engine.Rendering;

/// <summary>Collects vertices and triangles while a mesh is generated.</summary>
internal sealed class MeshBuilder
{
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uvs = new();
    readonly List<int> indices = new();

    public int Count => positions.Count;

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle, ordering it so that it faces the way its vertex normals point.</summary>
    public void Triangle(int a, int b, int c)
    {
        var outward = normals[a] + normals[b] + normals[c];
        var n = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (Vector3.Dot(n, outward) < 0f) (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Two triangles over a quad of vertices given around its edge.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Quads between consecutive rows of (segments + 1) vertices starting at first.</summary>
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
