using System.Numerics;
using Raylib_cs;
using Talvane.Engine.Webcam;

namespace Talvane.Desktop.Webcam;

/// <summary>
/// Draws the camera's frame as the scene's background, scaled and placed the way the drawing
/// camera's field of view expects (<see cref="CameraModel.CoverRect"/>), so the models drawn
/// over it stay on the cards. The texture is refilled only when a new frame arrives.
/// </summary>
public sealed class CameraPicture : IDisposable
{
    readonly CameraTargetSource source;
    readonly Func<Vector2> screenSize;
    Texture2D texture;
    long shownSequence = -1;
    CameraFrame? shownFrame;

    public CameraPicture(CameraTargetSource source, Func<Vector2> screenSize)
    {
        this.source = source;
        this.screenSize = screenSize;
    }

    /// <summary>Draws the frame while the camera is the tracker's source; nothing otherwise.</summary>
    public unsafe void Draw()
    {
        var frame = source.Frame;
        if (!source.IsActive || frame?.Model == null || frame.Width == 0) return;
        if (texture.Id == 0 || texture.Width != frame.Width || texture.Height != frame.Height)
        {
            if (texture.Id != 0) Raylib.UnloadTexture(texture);
            fixed (byte* p = frame.Pixels)
            {
                var image = new Image { Data = p, Width = frame.Width, Height = frame.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8 };
                texture = Raylib.LoadTextureFromImage(image);
            }
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            shownSequence = -1;
        }
        if (frame != shownFrame || frame.Sequence != shownSequence)
        {
            fixed (byte* p = frame.Pixels) Raylib.UpdateTexture(texture, p);
            shownFrame = frame;
            shownSequence = frame.Sequence;
        }
        var (x, y, w, h) = frame.Model.CoverRect(screenSize());
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, frame.Width, frame.Height), new Rectangle(x, y, w, h), Vector2.Zero, 0, Color.White);
    }

    public void Dispose()
    {
        if (texture.Id != 0) Raylib.UnloadTexture(texture);
        texture = default;
    }
}
