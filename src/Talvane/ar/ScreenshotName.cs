using System.Globalization;

namespace Talvane.AR;

/// <summary>The file name of a camera-mode picture: "AR dd-MM-yy hhmmss.png" in local time, the
/// hour on the 12-hour clock without a marker, so 00:30 and 12:30 both read "12".</summary>
public static class ScreenshotName
{
    public const string Album = "Talvane App";

    public static string For(DateTime localTime) =>
        localTime.ToString("'AR 'dd-MM-yy hhmmss", CultureInfo.InvariantCulture) + ".png";
}
