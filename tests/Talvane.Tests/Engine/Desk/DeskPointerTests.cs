/*
 * Drives the desk through simulated mouse input and checks which gestures take, move, flip or
 * return cards, and which leave them alone. Tests start from Started, find screen points through
 * SlotCentre and Screen, and send them with the fixture's Pointer or Drag, where one Pointer call
 * is one frame. Outcomes are read from the desk's cards and, for tracking, from the targets'
 * statuses. Recognition takes several frames, so tests that need a status first let time run.
 * Hooks such as ColliderAt and IsOverUi are replaced to stage what lies under the pointer.
 */
using System.Numerics;
using Talvane.Engine.Scenes;
using Talvane.Engine.Tracking;

namespace Talvane.Tests.Engine.Desk;

public class DeskPointerTests
{
    /// <summary>
    /// Steps one frame before handing the fixture over, so that components have started by the time
    /// a test touches the desk.
    /// </summary>
    static DeskFixture Started()
    {
        var f = new DeskFixture();
        f.Frames(1);
        return f;
    }

    static Vector2 SlotCentre(DeskFixture f, string baseName)
    {
        // Slots follow the order of the deck, so a design's index there is also its slot index. A
        // name missing from the deck gives -1, which is no slot.
        int index = f.Desk.Deck.ToList().FindIndex(d => d.BaseName == baseName);
        return f.Desk.Drawer.SlotRect(index).Center;
    }

    static Vector2 Screen(DeskFixture f, Vector2 desk) => f.Desk.ScreenPointOf(desk);

    [Fact]
    public void Dragging_a_card_out_of_the_drawer_lays_it_where_the_pointer_lets_go()
    {
        var f = Started();
        var drop = new Vector2(700, 500);
        f.Drag(SlotCentre(f, "He"), drop);
        var card = Assert.Single(f.Desk.Cards);
        Assert.Equal("He", card.Design.BaseName);
        Assert.False(card.IsHeld);
        var at = Screen(f, card.DeskPosition);
        Assert.Equal(drop.X, at.X, 1);
        Assert.Equal(drop.Y, at.Y, 1);
        // Half a second is about 30 frames, well past the 13 a card in view needs to become
        // tracked.
        f.Run(0.5f);
        Assert.Equal(TrackingStatus.Tracked, f.Target("He_front1").Status);
    }

    [Fact]
    public void A_card_held_by_the_pointer_is_lifted_and_its_target_follows_it()
    {
        var f = Started();
        var from = SlotCentre(f, "H");
        f.Pointer(from, false);
        f.Pointer(from, true);
        for (int i = 1; i <= 10; i++) f.Pointer(Vector2.Lerp(from, new Vector2(900, 450), i / 10f), true);
        // With the ten moves before them, these still frames hold the card for 30 in all, enough
        // for recognition in mid-air. They also let the target's pose settle at one point before
        // it is compared exactly.
        for (int i = 0; i < 20; i++) f.Pointer(new Vector2(900, 450), true);
        var card = f.Desk.Held!;
        Assert.True(card.IsHeld);
        Assert.Equal(TrackingStatus.Tracked, f.Target("H_front1").Status);
        // The expected pose includes the held lift, so a target left at desk height would fail
        // here.
        var lifted = f.Desk.Layout.CardPose(f.Desk.View, card.DeskPosition, f.Desk.Layout.HeldLift).Position;
        Assert.Equal(lifted, f.Target("H_front1").Transform.Position);
        f.Pointer(new Vector2(900, 450), false);
        Assert.Null(f.Desk.Held);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(6f, false)]
    [InlineData(40f, true)]
    public void A_press_on_a_card_moves_it_only_once_it_has_travelled_the_drag_threshold(float travel, bool moves)
    {
        var f = Started();
        var card = f.Desk.Take(f["H"], Vector2.Zero);
        var start = Screen(f, Vector2.Zero);
        // Three steps split the travel: 6 pixels arrive as 2, 4 and 6 and must not start a drag,
        // while 40 pass the threshold on the way.
        f.Drag(start, start + new Vector2(travel, 0), steps: 3);
        Assert.Equal(moves, card.DeskPosition != Vector2.Zero);
    }

    [Fact]
    public void A_card_dropped_on_the_drawer_goes_back_and_loses_its_pose()
    {
        var f = Started();
        var card = f.Desk.Take(f["H"], Vector2.Zero);
        f.Run(0.5f);
        f.Drag(Screen(f, Vector2.Zero), f.Desk.Drawer.Bounds.Center);
        Assert.False(card.OnDesk);
        // Read right after the release, so the loss must already have been reported; the check
        // after another half second shows that the card is not recognised again.
        Assert.Equal(TrackingStatus.NoPose, f.ReportsOf("H_front1").Last().Item2);
        f.Run(0.5f);
        Assert.Equal(TrackingStatus.NoPose, f.Target("H_front1").Status);
    }

