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
    // Plain surfaces and textured ones each have their own program; the textured one is made
    // when a textured surface is first drawn.
    readonly LitShader plain;
    LitShader? textured, bound;
    Vector3 lightDirection, lightColor, ambientColor, eye;
    readonly GpuMeshes meshes = new();
    readonly uint white;
    uint boundTexture, boundVertices;
    readonly DrawCounters counters;

    public SceneRenderer(ISpriteTextureSource? textures, DrawCounters? counters = null)
    {
        this.textures = textures;
        this.counters = counters ?? new DrawCounters();
        plain = new LitShader(textured: false);
        white = Rlgl.GetTextureIdDefault();
    }

    /// <summary>Drawn in screen pixels after the clear, before any camera: the camera's picture.</summary>
    public Action? DrawBackdrop { get; set; }

    /// <summary>Drawn once inside the main camera's pass, after the meshes.</summary>
    public Action? DrawWorldCanvases { get; set; }

    /// <summary>Renderers drawn in the last frame, for benchmarks.</summary>
    public int LastDrawCount { get; private set; }

    public void Draw(Runtime runtime)
    {
        var world = runtime.Rendering();
        var main = world.MainCamera;
        Raylib.ClearBackground(ToRaylib(main?.ClearColor ?? EngineColor.Black));
        if (DrawBackdrop != null)
        {
            DrawBackdrop();
            Rlgl.DrawRenderBatchActive();
        }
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
        lightDirection = light?.Direction ?? Vector3.UnitZ;
        lightColor = light == null ? Vector3.Zero : new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
        ambientColor = new Vector3(ambient.R, ambient.G, ambient.B);
        eye = camera.Transform.Position;
        var viewProjection = GlMatrices.Projection(camera) * GlMatrices.View(camera);
        Collect(world, camera.Transform.Position);
        if (opaque.Count + transparent.Count > 0)
        {
            bound = null;
            boundTexture = boundVertices = 0;
            Rlgl.ActiveTextureSlot(0);
            for (int i = 0; i < opaque.Count; i++) DrawOne(opaque[i].Renderer, viewProjection, isOpaque: true);

            Rlgl.DisableDepthMask();
            for (int i = 0; i < transparent.Count; i++) DrawOne(transparent[i].Renderer, viewProjection, isOpaque: false);
            Rlgl.EnableDepthMask();
            counters.Current.StateChanges += 2;

            Rlgl.DisableVertexArray();
            Rlgl.DisableTexture();
            bound?.End();
        }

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
            var item = new DrawItem(r, m.RenderQueue, Vector3.DistanceSquared(eye, r.Transform.Position), i);
            if (m.IsTransparent) transparent.Add(item);
            else opaque.Add(item);
        }
        // Span sorts with a cached delegate: List.Sort with a comparer wraps it anew each call.
        CollectionsMarshal.AsSpan(opaque).Sort(OpaqueOrder);
        CollectionsMarshal.AsSpan(transparent).Sort(TransparentOrder);
    }

    /// <summary>Draws one renderer with the bound shader, binding its texture and mesh only when
    /// they differ from the previous draw's.</summary>
    void DrawOne(MeshRenderer renderer, Matrix4x4 viewProjection, bool isOpaque)
    {
        var m = renderer.Material;
        var glow = m.EmissionEnabled ? m.EmissionColor : EngineColor.Black;
        uint texture = TextureId(m);
        var gpu = meshes.Get(renderer.Mesh!);
        ref var count = ref counters.Current;
        var program = texture == white ? plain : textured ??= new LitShader(textured: true);
        if (program != bound)
        {
            count.UniformWrites += program.Begin(lightDirection, lightColor, ambientColor, eye);
            count.ShaderBinds++;
            bound = program;
        }
        if (texture != boundTexture)
        {
            Rlgl.EnableTexture(texture);
            boundTexture = texture;
            count.TextureBinds++;
        }
        if (gpu.VaoId != boundVertices)
        {
            Rlgl.EnableVertexArray(gpu.VaoId);
            boundVertices = gpu.VaoId;
            count.StateChanges++;
        }
        count.UniformWrites += program.SetSurface(m.Color, glow, isOpaque);
        count.UniformWrites += program.SetTransform(GlMatrices.Model(renderer.Transform.LocalToWorldMatrix), viewProjection);
        if (gpu.Indices != null) Rlgl.DrawVertexArrayElements(0, gpu.TriangleCount * 3, null);
        else Rlgl.DrawVertexArray(0, gpu.VertexCount);
        LastDrawCount++;
        count.MeshDraws++;
    }

    uint TextureId(EngineMaterial m)
    {
        var sprite = m.MainTexture;
        if (sprite == null || textures == null) return white;
        int w = sprite.Width > 0 ? sprite.Width : 512;
        int h = sprite.Height > 0 ? sprite.Height : 512;
        return textures.Get(sprite, w, h, mipmaps: true)?.Id ?? white;
    }

    static byte Byte(float c) => (byte)Math.Clamp((int)MathF.Round(c * 255f), 0, 255);

    internal static Raylib_cs.Color ToRaylib(EngineColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public void Dispose()
    {
        meshes.Dispose();
        Raylib.UnloadShader(plain.Shader);
        if (textured != null) Raylib.UnloadShader(textured.Shader);
    }

    readonly record struct DrawItem(MeshRenderer Renderer, int Queue, float Distance, int Order);

    /// <summary>By queue, then near to far, so hidden surfaces fail the depth test before they are shaded.</summary>
    static readonly Comparison<DrawItem> OpaqueOrder = (a, b) =>
    {
        if (a.Queue != b.Queue) return a.Queue.CompareTo(b.Queue);
        if (a.Distance != b.Distance) return a.Distance.CompareTo(b.Distance);
        return a.Order.CompareTo(b.Order);
    };

    /// <summary>By queue, then far to near, so nearer see-through surfaces blend over farther ones.</summary>
    static readonly Comparison<DrawItem> TransparentOrder = (a, b) =>
    {
        if (a.Queue != b.Queue) return a.Queue.CompareTo(b.Queue);
        if (a.Distance != b.Distance) return b.Distance.CompareTo(a.Distance);
        return a.Order.CompareTo(b.Order);
    };
}
