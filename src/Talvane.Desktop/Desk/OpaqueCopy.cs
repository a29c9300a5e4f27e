using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Talvane.Desktop.Desk;

/// <summary>Draws a render texture whose pixels are all opaque where it lands.</summary>
internal static class OpaqueCopy
{
    /// <summary>Copies the texture's top-left <paramref name="width"/> × <paramref name="height"/> pixels
    /// to <paramref name="at"/> without blending: a blend would read every pixel back and change none.</summary>
    public static void Draw(RenderTexture2D source, float width, float height, Vector2 at)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Render textures are stored bottom row first.
        Raylib.DrawTextureRec(source.Texture, new Rectangle(0, 0, width, -height), at, RColor.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }
}
