using Talvane.Engine.Scenes;
using Talvane.Engine.Tracking;

namespace Talvane.AR;

/// <summary>Keeps the camera in continuous autofocus once the tracker has started, and again after a pause.</summary>
public sealed class CameraFocusController : Component
{
    public bool mTrackerStarted;
    public bool focus;

    ImageTracker? tracker;
    readonly Action started, resumed;

    public CameraFocusController()
    {
        started = OnTrackerStarted;
        resumed = OnResumed;
    }

    protected override bool WantsUpdate => false;

    protected override void Start()
    {
        tracker = Runtime.Services.Get<ImageTracker>();
        if (tracker == null) return;
        tracker.WhenStarted(started);
        tracker.ApplicationResumed += resumed;
    }

    protected override void OnDestroy()
    {
        if (tracker != null) tracker.ApplicationResumed -= resumed;
    }

    void OnTrackerStarted()
    {
        // A scene left before its tracker started still hears the start of the next one.
        if (IsDestroyed) return;
        mTrackerStarted = true;
        RequestAutofocus();
    }

    void OnResumed()
    {
        if (mTrackerStarted) RequestAutofocus();
    }

    void RequestAutofocus()
    {
        focus = tracker!.RequestFocusMode(FocusMode.ContinuousAuto);
        Log(focus ? "Autofocus set" : "this device doesn't support auto focus");
    }
}
