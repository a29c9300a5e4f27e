using System.Numerics;
using OpenCvSharp;
using OpenCvSharp.Aruco;
using Talvane.Engine.Desk;
using Talvane.Engine.Tracking;
using Talvane.Engine.Webcam;

namespace Talvane.Desktop.Webcam;

/// <summary>
/// Finds the card markers in a grey frame and solves each card's pose from its marker's four
/// corners and printed size (IPPE for squares). Poses come out in the engine's camera frame:
/// +Z forward, +Y up, one world unit to a card's width, the card's +Y out of its face and +Z
/// towards the top of its print. Only called on the capture thread.
/// </summary>
internal sealed class MarkerDetector : IDisposable
{
    static readonly Point3f[] MarkerCorners = SquareCorners(MarkerPlacement.Side);

    // The card's corners in the marker's own frame: x right and y up along the print, z out of it.
    static readonly Point3f[] CardCorners =
    {
        OnMarker(-0.5f, 0.5f), OnMarker(0.5f, 0.5f), OnMarker(0.5f, -0.5f), OnMarker(-0.5f, -0.5f),
    };

    /// <summary>Cells smaller than this, in pixels, leave the marker's tilt in doubt.</summary>
    const float AmbiguousCellPixels = 14f;

    readonly Dictionary dictionary;
    readonly ArucoDetector detector;
    readonly Func<int, bool> isCardMarker;
    readonly MarkerGrid grid;

    public MarkerDetector(MarkerDictionary printed, Func<int, bool> isCardMarker)
    {
        this.isCardMarker = isCardMarker;
        grid = new MarkerGrid(printed);
        dictionary = CvAruco.GetPredefinedDictionary(PredefinedDictionaryType.Dict4X4_100);
        var parameters = new DetectorParameters
        {
            // Candidates are searched in a copy of the frame scaled for the smallest marker worth
            // finding: a card a tenth of the frame wide shows one of about 3.5 % of its width.
            UseAruco3Detection = true,
            MinMarkerLengthRatioOriginalImg = 0.012f,
            MinSideLengthCanonicalImg = 12,
            CornerRefinementMethod = CornerRefineMethod.Subpix,
            CornerRefinementWinSize = 4,
            CornerRefinementMaxIterations = 30,
            CornerRefinementMinAccuracy = 0.01,
        };
        // The library's own refinement defaults (only used when lost markers are searched again).
        detector = new ArucoDetector(dictionary, parameters, new RefineParameters(10f, 3f, true));
    }

    public void Detect(Mat grey, CameraModel model, List<MarkerSighting> into)
    {
        into.Clear();
        detector.DetectMarkers(grey, out var corners, out var ids, out _);
        if (ids.Length == 0) return;
        var matrix = new double[,] { { model.Fx, 0, model.Cx }, { 0, model.Fy, model.Cy }, { 0, 0, 1 } };
        for (int i = 0; i < ids.Length; i++)
        {
            if (!isCardMarker(ids[i])) continue;
            double[] rvec = new double[3], tvec = new double[3];
            Cv2.SolvePnP(MarkerCorners, corners[i], matrix, model.Distortion, ref rvec, ref tvec, false, SolvePnPMethod.IPPE_SQUARE);
            if (!tvec.All(double.IsFinite) || tvec[2] <= 0) continue;
            Refine(grey, ids[i], corners[i], matrix, model.Distortion, ref rvec, ref tvec);
            Cv2.ProjectPoints(CardCorners, rvec, tvec, matrix, model.Distortion, out var projected, out _);
            bool whole = projected.All(p => p.X >= 0 && p.Y >= 0 && p.X < model.Width && p.Y < model.Height);
            var (position, rotation) = CardPose(rvec, tvec);
            into.Add(new MarkerSighting(ids[i], position, rotation, whole));
        }
    }

