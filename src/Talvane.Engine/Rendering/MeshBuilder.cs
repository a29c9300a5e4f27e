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

    public Mesh Build(string name) => new(name, positions.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray());
}
