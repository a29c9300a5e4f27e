using System.Numerics;
using Raylib_cs;
using Talvane.Engine.Desk;
using Talvane.Engine.Tracking;
using RColor = Raylib_cs.Color;

namespace Talvane.Desktop.Desk;

/// <summary>
/// The desk as the camera sees it, drawn into textures of the screen's size and copied to the
/// screen each frame: the empty desk (the lit wood and the vignette), drawn again only when the
/// view or the window's size changes, and the desk with its cards as they rest, drawn again in
/// the first frame after a card has moved. Each copy covers the whole screen, so a frame writes
/// the screen once however many cards lie on the desk.
/// </summary>
internal sealed class DeskBackdrop : IDisposable
{
    const float WoodTile = 6f;
    const int Steps = 24;

    RenderTexture2D target, withCards;
    TrackerView bakedFor;
    bool baked, cardsBaked;

    /// <summary>Times the empty desk was drawn into its texture.</summary>
    public int Bakes { get; private set; }

    /// <summary>Copies the empty desk to the screen.</summary>
    public void Draw(TrackerView view, DeskLayout layout, DeskSurfaces surfaces)
    {
        if (!baked || view != bakedFor) Bake(view, layout, surfaces);
        Copy(target, view);
    }

    /// <summary>Copies the desk with its cards to the screen, drawing them into its texture first
    /// unless they were drawn there since <see cref="ForgetCards"/>.</summary>
    public void DrawWithCards(TrackerView view, DeskLayout layout, DeskSurfaces surfaces, Action drawCards)
    {
        if (!baked || view != bakedFor) Bake(view, layout, surfaces);
        if (!cardsBaked)
        {
            Fit(ref withCards, view);
            Raylib.BeginTextureMode(withCards);
            Copy(target, view);
            drawCards();
            Raylib.EndTextureMode();
            cardsBaked = true;
        }
        Copy(withCards, view);
    }

    /// <summary>The cards have moved: the next <see cref="DrawWithCards"/> draws them again.</summary>
    public void ForgetCards() => cardsBaked = false;

    static void Copy(RenderTexture2D source, TrackerView view) =>
        OpaqueCopy.Draw(source, view.ScreenSize.X, view.ScreenSize.Y, Vector2.Zero);

    /// <summary>Makes the texture the view's size, replacing one of another size.</summary>
    static void Fit(ref RenderTexture2D texture, TrackerView view)
    {
        int width = Math.Max(1, (int)view.ScreenSize.X), height = Math.Max(1, (int)view.ScreenSize.Y);
        bool loaded = texture.Id != 0;
        if (loaded && texture.Texture.Width == width && texture.Texture.Height == height) return;
        if (loaded) Raylib.UnloadRenderTexture(texture);
        texture = Raylib.LoadRenderTexture(width, height);
    }

    void Bake(TrackerView view, DeskLayout layout, DeskSurfaces surfaces)
    {
        int width = Math.Max(1, (int)view.ScreenSize.X), height = Math.Max(1, (int)view.ScreenSize.Y);
        Fit(ref target, view);
        cardsBaked = false;
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new RColor(0x3A, 0x26, 0x18, 255));
        DrawWood(view, layout, surfaces.Wood);
        Raylib.DrawTexturePro(surfaces.Vignette, new Rectangle(0, 0, 512, 512), new Rectangle(0, 0, width, height), Vector2.Zero, 0, RColor.White);
        Raylib.EndTextureMode();
        bakedFor = view;
        baked = true;
        Bakes++;
    }

    /// <summary>The desk plane across the whole view, as a grid of quads so the grain keeps its perspective.</summary>
    static void DrawWood(TrackerView view, DeskLayout layout, Texture2D wood)
    {
        var size = view.ScreenSize;
        float uMin = float.MaxValue, uMax = float.MinValue, vMin = float.MaxValue, vMax = float.MinValue;
        Span<Vector2> corners = stackalloc Vector2[] { Vector2.Zero, new(size.X, 0), new(0, size.Y), size };
        foreach (var corner in corners)
        {
            if (!layout.DeskPointAt(view, corner, out var d)) continue;
            uMin = MathF.Min(uMin, d.X); uMax = MathF.Max(uMax, d.X);
            vMin = MathF.Min(vMin, d.Y); vMax = MathF.Max(vMax, d.Y);
        }
        if (uMin > uMax) return;
        uMin -= 1; uMax += 1; vMin -= 1; vMax += 1;
        Rlgl.CheckRenderBatchLimit(Steps * Steps * 4);
        Rlgl.SetTexture(wood.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < Steps; i++)
        for (int j = 0; j < Steps; j++)
        {
            float u0 = Lerp(uMin, uMax, i / (float)Steps), u1 = Lerp(uMin, uMax, (i + 1) / (float)Steps);
            float v0 = Lerp(vMax, vMin, j / (float)Steps), v1 = Lerp(vMax, vMin, (j + 1) / (float)Steps);
            Vertex(view, layout, u0, v0);
            Vertex(view, layout, u0, v1);
            Vertex(view, layout, u1, v1);
            Vertex(view, layout, u1, v0);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Vertex(TrackerView view, DeskLayout layout, float u, float v)
    {
        var deskPoint = new Vector2(u, v);
        DeskView.Tint(DeskLight.Lamp(deskPoint));
        Rlgl.TexCoord2f(u / WoodTile, -v / WoodTile);
        var p = layout.ScreenPoint(view, deskPoint);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        if (withCards.Id != 0) Raylib.UnloadRenderTexture(withCards);
        target = withCards = default;
        baked = cardsBaked = false;
    }
}
