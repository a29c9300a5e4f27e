namespace Talvane.Engine.Webcam;

/// <summary>
/// A camera (or a recording standing in for one) whose frames are read and searched for markers
/// on a thread of its own; the main thread takes the newest processed frame once per frame.
/// </summary>
public interface ICameraFeed
{
    FrameExchange Frames { get; }

    /// <summary>Set once, by the feed's thread, when it stops for good; read on the main thread.</summary>
    CameraFailure Failure { get; }

    /// <summary>What more there is to say about the failure: the missing package, the device path.</summary>
    string? FailureDetail { get; }

    /// <summary>Starts looking for the printed calibration pattern in every frame.</summary>
    ICalibration StartCalibration();

    void StopCalibration();

    /// <summary>Ends the feed's thread and releases the device; safe to call more than once.</summary>
    void Stop();
}
