namespace Talvane.Engine.Tracking;

/// <summary>The tracking statuses an image target reports; 2, 3 and 4 mean the target has a reliable pose.</summary>
public static class TrackingStatus
{
    public const int NoPose = 0;
    public const int Limited = 1;
    public const int Detected = 2;
    public const int Tracked = 3;
    public const int ExtendedTracked = 4;

    public static bool IsFound(int status) => status is Detected or Tracked or ExtendedTracked;
}
