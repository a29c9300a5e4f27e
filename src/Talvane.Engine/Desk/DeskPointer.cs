using System.Numerics;
using Talvane.Engine.Input;
using Talvane.Engine.Physics;
using Talvane.Engine.Scenes;

namespace Talvane.Engine.Desk;

/// <summary>
/// Turns the pointer into desk gestures. A press becomes a drag only after it has travelled
/// the drag threshold, so a press that ends where it began stays a tap on whatever model is
/// drawn there. Dragging out of the drawer takes a card; dragging along it scrolls it; a
/// card dropped on the drawer or out of view goes back. The flip button or a right click
/// turns a card over.
/// </summary>
sealed class DeskPointer
{
    enum Gesture { None, Ignored, PressOnCard, DragCard, PressOnDrawer, ScrollDrawer, DragScrollThumb, PressOnFlip, PressOnPrint }

    readonly VirtualDesk desk;
    readonly InputState input;
    Gesture gesture;
    Vector2 pressPoint;
    Vector2 grabOffset;
    DeskCard? card;
    int slot = -1;
    float thumbGrab;
    DeskCard? rightCard;
    Vector2 rightPressPoint;
    bool secondaryWasDown;

    public DeskPointer(VirtualDesk desk, InputState input)
    {
        this.desk = desk;
        this.input = input;
    }

    public DeskCard? Held => gesture == Gesture.DragCard ? card : null;

    public void Cancel()
    {
        if (card != null) card.IsHeld = false;
        gesture = Gesture.None;
        card = null;
        rightCard = null;
    }

    public void Handle()
    {
        if (!desk.IsOpen) { Cancel(); return; }
        var p = input.PointerPosition;
        if (input.PrimaryPressed) Press(p);
        else if (input.PrimaryDown) Move(p);
        if (input.PrimaryReleased) Release(p);
        HandleRightClick(p);
        if (input.Pinch != 0f && desk.Drawer.Bounds.Contains(p))
            desk.Drawer.ScrollBy(-input.Pinch * 10f * desk.Drawer.StrideLength);
    }

    void Press(Vector2 p)
    {
        Cancel();
        pressPoint = p;
        gesture = Gesture.Ignored;
        if (input.PressStartedOverUi) return;
        var flip = desk.FlipButtonAt(p);
        if (flip != null) { card = flip; gesture = Gesture.PressOnFlip; return; }
        var drawer = desk.Drawer;
        if (drawer.PrintButton.Contains(p)) { gesture = Gesture.PressOnPrint; return; }
        if (drawer.Scrolls && Widened(drawer.ScrollTrack).Contains(p)) { GrabScrollThumb(p); return; }
        if (drawer.Bounds.Contains(p)) { slot = drawer.SlotAt(p); gesture = Gesture.PressOnDrawer; return; }
        // A model in its show view turns under every drag, so no card moves with it.
        if (input.DragsOwned) return;
        var under = desk.CardAt(p);
        if (under == null || BelongsToAnotherModel(under, p)) return;
        if (!desk.Layout.DeskPointAt(desk.View, p, out var point)) return;
        card = under;
        grabOffset = under.DeskPosition - point;
        gesture = Gesture.PressOnCard;
    }

    bool BelongsToAnotherModel(DeskCard under, Vector2 p)
    {
        var hit = desk.ColliderAt?.Invoke(p);
        if (hit == null) return false;
        foreach (var target in under.Targets)
            if (IsInside(hit, target.SceneObject)) return false;
        return true;
    }

    static bool IsInside(SceneObject obj, SceneObject root)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
            if (t.SceneObject == root) return true;
        return false;
    }

    // Never below the tap threshold, so a press that has become a drag can no longer tap.
    bool Travelled(Vector2 p) => Vector2.Distance(p, pressPoint) >= Threshold;

    float Threshold => MathF.Max(desk.Layout.DragThreshold, desk.Tapping?.MoveThreshold ?? 0f);

    void Move(Vector2 p)
    {
        switch (gesture)
        {
            case Gesture.PressOnCard when Travelled(p):
                gesture = Gesture.DragCard;
                card!.IsHeld = true;
                desk.BringToTop(card);
                Follow(p);
                break;
            case Gesture.DragCard:
                Follow(p);
                break;
            case Gesture.PressOnDrawer when Travelled(p):
                var d = p - pressPoint;
                if (slot >= 0 && d.X > 0.5f * MathF.Abs(d.Y)) TakeFromDrawer(p);
                else gesture = Gesture.ScrollDrawer;
                break;
            case Gesture.ScrollDrawer:
                desk.Drawer.ScrollBy(-input.PointerDelta.Y);
                break;
            case Gesture.DragScrollThumb:
                desk.Drawer.ScrollThumbTo(p.Y - thumbGrab);
                break;
        }
    }

    /// <summary>A press on the thumb drags it from where it was taken; one beside it on the track
    /// brings the thumb's middle there.</summary>
    void GrabScrollThumb(Vector2 p)
    {
        var drawer = desk.Drawer;
        var thumb = drawer.ScrollThumb;
        thumbGrab = p.Y >= thumb.Y && p.Y < thumb.Bottom ? p.Y - thumb.Y : thumb.Height * 0.5f;
        drawer.ScrollThumbTo(p.Y - thumbGrab);
        gesture = Gesture.DragScrollThumb;
    }

    /// <summary>The thin track, widened to a finger's reach.</summary>
    static DeskRect Widened(DeskRect track) => new(track.X - track.Width, track.Y, track.Width * 3f, track.Height);

    void TakeFromDrawer(Vector2 p)
    {
        if (!desk.Layout.DeskPointAt(desk.View, p, out var point)) return;
        card = desk.Take(desk.Deck[slot], point);
        card.IsHeld = true;
        grabOffset = Vector2.Zero;
        gesture = Gesture.DragCard;
    }

    void Follow(Vector2 p)
    {
        if (desk.Layout.DeskPointAt(desk.View, p, out var point)) desk.Move(card!, point + grabOffset);
    }

    void Release(Vector2 p)
    {
        switch (gesture)
        {
            case Gesture.DragCard:
                var dropped = card!;
                dropped.IsHeld = false;
                bool outOfView = desk.VisibleShare(dropped, desk.View) < desk.Layout.PartlyVisibleShare;
                if (desk.Drawer.Bounds.Contains(p) || outOfView) desk.PutAway(dropped);
                else desk.MoveAside(dropped);
                break;
            case Gesture.PressOnFlip when desk.FlipButtonAt(p) == card:
                desk.Flip(card!);
                break;
            case Gesture.PressOnPrint when desk.Drawer.PrintButton.Contains(p):
                desk.RequestPrint();
                break;
        }
        gesture = Gesture.None;
        card = null;
        slot = -1;
    }

    void HandleRightClick(Vector2 p)
    {
        bool down = input.SecondaryDown;
        if (down && !secondaryWasDown)
        {
            rightCard = input.PressStartedOverUi || input.DragsOwned ? null : desk.CardAt(p);
            rightPressPoint = p;
        }
        else if (!down && secondaryWasDown && rightCard != null)
        {
            bool still = Vector2.Distance(p, rightPressPoint) < Threshold;
            if (still && desk.CardAt(p) == rightCard && rightCard.OnDesk) desk.Flip(rightCard);
            rightCard = null;
        }
        secondaryWasDown = down;
    }
}
