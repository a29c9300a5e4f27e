/*
 * Checks that a capture feed given a camera or video it cannot open ends by itself with a
 * CannotOpen failure and a detail naming the input, so the outcome is read from the feed and not
 * from an exception.
 */
using Talvane.Desktop.Webcam;
using Talvane.Engine.Webcam;
using Talvane.Tests.Engine.Content;

namespace Talvane.Tests.Webcam;

public class CaptureFailureTests
{
    public static TheoryData<string, bool> Unopenable => new()
    {
        { "no-such-recording.avi", false },
        { "/dev/no-such-camera", true },
        { "not-a-video.txt", false },
    };

    [Theory]
    [MemberData(nameof(Unopenable))]
    public void Something_that_cannot_be_opened_stops_the_feed_with_a_reason_instead_of_throwing(string path, bool device)
    {
        using var folder = new TempFolder();
        // Only this row gets a real file, so it fails on its content; the other two name something
        // that does not exist.
        if (path.EndsWith(".txt")) path = folder.Write(path, "these are not frames");
        var input = device ? VideoInput.Device(path) : VideoInput.Recording(folder.Combine(path));
        var feed = CaptureLoop.Start(input, CameraFixture.Markers, _ => true);
        Assert.False(feed.Frames.WaitForNewest(TimeSpan.FromSeconds(20)));
        Assert.Equal(CameraFailure.CannotOpen, feed.Failure);
        Assert.EndsWith(Path.GetFileName(path), feed.FailureDetail);
        feed.Stop();
    }
}
