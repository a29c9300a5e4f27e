using System.Diagnostics;
using System.Numerics;
using Talvane.Engine.Webcam;

namespace Talvane.Tests.Engine.Webcam;

/// <summary>A camera feed the test fills by hand: each <see cref="Show"/> publishes one processed frame.</summary>
sealed class FakeFeed : ICameraFeed
{
    public static readonly CameraModel Model = CameraModel.FromFieldOfView(1280, 720);

    long sequence;

    public FrameExchange Frames { get; } = new();
    public CameraFailure Failure { get; set; }
    public string? FailureDetail { get; set; }
    public bool Stopped { get; private set; }

    public void Show(params MarkerSighting[] sightings)
    {
        var frame = Frames.Rent();
        frame.Resize(4, 4);
        frame.Model = Model;
        frame.Sequence = ++sequence;
        frame.CapturedAt = Stopwatch.GetTimestamp();
        frame.Sightings.Clear();
        frame.Sightings.AddRange(sightings);
        Frames.Publish(frame);
    }

    public void Stop() => Stopped = true;

    /// <summary>The calibration the test finishes by hand.</summary>
    public FakeCalibration? Calibration { get; private set; }

    public ICalibration StartCalibration() => Calibration = new FakeCalibration();

    public void StopCalibration() => Calibration = null;

    public sealed class FakeCalibration : ICalibration
    {
        public int Collected { get; set; }
        public int Needed => 12;
        public bool Finished { get; set; }
        public CameraModel? Result { get; set; }
    }

    /// <summary>A card facing the camera at a distance, its marker id and whether it is whole in the frame.</summary>
    public static MarkerSighting Card(int id, float x = 0f, float distance = 3f, bool whole = true) =>
        new(id, new Vector3(x, 0, distance), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f), whole);
}
