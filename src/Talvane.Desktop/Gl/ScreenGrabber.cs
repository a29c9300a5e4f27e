using Raylib_cs;
using Talvane.Engine.Capture;

namespace Talvane.Desktop.Gl;

/// <summary>Reads the frame being drawn back from OpenGL.</summary>
internal static unsafe class ScreenGrabber
{
    public static RgbImage Grab()
    {
        // raylib reads the back buffer and flips it so the first row is the top of the screen.
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8)
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var rgba = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            return RgbImage.FromRgba(image.Width, image.Height, rgba, bottomRowFirst: false);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
