namespace Talvane.Engine.Webcam;

/// <summary>A calibration running on a feed's thread, read on the main thread.</summary>
public interface ICalibration
{
    int Collected { get; }
    int Needed { get; }
    bool Finished { get; }

    /// <summary>The camera's model once finished; null when the views could not be solved well.</summary>
    CameraModel? Result { get; }
}
