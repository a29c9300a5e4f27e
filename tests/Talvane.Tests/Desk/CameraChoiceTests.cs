/*
 * Tests how camera mode chooses between the virtual desk and a camera, and how it falls back when
 * the camera fails. Fixture wires a runtime, a one-card desk and a CardSource whose feeds are
 * fakes, so no real camera is opened. A test sets its preferences or recording, calls OpenScene,
 * changes the fake feed and steps the runtime, which is when the change is noticed. The last test
 * covers the listing of devices from a folder.
 */
using System.Numerics;
using Talvane.Cards;
using Talvane.Content;
using Talvane.Desktop.Webcam;
using Talvane.Engine;
using Talvane.Engine.Desk;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.Tracking;
using Talvane.Engine.UI;
using Talvane.Engine.Webcam;
using Talvane.Tests.Engine.Content;
using Talvane.Tests.Engine.Webcam;
using Talvane.Tests.Webcam;
using Talvane.Tests.Support;

namespace Talvane.Tests.Desk;

/// <summary>Choosing what camera mode sees, and what a failing camera leaves the learner with.</summary>
public class CameraChoiceTests
{
    sealed class Fixture
    {
        public readonly Runtime Runtime = TestApp.NewRuntime();
        public readonly VirtualDesk Desk;
        public readonly CardSource Source;
        /// <summary>
        /// The three lists grow together in the callback below, so one index stands for the same
        /// opening in each of them.
        /// </summary>
        public readonly List<FakeFeed> Feeds = new();
        public readonly List<VideoInput> Opened = new();
        public readonly List<CameraModel?> Calibrations = new();

        public Fixture(string language = "ENG", string? camera = null)
        {
            // Preferences are written before the desk and the source are built, so both start with
            // the learner's language and camera choice.
            Runtime.Prefs.SetString(PrefKeys.Language, language);
            if (camera != null) Runtime.Prefs.SetString(PrefKeys.CameraSource, camera);
            var face = new CardFace("front", Sprite.FromPixels("H_front", new byte[4], 1, 1), new Template("target", root => Runtime.Scenes.Create("content", root.Transform)), 0);
            var deck = new[] { new CardDesign("H", new[] { face }) };
            Desk = VirtualDesk.Install(Runtime, deck);
            // The callback stands in for opening a device: it records what was asked for and hands
            // out a fresh fake feed, which the test can then make fail or finish.
            Source = new CardSource(Runtime, Desk, new CameraTargetSource(Runtime, Desk.Tracker, deck), CameraFixture.Markers, (input, calibration) =>
            {
                Opened.Add(input);
                Calibrations.Add(calibration);
                var feed = new FakeFeed();
                Feeds.Add(feed);
                return feed;
            });
        }

        /// <summary>
        /// Creates the camera object and runs one frame, after which the choice of source can be
        /// checked. A recording must be set before this call.
        /// </summary>
        public void OpenScene()
        {
            var camera = Runtime.Scenes.Create("ARCamera");
            camera.Transform.Position = new Vector3(0, 0, -20);
            camera.AddComponent<TrackerCamera>();
            Runtime.Step(1f / 60f);
        }

        /// <summary>
        /// Null when no notice is on screen.
        /// </summary>
        public string? Notice => Runtime.Scenes.Find("Notice Text")?.GetComponent<Label>()?.Text;
    }

    [Fact]
    public void The_virtual_desk_is_the_default_and_no_camera_is_opened_for_it()
    {
        var f = new Fixture();
        f.OpenScene();
        Assert.Same(f.Desk, f.Desk.Tracker.Source);
        Assert.Empty(f.Opened);
        Assert.True(f.Desk.IsOpen);
    }

    [Fact]
    public void A_chosen_camera_opens_with_the_camera_scene_and_closes_with_it()
    {
        var f = new Fixture();
        f.Source.Recording = VideoInput.Recording("cards.avi");
        f.OpenScene();
        Assert.Equal("cards.avi", Assert.Single(f.Opened).Path);
        Assert.True(f.Source.Camera.IsActive);
        Assert.False(f.Desk.IsOpen);
        // Switching off the scene's camera object must be enough to stop the feed.
        f.Runtime.Scenes.Find("ARCamera")!.SetActive(false);
        Assert.True(f.Feeds[0].Stopped);
    }

