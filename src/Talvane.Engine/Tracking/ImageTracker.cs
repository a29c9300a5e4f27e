namespace Talvane.Engine.Tracking;

/// <summary>
/// The image-target tracker of a runtime. Every frame, in the input phase, its source observes
/// the targets; while tracking runs, each found target (detected, tracked, extended) follows
/// its observed pose, and each target reports every change of status. While paused or stopped
/// nothing is reported or moved; when tracking runs again every target reports the status it
/// has then: a changed one as any change, one still in view again although unchanged.
/// Pause and Stop both halt image tracking, and Resume or Start continues it, since callers
/// halt it in one place and continue it in another.
/// </summary>
public sealed class ImageTracker
{
    readonly List<ImageTarget> targets = new();
    readonly List<ImageTarget> present = new();
    readonly HashSet<int> supportedFocusModes;
    readonly List<Action> startedCallbacks = new();
    bool halted;
    bool reportAll;
    bool startPending;
    IImageTargetSource? source;

    ImageTracker(IEnumerable<int> focusModes)
    {
        supportedFocusModes = new HashSet<int>(focusModes);
    }

    /// <summary>The runtime's tracker, set up in its input phase on first use.</summary>
    public static ImageTracker Install(Runtime runtime, IEnumerable<int>? supportedFocusModes = null) =>
        runtime.Services.GetOrAdd(() =>
        {
            var tracker = new ImageTracker(supportedFocusModes ?? new[] { Tracking.FocusMode.Normal, Tracking.FocusMode.ContinuousAuto });
            runtime.AddInputPhase(tracker.RunInputPhase);
            runtime.Demand.AddSource(tracker.SecondsUntilSourceChanges);
            return tracker;
        });

    /// <summary>While a camera is open, the seconds until its source sees something new by itself.</summary>
    double SecondsUntilSourceChanges() =>
        Camera != null && source != null ? source.SecondsUntilChange : double.PositiveInfinity;

    /// <summary>Raised once per camera scene, in the first input phase after its tracker camera opens.</summary>
    public event Action? Started;

    public event Action? ApplicationPaused;
    public event Action? ApplicationResumed;

    /// <summary>Raised when a tracker camera opens and when it closes.</summary>
    public event Action<TrackerCamera>? CameraOpened;
    public event Action<TrackerCamera>? CameraClosed;

    /// <summary>True once the tracker has started in the current camera scene.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>True while image tracking is paused or stopped.</summary>
    public bool IsPaused => halted;

    /// <summary>True while statuses are reported: started, with a camera, not paused.</summary>
    public bool IsTracking => HasStarted && Camera != null && !halted;

    public TrackerCamera? Camera { get; private set; }

    public int FocusMode { get; private set; } = Tracking.FocusMode.Normal;

    /// <summary>What observes the targets: the virtual desk, or a camera. When it changes, every
    /// target loses its pose until the new source sees it, so a card no source sees is lost.</summary>
    public IImageTargetSource? Source
    {
        get => source;
        set
        {
            if (source == value) return;
            var previous = source;
            source = value;
            foreach (var target in targets) target.Observe(TrackingStatus.NoPose, target.ObservedPosition, target.ObservedRotation);
            SourceChanged?.Invoke(previous, value);
        }
    }

    /// <summary>Raised when the source changes, with the previous and the new one.</summary>
    public event Action<IImageTargetSource?, IImageTargetSource?>? SourceChanged;

    public IReadOnlyList<ImageTarget> Targets => targets;

    public ImageTarget? FindTarget(string name)
    {
        foreach (var t in targets)
            if (t.Name == name) return t;
        return null;
    }

    /// <summary>Runs the callback once the tracker has started, in the next input phase if it already has.</summary>
    public void WhenStarted(Action callback)
    {
        if (HasStarted) startedCallbacks.Add(callback);
        else Started += Once(callback);
    }

    Action Once(Action callback)
    {
        Action? wrapper = null;
        wrapper = () => { Started -= wrapper; callback(); };
        return wrapper;
    }

    public void Pause() => halted = true;

    public void Stop() => halted = true;

    public void Resume() => Continue();

    public void Start() => Continue();

    void Continue()
    {
        if (!halted) return;
        halted = false;
        reportAll = true;
    }

    /// <summary>Asks the camera for a focus mode (0 normal … 4 macro); true when the camera accepts it.</summary>
    public bool RequestFocusMode(int mode)
    {
        if (!supportedFocusModes.Contains(mode)) return false;
        FocusMode = mode;
        return true;
    }

    /// <summary>The window reports that the application lost or regained the foreground.</summary>
    public void NotifyApplicationPaused() => ApplicationPaused?.Invoke();

    public void NotifyApplicationResumed() => ApplicationResumed?.Invoke();

    internal void Open(TrackerCamera camera)
    {
        if (Camera == camera) return;
        Camera = camera;
        HasStarted = false;
        halted = false;
        startPending = true;
        CameraOpened?.Invoke(camera);
    }

    internal void Close(TrackerCamera camera)
    {
        if (Camera != camera) return;
        Camera = null;
        HasStarted = false;
        startPending = false;
        startedCallbacks.Clear();
        CameraClosed?.Invoke(camera);
    }

    internal void Add(ImageTarget target)
    {
        if (!targets.Contains(target)) targets.Add(target);
    }

    internal void Remove(ImageTarget target) => targets.Remove(target);

    void RunInputPhase()
    {
        if (Camera == null) return;
        if (startPending)
        {
            startPending = false;
            HasStarted = true;
            Started?.Invoke();
        }
        RunLateStartedCallbacks();
        Source?.Observe(this);
        if (!IsTracking) return;
        Publish(reportAll);
        reportAll = false;
    }

    void RunLateStartedCallbacks()
    {
        if (startedCallbacks.Count == 0) return;
        var due = startedCallbacks.ToArray();
        startedCallbacks.Clear();
        foreach (var callback in due) callback();
    }

    void Publish(bool all)
    {
        // Handlers may create or destroy targets; work on the ones present now.
        present.Clear();
        present.AddRange(targets);
        foreach (var target in present)
        {
            if (target.IsDestroyed) continue;
            int observed = target.ObservedStatus;
            // A limited target counts as lost: its content floats where its presenter put it,
            // so only a found target follows the card.
            if (TrackingStatus.IsFound(observed)) target.FollowObservedPose();
            // After a halt, a target in view reports again even when its status is unchanged,
            // so whoever forgot it while tracking was halted finds it again.
            bool again = all && observed != TrackingStatus.NoPose;
            if (observed != target.Status || again) target.Report(observed);
        }
    }
}
