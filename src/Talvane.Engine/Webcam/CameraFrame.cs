namespace Talvane.Engine.Webcam;

/// <summary>
/// One processed camera frame: its picture (RGB, undistorted, rows from the top), the markers
/// found in it and the model they were solved with. Frames are reused: a capture thread fills
/// one while the main thread holds another (<see cref="FrameExchange"/>).
/// </summary>
public sealed class CameraFrame
{
    public byte[] Pixels = Array.Empty<byte>();
    public int Width;
    public int Height;

    /// <summary>Counts the frames of one feed from 1.</summary>
    public long Sequence;

    /// <summary>When the frame was read, in <see cref="System.Diagnostics.Stopwatch"/> ticks.</summary>
    public long CapturedAt;

    public CameraModel? Model;
    public readonly List<MarkerSighting> Sightings = new();

    /// <summary>Makes room for a picture of this size, reusing the buffer when it fits.</summary>
    public void Resize(int width, int height)
    {
        Width = width;
        Height = height;
        int length = width * height * 3;
        if (Pixels.Length != length) Pixels = new byte[length];
    }
}
