/*
 * Checks the statuses that targets report as cards are laid, moved, hidden, flipped, put away and
 * taken again, and while tracking is halted. Tests act on the desk directly rather than through
 * the pointer, run frames, and compare the fixture's Reports, which fill through handlers on the
 * targets. A target is named after its card, face and copy number, as in H_front1. A new card
 * passes from NoPose through Detected to Tracked, and the frame counts in the tests depend on the
 * delay before that.
 */
using System.Numerics;
using Talvane.Engine.Tracking;

namespace Talvane.Tests.Engine.Desk;

public class VirtualDeskStatusTests
{
    /// <summary>
    /// Local names for the integer statuses, which keep the expected report lists short.
    /// </summary>
    const int NoPose = TrackingStatus.NoPose, Limited = TrackingStatus.Limited,
        Detected = TrackingStatus.Detected, Tracked = TrackingStatus.Tracked;

    static DeskFixture Started()
    {
        var f = new DeskFixture();
        f.Frames(1);
        return f;
    }

    [Fact]
    public void A_card_laid_in_view_is_detected_after_the_delay_then_tracked()
    {
        var f = Started();
        f.Desk.Take(f["H"], Vector2.Zero);
        // The delay is 12 frames of 1/60 second, or 0.2 seconds: nothing after 11, Detected on the
        // 12th and Tracked on the 13th.
        f.Frames(11);
        Assert.Empty(f.Reports);
        f.Frames(1);
        Assert.Equal(new[] { (NoPose, Detected) }, f.ReportsOf("H_front1"));
        f.Frames(1);
        Assert.Equal(new[] { (NoPose, Detected), (Detected, Tracked) }, f.ReportsOf("H_front1"));
        f.Run(1f);
        // A further second adds nothing, because an unchanged status is not reported again.
        Assert.Equal(2, f.Reports.Count);
        Assert.Equal(Tracked, f.Target("H_front1").Status);
    }

    [Fact]
    public void A_card_being_recognised_keeps_frames_coming_without_input_until_it_is_tracked()
    {
        var f = Started();
        f.Desk.Take(f["H"], Vector2.Zero);
        int frames = 0;
        // Zero means that another frame is due at once. The limit of 100 ends the loop if the desk
        // never settles, so the test fails rather than hangs.
        while (f.Runtime.SecondsUntilNextFrame() == 0 && frames < 100)
        {
            f.Frames(1);
            frames++;
        }
        Assert.Equal(Tracked, f.Target("H_front1").Status);
        Assert.InRange(frames, 13, 20);
        // Once the card is tracked, nothing is left to animate, so no frame is due until something
        // happens.
        Assert.Equal(double.PositiveInfinity, f.Runtime.SecondsUntilNextFrame());
    }

    [Fact]
    public void Cards_never_placed_and_faces_never_up_report_nothing()
    {
        var f = Started();
        f.Desk.Take(f["H"], Vector2.Zero);
        f.Run(1f);
        Assert.Empty(f.ReportsOf("H_back1"));
        Assert.Equal(NoPose, f.Target("H_back1").Status);
        // Taking a card creates targets for both its faces, so H_back1 exists without a pose,
        // while a design never taken has no target at all.
        Assert.Null(f.Tracker.FindTarget("He_front1"));
        Assert.All(f.Reports, r => Assert.Equal("H_front1", r.Target));
    }

    // Offsets of the card's centre from the right edge of the picture, in card widths.
    [Theory]
    [InlineData(-1.0f, Tracked)]
    [InlineData(0.0f, Limited)]
    [InlineData(0.2f, Limited)]
    [InlineData(0.6f, NoPose)]
    [InlineData(3.0f, NoPose)]
    public void A_recognised_card_moved_towards_the_edge_reports_how_much_of_it_is_in_view(float pastEdge, int expected)
    {
        var f = Started();
        var card = f.Desk.Take(f["H"], Vector2.Zero);
        f.Run(0.5f);
        var edge = RightEdge(f);
        // Cards are one unit wide, so the offset can be added directly. At 0 half of the card is
        // in view, at 0.2 about 30 percent, and at 0.6 its near edge is already 0.1 outside.
        f.Desk.Move(card, new Vector2(edge + pastEdge, 0));
        f.Run(0.1f);
        Assert.Equal(expected, f.Target("H_front1").Status);
        var reports = f.ReportsOf("H_front1");
        // Recognition accounts for two reports, and leaving Tracked adds exactly one, without any
        // status in between.
        Assert.Equal(expected == Tracked ? 2 : 3, reports.Count);
    }

