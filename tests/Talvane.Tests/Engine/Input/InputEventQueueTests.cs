/*
 * Checks how queued input events are split into frames, so that quick presses and releases between
 * two frames are not lost. Events go in through Add, FeedFrame moves a frame's worth into an
 * InputState, and FrameWatcher turns that state into a short text to compare. The expected texts
 * show the splitting rule: moves and wheel turns merge, while a press and release of the same
 * button or key land in separate frames. The remaining tests cover one event per frame, loss of
 * keyboard focus and a backlog too long to replay.
 */
using System.Numerics;
using Talvane.Engine.Input;
using static Talvane.Engine.Input.InputEvent;

namespace Talvane.Tests.Engine.Input;

public class InputEventQueueTests
{
    const PointerButton L = PointerButton.Left;
    const PointerButton R = PointerButton.Right;

    static Vector2 P(float x, float y) => new(x, y);

    /// <summary>
    /// Each row gives a name, the burst and one text per frame. In the drag, the move before the
    /// press joins the press frame, the two moves after it merge into one hold at 400,320, and the
    /// release gets a frame of its own. Presses of different keys share a frame, but a click after
    /// a key tap waits until the key is up. The wheel turns 1 + 2 - 1 add up to 2 and show as 0.2.
    /// </summary>
    public static TheoryData<string, InputEvent[], string[]> Bursts => new()
    {
        // what happened between two frames, and what each following frame shows
        { "a click", new[] { Down(L, P(10, 10)), Up(L, P(10, 10)) },
            new[] { "press 10,10", "release 10,10" } },
        { "a drag out of the drawer", new[] { Moved(P(5, 5)), Down(L, P(20, 300)), Moved(P(120, 300)), Moved(P(400, 320)), Up(L, P(400, 320)) },
            new[] { "press 20,300", "hold 400,320", "release 400,320" } },
        { "a right click", new[] { Moved(P(40, 60)), Down(R, P(50, 60)), Up(R, P(50, 60)) },
            new[] { "right down 50,60", "right up 50,60" } },
        { "a key tap", new[] { KeyDown(Key.Escape), KeyUp(Key.Escape) },
            new[] { "+Escape", "-Escape" } },
        { "two clicks", new[] { Down(L, P(1, 1)), Up(L, P(1, 1)), Down(L, P(9, 9)), Up(L, P(9, 9)) },
            new[] { "press 1,1", "release 1,1", "press 9,9", "release 9,9" } },
        { "taps of two keys", new[] { KeyDown(Key.A), KeyDown(Key.B), KeyUp(Key.A), KeyUp(Key.B) },
            new[] { "+A +B", "-A -B" } },
        { "a key tap then a click", new[] { KeyDown(Key.Escape), KeyUp(Key.Escape), Down(L, P(3, 4)), Up(L, P(3, 4)) },
            new[] { "+Escape", "-Escape", "press 3,4", "release 3,4" } },
        { "a release, then a move", new[] { Down(L, P(3, 4)), Up(L, P(3, 4)), Moved(P(300, 400)) },
            new[] { "press 3,4", "release 3,4", "at 300,400" } },
        { "moves only", new[] { Moved(P(1, 2)), Moved(P(3, 4)), Moved(P(5, 6)) },
            new[] { "at 5,6" } },
        { "wheel turns", new[] { Wheel(1), Wheel(2), Moved(P(7, 7)), Wheel(-1) },
            new[] { "at 7,7 wheel 0.2" } },
    };

    [Theory]
    [MemberData(nameof(Bursts))]
    public void Everything_that_happened_between_two_frames_reaches_the_frames_in_order(string name, InputEvent[] burst, string[] frames)
    {
        var queue = new InputEventQueue();
        var watcher = new FrameWatcher();
        foreach (var e in burst) queue.Add(e);

        var seen = new List<string>();
        // The limit of 20 frames turns a queue that never empties into a failed comparison instead
        // of an endless loop.
        while (queue.Count > 0 && seen.Count < 20)
        {
            queue.FeedFrame(watcher.Input);
            seen.Add(watcher.Describe());
        }
        // One more frame with an empty queue must show only a position: edges last a single frame
        // and nothing stays held.
        queue.FeedFrame(watcher.Input);

        Assert.True(frames.SequenceEqual(seen), $"{name}: {string.Join(" | ", seen)}");
        Assert.StartsWith("at ", watcher.Describe());
    }

