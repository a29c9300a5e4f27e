using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using EngineColor = Talvane.Engine.Rendering.Color;
using EngineMaterial = Talvane.Engine.Rendering.Material;

namespace Talvane.Desktop.Gl;

/// <summary>
/// The 3D pass: every enabled camera by depth, each drawing the enabled mesh renderers, opaque
/// ones by render queue, then transparent ones by queue and from far to near. Nothing here
/// allocates in a steady frame: lists are kept and refilled.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    readonly ISpriteTextureSource? textures;
    readonly List<Camera> cameras = new();
    readonly List<DrawItem> opaque = new();
    readonly List<DrawItem> transparent = new();
    readonly LitShader shader;
    readonly GpuMeshes meshes = new();
    Raylib_cs.Material material;
    readonly Texture2D white;

    public SceneRenderer(ISpriteTextureSource? textures)
    {
        this.textures = textures;
        shader = new LitShader();
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        white = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    /// <summary>Drawn once inside the main camera's pass, after the meshes.</summary>
    public Action? DrawWorldCanvases { get; set; }

    /// <summary>Renderers drawn in the last frame, for benchmarks.</summary>
    public int LastDrawCount { get; private set; }

    public void Draw(Runtime runtime)
    {
        var world = runtime.Rendering();
        var main = world.MainCamera;
        Raylib.ClearBackground(ToRaylib(main?.ClearColor ?? EngineColor.Black));
        world.GetCamerasByDepth(cameras);
        LastDrawCount = 0;
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (i > 0) Clear(camera);
            DrawCamera(world, camera, camera == main);
        }
    }

    static void Clear(Camera camera)
    {
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.SolidColor:
                var c = camera.ClearColor;
                Rlgl.ClearColor(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));
                Rlgl.ClearScreenBuffers();
                break;
            case CameraClearFlags.DepthOnly:
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }

    void DrawCamera(RenderWorld world, Camera camera, bool isMain)
    {
        // BeginMode3D sets up the state; the matrices are then replaced by the engine camera's.
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, camera.FieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(GlMatrices.Projection(camera));
        Rlgl.SetMatrixModelView(GlMatrices.View(camera));
        Rlgl.EnableBackfaceCulling();

        var light = world.MainLight;
        var ambient = world.Settings.AmbientColor;
        var lightColor = light == null ? Vector3.Zero : new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
        shader.SetScene(light?.Direction ?? Vector3.UnitZ, lightColor, new Vector3(ambient.R, ambient.G, ambient.B), camera.Transform.Position);

        Collect(world, camera.Transform.Position);
        for (int i = 0; i < opaque.Count; i++) DrawOne(opaque[i].Renderer, isOpaque: true);

        Rlgl.DisableDepthMask();
        for (int i = 0; i < transparent.Count; i++) DrawOne(transparent[i].Renderer, isOpaque: false);
        Rlgl.EnableDepthMask();

        if (isMain && DrawWorldCanvases != null)
        {
            // Canvases come in engine coordinates through the mirrored view, which turns their winding over.
            Rlgl.DisableBackfaceCulling();
            DrawWorldCanvases();
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
        }
        Raylib.EndMode3D();
    }

    void Collect(RenderWorld world, Vector3 eye)
    {
        opaque.Clear();
        transparent.Clear();
        var renderers = world.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Mesh == null || !r.IsActiveAndEnabled) continue;
            var m = r.Material;
            if (m.IsTransparent)
                transparent.Add(new DrawItem(r, m.RenderQueue, Vector3.DistanceSquared(eye, r.Transform.Position), i));
            else
                opaque.Add(new DrawItem(r, m.RenderQueue, 0f, i));
        }
        // Span sorts with a cached delegate: List.Sort with a comparer wraps it anew each call.
        CollectionsMarshal.AsSpan(opaque).Sort(DrawOrder);
        CollectionsMarshal.AsSpan(transparent).Sort(DrawOrder);
    }

    void DrawOne(MeshRenderer renderer, bool isOpaque)
    {
        var m = renderer.Material;
        var glow = m.EmissionEnabled ? m.EmissionColor : EngineColor.Black;
        shader.SetSurface(m.Color, glow, isOpaque);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = Texture(m);
        var gpu = meshes.Get(renderer.Mesh!);
        Raylib.DrawMesh(gpu, material, GlMatrices.Model(renderer.Transform.LocalToWorldMatrix));
        LastDrawCount++;
    }

    Texture2D Texture(EngineMaterial m)
    {
        var sprite = m.MainTexture;
        if (sprite == null || textures == null) return white;
        int w = sprite.Width > 0 ? sprite.Width : 512;
        int h = sprite.Height > 0 ? sprite.Height : 512;
        return textures.Get(sprite, w, h) ?? white;
    }

    static byte Byte(float c) => (byte)Math.Clamp((int)MathF.Round(c * 255f), 0, 255);

    internal static Raylib_cs.Color ToRaylib(EngineColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public void Dispose()
    {
        meshes.Dispose();
        // The default texture stays; unloading the material also unloads the lit shader.
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = white;
        Raylib.UnloadMaterial(material);
    }

    readonly record struct DrawItem(MeshRenderer Renderer, int Queue, float Distance, int Order);

    /// <summary>By queue; transparent items far to near; otherwise in registration order.</summary>
    static readonly Comparison<DrawItem> DrawOrder = (a, b) =>
    {
        if (a.Queue != b.Queue) return a.Queue.CompareTo(b.Queue);
        if (a.Distance != b.Distance) return b.Distance.CompareTo(a.Distance);
        return a.Order.CompareTo(b.Order);
    };
}
