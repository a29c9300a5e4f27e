using System.Diagnostics;
using System.Numerics;
using Talvane.Engine.Desk;
using Talvane.Engine.Rendering;
using Talvane.Engine.Tracking;

namespace Talvane.Engine.Webcam;

/// <summary>
/// A camera as the tracker's source: every frame it takes the newest processed camera frame and
/// sets, for every face seen so far, what the camera sees of it. A face whose marker appears is
/// detected, then tracked while the whole card stays in the frame, and limited while part of it
/// lies outside; a face whose marker has not been seen for <see cref="LostAfterFrames"/> camera
/// frames has no pose. Printed copies of one face are told apart by where they lie and numbered
/// from 1, as on the desk. While it is the source, the drawing camera sees with the camera
/// model's field of view, so what is drawn over the frame lies on the cards.
/// </summary>
public sealed class CameraTargetSource : IImageTargetSource
{
    /// <summary>Camera frames a marker may go unseen (blur, a finger over it) before its face is lost.</summary>
    public const int LostAfterFrames = 5;

    readonly Runtime runtime;
    readonly ImageTracker tracker;
    readonly Dictionary<int, (CardDesign Design, int Face)> faces = new();
    readonly Dictionary<int, List<SeenFace>> seen = new();
    readonly List<int> idsInFrame = new();
    float? restoreFieldOfView;
    Camera? drawing;
    bool failureReported;

    public CameraTargetSource(Runtime runtime, ImageTracker tracker, IReadOnlyList<CardDesign> deck)
    {
        this.runtime = runtime;
        this.tracker = tracker;
        foreach (var design in deck)
            for (int i = 0; i < design.Faces.Count; i++)
                if (design.Faces[i].MarkerId >= 0) faces[design.Faces[i].MarkerId] = (design, i);
        tracker.CameraClosed += _ => Forget();
        tracker.SourceChanged += (previous, _) => { if (previous == this) Detach(); };
    }

    public ICameraFeed? Feed { get; private set; }

    /// <summary>The frame whose markers the targets show now: the picture to draw behind them.</summary>
    public CameraFrame? Frame { get; private set; }

    /// <summary>Seconds from reading the frame now shown to handing its poses to the main thread.</summary>
    public double LastLatency { get; private set; }

    /// <summary>Raised on the main thread, once, when the feed stops for good.</summary>
    public event Action<CameraFailure, string?>? Failed;

    public bool IsActive => tracker.Source == this && Feed != null;

    // A live camera's picture changes with every frame it reads.
    double IImageTargetSource.SecondsUntilChange => Feed != null ? 0 : double.PositiveInfinity;

    /// <summary>Whether a marker id is printed on a face of the deck.</summary>
    public bool Knows(int markerId) => faces.ContainsKey(markerId);

    /// <summary>Makes a feed this source's and this source the tracker's.</summary>
    public void Start(ICameraFeed feed)
    {
        if (Feed != null && Feed != feed) Feed.Stop();
        Feed = feed;
        Frame = null;
        failureReported = false;
        tracker.Source = this;
    }

    /// <summary>Stops the feed; the tracker keeps this source (seeing nothing) until it is given another.</summary>
    public void Stop()
    {
        Feed?.Stop();
        Feed = null;
        Frame = null;
        RestoreFieldOfView();
    }

    void IImageTargetSource.Observe(ImageTracker source)
    {
        var feed = Feed;
        if (feed == null) return;
        var frame = feed.Frames.TakeNewest();
        if (frame != null)
        {
            Frame = frame;
            LastLatency = (Stopwatch.GetTimestamp() - frame.CapturedAt) / (double)Stopwatch.Frequency;
            See(frame);
        }
        if (Frame?.Model is { } model) FollowFieldOfView(model);
        Publish();
        if (feed.Failure != CameraFailure.None && !failureReported)
        {
            failureReported = true;
            Failed?.Invoke(feed.Failure, feed.FailureDetail);
        }
    }