    [Fact]
    public void A_card_dropped_out_of_view_goes_back_to_the_drawer()
    {
        var f = Started();
        var card = f.Desk.Take(f["H"], Vector2.Zero);
        f.Run(0.5f);
        // Cards are one desk unit wide, so this grabs near the left edge. With that offset kept,
        // the card's centre ends about 0.45 beyond a pointer at the picture's right edge, leaving
        // roughly a twentieth of the card in view.
        var grab = Screen(f, new Vector2(-0.45f, 0));
        f.Drag(grab, new Vector2(1919, grab.Y), steps: 20);
        Assert.True(f.Desk.Cards.Count == 0);
        Assert.False(card.OnDesk);
        Assert.Equal(TrackingStatus.NoPose, f.Target("H_front1").Status);
    }

    [Fact]
    public void Dragging_along_the_drawer_scrolls_it_and_takes_no_card()
    {
        var f = Started();
        Assert.True(f.Desk.Drawer.MaxScroll > 0);
        var from = SlotCentre(f, "He");
        // Straight up the column and far beyond its length, so the scroll must stop at its
        // maximum. A drag that leaves the drawer sideways takes a card instead.
        f.Drag(from, from - new Vector2(0, 2000));
        Assert.Empty(f.Desk.Cards);
        Assert.Equal(f.Desk.Drawer.MaxScroll, f.Desk.Drawer.Scroll, 1);
    }

    [Fact]
    public void The_flip_button_and_a_right_click_turn_a_card_over_but_a_right_drag_does_not()
    {
        var f = Started();
        var card = f.Desk.Take(f["H"], Vector2.Zero);
        f.Frames(1);
        var (button, _) = f.Desk.FlipButton(card);
        f.Pointer(button, true);
        f.Pointer(button, false);
        Assert.Equal("back", card.Face.Name);

        var middle = Screen(f, Vector2.Zero);
        // A right press and release on one spot turns the card back to its front, undoing the
        // button's flip.
        f.Pointer(middle, false, right: true);
        f.Pointer(middle, false, right: false);
        Assert.Equal("front", card.Face.Name);

        f.Pointer(middle, false, right: true);
        // Moving 30 pixels with the right button down makes it a drag, so the release must not
        // flip.
        f.Pointer(middle + new Vector2(30, 0), false, right: true);
        f.Pointer(middle + new Vector2(30, 0), false, right: false);
        Assert.Equal("front", card.Face.Name);
    }

    [Fact]
    public void While_the_scene_holds_something_up_the_flip_buttons_are_gone_and_a_click_there_turns_nothing()
    {
        var f = Started();
        var card = f.Desk.Take(f["H"], Vector2.Zero);
        f.Frames(1);
        var (button, _) = f.Desk.FlipButton(card);
        bool wanted = false;
        // The lambda captures the local variable, so setting `wanted` later brings the buttons
        // back without assigning the hook again.
        f.Desk.FlipButtonsWanted = () => wanted;

        Assert.False(f.Desk.ShowsFlipButtons);
        Assert.False(f.Desk.IsOverControls(button));
        // The point was taken while the buttons were showing, so it is exactly where a hidden
        // button that still reacted would be hit.
        f.Pointer(button, true);
        f.Pointer(button, false);
        Assert.Equal("front", card.Face.Name);

        wanted = true;
        f.Pointer(button, true);
        f.Pointer(button, false);
        Assert.Equal("back", card.Face.Name);
    }

    [Fact]
    public void The_print_button_asks_for_the_deck_to_be_printed_on_a_click()
    {
        var f = Started();
        int asked = 0;
        f.Desk.PrintRequested += () => asked++;
        var button = f.Desk.Drawer.PrintButton.Center;
        f.Pointer(button, true);
        f.Pointer(button, false);
        // This second press starts on the button but is released away from it, so it does not
        // count as a click and the total stays at one.
        f.Pointer(button, true);
        f.Pointer(new Vector2(960, 300), true);
        f.Pointer(new Vector2(960, 300), false);
        Assert.Equal(1, asked);
    }

    [Fact]
    public void A_press_that_began_over_the_interface_leaves_the_cards_alone()
    {
        var f = Started();
        var card = f.Desk.Take(f["H"], Vector2.Zero);
        // Reports the interface as lying under the pointer everywhere, and is set before the press
        // because the press is what decides.
        f.Runtime.Input.IsOverUi = _ => true;
        var start = Screen(f, Vector2.Zero);
        f.Drag(start, start + new Vector2(200, 0));
        Assert.Equal(Vector2.Zero, card.DeskPosition);
    }

