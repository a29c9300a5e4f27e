/*
 * Checks how taps on models share the pointer with card drags and the drawer, and that the tracker
 * and the drawing camera project alike. ModelOnCard sets up a tracked card whose content carries a
 * collider and a TapCounter; TapDispatcher turns presses into OnTap calls, which the tests count.
 * The same presses also reach the desk, so tests compare the tap count with the card's position.
 */
using System.Numerics;
using Talvane.Engine.Physics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.Desk;

namespace Talvane.Tests.Engine.Desk;

/// <summary>A model riding a card, drawn through the engine camera, with a collider that counts taps.</summary>
public class DeskTapTests
{
    sealed class TapCounter : Component, ITapHandler
    {
        public int Taps;
        public void OnTap() => Taps++;
    }

    /// <summary>
    /// The order matters: the card must be taken and run for half a second so that its target is
    /// tracked and the content lies on the card before a press. The collider covers the card's 1 by
    /// 1.4 area, so a press at the card's centre also hits the model.
    /// </summary>
    static (DeskFixture, DeskCard, TapCounter) ModelOnCard()
    {
        var f = new DeskFixture();
        f.Camera.AddComponent<Camera>().IsMain = true;
        TapDispatcher.Install(f.Runtime);
        f.Frames(1);
        var card = f.Desk.Take(f["H"], Vector2.Zero);
        f.Run(0.5f);
        var content = card.UpTarget.Transform.GetChild(0).SceneObject;
        content.AddComponent<BoxCollider>().Size = new Vector3(1f, 0.2f, 1.4f);
        return (f, card, content.AddComponent<TapCounter>());
    }

    [Fact]
    public void A_press_released_without_moving_on_a_model_over_a_card_is_a_tap_and_leaves_the_card()
    {
        var (f, card, counter) = ModelOnCard();
        var at = f.Desk.ScreenPointOf(Vector2.Zero);
        f.Pointer(at, true);
        f.Pointer(at, true);
        f.Pointer(at, false);
        Assert.Equal(1, counter.Taps);
        Assert.Equal(Vector2.Zero, card.DeskPosition);
    }

    [Fact]
    public void Dragging_a_card_by_its_model_moves_the_card_and_never_taps_the_model()
    {
        var (f, card, counter) = ModelOnCard();
        var at = f.Desk.ScreenPointOf(Vector2.Zero);
        // A short drag of 12 pixels in two steps must already count as no tap. The second drag
        // starts where the first one let go and carries the card on sideways.
        f.Drag(at, at + new Vector2(0, 12), steps: 2);
        f.Drag(at + new Vector2(0, 12), at + new Vector2(120, 12));
        Assert.Equal(0, counter.Taps);
        Assert.NotEqual(Vector2.Zero, card.DeskPosition);
    }

    [Fact]
    public void The_drag_threshold_never_falls_below_the_tap_threshold()
    {
        var (f, card, counter) = ModelOnCard();
        // Raises the tap limit above the 20-pixel drag that follows. A desk that kept a smaller
        // threshold of its own would move the card and let the tap through as well.
        f.Runtime.Services.Get<TapDispatcher>()!.MoveThreshold = 30f;
        var at = f.Desk.ScreenPointOf(Vector2.Zero);
        // Within the tap threshold the press is still a tap, so the card must stay where it is.
        f.Drag(at, at + new Vector2(20, 0), steps: 4);
        Assert.Equal(Vector2.Zero, card.DeskPosition);
        Assert.Equal(1, counter.Taps);
    }

    [Fact]
    public void A_press_on_the_drawer_never_taps_a_model_behind_it()
    {
        var f = new DeskFixture();
        f.Camera.AddComponent<Camera>().IsMain = true;
        TapDispatcher.Install(f.Runtime);
        f.Frames(1);
        // A wall of a model filling the whole view, in front of the desk.
        var wall = f.Runtime.Scenes.Create("wall", f.Camera.Transform);
        // Parented to the camera and two units ahead of it, so the wall stays in front of the view
        // wherever the camera is.
        wall.Transform.LocalPosition = new Vector3(0, 0, 2f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(50f, 50f, 0.1f);
        var counter = wall.AddComponent<TapCounter>();
        var drawer = f.Desk.Drawer.Bounds.Center;
        var open = new Vector2(f.Runtime.ScreenSize.X * 0.7f, f.Runtime.ScreenSize.Y * 0.5f);
        // The same click is made on the drawer and on open desk. The second one must tap, which
        // proves that the wall can be hit and that only the drawer stopped the first.
        foreach (var at in new[] { drawer, open })
        {
            f.Pointer(at, true);
            f.Pointer(at, false);
        }
        Assert.Equal(1, counter.Taps);
    }

    [Fact]
    public void The_tracker_sees_through_the_drawing_camera_with_its_field_of_view()
    {
        var f = new DeskFixture();
        var camera = f.Camera.AddComponent<Camera>();
        camera.FieldOfView = 45f;
        f.Camera.Transform.EulerAngles = new Vector3(5, 10, 0);
        // Read after the field of view and the rotation are set, so the view reflects both.
        var view = f.Camera.View;
        // Points at depths of 10, 6 and 12 units along z from the camera, off to different sides,
        // so an error in angle or perspective would show.
        foreach (var world in new[] { new Vector3(0, 0, -10), new Vector3(2, -1, -14), new Vector3(-3, 2, -8) })
        {
            var mine = view.WorldToScreen(world);
            var drawn = camera.WorldToScreenPoint(world);
            Assert.Equal(drawn.X, mine.X, 2);
            Assert.Equal(drawn.Y, mine.Y, 2);
        }
    }
}
