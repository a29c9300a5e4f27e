using System.Numerics;
using System.Runtime.InteropServices;
using OpenCvSharp;
using Talvane.Engine.Mathematics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Webcam;

namespace Talvane.Tests.Webcam;

/// <summary>What a frame may do to the picture, as a real camera and a real hand would.</summary>
[Flags]
public enum FrameEffect { None = 0, Blur = 1, Noise = 2, Dim = 4, Hand = 8 }

/// <summary>One printed face lying before the camera: its picture and the card's pose in the camera's frame (+Y up).</summary>
public sealed record PlacedCard(Sprite Face, Vector3 Position, Quaternion Rotation);

/// <summary>
/// Renders printed card faces into camera frames at known poses, through the same pinhole the
/// tracker assumes, over a grey table with some texture; and writes frames into a recording.
/// </summary>
public static class CardFrames
{
    public const int Width = 1280;
    public const int Height = 720;

    public static CameraModel Model => CameraModel.FromFieldOfView(Width, Height);

    /// <summary>A card pose: distance along the view, offset across it; tilted about its own X (top away), then
    /// turned about the camera's up axis (yaw) and its view axis.</summary>
    public static (Vector3 Position, Quaternion Rotation) Pose(float distance, float tiltDegrees = 0, float turnDegrees = 0, float x = 0, float y = 0, float yawDegrees = 0)
    {
        // A card facing the camera: its +Y (out of the face) towards the camera, its top (+Z) up.
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, Rad(tiltDegrees));
        var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Rad(yawDegrees));
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Rad(turnDegrees));
        return (new Vector3(x, y, distance), Quaternion.Normalize(Euler.Hamilton(turn, Euler.Hamilton(yaw, Euler.Hamilton(facing, tilt)))));
    }

    /// <summary>The distance at which a card's width takes up the given share of the frame's width.</summary>
    public static float DistanceForWidthShare(float share) => (float)(Model.Fx / (share * Width));

    static float Rad(float degrees) => degrees * MathF.PI / 180f;

    public static Mat Render(IEnumerable<PlacedCard> cards, FrameEffect effect = FrameEffect.None, int seed = 1)
    {
        var frame = Table(seed);
        foreach (var card in cards) Draw(frame, card, effect);
        if (effect.HasFlag(FrameEffect.Dim)) frame.ConvertTo(frame, -1, 0.3, 4);
        if (effect.HasFlag(FrameEffect.Blur)) Cv2.GaussianBlur(frame, frame, new Size(0, 0), 1.6);
        if (effect.HasFlag(FrameEffect.Noise))
        {
            using var noise = new Mat(frame.Size(), MatType.CV_16SC3);
            Cv2.SetTheRNG((ulong)seed);
            Cv2.Randn(noise, new Scalar(0, 0, 0), new Scalar(12, 12, 12));
            using var wide = new Mat();
            frame.ConvertTo(wide, MatType.CV_16SC3);
            Cv2.Add(wide, noise, wide);
            wide.ConvertTo(frame, MatType.CV_8UC3);
        }
        return frame;
    }

    /// <summary>Writes frames as a motion-JPEG recording, as many webcams deliver them.</summary>
    public static string Record(string path, IEnumerable<Mat> frames, double fps = 30)
    {
        using var writer = new VideoWriter(path, FourCC.MJPG, fps, new Size(Width, Height));
        if (!writer.IsOpened()) throw new InvalidOperationException("the video writer did not open");
        writer.Set(VideoWriterProperties.Quality, 95);
        foreach (var frame in frames)
            using (frame) writer.Write(frame);
        return path;
    }

    /// <summary>Where a point of a card's face (s across, t down, both 0…1) lands in the frame.</summary>
    public static Point2f Project(PlacedCard card, float s, float t)
    {
        var local = new Vector3(s - 0.5f, 0f, (0.5f - t) * 1.4f);
        var p = card.Position + Vector3.Transform(local, card.Rotation);
        var m = Model;
        return new Point2f((float)(m.Cx + m.Fx * p.X / p.Z), (float)(m.Cy - m.Fy * p.Y / p.Z));
    }

    // A grey-brown table lit from the top left, with a soft uneven grain.
    static Mat Table(int seed)
    {
        using var grain = new Mat(Height / 40, Width / 40, MatType.CV_32FC1);
        Cv2.SetTheRNG((ulong)seed + 100);
        Cv2.Randu(grain, new Scalar(-6), new Scalar(6));
        using var smooth = new Mat();
        Cv2.Resize(grain, smooth, new Size(Width, Height), 0, 0, InterpolationFlags.Cubic);
        var grainValues = new float[Width * Height];
        Marshal.Copy(smooth.Data, grainValues, 0, grainValues.Length);
        var bgr = new byte[Width * Height * 3];
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            int i = y * Width + x;
            float light = 1.1f - 0.35f * MathF.Sqrt((x * x + y * y) / (float)(Width * Width + Height * Height)) + grainValues[i] / 100f;
            (bgr[i * 3], bgr[i * 3 + 1], bgr[i * 3 + 2]) = (Byte(88 * light), Byte(104 * light), Byte(118 * light));
        }
        using var wrapped = Mat.FromPixelData(Height, Width, MatType.CV_8UC3, bgr);
        return wrapped.Clone();
    }

    static byte Byte(float v) => (byte)Math.Clamp((int)v, 0, 255);

    static void Draw(Mat frame, PlacedCard card, FrameEffect effect)
    {
        var face = card.Face;
        using var painted = Mat.FromPixelData(face.Height, face.Width, MatType.CV_8UC4, face.Rgba!);
        // A lens and a sensor average the print over each pixel: shrink the picture by area to about
        // the size it takes in the frame before warping it.
        float across = MathF.Max(Distance(Project(card, 0, 0), Project(card, 1, 0)), Distance(Project(card, 0, 1), Project(card, 1, 1)));
        int width = Math.Clamp((int)(across * 1.5f), 16, face.Width);
        using var rgba = new Mat();
        Cv2.Resize(painted, rgba, new Size(width, (int)(width * 1.4f)), 0, 0, InterpolationFlags.Area);
        using var bgr = new Mat();
        Cv2.CvtColor(rgba, bgr, ColorConversionCodes.RGBA2BGR);
        // Pixel centres sit at whole coordinates: the picture's outer edges lie half a pixel out.
        float w = rgba.Width - 0.5f, hgt = rgba.Height - 0.5f;
        var from = new[] { new Point2f(-0.5f, -0.5f), new Point2f(w, -0.5f), new Point2f(w, hgt), new Point2f(-0.5f, hgt) };
        var to = new[] { Project(card, 0, 0), Project(card, 1, 0), Project(card, 1, 1), Project(card, 0, 1) };
        using var h = Cv2.GetPerspectiveTransform(from, to);
        using var warped = new Mat();
        using var mask = new Mat();
        Cv2.WarpPerspective(bgr, warped, h, frame.Size(), InterpolationFlags.Linear);
        using var alpha = new Mat();
        Cv2.ExtractChannel(rgba, alpha, 3);
        Cv2.WarpPerspective(alpha, mask, h, frame.Size(), InterpolationFlags.Linear);
        Cv2.Threshold(mask, mask, 127, 255, ThresholdTypes.Binary);
        warped.CopyTo(frame, mask);
        if (effect.HasFlag(FrameEffect.Hand)) Hand(frame, card);
    }

    // Fingers and a palm over the card's top half, clear of the marker below.
    static void Hand(Mat frame, PlacedCard card)
    {
        var skin = new Scalar(120, 150, 205);
        var palm = new[] { Project(card, -0.2f, -0.15f), Project(card, 0.75f, -0.15f), Project(card, 0.6f, 0.42f), Project(card, -0.2f, 0.5f) };
        Cv2.FillConvexPoly(frame, palm.Select(p => new Point((int)p.X, (int)p.Y)).ToArray(), skin, LineTypes.AntiAlias);
        foreach (var s in new[] { 0.05f, 0.2f, 0.35f })
        {
            var a = Project(card, s, 0.3f);
            var b = Project(card, s + 0.05f, 0.5f);
            Cv2.Line(frame, new Point((int)a.X, (int)a.Y), new Point((int)b.X, (int)b.Y), skin, Math.Max(3, (int)(Distance(Project(card, 0, 0), Project(card, 0.1f, 0)))), LineTypes.AntiAlias);
        }
    }

    static float Distance(Point2f a, Point2f b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));
}
