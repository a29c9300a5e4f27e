namespace Talvane.Engine.Capture;

/// <summary>Copies what the screen shows into a picture the size of the drawing surface.
/// Called after the frame has been drawn (an end-of-frame routine), it holds that whole frame.</summary>
public interface IScreenCapture
{
    RgbImage Capture();
}
