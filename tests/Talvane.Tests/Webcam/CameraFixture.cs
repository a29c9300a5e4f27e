using System.Numerics;
using Talvane.Cards;
using Talvane.Desktop.Desk;
using Talvane.Desktop.Webcam;
using Talvane.Engine;
using Talvane.Engine.Desk;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.Tracking;
using Talvane.Engine.Webcam;
using Talvane.Tests.Desk;
using Talvane.Tests.Engine.Desk;
using Talvane.Tests.Support;

namespace Talvane.Tests.Webcam;

/// <summary>
/// A camera scene whose tracker watches a recording through the webcam's own path: the capture
/// thread reads each frame, finds the markers and solves the poses; the main thread takes the
/// frame in its input phase. Every frame of the recording is handed over, so each can be checked.
/// </summary>
sealed class CameraFixture : IDisposable
{
    public static readonly Vector3 CameraPosition = new(0, 0, -20);

    static readonly Lazy<List<PrintedCard>> Printed = new(() => CardDeck.Printed(TestApp.NewRuntime(), ContentDeck.Fonts()));
    static readonly Dictionary<string, Sprite> Pictures = new();

    public static readonly MarkerDictionary Markers = MarkerDictionary.Load(TestApp.NewRuntime());

    public readonly Runtime Runtime = TestApp.NewRuntime();
    public readonly List<(string Target, int Previous, int Status)> Reports = new();
    public readonly ImageTracker Tracker;
    public readonly CameraTargetSource Source;
    public readonly Camera Camera;
    CaptureLoop? feed;

    public CameraFixture()
    {
        Runtime.ScreenSize = new Vector2(1920, 1080);
        Tracker = ImageTracker.Install(Runtime);
        var designs = CardPictures.Designs(Printed.Value, (_, _) => TargetTemplate(), pixelWidth: 8);
        Source = new CameraTargetSource(Runtime, Tracker, designs);
        var cameraObject = Runtime.Scenes.Create("ARCamera");
        cameraObject.Transform.Position = CameraPosition;
        Camera = cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<TrackerCamera>();
    }

    public static IReadOnlyList<PrintedCard> Deck => Printed.Value;

    /// <summary>A face painted large enough to fill a frame, such as "H_front".</summary>
    public static Sprite Face(string card, string face)
    {
        var key = card + "_" + face;
        lock (Pictures)
        {
            if (Pictures.TryGetValue(key, out var sprite)) return sprite;
            var printed = Deck.First(c => c.BaseName == card).Faces.First(f => f.Face == face);
            return Pictures[key] = CardPictures.Paint(key, printed.Paint, 720);
        }
    }

    public static int MarkerOf(string card, string face) => Deck.First(c => c.BaseName == card).Faces.First(f => f.Face == face).MarkerId;

    Template TargetTemplate() => new("target", root =>
    {
        Runtime.Scenes.Create("content", root.Transform);
        root.AddComponent<StatusRecorder>().Sink = Reports;
    });

    /// <summary>Plays a recording frame by frame; after each frame, <paramref name="afterFrame"/> sees the tracker.</summary>
    public int Play(string recording, Action<int>? afterFrame = null)
    {
        feed = CaptureLoop.Start(VideoInput.Recording(recording, paced: false, everyFrame: true), Markers, Source.Knows);
        Source.Start(feed);
        Runtime.Step(1f / 30f);
        int frames = 0;
        while (feed.Frames.WaitForNewest(TimeSpan.FromSeconds(20)))
        {
            Runtime.Step(1f / 30f);
            afterFrame?.Invoke(frames++);
        }
        Assert.Equal(CameraFailure.None, feed.Failure);
        return frames;
    }

    /// <summary>The reports one target received, as (previous, status) pairs.</summary>
    public List<(int, int)> ReportsOf(string target) =>
        Reports.Where(r => r.Target == target).Select(r => (r.Previous, r.Status)).ToList();

    public ImageTarget? Target(string name) => Tracker.FindTarget(name);

    public void Dispose() => feed?.Stop();
}
