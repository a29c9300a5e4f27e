using Talvane.Engine.Tracking;
using System.Numerics;
using Talvane.Engine.Physics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;

namespace Talvane.Engine.Desk;

/// <summary>
/// The desk the tracker's camera sees, handled with the pointer: cards are taken out of the
/// drawer, dragged over the desk, flipped and put back. Every frame, before the tracker
/// publishes, it measures how much of each card's up face the camera sees and sets what each
/// target's status and pose are then. A card fully in view for the recognition delay is
/// detected, then tracked; a recognised card partly out of view is limited; out of view, in
/// the drawer, or face down, a face has no pose.
/// </summary>
public sealed class VirtualDesk : IImageTargetSource
{
    const int SamplesAcross = 5;
    const int SamplesDown = 7;

    readonly Runtime runtime;
    readonly ImageTracker tracker;
    readonly List<CardDesign> deck;
    readonly List<DeskCard> copies = new();
    readonly List<DeskCard> onDesk = new();
    readonly DeskPointer pointer;

    public VirtualDesk(Runtime runtime, ImageTracker tracker, IReadOnlyList<CardDesign> deck, DeskLayout? layout = null)
    {
        this.runtime = runtime;
        this.tracker = tracker;
        this.deck = deck.ToList();
        Layout = layout ?? new DeskLayout();
        Drawer = new DeskDrawer(() => runtime.ScreenSize, this.deck.Count);
        pointer = new DeskPointer(this, runtime.Input);
        tracker.Source = this;
        tracker.CameraClosed += _ => Clear();
        ColliderAt = NearestCollider;
    }

    SceneObject? NearestCollider(Vector2 screen)
    {
        var camera = runtime.MainCamera();
        if (camera == null) return null;
        return runtime.Physics().Raycast(camera.ScreenPointToRay(screen), out var hit) ? hit.SceneObject : null;
    }

    internal TapDispatcher? Tapping => runtime.Services.Get<TapDispatcher>();

    /// <summary>Sets up the runtime's tracker with a desk behind it.</summary>
    public static VirtualDesk Install(Runtime runtime, IReadOnlyList<CardDesign> deck, DeskLayout? layout = null)
    {
        var desk = new VirtualDesk(runtime, ImageTracker.Install(runtime), deck, layout);
        runtime.Services.Set(desk);
        // Its drawer and buttons lie over the 3D view: a press there is not a tap on a model.
        Physics.TapDispatcher.Install(runtime).IsOverControls = desk.IsOverControls;
        return desk;
    }

    public IReadOnlyList<CardDesign> Deck => deck;
    public DeskLayout Layout { get; }
    public DeskDrawer Drawer { get; }
    public ImageTracker Tracker => tracker;

    /// <summary>True while a tracker camera is open and sees the desk: the desk is shown and handled.</summary>
    public bool IsOpen => tracker.Camera != null && tracker.Source == this;

    public TrackerView View => tracker.Camera?.View ?? new TrackerView(Vector3.Zero, Quaternion.Identity, 60f, runtime.ScreenSize);

    /// <summary>The cards on the desk, from the bottom one to the top one.</summary>
    public IReadOnlyList<DeskCard> Cards => onDesk;

    /// <summary>Every copy taken out so far in this camera scene, on the desk or back in the drawer.</summary>
    public IReadOnlyList<DeskCard> Copies => copies;

    /// <summary>The card the pointer is dragging, if any.</summary>
    public DeskCard? Held => pointer.Held;

    /// <summary>Where the pointer is this frame, for the desk's own controls to show hovering.</summary>
    public Vector2 PointerPosition => runtime.Input.PointerPosition;

    /// <summary>The runtime's diagnostic log, for what the desk's own controls report.</summary>
    public Content.DiagnosticLog Log => runtime.Log;

    /// <summary>Raised when the "Print cards" button is clicked.</summary>
    public event Action? PrintRequested;

    /// <summary>Raised by <see cref="Prepare"/>: the desk is about to open, and its view may get
    /// its pictures ready meanwhile.</summary>
    public event Action? Preparing;

    /// <summary>Called while the screen that opens the desk loads.</summary>
    public void Prepare() => Preparing?.Invoke();

    /// <summary>The object of the nearest collider under a screen point (through the main camera);
    /// a press on a collider that does not ride on the card beneath belongs to that model.</summary>
    public Func<Vector2, SceneObject?>? ColliderAt { get; set; }

