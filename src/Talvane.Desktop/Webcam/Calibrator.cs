using OpenCvSharp;
using Talvane.Engine.Webcam;

namespace Talvane.Desktop.Webcam;

/// <summary>
/// Collects views of the printed chessboard from the capture thread and solves the camera's
/// model from them: focal lengths, principal point and lens distortion. A view counts when the
/// whole board is found and it lies elsewhere in the frame, or is tilted otherwise, than the
/// views before it. Progress and the result are read on the main thread.
/// </summary>
public sealed class Calibrator : ICalibration
{
    public const int ViewsNeeded = 12;

    /// <summary>A mean reprojection error, in pixels, above which the result is refused.</summary>
    public const double WorstAcceptedError = 1.5;

    readonly List<Point2f[]> views = new();
    readonly List<(float X, float Y, float Size, float Slant)> seen = new();
    int width, height;
    volatile int collected;
    volatile bool finished;

    public int Collected => collected;
    public int Needed => ViewsNeeded;
    public bool Finished => finished;

    /// <summary>The solved model, once <see cref="Finished"/>; null when the views could not be solved well.</summary>
    public CameraModel? Result { get; private set; }

    /// <summary>The mean reprojection error of the result, in pixels.</summary>
    public double Error { get; private set; }

    /// <summary>Looks for the board in a grey frame; called by the capture thread for every frame while calibrating.</summary>
    public void Offer(Mat grey)
    {
        if (finished) return;
        using var small = new Mat();
        // The board is searched in a frame of half the size first; most frames show none.
        Cv2.Resize(grey, small, new Size(grey.Width / 2, grey.Height / 2), 0, 0, InterpolationFlags.Area);
        var size = new Size(CalibrationPattern.CornersAcross, CalibrationPattern.CornersDown);
        if (!Cv2.FindChessboardCorners(small, size, out var rough, ChessboardFlags.AdaptiveThresh | ChessboardFlags.NormalizeImage | ChessboardFlags.FastCheck)) return;
        var corners = rough.Select(p => new Point2f(p.X * 2f, p.Y * 2f)).ToArray();
        corners = Cv2.CornerSubPix(grey, corners, new Size(5, 5), new Size(-1, -1), new TermCriteria(CriteriaTypes.Eps | CriteriaTypes.MaxIter, 30, 0.01));
        var shape = Shape(corners, grey.Width, grey.Height);
        if (seen.Any(s => Math.Abs(s.X - shape.X) < 0.08f && Math.Abs(s.Y - shape.Y) < 0.08f && Math.Abs(s.Size - shape.Size) < 0.08f && Math.Abs(s.Slant - shape.Slant) < 0.08f)) return;
        seen.Add(shape);
        views.Add(corners);
        (width, height) = (grey.Width, grey.Height);
        collected = views.Count;
        if (views.Count >= ViewsNeeded) Solve();
    }

    // Where the board lies (its centre, as a share of the frame), how large it is and how much its
    // sides differ: two views alike in all four add nothing to a calibration.
    static (float X, float Y, float Size, float Slant) Shape(Point2f[] c, int width, int height)
    {
        int across = CalibrationPattern.CornersAcross;
        var tl = c[0];
        var tr = c[across - 1];
        var bl = c[^across];
        var br = c[^1];
        float top = Length(tl, tr), bottom = Length(bl, br), left = Length(tl, bl), right = Length(tr, br);
        float cx = (tl.X + tr.X + bl.X + br.X) / 4f / width, cy = (tl.Y + tr.Y + bl.Y + br.Y) / 4f / height;
        float size = (top + bottom) / 2f / width;
        float slant = (top - bottom) / (top + bottom) + (left - right) / (left + right);
        return (cx, cy, size, slant * 2f);
    }

    static float Length(Point2f a, Point2f b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));

    void Solve()
    {
        var board = new List<Point3f>();
        for (int y = 0; y < CalibrationPattern.CornersDown; y++)
        for (int x = 0; x < CalibrationPattern.CornersAcross; x++)
            board.Add(new Point3f(x * CalibrationPattern.SquareMillimetres, y * CalibrationPattern.SquareMillimetres, 0));
        var objectPoints = views.Select(_ => (IEnumerable<Point3f>)board).ToList();
        var imagePoints = views.Select(v => (IEnumerable<Point2f>)v).ToList();
        var matrix = new double[3, 3];
        var distortion = new double[5];
        double error = Cv2.CalibrateCamera(objectPoints, imagePoints, new Size(width, height), matrix, distortion, out _, out _, CalibrationFlags.None);
        Error = error;
        bool sound = error <= WorstAcceptedError && matrix[0, 0] > 0 && matrix[1, 1] > 0 && distortion.All(double.IsFinite)
            && matrix[0, 2] > 0 && matrix[0, 2] < width && matrix[1, 2] > 0 && matrix[1, 2] < height;
        Result = sound ? new CameraModel(width, height, matrix[0, 0], matrix[1, 1], matrix[0, 2], matrix[1, 2], distortion, Calibrated: true) : null;
        finished = true;
    }
}
