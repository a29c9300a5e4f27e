using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Talvane.Engine.Webcam;

/// <summary>
/// A pinhole camera with lens distortion, for frames of one size: focal lengths and principal
/// point in pixels (OpenCV's convention: x right, y down), and the distortion coefficients
/// k1, k2, p1, p2, k3 (all zero for the default model).
/// </summary>
public sealed record CameraModel(int Width, int Height, double Fx, double Fy, double Cx, double Cy, double[] Distortion, bool Calibrated = false)
{
    /// <summary>A common laptop webcam sees about 70° across.</summary>
    public const double DefaultHorizontalFieldOfView = 70.0;

    /// <summary>The model of an uncalibrated camera: square pixels, the principal point in the middle, no distortion.</summary>
    public static CameraModel FromFieldOfView(int width, int height, double horizontalDegrees = DefaultHorizontalFieldOfView)
    {
        double f = width * 0.5 / Math.Tan(horizontalDegrees * Math.PI / 360.0);
        return new CameraModel(width, height, f, f, width * 0.5, height * 0.5, new double[5]);
    }

    public bool HasDistortion => Distortion.Any(d => d != 0.0);

    /// <summary>The same camera delivering frames of another size (a calibration made at one size, frames at another).</summary>
    public CameraModel ScaledTo(int width, int height)
    {
        if (width == Width && height == Height) return this;
        double sx = width / (double)Width, sy = height / (double)Height;
        return this with { Width = width, Height = height, Fx = Fx * sx, Fy = Fy * sy, Cx = Cx * sx, Cy = Cy * sy };
    }

    /// <summary>
    /// The focal length, in screen pixels, at which the undistorted frame covers a screen with
    /// its principal point at the screen's centre: the drawing camera must see with it, so the
    /// models drawn over the frame stay on the cards.
    /// </summary>
    public double CoverFocalLength(Vector2 screen)
    {
        double alongY = screen.Y * 0.5 * Fy / Math.Max(1.0, Math.Min(Cy, Height - Cy));
        double alongX = screen.X * 0.5 * Fx / Math.Max(1.0, Math.Min(Cx, Width - Cx));
        return Math.Max(alongX, alongY);
    }

    /// <summary>The vertical field of view, in degrees, of the drawing camera over a screen.</summary>
    public float CoverFieldOfView(Vector2 screen) =>
        (float)(2.0 * Math.Atan(screen.Y * 0.5 / CoverFocalLength(screen)) * 180.0 / Math.PI);

    /// <summary>Where the frame is drawn on the screen: left, top, width, height in screen pixels.</summary>
    public (float X, float Y, float Width, float Height) CoverRect(Vector2 screen)
    {
        double f = CoverFocalLength(screen);
        double sx = f / Fx, sy = f / Fy;
        return ((float)(screen.X * 0.5 - Cx * sx), (float)(screen.Y * 0.5 - Cy * sy), (float)(Width * sx), (float)(Height * sy));
    }

    /// <summary>The model as the text stored in the preferences.</summary>
    public string ToText() => JsonSerializer.Serialize(new Stored(Width, Height, Fx, Fy, Cx, Cy, Distortion));

    /// <summary>A stored model, or null when the text is no sound model (absent, hand-edited, from an older file).</summary>
    public static CameraModel? FromText(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            var s = JsonSerializer.Deserialize<Stored>(text);
            if (s == null || s.Width <= 0 || s.Height <= 0 || !(s.Fx > 0) || !(s.Fy > 0) || s.Distortion is not { Length: 5 }) return null;
            if (!double.IsFinite(s.Cx) || !double.IsFinite(s.Cy) || s.Distortion.Any(d => !double.IsFinite(d))) return null;
            return new CameraModel(s.Width, s.Height, s.Fx, s.Fy, s.Cx, s.Cy, s.Distortion, Calibrated: true);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Width}x{Height} f=({Fx:0.#}, {Fy:0.#}) c=({Cx:0.#}, {Cy:0.#}) k=[{string.Join(", ", Distortion.Select(d => d.ToString("0.###", CultureInfo.InvariantCulture)))}]");

    sealed record Stored(int Width, int Height, double Fx, double Fy, double Cx, double Cy, double[] Distortion);
}