    // From the outline's pose to one fitted to every corner inside the marker, each found to a
    // fraction of a pixel where the outline's homography predicts it.
    void Refine(Mat grey, int id, Point2f[] outline, double[,] matrix, double[] distortion, ref double[] rvec, ref double[] tvec)
    {
        if (!grid.TryGet(id, out var unit, out var objectPoints)) return;
        int n = grid.Cells;
        var square = new[] { new Point2f(0, 0), new Point2f(n, 0), new Point2f(n, n), new Point2f(0, n) };
        using var h = Cv2.GetPerspectiveTransform(square, outline);
        var predicted = Cv2.PerspectiveTransform(unit, h);
        float cellPixels = MathF.Min(Length(outline[0], outline[2]), Length(outline[1], outline[3])) / (n * 1.414f);
        if (cellPixels < 4f) return;
        int window = Math.Max(2, (int)(cellPixels * 0.3f));
        var refined = Cv2.CornerSubPix(grey, predicted, new Size(window, window), new Size(-1, -1),
            new TermCriteria(CriteriaTypes.Eps | CriteriaTypes.MaxIter, 30, 0.01));
        var image = new List<Point2f>(refined.Length);
        var world = new List<Point3f>(refined.Length);
        for (int k = 0; k < refined.Length; k++)
        {
            if (Length(refined[k], predicted[k]) > cellPixels * 0.35f) continue;
            image.Add(refined[k]);
            world.Add(objectPoints[k]);
        }
        if (image.Count < 8) return;
        // A small square fits two tilts nearly as well; start from both and keep the one that
        // fits every corner best. A larger one tells them apart from its outline alone.
        double best = double.MaxValue;
        var starts = cellPixels < AmbiguousCellPixels ? new[] { rvec, Flipped(rvec, tvec) } : new[] { rvec };
        foreach (var start in starts)
        {
            double[] r = (double[])start.Clone(), t = (double[])tvec.Clone();
            Cv2.SolvePnP(world, image, matrix, distortion, ref r, ref t, true, SolvePnPMethod.Iterative);
            if (!r.All(double.IsFinite) || !t.All(double.IsFinite) || t[2] <= 0) continue;
            double error = starts.Length > 1 ? ReprojectionError(world, image, r, t, matrix, distortion) : 0;
            if (error < best) { best = error; rvec = r; tvec = t; }
        }
    }

    static double ReprojectionError(List<Point3f> world, List<Point2f> image, double[] r, double[] t, double[,] matrix, double[] distortion)
    {
        Cv2.ProjectPoints(world, r, t, matrix, distortion, out var projected, out _);
        double sum = 0;
        for (int k = 0; k < projected.Length; k++) sum += Length(projected[k], image[k]) * (double)Length(projected[k], image[k]);
        return sum;
    }

    // The other tilt: the marker's normal mirrored about the line of sight to it.
    static double[] Flipped(double[] rvec, double[] tvec)
    {
        Cv2.Rodrigues(rvec, out var r, out _);
        var n = new Vector3((float)r[0, 2], (float)r[1, 2], (float)r[2, 2]);
        var v = Vector3.Normalize(new Vector3((float)tvec[0], (float)tvec[1], (float)tvec[2]));
        var mirrored = Vector3.Normalize(2f * Vector3.Dot(n, v) * v - n);
        var axis = Vector3.Cross(n, mirrored);
        float sin = axis.Length(), cos = Vector3.Dot(n, mirrored);
        if (sin < 1e-6f) return rvec;
        axis /= sin;
        float angle = MathF.Atan2(sin, cos);
        Cv2.Rodrigues(new double[] { axis.X * angle, axis.Y * angle, axis.Z * angle }, out var turn, out _);
        var product = new double[3, 3];
        for (int i = 0; i < 3; i++)
        for (int j = 0; j < 3; j++)
            for (int k = 0; k < 3; k++) product[i, j] += turn[i, k] * r[k, j];
        Cv2.Rodrigues(product, out var flipped, out _);
        return flipped;
    }

    static float Length(Point2f a, Point2f b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));

    /// <summary>
    /// The card's pose in the engine's camera frame from the marker's pose in OpenCV's (x right,
    /// y down, z forward). A card point p (engine card frame) lies at P·p + o on the marker, where
    /// P swaps Y and Z and o is the card's centre seen from the marker; the camera's y flips
    /// (S). Both swaps are reflections, so S·R·P is a rotation.
    /// </summary>
    public static (Vector3 Position, Quaternion Rotation) CardPose(double[] rvec, double[] tvec)
    {
        Cv2.Rodrigues(rvec, out var r, out _);
        var o = -MarkerPlacement.CentreOnCard.Z;
        double px = r[0, 1] * o + tvec[0], py = r[1, 1] * o + tvec[1], pz = r[2, 1] * o + tvec[2];
        var position = new Vector3((float)px, (float)-py, (float)pz);
        // Columns of S·R·P: the card's X, Y and Z axes in the engine's camera frame.
        var x = new Vector3((float)r[0, 0], (float)-r[1, 0], (float)r[2, 0]);
        var y = new Vector3((float)r[0, 2], (float)-r[1, 2], (float)r[2, 2]);
        var z = new Vector3((float)r[0, 1], (float)-r[1, 1], (float)r[2, 1]);
        // System.Numerics maps row vectors, so the axes are the matrix's rows.
        var m = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return (position, Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m)));
    }

    static Point3f[] SquareCorners(float side)
    {
        float h = side / 2f;
        // The library's corner order: top left, top right, bottom right, bottom left.
        return new[] { new Point3f(-h, h, 0), new Point3f(h, h, 0), new Point3f(h, -h, 0), new Point3f(-h, -h, 0) };
    }

    static Point3f OnMarker(float s, float t)
    {
        float o = -MarkerPlacement.CentreOnCard.Z;
        return new Point3f(s * MarkerPlacement.CardWidth, t * MarkerPlacement.CardHeight + o, 0);
    }

    public void Dispose()
    {
        detector.Dispose();
        dictionary.Dispose();
    }
}