    [Fact]
    public void A_limited_card_brought_back_into_view_is_tracked_at_once_and_a_lost_one_after_the_delay()
    {
        var f = Started();
        var card = f.Desk.Take(f["H"], Vector2.Zero);
        f.Run(0.5f);
        float edge = RightEdge(f);
        f.Desk.Move(card, new Vector2(edge, 0));
        f.Frames(1);
        f.Desk.Move(card, Vector2.Zero);
        // One frame is enough here, because a Limited card has kept its recognition.
        f.Frames(1);
        Assert.Equal(Tracked, f.Target("H_front1").Status);
        f.Desk.Move(card, new Vector2(edge + 3, 0));
        f.Frames(1);
        f.Desk.Move(card, Vector2.Zero);
        // Six frames are short of the 12-frame delay, so the lost card must still have no pose.
        // The 12 frames that follow bring it to 18, past the 13 needed.
        f.Run(0.1f);
        Assert.Equal(NoPose, f.Target("H_front1").Status);
        f.Run(0.2f);
        Assert.Equal(new[] { (NoPose, Detected), (Detected, Tracked), (Tracked, Limited), (Limited, Tracked),
            (Tracked, NoPose), (NoPose, Detected), (Detected, Tracked) }, f.ReportsOf("H_front1"));
    }

    [Fact]
    public void A_card_laid_partly_out_of_view_is_never_recognised()
    {
        var f = Started();
        // Half of the card is in view, which would keep a tracked card Limited but is not enough
        // to recognise a new one.
        f.Desk.Take(f["H"], new Vector2(RightEdge(f), 0));
        f.Run(1f);
        Assert.Empty(f.Reports);
    }

    [Fact]
    public void The_drawer_hides_the_left_of_the_picture()
    {
        var f = Started();
        var card = f.Desk.Take(f["H"], Vector2.Zero);
        f.Run(0.5f);
        var drawerEdge = new Vector2(f.Desk.Drawer.Bounds.Right, 540);
        Assert.True(f.Desk.Layout.DeskPointAt(f.Desk.View, drawerEdge, out var onEdge));
        // Centred on the drawer's right edge, the card has its left half behind the drawer, and
        // that counts as out of view just like the picture's edge.
        f.Desk.Move(card, onEdge);
        f.Frames(1);
        Assert.Equal(Limited, f.Target("H_front1").Status);
    }

    [Fact]
    public void A_card_put_away_loses_its_pose()
    {
        var f = Started();
        var card = f.Desk.Take(f["H"], Vector2.Zero);
        f.Run(0.5f);
        f.Desk.PutAway(card);
        f.Frames(1);
        Assert.Equal((Tracked, NoPose), f.ReportsOf("H_front1").Last());
        Assert.Empty(f.Desk.Cards);
    }

    [Fact]
    public void Flipping_loses_the_face_that_was_up_before_the_other_is_found()
    {
        var f = Started();
        var card = f.Desk.Take(f["H"], Vector2.Zero);
        f.Run(0.5f);
        f.Reports.Clear();
        f.Desk.Flip(card);
        f.Run(0.5f);
        // Compares the reports of both targets in one list, so the order between them is checked
        // too: the old face is lost before the new one is detected.
        Assert.Equal(new[] { ("H_front1", Tracked, NoPose), ("H_back1", NoPose, Detected), ("H_back1", Detected, Tracked) }, f.Reports);
        f.Reports.Clear();
        f.Desk.Flip(card);
        f.Run(0.5f);
        Assert.Equal(new[] { ("H_back1", Tracked, NoPose), ("H_front1", NoPose, Detected), ("H_front1", Detected, Tracked) }, f.Reports);
    }

    [Fact]
    public void A_card_with_one_face_does_not_flip()
    {
        var f = Started();
        var card = f.Desk.Take(f["PT"], Vector2.Zero);
        f.Run(0.5f);
        f.Desk.Flip(card);
        f.Run(0.5f);
        // Only the two reports of the first recognition may be there; a flip that lost and found
        // the single face again would add three more.
        Assert.Equal(new[] { (NoPose, Detected), (Detected, Tracked) }, f.ReportsOf("PT_table1"));
    }

