/*
 * Turns the images and labels of canvases into textured quads queued in raylib's render batch. The
 * screen and world passes each fetch the draw order, refresh their canvases and walk the items;
 * DrawImage and the label methods choose a texture, and Quad2D or Quad3D carries its corners
 * through the item's matrix to the screen or the world. Screen clips are scissor rectangles, while
 * world clips cut the quads themselves. Queued quads are drawn with whatever state holds when the
 * batch is flushed, so the code flushes before it changes culling, depth or scissor.
 */
using System.Numerics;
using Raylib_cs;
using Talvane.Desktop.Gl;
using Talvane.Desktop.Sprites;
using Talvane.Desktop.Text;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;
using EngineColor = Talvane.Engine.Rendering.Color;
using UiImage = Talvane.Engine.UI.Image;

namespace Talvane.Desktop.Ui;

/// <summary>
/// Draws the engine's canvases with raylib: screen canvases in 2D over the 3D view (scissor
/// clipping for scroll views), world canvases as quads inside the host's 3D mode (engine Z
/// mirrored, both faces, no depth writes so a panel's layers do not fight). Images come from
/// the sprite cache, labels from the label texture cache rasterised at the real pixel scale.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    /// <summary>
    /// Borrowed: Dispose leaves the sprite source alone but disposes the label cache, which is made
    /// here.
    /// </summary>
    readonly ISpriteTextureSource sprites;
    readonly LabelTextureCache labels;
    /// <summary>
    /// Both passes hand over both lists to be filled, and each then reads only its own.
    /// </summary>
    readonly List<Canvas> screen = new();
    readonly List<Canvas> world = new();
    Texture2D white;
    bool hasWhite;
    /// <summary>
    /// Index of the clip last applied, or -1 when no scissor is on.
    /// </summary>
    int scissor = -1;
    readonly DrawCounters counters;
    /// <summary>
    /// Texture of the last counted quad, 0 after a flush. It serves the counters only and does not
    /// affect what is drawn.
    /// </summary>
    uint batchTexture;

    public UiRenderer(ISpriteTextureSource sprites, SkiaTextRasterizer text, DrawCounters? counters = null)
    {
        this.sprites = sprites;
        this.counters = counters ?? new DrawCounters();
        labels = new LabelTextureCache(text);
    }

    /// <summary>Text texels per canvas unit on world canvases (before the object's own scale).</summary>
    public float WorldTexelsPerUnit { get; set; } = 1.5f;

    public LabelTextureCache Labels => labels;

    public void DrawScreenCanvases(Runtime runtime)
    {
        runtime.Ui().GetDrawOrder(screen, world);
        // Quads queued earlier must be drawn before culling changes, or they would be drawn
        // without it.
        Flush();
        // A mirrored item reverses the winding of its corners and would vanish with culling on.
        Rlgl.DisableBackfaceCulling();
        counters.Current.StateChanges += 2;
        for (int i = 0; i < screen.Count; i++)
        {
            var canvas = screen[i];
            canvas.Refresh();
            DrawScreenCanvas(canvas);
        }
        // SetScissor flushes only if a clip was on, so the Flush after it is still needed to draw
        // the last quads before culling returns.
        SetScissor(null, -1);
        Flush();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Must run inside the 3D mode. Canvases drawn over the scene are only collected in the loop
    /// and are drawn after all the others.
    /// </summary>
    public void DrawWorldCanvases(Runtime runtime)
    {
        runtime.Ui().GetDrawOrder(screen, world);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // Only writing is switched off: the depth test still hides panels behind what the scene
        // has already drawn.
        Rlgl.DisableDepthMask();
        int over = 0;
        for (int i = 0; i < world.Count; i++)
        {
            var canvas = world[i];
            canvas.Refresh();
            if (canvas.DrawsOverScene) OverScene(over++, canvas, runtime);
            else DrawWorldCanvas(canvas);
        }
        // Draws the ordinary panels while the depth test is on; left in the batch, they would be
        // drawn with it off, together with those over the scene.
        Rlgl.DrawRenderBatchActive();
        if (over > 0) DrawOverScene(over);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    // Canvases drawn over the scene and their distances from the camera, kept between frames.
    Canvas[] overScene = Array.Empty<Canvas>();
    /// <summary>
    /// Sort keys, kept the same length as overScene and matched to it by index.
    /// </summary>
    float[] overSceneDistance = Array.Empty<float>();

    void OverScene(int index, Canvas canvas, Runtime runtime)
    {
        // The index rises by one a call, so growing to 16, then 32, then 64 always makes room for
        // it.
        if (index >= overScene.Length)
        {
            Array.Resize(ref overScene, Math.Max(16, index * 2));
            Array.Resize(ref overSceneDistance, overScene.Length);
        }
        var camera = runtime.MainCamera();
        overScene[index] = canvas;
        // Negated so that an ascending sort puts the farthest first: distances 2 and 5 give -4 and
        // -25, and -25 sorts ahead. Without a camera the keys are all 0.
        overSceneDistance[index] = camera == null ? 0f : -Vector3.DistanceSquared(camera.Transform.Position, canvas.Transform.Position);
    }

    /// <summary>Far to near with the depth test off, so a near one covers a far one and nothing else covers either.</summary>
    void DrawOverScene(int count)
    {
        // Only the first count entries belong to this frame. The sort is not stable, so canvases
        // at equal distance may come out in either order.
        Array.Sort(overSceneDistance, overScene, 0, count);
        Rlgl.DisableDepthTest();
        for (int i = 0; i < count; i++) DrawWorldCanvas(overScene[i]);
        // Flushed before the depth test returns, since the test applies when the batch is drawn,
        // not when quads are queued.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        // Drops the references, so the array does not keep canvases alive after they are gone.
        Array.Clear(overScene, 0, count);
    }

    /// <summary>Ends the frame for the label textures: unloads those no longer drawn. The sprite
    /// textures are shared with the 3D pass, so whoever made them ends their frame.</summary>
    public void EndFrame() => labels.EndFrame();

    void DrawScreenCanvas(Canvas canvas)
    {
        float scale = canvas.ScaleFactor;
        var items = canvas.Items;
        // One buffer for all items: a stackalloc inside the loop would take more stack with each
        // item until the method returned.
        Span<UiQuad> quads = stackalloc UiQuad[ImageGeometry.MaxQuads];
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!item.Invertible) continue;
            SetScissor(canvas, item.Clip);
            // Pixels per local unit: an item scaled by 2 on a canvas with a factor of 1.5 gets 3.
            var pixel = PixelScale(item.ToCanvas) * scale;
            if (item.Graphic is UiImage image) DrawImage(canvas, item, image, pixel, quads, null);
            else if (item.Graphic is Label label) DrawScreenLabel(canvas, item, label, pixel);
        }
    }

    void DrawWorldCanvas(Canvas canvas)
    {
        var toWorld = canvas.Transform.LocalToWorldMatrix;
        var items = canvas.Items;
        Span<UiQuad> quads = stackalloc UiQuad[ImageGeometry.MaxQuads];
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!item.Invertible) continue;
            // Depends neither on the camera nor on the canvas's own transform, so moving either
            // does not change the texture size asked for.
            var pixel = PixelScale(item.ToCanvas) * WorldTexelsPerUnit;
            // A scissor is an upright screen rectangle, which a panel seen at an angle does not
            // match, so the clip goes along to Quad3D. A negative index means no clip.
            UiRect? clip = item.Clip >= 0 ? canvas.Clips[item.Clip] : null;
            if (item.Graphic is UiImage image) DrawImage(canvas, item, image, pixel, quads, toWorld, clip);
            else if (item.Graphic is Label label) DrawWorldLabel(item, label, pixel, toWorld, clip);
        }
    }

    /// <summary>
    /// The lengths that the unit X and Y axes have after the matrix. Turning does not alter them: a
    /// quarter turn at scale 2 has M11 = 0 and M12 = 2, and still gives 2. Mirroring is lost, as
    /// lengths have no sign.
    /// </summary>
    static Vector2 PixelScale(Matrix3x2 m) =>
        new(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));

    /// <summary>
    /// A null toWorld means a screen canvas, whose clip is already set as the scissor. Clear or
    /// empty images leave before a texture is asked for, so they cost no rasterising.
    /// </summary>
    void DrawImage(Canvas canvas, UiDrawItem item, UiImage image, Vector2 pixel, Span<UiQuad> quads,
        Matrix4x4? toWorld, UiRect? clip = null)
    {
        var color = image.DrawColor;
        if (color.A <= 0) return;
        int n = ImageGeometry.Build(image, item.LocalRect, quads);
        if (n == 0) return;
        var texture = ImageTexture(image, item.LocalRect, pixel);
        if (texture == null) return;
        // Only the first n quads are this image's; the rest of the buffer may hold an earlier
        // item's.
        for (int q = 0; q < n; q++)
        {
            if (toWorld == null) Quad2D(canvas, item.ToCanvas, quads[q], texture.Value, color);
            else Quad3D(toWorld.Value, item.ToCanvas, quads[q], texture.Value, color, clip);
        }
    }

    Texture2D? ImageTexture(UiImage image, UiRect rect, Vector2 pixel)
    {
        var sprite = image.ActiveSprite;
        // Without a sprite the image is a plain rectangle: a white texel tinted with its colour.
        if (sprite == null) return White();
        int w, h;
        // The size comes from the sprite, not the box: one 32 wide at border scale 1 and 1.5
        // pixels per unit asks for 48, however far the panel is stretched.
        if (!image.Border.IsEmpty && sprite.Width > 0 && sprite.Height > 0)
        {
            // A sliced sprite is drawn at the scale its border has on screen, so corners stay sharp.
            w = (int)MathF.Ceiling(sprite.Width * image.BorderScale * pixel.X);
            h = (int)MathF.Ceiling(sprite.Height * image.BorderScale * pixel.Y);
        }
        else
        {
            var box = image.PreserveAspect && sprite.Width > 0 && sprite.Height > 0
                ? ImageGeometry.FitAspect(rect, (float)sprite.Width / sprite.Height) : rect;
            w = (int)MathF.Ceiling(box.Width * pixel.X);
            h = (int)MathF.Ceiling(box.Height * pixel.Y);
        }
        // Pictures are rasterised at about the size drawn, so plain filtering keeps them sharp;
        // mipmaps make every textured pixel much dearer on a software rasteriser.
        return sprites.Get(sprite, Math.Max(1, w), Math.Max(1, h), mipmaps: false);
    }

    void DrawScreenLabel(Canvas canvas, UiDrawItem item, Label label, Vector2 pixel)
    {
        var color = label.DrawColor;
        if (color.A <= 0 || label.Text.Length == 0) return;
        var box = item.LocalRect;
        int bw = (int)MathF.Round(box.Width * pixel.X), bh = (int)MathF.Round(box.Height * pixel.Y);
        var entry = labels.Get(label, bw, bh, label.ResolvedFontSize * pixel.Y, mipmaps: false);
        if (entry.Empty) return;
        // The cache rasterises with alpha 1 and the label's alpha is applied here, so a fading
        // label keeps its texture.
        var tint = EngineColor.White.WithAlpha(color.A);
        var m = item.ToCanvas;
        if (m.M12 == 0 && m.M21 == 0 && m.M11 > 0 && m.M22 > 0)
        {
            // Unturned text goes on whole pixels at its own size: one texel per pixel.
            var topLeft = canvas.CanvasToScreen(Vector2.Transform(new Vector2(box.X, box.YMax), m));
            // Screen Y runs down, so overflow lifts the texture and the clear rows cut from its
            // top lower it: 100.4 with an overflow of 6 and InkY 10 gives 100 - 6 + 10 = 104.
            float x = MathF.Round(topLeft.X) + entry.InkX, y = MathF.Round(topLeft.Y) - entry.OverflowTop + entry.InkY;
            Quad(entry.Texture, new Vector2(x, y), new Vector2(x, y + entry.InkHeight),
                new Vector2(x + entry.InkWidth, y + entry.InkHeight), new Vector2(x + entry.InkWidth, y), Vector2.Zero, Vector2.One, tint);
            return;
        }
        // Turned, skewed or mirrored text cannot sit on whole pixels, so its rectangle goes
        // through the matrix like an image's.
        var rect = LabelRect(box, entry, pixel);
        Quad2D(canvas, m, new UiQuad(rect, Vector2.Zero, Vector2.One), entry.Texture, tint);
    }

    void DrawWorldLabel(UiDrawItem item, Label label, Vector2 pixel, Matrix4x4 toWorld, UiRect? clip)
    {
        var color = label.DrawColor;
        if (color.A <= 0 || label.Text.Length == 0) return;
        var box = item.LocalRect;
        // Caps the box asked for, since a large canvas could otherwise need a picture bigger than
        // a texture may be.
        int bw = Math.Min(SpriteTextureCache.MaxSize, (int)MathF.Round(box.Width * pixel.X));
        int bh = Math.Min(SpriteTextureCache.MaxSize, (int)MathF.Round(box.Height * pixel.Y));
        var entry = labels.Get(label, bw, bh, label.ResolvedFontSize * pixel.Y, mipmaps: false);
        if (entry.Empty) return;
        var rect = LabelRect(box, entry, pixel);
        Quad3D(toWorld, item.ToCanvas, new UiQuad(rect, Vector2.Zero, Vector2.One), entry.Texture,
            EngineColor.White.WithAlpha(color.A), clip);
    }

    /// <summary>Where a label's texture lies in its canvas: the picture spans the box's width and
    /// runs down from its top (higher by what overflows it); the texture holds its inked part.</summary>
    static UiRect LabelRect(UiRect box, LabelTextureCache.Entry entry, Vector2 pixel)
    {
        // Canvas units per texel, taken from the real picture width, so a rounded or capped box is
        // still spanned: 200 units over 300 texels give 0.67. Callers have already left on an
        // empty entry, so the width is not zero.
        float across = box.Width / entry.Width;
        // Canvas Y runs up, so the signs are the reverse of the screen's: at 2 pixels per unit,
        // overflow 6 and InkY 10 put the top 2 units below the box's.
        float top = box.YMax + (entry.OverflowTop - entry.InkY) / pixel.Y;
        float h = entry.InkHeight / pixel.Y;
        return new UiRect(box.X + entry.InkX * across, top - h, entry.InkWidth * across, h);
    }

    /// <summary>
    /// Each corner is transformed on its own, so turning and skewing carry through. YMax is the top
    /// edge in canvas space.
    /// </summary>
    void Quad2D(Canvas canvas, Matrix3x2 m, UiQuad quad, Texture2D texture, EngineColor color)
    {
        var r = quad.Rect;
        var tl = canvas.CanvasToScreen(Vector2.Transform(new Vector2(r.X, r.YMax), m));
        var bl = canvas.CanvasToScreen(Vector2.Transform(new Vector2(r.X, r.Y), m));
        var br = canvas.CanvasToScreen(Vector2.Transform(new Vector2(r.XMax, r.Y), m));
        var tr = canvas.CanvasToScreen(Vector2.Transform(new Vector2(r.XMax, r.YMax), m));
        Quad(texture, tl, bl, br, tr, quad.UvMin, quad.UvMax, color);
    }

    /// <summary>
    /// Corners go top left, bottom left, bottom right, top right. Texture rows start at the top, so
    /// uv0.Y belongs to the top edge.
    /// </summary>
    void Quad(Texture2D texture, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, Vector2 uv0, Vector2 uv1, EngineColor color)
    {
        Count(texture.Id);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));
        // A vertex takes the colour and texture coordinate current when it is issued, so both must
        // be set before it.
        Rlgl.TexCoord2f(uv0.X, uv0.Y); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(uv0.X, uv1.Y); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(uv1.X, uv1.Y); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(uv1.X, uv0.Y); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void Quad3D(Matrix4x4 toWorld, Matrix3x2 m, UiQuad quad, Texture2D texture, EngineColor color, UiRect? clip)
    {
        var r = quad.Rect;
        Vector2 uv0 = quad.UvMin, uv1 = quad.UvMax;
        // Cut before counting, so a quad wholly outside its clip is neither counted nor drawn.
        if (clip != null && m.M12 == 0 && m.M21 == 0 && !ClipAxisAligned(m, clip.Value, ref r, ref uv0, ref uv1)) return;
        Count(texture.Id);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));
        Vertex(toWorld, m, new Vector2(r.X, r.YMax), uv0.X, uv0.Y);
        Vertex(toWorld, m, new Vector2(r.X, r.Y), uv0.X, uv1.Y);
        Vertex(toWorld, m, new Vector2(r.XMax, r.Y), uv1.X, uv1.Y);
        Vertex(toWorld, m, new Vector2(r.XMax, r.YMax), uv1.X, uv0.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Cuts an unturned quad to a clip rectangle in canvas space, moving its UVs along.</summary>
    static bool ClipAxisAligned(Matrix3x2 m, UiRect clip, ref UiRect r, ref Vector2 uv0, ref Vector2 uv1)
    {
        // Needs a matrix without turn or skew, for only then is the rectangle still a rectangle in
        // canvas space.
        var inCanvas = r.Transformed(m);
        var cut = inCanvas.Intersect(clip);
        // Rectangles that merely touch count as outside. This also keeps the widths and heights
        // divided by below above zero.
        if (cut.Width <= 0 || cut.Height <= 0) return false;
        // The kept share of each side: a quad from 100 to 300 cut to 150 to 250 gives 0.25 and
        // 0.75.
        float fx0 = (cut.X - inCanvas.X) / inCanvas.Width, fx1 = (cut.XMax - inCanvas.X) / inCanvas.Width;
        float fy0 = (cut.Y - inCanvas.Y) / inCanvas.Height, fy1 = (cut.YMax - inCanvas.Y) / inCanvas.Height;
        // On a mirrored axis the canvas's left is the quad's own right, so a kept 0 to 0.25
        // becomes 0.75 to 1.
        if (m.M11 < 0) (fx0, fx1) = (1 - fx1, 1 - fx0);
        if (m.M22 < 0) (fy0, fy1) = (1 - fy1, 1 - fy0);
        var du = uv1.X - uv0.X;
        var dv = uv1.Y - uv0.Y;
        var newR = new UiRect(r.X + r.Width * fx0, r.Y + r.Height * fy0, r.Width * (fx1 - fx0), r.Height * (fy1 - fy0));
        // V runs down: the rectangle's top (fy1) is the texture's uv0.Y side.
        var newUv0 = new Vector2(uv0.X + du * fx0, uv0.Y + dv * (1 - fy1));
        // If the lower half is kept, fy0 = 0 and fy1 = 0.5, and a V range of 0 to 1 becomes 0.5 to
        // 1.
        var newUv1 = new Vector2(uv0.X + du * fx1, uv0.Y + dv * (1 - fy0));
        r = newR;
        uv0 = newUv0;
        uv1 = newUv1;
        return true;
    }

    /// <summary>
    /// Local to canvas first, then to the world, with the canvas lying in its own Z = 0 plane.
    /// </summary>
    static void Vertex(Matrix4x4 toWorld, Matrix3x2 m, Vector2 local, float u, float v)
    {
        var c = Vector2.Transform(local, m);
        var w = Vector3.Transform(new Vector3(c, 0), toWorld);
        Rlgl.TexCoord2f(u, v);
        // Engine coordinates: the 3D pass's view already mirrors Z for OpenGL.
        Rlgl.Vertex3f(w.X, w.Y, w.Z);
    }

    /// <summary>
    /// Quads that share a texture in a row count as one draw: textures A, A, B, A after a flush
    /// give four quads, three binds and three draws.
    /// </summary>
    void Count(uint texture)
    {
        counters.Current.Quads++;
        if (texture == batchTexture) return;
        batchTexture = texture;
        counters.Current.TextureBinds++;
        counters.Current.BatchDraws++;
    }

    void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        // Forgotten so that the next quad counts as a new bind and draw even with the same
        // texture.
        batchTexture = 0;
    }

    void SetScissor(Canvas? canvas, int clip)
    {
        if (clip == scissor) return;
        counters.Current.StateChanges++;
        // Quads already queued must be drawn under the clip they were queued for.
        Flush();
        if (scissor >= 0) Raylib.EndScissorMode();
        scissor = clip;
        if (clip < 0 || canvas == null) return;
        var rect = canvas.Clips[clip];
        // Canvas Y runs up and screen Y down, so YMax gives the upper corner.
        var a = canvas.CanvasToScreen(new Vector2(rect.X, rect.YMax));
        var b = canvas.CanvasToScreen(new Vector2(rect.XMax, rect.Y));
        // Rounded outwards so partly covered edge pixels stay: 10.4 to 50.2 becomes 10 with a
        // width of 41.
        int x = (int)MathF.Floor(a.X), y = (int)MathF.Floor(a.Y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(b.X) - x), Math.Max(0, (int)MathF.Ceiling(b.Y) - y));
    }

    /// <summary>
    /// Made at first use, since a texture needs a GL context and the constructor does not.
    /// </summary>
    Texture2D White()
    {
        if (!hasWhite)
        {
            white = TextureUpload.Of(new byte[] { 255, 255, 255, 255 }, 1, 1, mipmaps: false);
            hasWhite = true;
        }
        return white;
    }

    /// <summary>
    /// Channels outside 0 to 1 are clamped rather than wrapped: 1.2 gives 306, stored as 255.
    /// </summary>
    static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>
    /// Unloads textures, so it must run while the GL context still exists. Clearing hasWhite keeps
    /// a second call from unloading the white texel twice.
    /// </summary>
    public void Dispose()
    {
        labels.Dispose();
        if (hasWhite) Raylib.UnloadTexture(white);
        hasWhite = false;
    }
}
