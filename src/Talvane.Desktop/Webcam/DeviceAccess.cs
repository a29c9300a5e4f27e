using Talvane.Engine.Webcam;

namespace Talvane.Desktop.Webcam;

/// <summary>Tells a camera the user may not open from one that is not there, before the library tries it.</summary>
internal static class DeviceAccess
{
    /// <summary>Null when the device opens for reading and writing; else why not.</summary>
    public static CameraFailure? Check(string path)
    {
        try
        {
            using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return CameraFailure.NoPermission;
        }
        catch (Exception e) when (e is IOException or ArgumentException or NotSupportedException)
        {
            return CameraFailure.CannotOpen;
        }
    }
}
