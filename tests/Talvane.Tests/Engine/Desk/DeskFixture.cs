using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.Desk;
using Talvane.Engine.Tracking;

namespace Talvane.Tests.Engine.Desk;

/// <summary>Records what a target's handlers receive, registering on its first frame as the adapters do.</summary>
sealed class StatusRecorder : Component
{
    public List<(string Target, int Previous, int Status)>? Sink;

    protected override bool WantsUpdate => false;

    protected override void Start() => GetComponent<ImageTarget>()?.RegisterHandler(OnChanged);

    void OnChanged(ImageTarget target, int previous, int status) => Sink?.Add((target.Name, previous, status));
}

/// <summary>A camera scene with a small deck: H, He and five more with two faces, and a one-faced PT card.</summary>
sealed class DeskFixture
{
    public const float Frame = 1f / 60f;

    public readonly Runtime Runtime = new();
    public readonly List<(string Target, int Previous, int Status)> Reports = new();
    public readonly VirtualDesk Desk;
    public readonly TrackerCamera Camera;

    public DeskFixture()
    {
        Runtime.ScreenSize = new Vector2(1920, 1080);
        var deck = new[] { "H", "He", "Li", "Be", "B", "C", "N" }.Select(s => Design(s, "front", "back")).Append(Design("PT", "table")).ToList();
        // Printed markers numbered face by face, as a camera sees them.
        int marker = 0;
        deck = deck.Select(d => d with { Faces = d.Faces.Select(f => f with { MarkerId = marker++ }).ToList() }).ToList();
        Desk = VirtualDesk.Install(Runtime, deck);
        var cameraObject = Runtime.Scenes.Create("ARCamera");
        cameraObject.Transform.Position = new Vector3(0, 0, -20);
        Camera = cameraObject.AddComponent<TrackerCamera>();
    }

    public ImageTracker Tracker => Desk.Tracker;

    public CardDesign this[string baseName] => Desk.Deck.First(d => d.BaseName == baseName);

    CardDesign Design(string baseName, params string[] faces) =>
        new(baseName, faces.Select(f => new CardFace(f, Sprite.FromPixels($"{baseName}_{f}", new byte[4], 1, 1), TargetTemplate())).ToList());

    Template TargetTemplate() => new("target", root =>
    {
        Runtime.Scenes.Create("content", root.Transform);
        root.AddComponent<StatusRecorder>().Sink = Reports;
    });

    public void Run(float seconds) => Runtime.Run(seconds, Frame);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Runtime.Step(Frame);
    }

    /// <summary>The reports one target received, as (previous, status) pairs.</summary>
    public List<(int, int)> ReportsOf(string target) =>
        Reports.Where(r => r.Target == target).Select(r => (r.Previous, r.Status)).ToList();

    public ImageTarget Target(string name) => Tracker.FindTarget(name) ?? throw new InvalidOperationException($"no target {name}");

    /// <summary>Feeds one frame of mouse state and runs it.</summary>
    public void Pointer(Vector2 at, bool left, bool right = false)
    {
        Runtime.Input.BeginFrame(at, left, right, 0f);
        Runtime.Step(Frame);
    }

    /// <summary>Presses at one point, moves in steps to another, and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 12)
    {
        Pointer(from, false);
        Pointer(from, true);
        for (int i = 1; i <= steps; i++) Pointer(Vector2.Lerp(from, to, i / (float)steps), true);
        Pointer(to, false);
    }
}
