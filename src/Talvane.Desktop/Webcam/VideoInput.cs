namespace Talvane.Desktop.Webcam;

/// <summary>
/// Where frames come from: a camera device ("/dev/video0"), or a recording that stands in for
/// one. A recording can be played at its own frame rate like a camera (<see cref="Paced"/>),
/// hand over every frame instead of only the newest (<see cref="EveryFrame"/>, for tests that
/// check each frame), and start again at its end (<see cref="Loop"/>).
/// </summary>
public sealed record VideoInput(string Path, bool IsDevice, bool Paced = true, bool EveryFrame = false, bool Loop = false)
{
    public static VideoInput Device(string path) => new(path, IsDevice: true);

    public static VideoInput Recording(string path, bool paced = true, bool everyFrame = false, bool loop = false) =>
        new(path, IsDevice: false, paced, everyFrame, loop);
}
