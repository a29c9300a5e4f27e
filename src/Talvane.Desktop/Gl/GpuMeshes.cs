using Raylib_cs;
using EngineMesh = Talvane.Engine.Rendering.Mesh;

namespace Talvane.Desktop.Gl;

/// <summary>Engine meshes uploaded once to the GPU. Triangles are wound the other way round on
/// upload, because the Z mirror into OpenGL's frame turns their facing over.</summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    readonly Dictionary<EngineMesh, Mesh> uploaded = new();

    public Mesh Get(EngineMesh mesh)
    {
        if (uploaded.TryGetValue(mesh, out var gpu)) return gpu;
        gpu = Upload(mesh);
        uploaded[mesh] = gpu;
        return gpu;
    }

    static Mesh Upload(EngineMesh source)
    {
        // 16-bit indices reach 65535 vertices; larger meshes are drawn as plain triangle lists.
        bool indexed = source.VertexCount <= ushort.MaxValue;
        int vertexCount = indexed ? source.VertexCount : source.Indices.Count;
        var mesh = new Mesh
        {
            VertexCount = vertexCount,
            TriangleCount = source.TriangleCount,
            Vertices = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(vertexCount * 2 * sizeof(float))),
        };
        for (int i = 0; i < vertexCount; i++)
        {
            int v = indexed ? i : source.Indices[Rewound(i)];
            var p = source.Positions[v];
            var n = source.Normals[v];
            var uv = source.Uvs[v];
            mesh.Vertices[i * 3] = p.X; mesh.Vertices[i * 3 + 1] = p.Y; mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = n.X; mesh.Normals[i * 3 + 1] = n.Y; mesh.Normals[i * 3 + 2] = n.Z;
            mesh.TexCoords[i * 2] = uv.X; mesh.TexCoords[i * 2 + 1] = uv.Y;
        }
        if (indexed)
        {
            mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(source.Indices.Count * sizeof(ushort)));
            for (int i = 0; i < source.Indices.Count; i++) mesh.Indices[i] = (ushort)source.Indices[Rewound(i)];
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>Index position i of the rewound list: (a, b, c) becomes (a, c, b).</summary>
    static int Rewound(int i) => (i % 3) switch { 1 => i + 1, 2 => i - 1, _ => i };

    public void Dispose()
    {
        foreach (var mesh in uploaded.Values) Raylib.UnloadMesh(mesh);
        uploaded.Clear();
    }
}
