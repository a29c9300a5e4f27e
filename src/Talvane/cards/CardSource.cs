using Talvane.Content;
using Talvane.Desktop.Webcam;
using Talvane.Engine;
using Talvane.Engine.Desk;
using Talvane.Engine.Tracking;
using Talvane.Engine.Webcam;
using Talvane.Shell;

namespace Talvane.Cards;

/// <summary>
/// Chooses what camera mode's tracker sees each time a camera scene opens: the virtual desk, or
/// the camera stored in the preferences. The camera is opened only then and closed with the
/// scene. A camera that fails (cannot be opened, refuses permission, goes away, or lacks a system
/// library) hands the cards back to the desk with a notice in the learner's language, and the
/// choice goes back to the desk; the scene, its cards and its lesson state stay.
/// </summary>
public sealed class CardSource
{
    readonly Runtime runtime;
    readonly ImageTracker tracker;
    readonly VirtualDesk desk;
    readonly MarkerDictionary markers;
    readonly Func<VideoInput, CameraModel?, ICameraFeed> openFeed;

    /// <param name="openFeed">Opens a feed on an input with an optional calibration; a capture thread by default.</param>
    public CardSource(Runtime runtime, VirtualDesk desk, CameraTargetSource camera, MarkerDictionary markers,
        Func<VideoInput, CameraModel?, ICameraFeed>? openFeed = null)
    {
        this.runtime = runtime;
        this.desk = desk;
        this.markers = markers;
        Camera = camera;
        this.openFeed = openFeed ?? ((input, calibration) => CaptureLoop.Start(input, this.markers, camera.Knows, calibration));
        tracker = desk.Tracker;
        tracker.CameraOpened += _ => Open();
        tracker.CameraClosed += _ => Close();
        Camera.Failed += OnFailed;
    }

    public CameraTargetSource Camera { get; }

    /// <summary>A recording to play as the camera instead of the chosen device (a window test's stand-in).</summary>
    public VideoInput? Recording { get; set; }

    /// <summary>The calibration step of the camera in use, if one is.</summary>
    public CameraCalibration? Calibration { get; private set; }

    void Open()
    {
        // The faces show what could be read of the marker files: a screen of cards says so when they are damaged.
        runtime.ContentFaults.Met(MarkerDictionary.ResourcePath);
        runtime.ContentFaults.Met(FaceMarkers.ResourcePath);
        var input = Recording ?? ChosenDevice();
        if (input == null)
        {
            tracker.Source = desk;
            return;
        }
        var calibration = CameraModel.FromText(runtime.Prefs.GetString(PrefKeys.CameraCalibration));
        var feed = openFeed(input, calibration);
        Camera.Start(feed);
        Calibration = CameraCalibration.Build(runtime, feed, Reopen);
        runtime.Log.Write("Camera source: " + input.Path + (calibration != null ? ", calibrated" : ""));
    }

    /// <summary>The same camera again, with the model now stored.</summary>
    void Reopen()
    {
        Close();
        Open();
    }

    void Close()
    {
        Camera.Stop();
        if (Calibration != null && !Calibration.IsDestroyed) runtime.Scenes.Destroy(Calibration.SceneObject);
        Calibration = null;
    }

    VideoInput? ChosenDevice()
    {
        var choice = runtime.Prefs.GetString(PrefKeys.CameraSource, PrefKeys.DeskSource);
        if (choice == PrefKeys.DeskSource || choice.Length == 0) return null;
        var device = VideoDevices.List().FirstOrDefault(d => d.Name == choice);
        if (device != null) return VideoInput.Device(device.Path);
        BackToDesk(CameraFailure.CannotOpen, choice);
        return null;
    }

    /// <summary>Closes the camera, if one is open (the window is closing).</summary>
    public void Stop() => Camera.Stop();

    void OnFailed(CameraFailure failure, string? detail)
    {
        Close();
        BackToDesk(failure, detail);
    }

    void BackToDesk(CameraFailure failure, string? detail)
    {
        runtime.Log.Write($"Camera failed ({failure}): {detail}");
        tracker.Source = desk;
        runtime.Prefs.SetString(PrefKeys.CameraSource, PrefKeys.DeskSource);
        CameraNotice.Show(runtime, NoticeText(failure, detail));
    }

    string NoticeText(CameraFailure failure, string? detail)
    {
        var texts = UiTexts.Of(runtime);
        return failure switch
        {
            CameraFailure.Unplugged => texts.File(UiTexts.Shell)["camera.unplugged"],
            CameraFailure.NoPermission => texts.File(UiTexts.Shell)["camera.no_permission"],
            CameraFailure.LibraryMissing => string.Format(texts.File(UiTexts.Shell)["camera.missing"], detail ?? OpenCvLibrary.NativeName),
            _ => texts.File(UiTexts.Shell)["camera.cannot_open"],
        };
    }
}