    /// <summary>Whether the cards' flip buttons are offered now: not while the scene holds something
    /// up in front of the desk (an opened model, a table), which they would show through.</summary>
    public Func<bool> FlipButtonsWanted { get; set; } = () => true;

    /// <summary>Whether the desk's hints may show now: not while anything floats or is opened where they stand.</summary>
    public Func<bool> HintsWanted { get; set; } = () => true;

    /// <summary>True while the flip buttons are drawn and answer clicks.</summary>
    public bool ShowsFlipButtons => IsOpen && tracker.IsTracking && FlipButtonsWanted();

    /// <summary>Takes a copy of a design out of the drawer onto a desk point, front up:
    /// the lowest-numbered copy in the drawer, or a new one.</summary>
    public DeskCard Take(CardDesign design, Vector2 deskPoint)
    {
        var card = copies.FirstOrDefault(c => c.Design == design && !c.OnDesk && c.Alive()) ?? NewCopy(design);
        card.FaceIndex = 0;
        card.DeskPosition = deskPoint;
        card.OnDesk = true;
        card.UpStatus = TrackingStatus.NoPose;
        card.InViewFor = 0f;
        onDesk.Add(card);
        return card;
    }

    public void Move(DeskCard card, Vector2 deskPoint) => card.DeskPosition = deskPoint;

    /// <summary>A card let go over another moves to the nearest place where it lies clear of every
    /// other card and whole in view; it stays put when it lies clear already or no such place is near.</summary>
    public void MoveAside(DeskCard card)
    {
        if (IsClear(card, card.DeskPosition)) return;
        var free = Layout.NearestFree(card.DeskPosition, p => IsClear(card, p) && VisibleShareAt(p, 0f) >= 0.999f);
        if (free is Vector2 place) card.DeskPosition = place;
    }

    bool IsClear(DeskCard card, Vector2 at)
    {
        foreach (var other in onDesk)
            if (other != card && Layout.Overlap(at, other.DeskPosition)) return false;
        return true;
    }

    /// <summary>Turns a card over: the face that was up leaves the view, the other one comes in.</summary>
    public void Flip(DeskCard card)
    {
        if (card.Design.Faces.Count < 2) return;
        card.FaceIndex = (card.FaceIndex + 1) % card.Design.Faces.Count;
        card.UpStatus = TrackingStatus.NoPose;
        card.InViewFor = 0f;
        card.FlippedAt = runtime.Time.Time;
    }

    /// <summary>Puts a card back into the drawer.</summary>
    public void PutAway(DeskCard card)
    {
        card.OnDesk = false;
        card.IsHeld = false;
        card.UpStatus = TrackingStatus.NoPose;
        card.InViewFor = 0f;
        onDesk.Remove(card);
    }

    public void BringToTop(DeskCard card)
    {
        if (onDesk.Remove(card)) onDesk.Add(card);
    }

    /// <summary>The topmost card under a screen point, if any.</summary>
    public DeskCard? CardAt(Vector2 screen)
    {
        if (!Layout.DeskPointAt(View, screen, out var desk)) return null;
        for (int i = onDesk.Count - 1; i >= 0; i--)
            if (Layout.CardContains(onDesk[i].DeskPosition, desk)) return onDesk[i];
        return null;
    }

    public Vector2 ScreenPointOf(Vector2 deskPoint, float lift = 0f) => Layout.ScreenPoint(View, deskPoint, lift);

    public float LiftOf(DeskCard card) => card.IsHeld ? Layout.HeldLift : 0f;

    /// <summary>The round flip button near a card's top-right corner, in screen pixels.</summary>
    public (Vector2 Center, float Radius) FlipButton(DeskCard card)
    {
        var view = View;
        float lift = LiftOf(card);
        var center = Layout.ScreenPoint(view, Layout.LocalPointOnCard(card.DeskPosition, lift, 0.84f, 0.12f));
        var edge = Layout.ScreenPoint(view, Layout.LocalPointOnCard(card.DeskPosition, lift, 0.98f, 0.12f));
        return (center, MathF.Max(14f, Vector2.Distance(center, edge)));
    }

    /// <summary>True over the desk's own controls: the drawer and the flip buttons.</summary>
    public bool IsOverControls(Vector2 screen)
    {
        if (!IsOpen) return false;
        if (Drawer.Bounds.Contains(screen)) return true;
        return FlipButtonAt(screen) != null;
    }