    [Fact]
    public void Input_that_arrives_frame_by_frame_is_taken_as_it_comes()
    {
        var queue = new InputEventQueue();
        var watcher = new FrameWatcher();
        var seen = new List<string>();
        // With a single event waiting, each FeedFrame delivers it at once, so four events take
        // exactly four frames.
        foreach (var e in new[] { Down(L, P(0, 0)), Moved(P(5, 0)), Moved(P(10, 0)), Up(L, P(10, 0)) })
        {
            queue.Add(e);
            queue.FeedFrame(watcher.Input);
            seen.Add(watcher.Describe());
        }

        Assert.Equal(new[] { "press 0,0", "hold 5,0", "hold 10,0", "release 10,0" }, seen);
    }

    [Fact]
    public void Keys_held_when_the_window_loses_the_keyboard_are_let_go()
    {
        var queue = new InputEventQueue();
        var watcher = new FrameWatcher();
        queue.Add(KeyDown(Key.LeftControl));
        queue.FeedFrame(watcher.Input);
        queue.Add(KeyDown(Key.A));

        // LeftControl has already reached a frame, while the press of A is still queued. The
        // release of LeftControl can share the frame with A's press, but A's own release has to
        // wait for the next one, so A is still seen as pressed.
        queue.ReleaseKeys();
        queue.FeedFrame(watcher.Input);
        Assert.Equal("+A -LeftControl", watcher.Describe());
        queue.FeedFrame(watcher.Input);

        Assert.Equal("-A", watcher.Describe());
        Assert.False(watcher.Input.GetKey(Key.LeftControl));
        Assert.Equal(0, queue.Count);
    }

    [Fact]
    public void A_stalled_application_catches_up_in_one_frame_with_nothing_left_held()
    {
        var queue = new InputEventQueue();
        var watcher = new FrameWatcher();
        // Adds a press and a release per pass, twice Capacity events in total. Replayed one edge
        // per frame this would take hundreds of stale frames or more, so a single feed must empty
        // the queue and leave only the final state: button up, pointer at the last position.
        for (int i = 0; i < InputEventQueue.Capacity; i++)
        {
            queue.Add(Down(L, P(i, 0)));
            queue.Add(Up(L, P(i, 0)));
        }

        queue.FeedFrame(watcher.Input);

        Assert.Equal(0, queue.Count);
        Assert.False(watcher.Input.PrimaryDown);
        Assert.Equal(P(InputEventQueue.Capacity - 1, 0), watcher.Input.PointerPosition);
    }

    /// <summary>Tells what a frame's input state shows: button edges with their positions, keys, wheel.</summary>
    sealed class FrameWatcher
    {
        /// <summary>
        /// Right button edges are found by comparing with the previous Describe call, so call
        /// Describe once per fed frame; a skipped or repeated call shifts or loses an edge.
        /// </summary>
        bool rightWasDown;

        public InputState Input { get; } = new();

        public string Describe()
        {
            var s = Input;
            var at = $"{s.PointerPosition.X},{s.PointerPosition.Y}";
            var parts = new List<string>();
            // An edge is tested before the held state, so a frame that starts a press reads
            // "press" and not "hold".
            if (s.PrimaryPressed) parts.Add("press " + at);
            else if (s.PrimaryReleased) parts.Add("release " + at);
            else if (s.PrimaryDown) parts.Add("hold " + at);
            if (s.SecondaryDown && !rightWasDown) parts.Add("right down " + at);
            else if (!s.SecondaryDown && rightWasDown) parts.Add("right up " + at);
            rightWasDown = s.SecondaryDown;
            foreach (var key in Enum.GetValues<Key>())
            {
                if (s.GetKeyDown(key)) parts.Add("+" + key);
                if (s.GetKeyUp(key)) parts.Add("-" + key);
            }
            // The bare position appears only when no button or key has anything to report; the
            // wheel is added afterwards, which gives texts such as "at 7,7 wheel 0.2".
            if (parts.Count == 0) parts.Add("at " + at);
            if (s.Pinch != 0) parts.Add($"wheel {s.Pinch:0.##}");
            return string.Join(" ", parts);
        }
    }
}