    [Fact]
    public void Each_copy_of_a_card_is_its_own_target_and_a_card_put_back_is_taken_again()
    {
        var f = Started();
        var first = f.Desk.Take(f["H"], new Vector2(-1, 0));
        var second = f.Desk.Take(f["H"], new Vector2(1, 0));
        f.Run(0.5f);
        // Copies are numbered from 1, and the number ends the target's name.
        Assert.Equal((1, 2), (first.Copy, second.Copy));
        Assert.Equal((Detected, Tracked), f.ReportsOf("H_front1").Last());
        Assert.Equal((Detected, Tracked), f.ReportsOf("H_front2").Last());
        Assert.NotSame(f.Target("H_front1"), f.Target("H_front2"));
        Assert.Equal("content", f.Target("H_front2").Transform.GetChild(0).SceneObject.Name);

        f.Desk.PutAway(first);
        // Lets the loss be reported before the card is taken again; the final list expects that
        // report between the two recognitions.
        f.Frames(1);
        var again = f.Desk.Take(f["H"], new Vector2(-1, 0));
        f.Run(0.5f);
        // The card put away is reused with its old copy number, so no third target is created.
        Assert.Same(first, again);
        Assert.Null(f.Tracker.FindTarget("H_front3"));
        Assert.Equal(new[] { (NoPose, Detected), (Detected, Tracked), (Tracked, NoPose), (NoPose, Detected), (Detected, Tracked) },
            f.ReportsOf("H_front1"));
    }

    /// <summary>
    /// Both ways of halting are paired with both ways of continuing, since the tests expect the
    /// same result from the four combinations.
    /// </summary>
    public static TheoryData<string, string> HaltAndContinue => new()
    {
        { "pause", "resume" }, { "stop", "start" }, { "stop", "resume" }, { "pause", "start" },
    };

    [Theory]
    [MemberData(nameof(HaltAndContinue))]
    public void While_tracking_is_halted_cards_move_silently_and_on_continuing_every_target_reports_its_status(string halt, string go)
    {
        var f = Started();
        var staying = f.Desk.Take(f["H"], new Vector2(-1, 0));
        var leaving = f.Desk.Take(f["He"], new Vector2(1, 0));
        f.Run(0.5f);
        var frozen = f.Target("H_front1").Transform.Position;
        f.Reports.Clear();

        if (halt == "pause") f.Tracker.Pause(); else f.Tracker.Stop();
        Assert.True(f.Tracker.IsPaused);
        // The three changes made while halted cover a card that moves, one that leaves and one
        // that arrives.
        f.Desk.Move(staying, new Vector2(-1.5f, 0.5f));
        f.Desk.PutAway(leaving);
        var arriving = f.Desk.Take(f["PT"], new Vector2(1, 0));
        // A full second is far longer than the recognition delay, so silence here comes from the
        // halt and not from waiting too briefly.
        f.Run(1f);
        Assert.Empty(f.Reports);
        Assert.Equal(frozen, f.Target("H_front1").Transform.Position);

        if (go == "resume") f.Tracker.Resume(); else f.Tracker.Start();
        f.Frames(1);
        // The first frame after continuing reports each target once, even the one whose status is
        // unchanged. The new card goes straight to Tracked, without Detected or the delay.
        Assert.Equal(new[] { ("H_front1", Tracked, Tracked), ("He_front1", Tracked, NoPose), ("PT_table1", NoPose, Tracked) }, f.Reports);
        Assert.Equal(f.Desk.Layout.CardPose(f.Desk.View, staying.DeskPosition).Position, f.Target("H_front1").Transform.Position);
        f.Frames(5);
        // The catch-up happens once; the following frames add no reports.
        Assert.Equal(3, f.Reports.Count);
        Assert.NotNull(arriving);
    }

    /// <summary>
    /// Gives the desk x under the middle of the picture's right edge. The pixel values match the
    /// fixture's 1920 by 1080 screen and must change with it.
    /// </summary>
    static float RightEdge(DeskFixture f)
    {
        Assert.True(f.Desk.Layout.DeskPointAt(f.Desk.View, new Vector2(1920, 540), out var right));
        return right.X;
    }
}