    /// <summary>
    /// Each failure is paired with another language, so the table tests the reason and the
    /// translation together. Only the missing-library notice repeats its detail, the package name.
    /// </summary>
    public static TheoryData<CameraFailure, string?, string, string> Failures => new()
    {
        { CameraFailure.Unplugged, "/dev/video0", "ENG", "The camera was disconnected. You are back at the virtual desk." },
        { CameraFailure.CannotOpen, "/dev/video0", "IND", "Kamera tidak dapat dibuka. Kamu kembali ke meja virtual." },
        { CameraFailure.NoPermission, "/dev/video0", "VIE", "Máy tính này không cho Talvane dùng máy ảnh. Em đã quay lại bàn ảo." },
        { CameraFailure.LibraryMissing, "libgtk-3-0", "MYA", "ကင်မရာသုံးရန် စနစ်ပက်ကေ့ချ် libgtk-3-0 လိုအပ်ပါသည်။ ကွန်ပျူတာထဲက စားပွဲသို့ ပြန်ရောက်ပါပြီ။" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failing_camera_hands_the_cards_back_to_the_desk_with_a_notice_in_the_learners_language(CameraFailure failure, string? detail, string language, string notice)
    {
        // The stored camera name is there to be replaced: the test later expects the preference to
        // point to the desk again.
        var f = new Fixture(language, camera: "Integrated Camera");
        f.Source.Recording = VideoInput.Recording("cards.avi");
        f.OpenScene();
        // A card the learner had on the desk before stays there.
        var card = f.Desk.Take(f.Desk.Deck[0], Vector2.Zero);
        // The camera sees a card for a moment before it fails, so the fallback happens while
        // tracking is under way.
        f.Feeds[0].Show(FakeFeed.Card(0));
        f.Runtime.Run(0.1f);
        f.Feeds[0].FailureDetail = detail;
        f.Feeds[0].Failure = failure;
        // The detail and the failure are both in place before this one frame, in which the source
        // must stop the feed, return to the desk and show the notice.
        f.Runtime.Step(1f / 60f);

        Assert.Same(f.Desk, f.Desk.Tracker.Source);
        Assert.True(f.Feeds[0].Stopped);
        Assert.Equal(PrefKeys.DeskSource, f.Runtime.Prefs.GetString(PrefKeys.CameraSource));
        Assert.Equal(notice, f.Notice);
        Assert.Contains(card, f.Desk.Cards);
        // Runs half a second past the notice's lifetime to see it removed.
        f.Runtime.Run(CameraNotice.Seconds + 0.5f);
        Assert.Null(f.Runtime.Scenes.Find("Camera Notice"));
    }

    [Theory]
    [InlineData(true, "The camera is calibrated: the models now sit more exactly on the cards.")]
    [InlineData(false, "The pattern was not seen clearly enough. Try again in brighter light.")]
    public void Calibrating_stores_the_cameras_model_and_opens_the_camera_again_with_it(bool solved, string notice)
    {
        var f = new Fixture();
        f.Source.Recording = VideoInput.Recording("cards.avi");
        f.OpenScene();
        // Starting the calibration attaches a calibration object to the open feed. The test then
        // plays the feed's part by filling in its progress and result.
        f.Source.Calibration!.OnCalibrate();
        var calibration = f.Feeds[0].Calibration!;
        calibration.Collected = 5;
        f.Runtime.Step(1f / 60f);
        Assert.Contains("5 of 12", f.Source.Calibration.hint.Text);

        var model = new CameraModel(1280, 720, 990, 985, 645, 352, new[] { -0.1, 0.02, 0, 0, 0 }, Calibrated: true);
        (calibration.Collected, calibration.Result, calibration.Finished) = (12, solved ? model : null, true);
        f.Runtime.Step(1f / 60f);

        Assert.Equal(notice, f.Notice);
        // A finished calibration is detached from the feed whether or not it was solved.
        Assert.Null(f.Feeds[0].Calibration);
        if (solved)
        {
            Assert.Equal(model.ToText(), f.Runtime.Prefs.GetString(PrefKeys.CameraCalibration));
            Assert.True(f.Feeds[0].Stopped);
            // The first opening had no stored model and the second must receive the new one, hence
            // index 1 in Calibrations.
            Assert.Equal(2, f.Opened.Count);
            Assert.Equal(model.Fx, f.Calibrations[1]!.Fx);
            Assert.True(f.Source.Camera.IsActive);
        }
        else
        {
            // An unsolved pattern stores nothing and leaves the first feed as the only opening.
            Assert.False(f.Runtime.Prefs.HasKey(PrefKeys.CameraCalibration));
            Assert.Single(f.Opened);
        }
    }

    [Fact]
    public void A_chosen_camera_that_is_not_plugged_in_leaves_the_desk_with_a_notice()
    {
        // No recording is set, so the stored name has to match a connected device. It matches
        // none, and the learner gets the same notice as for a camera that cannot be opened.
        var f = new Fixture(camera: "A camera nobody has");
        f.OpenScene();
        Assert.Empty(f.Opened);
        Assert.Same(f.Desk, f.Desk.Tracker.Source);
        Assert.Equal("The camera could not be opened. You are back at the virtual desk.", f.Notice);
    }

    [Fact]
    public void Cameras_are_listed_from_the_kernels_folder_by_number_without_their_metadata_nodes()
    {
        using var sys = new TempFolder();
        // Two nodes share the name "USB Camera". Only the one with index 0 is listed, so video3 is
        // left out, and vbi0 is dropped although it has a name.
        sys.Write("video2/name", "USB Camera\n");
        sys.Write("video2/index", "0\n");
        sys.Write("video3/name", "USB Camera\n");
        sys.Write("video3/index", "1\n");
        // Written after video2 but expected first, which shows that the result follows the device
        // number.
        sys.Write("video0/name", "Integrated Camera: Integrated C\n");
        sys.Write("video0/index", "0\n");
        sys.Write("vbi0/name", "not a camera\n");
        var found = VideoDevices.List(sys.Path, "/dev");
        Assert.Equal(new[] { new VideoDevice("Integrated Camera: Integrated C", "/dev/video0"), new VideoDevice("USB Camera", "/dev/video2") }, found);
        // A folder that does not exist gives an empty list instead of an exception.
        Assert.Empty(VideoDevices.List(sys.Combine("missing")));
    }
}
