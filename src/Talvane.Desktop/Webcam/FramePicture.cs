/*
 * Straightens a BGR frame through lookup maps kept for the current camera model, converts it to
 * RGB and copies it into the frame's managed pixels, reusing the same Mats from call to call.
 */
using System.Runtime.InteropServices;
using OpenCvSharp;
using Talvane.Engine.Webcam;

namespace Talvane.Desktop.Webcam;

/// <summary>Turns a camera frame into the picture drawn behind the scene: undistorted with the
/// camera model (the pinhole the poses assume) and in RGB rows from the top.</summary>
internal sealed class FramePicture : IDisposable
{
    readonly Mat rgb = new();
    readonly Mat straight = new();
    readonly Mat mapX = new();
    readonly Mat mapY = new();
    CameraModel? mapped;

    public void Fill(Mat bgr, CameraModel model, CameraFrame frame)
    {
        var source = bgr;
        if (model.HasDistortion)
        {
            // Building the maps works through every pixel, so they are kept until the model
            // changes.
            if (mapped != model) BuildMaps(model);
            Cv2.Remap(bgr, straight, mapX, mapY, InterpolationFlags.Linear);
            source = straight;
        }
        Cv2.CvtColor(source, rgb, ColorConversionCodes.BGR2RGB);
        int width = rgb.Width, height = rgb.Height;
        frame.Resize(width, height);
        int rowBytes = width * 3;
        // Rows are packed without padding: at width 1280 each takes 3840 bytes, so row 2 starts at
        // byte 7680.
        if (rgb.IsContinuous()) Marshal.Copy(rgb.Data, frame.Pixels, 0, rowBytes * height);
        else
            for (int y = 0; y < height; y++) Marshal.Copy(rgb.Ptr(y), frame.Pixels, y * rowBytes, rowBytes);
    }

    void BuildMaps(CameraModel model)
    {
        using var k = Mat.FromPixelData(3, 3, MatType.CV_64FC1, new double[] { model.Fx, 0, model.Cx, 0, model.Fy, model.Cy, 0, 0, 1 });
        using var d = Mat.FromPixelData(1, 5, MatType.CV_64FC1, model.Distortion);
        using var none = new Mat();
        // Passing k again as the new camera matrix keeps focal lengths and centre, so poses solved
        // with this model match the picture; the empty matrix means no rotation.
        Cv2.InitUndistortRectifyMap(k, d, none, k, new Size(model.Width, model.Height), MatType.CV_32FC1, mapX, mapY);
        mapped = model;
    }

    public void Dispose()
    {
        rgb.Dispose();
        straight.Dispose();
        mapX.Dispose();
        mapY.Dispose();
    }
}