    [Fact]
    public void While_something_owns_the_drags_the_cards_stay_where_they_lie()
    {
        var f = Started();
        var card = f.Desk.Take(f["H"], Vector2.Zero);
        bool owned = true;
        // The owner is a predicate over a captured variable. Clearing `owned` frees the pointer,
        // and the same drag that did nothing before must now move the card, which shows that the
        // drag itself was good.
        f.Runtime.Input.AddDragOwner(() => owned);
        var start = Screen(f, Vector2.Zero);
        f.Drag(start, start + new Vector2(200, 0));
        Assert.Equal(Vector2.Zero, card.DeskPosition);

        owned = false;
        f.Drag(start, start + new Vector2(200, 0));
        Assert.NotEqual(Vector2.Zero, card.DeskPosition);
    }

    [Fact]
    public void A_drag_starting_on_a_model_that_rides_the_card_moves_the_card_but_not_on_another_model()
    {
        var f = Started();
        var card = f.Desk.Take(f["H"], Vector2.Zero);
        f.Frames(1);
        // The first child of the card's upward target is the content object made by the fixture's
        // template, so it belongs to the card, while the floating model has no tie to it.
        var riding = card.UpTarget.Transform.GetChild(0).SceneObject;
        var floating = f.Runtime.Scenes.Create("floating model");
        SceneObject? under = floating;
        // Fixes the answer to what lies under the pointer, so no real colliders are needed;
        // changing `under` switches the model between the two drags.
        f.Desk.ColliderAt = _ => under;

        var start = Screen(f, Vector2.Zero);
        f.Drag(start, start + new Vector2(200, 0));
        Assert.Equal(Vector2.Zero, card.DeskPosition);

        under = riding;
        f.Drag(start, start + new Vector2(200, 0));
        Assert.NotEqual(Vector2.Zero, card.DeskPosition);
    }

    [Theory]
    // Onto another card, half over it, and just beside it.
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.3f)]
    [InlineData(1.0f, 0f)]
    public void A_card_let_go_over_another_moves_aside_to_the_nearest_free_place(float x, float y)
    {
        var f = Started();
        var first = f.Desk.Take(f["H"], Vector2.Zero);
        f.Run(0.3f);
        var drop = new Vector2(x, y);
        // The drop point is given in desk units and turned into pixels for the pointer, so the
        // distance checked below can be measured from it in desk units.
        f.Drag(SlotCentre(f, "He"), Screen(f, drop));
        var second = f.Desk.Cards.Single(c => c != first);
        var layout = f.Desk.Layout;
        Assert.False(layout.Overlap(first.DeskPosition, second.DeskPosition));
        Assert.Equal(Vector2.Zero, first.DeskPosition);
        // Nearest: no farther than it takes to clear the first card on the shorter way out.
        float clear = MathF.Min(layout.CardWidth + layout.CardGap - MathF.Abs(x), layout.CardHeight + layout.CardGap - MathF.Abs(y));
        Assert.InRange(Vector2.Distance(second.DeskPosition, drop), clear - 0.06f, clear + 0.06f);
        // Moving aside must not push the card out of the picture or behind the drawer.
        Assert.True(f.Desk.VisibleShare(second, f.Desk.View) >= 0.999f);
    }

    [Fact]
    public void A_card_let_go_on_free_desk_stays_where_it_was_dropped()
    {
        var f = Started();
        f.Desk.Take(f["H"], Vector2.Zero);
        // The centres are 1.5 apart across and cards are 1 wide, so half a unit stays free and
        // nothing should shift the card.
        var drop = new Vector2(1.5f, 0.3f);
        f.Drag(SlotCentre(f, "He"), Screen(f, drop));
        var at = f.Desk.Cards[^1].DeskPosition;
        Assert.Equal(drop.X, at.X, 2);
        Assert.Equal(drop.Y, at.Y, 2);
    }

    [Fact]
    public void The_topmost_card_is_the_one_picked_up_and_a_picked_card_comes_to_the_top()
    {
        var f = Started();
        var below = f.Desk.Take(f["H"], Vector2.Zero);
        // With centres 0.4 apart, the cards share the strip from -0.1 to 0.5 across, so x = 0.2 is
        // on both and x = -0.4 only on the lower one.
        var above = f.Desk.Take(f["He"], new Vector2(0.4f, 0));
        var overlap = Screen(f, new Vector2(0.2f, 0));
        Assert.Same(above, f.Desk.CardAt(overlap));
        f.Drag(Screen(f, new Vector2(-0.4f, 0)), Screen(f, new Vector2(-0.2f, 0.2f)));
        // The list runs from bottom to top, so the last entry is the card drawn and picked first.
        Assert.Same(below, f.Desk.Cards[^1]);
    }
}
