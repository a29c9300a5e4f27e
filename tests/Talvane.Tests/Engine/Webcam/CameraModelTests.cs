using System.Numerics;
using Talvane.Engine.Tracking;
using Talvane.Engine.Webcam;

namespace Talvane.Tests.Engine.Webcam;

public class CameraModelTests
{
    static readonly CameraModel Calibrated = new(1280, 720, 930, 915, 652, 347, new[] { -0.12, 0.05, 0.001, -0.002, 0.0 }, Calibrated: true);

    public static TheoryData<int, int, bool> Screens => new()
    {
        { 1920, 1080, false }, { 1280, 1024, false }, { 2560, 1080, false }, { 960, 540, true }, { 1080, 1920, true },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_frame_drawn_over_the_screen_puts_every_point_where_the_drawing_camera_does(int width, int height, bool calibrated)
    {
        var model = calibrated ? Calibrated : CameraModel.FromFieldOfView(1280, 720);
        var screen = new Vector2(width, height);
        var (x, y, w, h) = model.CoverRect(screen);
        Assert.True(x <= 0.01f && y <= 0.01f && x + w >= width - 0.01f && y + h >= height - 0.01f, $"the frame leaves part of the screen bare: {x}, {y}, {w}, {h}");

        var view = new TrackerView(Vector3.Zero, Quaternion.Identity, model.CoverFieldOfView(screen), screen);
        foreach (var p in new[] { new Vector3(0.3f, -0.2f, 2f), new Vector3(-1.1f, 0.6f, 4f), new Vector3(0f, 0f, 7f) })
        {
            // Where the camera images the point, and where that pixel of the frame is drawn.
            double u = model.Cx + model.Fx * p.X / p.Z, v = model.Cy - model.Fy * p.Y / p.Z;
            var drawn = new Vector2((float)(x + u * w / model.Width), (float)(y + v * h / model.Height));
            var s = view.WorldToScreen(p);
            Assert.True(Vector2.Distance(drawn, new Vector2(s.X, s.Y)) < 0.5f, $"{p}: frame at {drawn}, model at {s}");
        }
    }

    [Fact]
    public void A_stored_model_comes_back_the_same_and_junk_comes_back_as_none()
    {
        var back = CameraModel.FromText(Calibrated.ToText());
        Assert.NotNull(back);
        Assert.Equal((Calibrated.Width, Calibrated.Height, Calibrated.Fx, Calibrated.Fy, Calibrated.Cx, Calibrated.Cy), (back!.Width, back.Height, back.Fx, back.Fy, back.Cx, back.Cy));
        Assert.Equal(Calibrated.Distortion, back.Distortion);
        Assert.True(back.Calibrated);
        foreach (var junk in new[] { null, "", "not json", "{}", "{\"Width\":1280,\"Height\":720,\"Fx\":0,\"Fy\":900,\"Cx\":640,\"Cy\":360,\"Distortion\":[0,0,0,0,0]}",
                     "{\"Width\":1280,\"Height\":720,\"Fx\":900,\"Fy\":900,\"Cx\":640,\"Cy\":360,\"Distortion\":[0,0]}" })
            Assert.Null(CameraModel.FromText(junk));
    }

    [Fact]
    public void A_model_calibrated_at_one_size_serves_frames_of_another()
    {
        var half = Calibrated.ScaledTo(640, 360);
        Assert.Equal((465.0, 457.5, 326.0, 173.5), (half.Fx, half.Fy, half.Cx, half.Cy));
        Assert.Equal(Calibrated.Distortion, half.Distortion);
        Assert.Equal(Calibrated.CoverFieldOfView(new Vector2(1920, 1080)), half.CoverFieldOfView(new Vector2(1920, 1080)), 3);
    }
}
