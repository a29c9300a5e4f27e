/*
 * Tests Calibrator on synthetic camera frames instead of a real camera. Board draws the printed
 * chessboard, Render projects it through a pinhole with known focal lengths and centre, and Poses
 * supplies varied angles. Frames are offered one by one until the calibrator has enough views, and
 * its result must come close to the known numbers.
 */
using OpenCvSharp;
using Talvane.Desktop.Webcam;

namespace Talvane.Tests.Webcam;

/// <summary>The printed chessboard seen by a camera whose model is known: the calibration finds that model.</summary>
public class CalibrationTests
{
    const int Width = 1280, Height = 720;
    /// <summary>
    /// Focal lengths and image centre in pixels. The centre lies 15 pixels right of and 10 above
    /// the middle of the frame, (640, 360).
    /// </summary>
    const double Fx = 1010, Fy = 1000, Cx = 655, Cy = 350;

    [Fact]
    public void Views_of_the_printed_pattern_from_different_angles_give_the_cameras_own_model()
    {
        using var board = Board();
        var calibrator = new Calibrator();
        int offered = 0;
        foreach (var (tiltX, tiltY, x, y, distance) in Poses())
        {
            using var frame = Render(board, tiltX, tiltY, x, y, distance);
            calibrator.Offer(frame);
            offered++;
            if (calibrator.Finished) break;
        }

        Assert.True(calibrator.Finished, $"{calibrator.Collected} views of {offered} frames counted");
        var model = calibrator.Result;
        Assert.NotNull(model);
        // Two percent of 1010 accepts 989.8 to 1030.2; the centre below may be off by 12 pixels.
        Assert.InRange(model!.Fx, Fx * 0.98, Fx * 1.02);
        Assert.InRange(model.Fy, Fy * 0.98, Fy * 1.02);
        Assert.InRange(model.Cx, Cx - 12, Cx + 12);
        Assert.InRange(model.Cy, Cy - 12, Cy + 12);
        Assert.True(calibrator.Error < 1.0, $"error {calibrator.Error}");
    }

    [Fact]
    public void The_same_view_held_still_counts_once()
    {
        using var board = Board();
        var calibrator = new Calibrator();
        // The frames are identical, so only the first may count as a view.
        for (int i = 0; i < 5; i++)
        {
            using var frame = Render(board, 10, 5, 0, 0, 500);
            calibrator.Offer(frame);
        }
        Assert.Equal(1, calibrator.Collected);
        Assert.False(calibrator.Finished);
    }

    /// <summary>
    /// Yields 25 poses from five tilts on each axis, moving the board and setting it further back
    /// as the tilts differ. Tilts of -30 and 30 give x = -60, y = -60 and a distance of 420 + 60 *
    /// 2 = 540.
    /// </summary>
    static IEnumerable<(double, double, double, double, double)> Poses()
    {
        double[] tilts = { -30, -15, 0, 15, 30 };
        foreach (var tx in tilts)
        foreach (var ty in tilts)
            yield return (tx, ty, tx * 2, ty * -2, 420 + Math.Abs(tx - ty) * 2);
    }

    // The board as printed, 10 pixels to a millimetre, with a white margin.
    static Mat Board()
    {
        // The margin is one square wide on each side, which is why the image below adds two
        // margins to both dimensions.
        int square = (int)(CalibrationPattern.SquareMillimetres * 10), margin = square;
        var image = new Mat(CalibrationPattern.SquaresDown * square + 2 * margin, CalibrationPattern.SquaresAcross * square + 2 * margin, MatType.CV_8UC1, Scalar.White);
        for (int r = 0; r < CalibrationPattern.SquaresDown; r++)
        for (int c = 0; c < CalibrationPattern.SquaresAcross; c++)
            if ((r + c) % 2 == 0) image.Rectangle(new Rect(margin + c * square, margin + r * square, square, square), Scalar.Black, -1);
        return image;
    }

    // The board (in millimetres, centred) tilted about x and y, at a distance, through the known pinhole.
    static Mat Render(Mat board, double tiltX, double tiltY, double x, double y, double distance)
    {
        double ax = tiltX * Math.PI / 180, ay = tiltY * Math.PI / 180;
        double w = board.Width / 10.0, h = board.Height / 10.0;
        Point2f Project(double u, double v)
        {
            // Moves the origin to the board's centre, so the tilts turn it in place. A point 50 mm
            // right of the centre, untilted and 500 mm away, lands at 655 + 1010 * 50 / 500 = 756.
            double px = u - w / 2, py = v - h / 2, pz = 0;
            (py, pz) = (py * Math.Cos(ax) - pz * Math.Sin(ax), py * Math.Sin(ax) + pz * Math.Cos(ax));
            (px, pz) = (px * Math.Cos(ay) + pz * Math.Sin(ay), -px * Math.Sin(ay) + pz * Math.Cos(ay));
            // The shift comes after both rotations; earlier, it would be rotated too and the board
            // would swing away from its place.
            px += x; py += y; pz += distance;
            return new Point2f((float)(Cx + Fx * px / pz), (float)(Cy + Fy * py / pz));
        }
        // Whole coordinates mark pixel centres, so the outer edges lie half a pixel further out.
        // These corners must keep the same order as the projected ones below.
        var from = new[] { new Point2f(-0.5f, -0.5f), new Point2f(board.Width - 0.5f, -0.5f), new Point2f(board.Width - 0.5f, board.Height - 0.5f), new Point2f(-0.5f, board.Height - 0.5f) };
        var to = new[] { Project(0, 0), Project(w, 0), Project(w, h), Project(0, h) };
        using var homography = Cv2.GetPerspectiveTransform(from, to);
        // Mid-grey surroundings. The transparent border mode in the warp leaves pixels outside the
        // board untouched, so this grey remains there.
        var frame = new Mat(Height, Width, MatType.CV_8UC1, new Scalar(120));
        Cv2.WarpPerspective(board, frame, homography, frame.Size(), InterpolationFlags.Area, BorderTypes.Transparent);
        // A size of zero lets OpenCV derive the kernel from the sigma of 0.8, which softens the
        // edges slightly.
        Cv2.GaussianBlur(frame, frame, new Size(0, 0), 0.8);
        // The caller owns the frame and must dispose it, as both tests do with using.
        return frame;
    }
}
