namespace Talvane.Desktop.Webcam;

/// <summary>A camera the system offers: its name as the driver gives it, and its device file.</summary>
public sealed record VideoDevice(string Name, string Path);

/// <summary>
/// Lists the cameras from the kernel's video4linux folder without touching the devices or the
/// vision library. A camera often has a second node for metadata; only each device's first
/// node (index 0) delivers pictures.
/// </summary>
public static class VideoDevices
{
    public const string SystemFolder = "/sys/class/video4linux";

    public static IReadOnlyList<VideoDevice> List(string systemFolder = SystemFolder, string deviceFolder = "/dev")
    {
        var found = new List<(int Number, VideoDevice Device)>();
        if (!Directory.Exists(systemFolder)) return Array.Empty<VideoDevice>();
        foreach (var node in Directory.EnumerateDirectories(systemFolder, "video*"))
        {
            var file = System.IO.Path.GetFileName(node);
            if (!int.TryParse(file.AsSpan("video".Length), out int number)) continue;
            if (Read(node, "index") is { } index && index != "0") continue;
            var name = Read(node, "name") is { Length: > 0 } n ? n : file;
            found.Add((number, new VideoDevice(name, System.IO.Path.Combine(deviceFolder, file))));
        }
        return found.OrderBy(f => f.Number).Select(f => f.Device).ToList();
    }

    static string? Read(string folder, string file)
    {
        try
        {
            var path = System.IO.Path.Combine(folder, file);
            return File.Exists(path) ? File.ReadAllText(path).Trim() : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