    public DeskCard? FlipButtonAt(Vector2 screen)
    {
        if (!ShowsFlipButtons) return null;
        for (int i = onDesk.Count - 1; i >= 0; i--)
        {
            var card = onDesk[i];
            if (card.IsHeld || card.Design.Faces.Count < 2) continue;
            var (center, radius) = FlipButton(card);
            if (Vector2.Distance(center, screen) <= radius) return card;
        }
        return null;
    }

    /// <summary>The part of the screen the camera's picture shows: all right of the drawer.</summary>
    public DeskRect PictureBounds
    {
        get
        {
            var size = runtime.ScreenSize;
            float left = Drawer.Bounds.Right;
            return new DeskRect(left, 0, size.X - left, size.Y);
        }
    }

    // A card on the desk changes status by itself only while it is being recognised.
    double IImageTargetSource.SecondsUntilChange
    {
        get
        {
            for (int i = 0; i < onDesk.Count; i++)
            {
                var card = onDesk[i];
                if (card.UpStatus == TrackingStatus.Detected || (card.UpStatus == TrackingStatus.NoPose && card.VisibleShare >= 0.999f)) return 0;
            }
            return double.PositiveInfinity;
        }
    }

    void IImageTargetSource.Observe(ImageTracker source)
    {
        pointer.Handle();
        var view = View;
        float dt = runtime.Time.DeltaTime;
        foreach (var card in copies)
        {
            if (!card.Alive()) continue;
            if (card.OnDesk) See(card, view, dt);
            Publish(card, view);
        }
    }

    void See(DeskCard card, TrackerView view, float dt)
    {
        float share = VisibleShare(card, view);
        card.VisibleShare = share;
        bool recognised = card.UpStatus != TrackingStatus.NoPose;
        if (share >= 0.999f)
        {
            if (recognised) { card.UpStatus = TrackingStatus.Tracked; return; }
            card.InViewFor += dt;
            if (card.InViewFor + 1e-5f >= Layout.RecognitionDelay) card.UpStatus = TrackingStatus.Detected;
            return;
        }
        card.InViewFor = 0f;
        card.UpStatus = recognised && share >= Layout.PartlyVisibleShare ? TrackingStatus.Limited : TrackingStatus.NoPose;
    }

    void Publish(DeskCard card, TrackerView view)
    {
        var (position, rotation) = Layout.CardPose(view, card.DeskPosition, LiftOf(card));
        for (int i = 0; i < card.Targets.Count; i++)
        {
            int status = card.OnDesk && i == card.FaceIndex ? card.UpStatus : TrackingStatus.NoPose;
            card.Targets[i].Observe(status, position, rotation);
        }
    }

    /// <summary>The share of sample points of the card's face that fall inside the camera's picture.</summary>
    public float VisibleShare(DeskCard card, TrackerView view) => VisibleShareAt(card.DeskPosition, LiftOf(card), view);

    float VisibleShareAt(Vector2 center, float lift) => VisibleShareAt(center, lift, View);

    float VisibleShareAt(Vector2 center, float lift, TrackerView view)
    {
        var picture = PictureBounds;
        int inside = 0;
        for (int i = 0; i < SamplesAcross; i++)
        for (int j = 0; j < SamplesDown; j++)
        {
            float s = (i + 0.5f) / SamplesAcross;
            float t = (j + 0.5f) / SamplesDown;
            var p = view.WorldToScreen(view.ToWorld(Layout.LocalPointOnCard(center, lift, s, t)));
            if (p.Z > 0f && picture.Contains(new Vector2(p.X, p.Y))) inside++;
        }
        return inside / (float)(SamplesAcross * SamplesDown);
    }

    internal void RequestPrint() => PrintRequested?.Invoke();

    DeskCard NewCopy(CardDesign design)
    {
        int copy = 1;
        while (copies.Any(c => c.Design == design && c.Copy == copy && c.Alive())) copy++;
        copies.RemoveAll(c => c.Design == design && !c.Alive());
        var targets = new ImageTarget[design.Faces.Count];
        for (int i = 0; i < targets.Length; i++) targets[i] = CardTargets.Get(runtime, tracker, design, i, copy);
        var card = new DeskCard(design, copy, targets);
        copies.Add(card);
        return card;
    }

    void Clear()
    {
        pointer.Cancel();
        onDesk.Clear();
        copies.Clear();
    }
}
