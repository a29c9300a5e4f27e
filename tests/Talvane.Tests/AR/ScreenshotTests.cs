/*
 * Follows a click on the camera button through to the PNG on disk. The tests swap the rig's
 * screen, gallery and clock services for controlled ones, choose which bars show, click, and step
 * a frame before looking at the result. The fake screen notes the bars' visibility as it is
 * copied, so hiding them for the picture and restoring them afterwards can be checked separately.
 */
using Talvane.AR;
using Talvane.Engine.Capture;
using Talvane.Engine.UI;
using Talvane.Tests.Engine.Capture;
using Talvane.Tests.Engine.Content;

namespace Talvane.Tests.AR;

/// <summary>The camera button saves the screen without the bars that carry it.</summary>
public class ScreenshotTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no two cases share
    /// pictures.
    /// </summary>
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    sealed class FixedClock(DateTime local) : TimeProvider
    {
        /// <summary>
        /// A zero offset together with a UTC local zone makes local time equal the given time,
        /// whatever zone the machine is in.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => new(local, TimeSpan.Zero);
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }

    /// <summary>A screen that remembers which bars were drawn when it was copied.</summary>
    sealed class Screen(ARController controller) : IScreenCapture
    {
        public readonly List<(bool Footer, bool Show, bool Home)> Drawn = new();

        public RgbImage Capture()
        {
            // The flags are read during the copy, not at the click, because by the end of the
            // frame the bars are already back.
            Drawn.Add((controller.footer!.ActiveSelf, controller.usageShowUI!.ActiveSelf, controller.homeUI!.ActiveSelf));
            var image = new RgbImage(4, 2);
            // One uniform value lets the test recognise the picture in the PNG from a single byte.
            Array.Fill(image.Pixels, (byte)90);
            return image;
        }
    }

    [Theory]
    [InlineData(0, 30, "AR 05-03-26 123015.png")]
    [InlineData(12, 30, "AR 05-03-26 123015.png")]
    [InlineData(13, 5, "AR 05-03-26 010515.png")]
    [InlineData(9, 59, "AR 05-03-26 095915.png")]
    public void Pictures_are_named_by_the_local_time_on_the_twelve_hour_clock(int hour, int minute, string name) =>
        Assert.Equal(name, ScreenshotName.For(new DateTime(2026, 3, 5, hour, minute, 15)));

    [Fact]
    public void The_picture_leaves_out_the_bars_with_the_button_and_two_in_one_second_keep_both()
    {
        var rig = new CameraRig();
        var c = rig.Controller;
        var screen = new Screen(c);
        rig.Runtime.Services.Set<IScreenCapture>(screen);
        rig.Runtime.Services.Set(new GallerySaver(folder.Combine("Pictures")));
        // The clock stands still at 00:30:15, so both clicks ask for the name ending in 123015 and
        // the second must take the "(2)" suffix.
        rig.Runtime.Services.Set<TimeProvider>(new FixedClock(new DateTime(2026, 3, 5, 0, 30, 15)));
        var notice = rig.Runtime.Scenes.Create("notice");
        c.shotNotice = notice.AddComponent<Notice>();
        c.shotNotice.label = notice.AddComponent<Label>();
        c.ShowUI(ARController.UiType.SHOW_UI);

        c.OnClickCamera();
        Assert.False(c.footer!.ActiveSelf);
        rig.Frames(1);
        c.OnClickCamera();
        rig.Frames(1);

        Assert.Equal(new[] { (false, false, false), (false, false, false) }, screen.Drawn);
        Assert.True(c.footer.ActiveSelf && c.usageShowUI!.ActiveSelf);
        // The home bar was off before the click and must stay off: the earlier visibility is
        // restored, rather than every bar being switched on.
        Assert.False(c.homeUI!.ActiveSelf);
        var album = folder.Combine("Pictures", ScreenshotName.Album);
        // In ordinal order a space sorts before a full stop, so the "(2)" file comes first.
        Assert.Equal(new[] { "AR 05-03-26 123015 (2).png", "AR 05-03-26 123015.png" },
            Directory.GetFiles(album).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        var png = PngReader.Read(File.ReadAllBytes(Path.Combine(album, "AR 05-03-26 123015.png")));
        Assert.Equal((4, 2, (byte)90), (png.Width, png.Height, png.Rgb[0]));
        Assert.Contains("AR 05-03-26 123015 (2).png", c.shotNotice.label.Text);
        Assert.True(notice.ActiveSelf);
        rig.Run(Notice.DefaultSeconds + 0.1f);
        Assert.False(notice.ActiveSelf);
    }

    [Fact]
    public void A_picture_that_cannot_be_written_says_so_and_brings_the_bars_back()
    {
        var rig = new CameraRig();
        var c = rig.Controller;
        rig.Runtime.Services.Set<IScreenCapture>(new Screen(c));
        // A plain file at the album's parent path makes it impossible to create a folder there, so
        // the save fails on any platform.
        File.WriteAllText(folder.Combine("Pictures"), "a file where the folder should be");
        rig.Runtime.Services.Set(new GallerySaver(folder.Combine("Pictures")));
        c.ShowUI(ARController.UiType.NOONE);

        c.OnClickCamera();
        rig.Frames(1);

        Assert.Contains(rig.Log, l => l.StartsWith("The picture could not be saved", StringComparison.Ordinal));
        // NOONE shows the home bar and not the footer, the reverse of SHOW_UI above, so this
        // checks that a failed save also restores what was there.
        Assert.True(c.homeUI!.ActiveSelf);
        Assert.False(c.footer!.ActiveSelf);
    }
}
