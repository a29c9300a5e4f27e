using System.Numerics;
using Raylib_cs;
using Talvane.Engine.Desk;
using RColor = Raylib_cs.Color;

namespace Talvane.Desktop.Desk;

/// <summary>
/// The drawer drawn once into a texture of its size and copied to the screen each frame; drawn
/// again only when what it shows changes: its size, the column's scroll, the print button's
/// hover or its label.
/// </summary>
internal sealed class DrawerPicture : IDisposable
{
    RenderTexture2D target;
    Look drawn;

    /// <summary>Everything the drawer's picture depends on.</summary>
    public readonly record struct Look(DeskRect Bounds, float Scroll, bool Hover, uint Label);

    /// <summary>Copies the drawer to the screen, calling <paramref name="paint"/> to draw it into its
    /// texture first when it looks other than last time. The drawer lies at the screen's top left,
    /// so it paints there in screen pixels as it would on the screen.</summary>
    public void Draw(Look look, Action paint)
    {
        var b = look.Bounds;
        int width = Math.Max(1, (int)MathF.Ceiling(b.Width)), height = Math.Max(1, (int)MathF.Ceiling(b.Height));
        if (target.Id == 0 || look != drawn)
        {
            if (target.Id != 0 && (target.Texture.Width != width || target.Texture.Height != height))
            {
                Raylib.UnloadRenderTexture(target);
                target = default;
            }
            if (target.Id == 0) target = Raylib.LoadRenderTexture(width, height);
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new RColor(0, 0, 0, 0));
            paint();
            Raylib.EndTextureMode();
            drawn = look;
        }
        // The drawer's own picture is opaque.
        OpaqueCopy.Draw(target, width, height, new Vector2(b.X, b.Y));
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
    }
}
