using System.Numerics;
using OpenCvSharp;
using OpenCvSharp.Aruco;
using Talvane.Engine.Desk;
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

    // The card's corners and centre in the marker's own frame: x right and y up along the print, z out of it.
    static readonly Point3f[] CardCorners =
    {
        OnMarker(-0.5f, 0.5f), OnMarker(0.5f, 0.5f), OnMarker(0.5f, -0.5f), OnMarker(-0.5f, -0.5f),
    };

    readonly Dictionary dictionary;
    readonly ArucoDetector detector;
    readonly Func<int, bool> isCardMarker;

    public MarkerDetector(Func<int, bool> isCardMarker)
    {
        this.isCardMarker = isCardMarker;
        dictionary = CvAruco.GetPredefinedDictionary(PredefinedDictionaryType.Dict4X4_100);
        var parameters = new DetectorParameters
        {
            CornerRefinementMethod = CornerRefineMethod.Subpix,
            CornerRefinementWinSize = 4,
            CornerRefinementMaxIterations = 30,
            CornerRefinementMinAccuracy = 0.01,
        };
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
            Cv2.ProjectPoints(CardCorners, rvec, tvec, matrix, model.Distortion, out var projected, out _);
            bool whole = projected.All(p => p.X >= 0 && p.Y >= 0 && p.X < model.Width && p.Y < model.Height);
            var (position, rotation) = CardPose(rvec, tvec);
            into.Add(new MarkerSighting(ids[i], position, rotation, whole));
        }
    }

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