    void See(CameraFrame frame)
    {
        foreach (var list in seen.Values)
            foreach (var face in list) face.SeenNow = false;
        idsInFrame.Clear();
        foreach (var sighting in frame.Sightings)
            if (faces.ContainsKey(sighting.Id) && !idsInFrame.Contains(sighting.Id)) idsInFrame.Add(sighting.Id);
        foreach (var id in idsInFrame) Match(id, frame.Sightings);
        foreach (var list in seen.Values)
            foreach (var face in list)
                if (!face.SeenNow && face.Status != TrackingStatus.NoPose && ++face.Misses > LostAfterFrames)
                    face.Status = TrackingStatus.NoPose;
    }

    // Each sighting of an id goes to the copy last seen nearest it, else to the lowest-numbered
    // copy out of view, else to a new copy.
    void Match(int id, List<MarkerSighting> sightings)
    {
        if (!seen.TryGetValue(id, out var copies)) seen[id] = copies = new List<SeenFace>();
        foreach (var sighting in sightings)
        {
            if (sighting.Id != id) continue;
            SeenFace? best = null;
            float bestDistance = float.MaxValue;
            foreach (var c in copies)
            {
                if (c.SeenNow || c.Status == TrackingStatus.NoPose) continue;
                float d = Vector3.Distance(c.Position, sighting.Position);
                if (d < bestDistance) { bestDistance = d; best = c; }
            }
            best ??= copies.Where(c => !c.SeenNow && c.Status == TrackingStatus.NoPose && !c.Target.IsDestroyed).MinBy(c => c.Copy)
                ?? NewCopy(id, copies);
            best.See(sighting);
        }
    }

    SeenFace NewCopy(int id, List<SeenFace> copies)
    {
        var (design, faceIndex) = faces[id];
        int copy = 1;
        while (copies.Any(c => c.Copy == copy && !c.Target.IsDestroyed)) copy++;
        copies.RemoveAll(c => c.Target.IsDestroyed);
        var face = new SeenFace(copy, CardTargets.Get(runtime, tracker, design, faceIndex, copy));
        copies.Add(face);
        return face;
    }

    void Publish()
    {
        var camera = tracker.Camera;
        if (camera == null) return;
        var view = camera.View;
        foreach (var list in seen.Values)
            foreach (var face in list)
            {
                if (face.Target.IsDestroyed) continue;
                // A target made in this input phase reports from the next one, once its adapter has
                // registered on its first frame.
                int status = face.Fresh ? TrackingStatus.NoPose : face.Status;
                face.Fresh = false;
                face.Published = status;
                face.Target.Observe(status, view.ToWorld(face.Position), view.ToWorld(face.Rotation));
            }
    }

    void FollowFieldOfView(CameraModel model)
    {
        var camera = tracker.Camera?.GetComponent<Camera>();
        if (camera == null) return;
        if (drawing != camera)
        {
            RestoreFieldOfView();
            drawing = camera;
            restoreFieldOfView = camera.FieldOfView;
        }
        camera.FieldOfView = model.CoverFieldOfView(runtime.ScreenSize);
    }

    void RestoreFieldOfView()
    {
        if (drawing != null && restoreFieldOfView is { } fov && !drawing.IsDestroyed) drawing.FieldOfView = fov;
        drawing = null;
        restoreFieldOfView = null;
    }

    void Detach()
    {
        RestoreFieldOfView();
        foreach (var list in seen.Values)
            foreach (var face in list) face.Status = TrackingStatus.NoPose;
    }

    void Forget()
    {
        RestoreFieldOfView();
        seen.Clear();
        Frame = null;
    }

    sealed class SeenFace
    {
        public SeenFace(int copy, ImageTarget target)
        {
            Copy = copy;
            Target = target;
        }

        public int Copy { get; }
        public ImageTarget Target { get; }
        public int Status = TrackingStatus.NoPose;
        public int Published = TrackingStatus.NoPose;
        public bool Fresh = true;
        public Vector3 Position;
        public Quaternion Rotation = Quaternion.Identity;
        public int Misses;
        public bool SeenNow;

        public void See(MarkerSighting s)
        {
            SeenNow = true;
            Misses = 0;
            Position = s.Position;
            Rotation = s.Rotation;
            // Detected first, tracked once the detection has been reported.
            Status = !s.WholeCardInView ? TrackingStatus.Limited
                : Published == TrackingStatus.NoPose ? TrackingStatus.Detected
                : TrackingStatus.Tracked;
        }
    }
}
