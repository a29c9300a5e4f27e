/*
 * Checks the layout of the drawer's card column and its scroll bar, using the desk that a fresh
 * DeskFixture builds. The first test reads the rectangles without running a frame, at several
 * screen shapes. The second runs one frame and then scrolls through simulated mouse input, so it
 * also covers the path from pointer to scroll position.
 */
using System.Numerics;

namespace Talvane.Tests.Engine.Desk;

public class DeskDrawerTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1000, 1000)]
    [InlineData(1920, 600)]
    public void At_rest_the_drawer_shows_whole_cards_and_none_under_the_print_button(int width, int height)
    {
        var f = new DeskFixture();
        f.Runtime.ScreenSize = new Vector2(width, height);
        var drawer = f.Desk.Drawer;
        var row = drawer.Row;
        int shown = drawer.SlotsShown;
        Assert.InRange(shown, 1, drawer.SlotCount);
        for (int i = 0; i < shown; i++)
        {
            var slot = drawer.SlotRect(i);
            Assert.True(slot.Y >= row.Y && slot.Bottom <= row.Bottom + 0.01f, $"card {i + 1} lies whole in the column");
        }
        // Slot indices start at 0, so index `shown` is the first card past the visible ones; with
        // the whole deck showing there is no such slot to ask for.
        if (shown < drawer.SlotCount) Assert.True(drawer.SlotRect(shown).Y >= row.Bottom - 0.01f, "the next card starts below the column");
        Assert.True(row.Bottom <= drawer.PrintButton.Y);
    }

    [Fact]
    public void The_scroll_bar_follows_the_column_and_dragging_its_thumb_scrolls_it()
    {
        var f = new DeskFixture();
        f.Frames(1);
        var drawer = f.Desk.Drawer;
        Assert.True(drawer.Scrolls);
        var track = drawer.ScrollTrack;
        Assert.Equal(track.Y, drawer.ScrollThumb.Y, 1);
        Assert.True(drawer.ScrollThumb.Height < track.Height);
        // The thumb stays clear of the cards.
        Assert.True(track.X >= drawer.SlotRect(0).Right);

        // A full track height is farther than the thumb can travel, so the scroll has to stop at
        // its maximum.
        f.Drag(drawer.ScrollThumb.Center, drawer.ScrollThumb.Center + new Vector2(0, track.Height));
        Assert.Empty(f.Desk.Cards);
        Assert.Equal(drawer.MaxScroll, drawer.Scroll, 1);
        Assert.Equal(track.Bottom, drawer.ScrollThumb.Bottom, 1);

        // A press on the track below the thumb's top brings the thumb's middle there.
        f.Drag(new Vector2(track.Center.X, track.Y + 1), new Vector2(track.Center.X, track.Y + 1), steps: 1);
        Assert.Equal(0f, drawer.Scroll, 1);
    }
}
