/*
 * Holds one frame while xdotool sends taps, clicks and moves, then checks that each arrives as its
 * own entry. The scene built here has a camera and a diary component, which reads the input state
 * on every update and appends a line per change. Events go out at frame 10, the host stops at
 * frame 40, and the diary is compared with the exact expected sequence.
 */
using Talvane.Engine;
using Talvane.Engine.Input;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;

namespace Talvane.Tests.Window;

/// <summary>
/// Real X input sent faster than the window polls: the test holds a frame while xdotool
/// presses and lets go, so everything lands between two polls, as on a loaded machine.
/// </summary>
public class InputWindowTests
{
    const string Title = "Talvane input check";

    /// <summary>Writes down, frame by frame, the presses and releases the input state shows.</summary>
    sealed class InputDiary : Component
    {
        static readonly Key[] Watched = { Key.Escape, Key.T, Key.F2 };

        public readonly List<string> Entries = new();
        /// <summary>
        /// The secondary button is read as a held state, so the previous update's value is kept to
        /// turn a change into one entry.
        /// </summary>
        bool rightWasDown;

        protected override void Update()
        {
            var input = Runtime.Input;
            string at = $"{input.PointerPosition.X:0},{input.PointerPosition.Y:0}";
            // Within one update keys are written before buttons, so the expected order, with T
            // after the clicks, needs the events spread over several updates.
            foreach (var key in Watched)
            {
                if (input.GetKeyDown(key)) Entries.Add($"+{key}");
                if (input.GetKeyUp(key)) Entries.Add($"-{key}");
            }
            if (input.PrimaryPressed) Entries.Add("press " + at);
            if (input.PrimaryReleased) Entries.Add("release " + at);
            if (input.SecondaryDown != rightWasDown) Entries.Add((input.SecondaryDown ? "right down " : "right up ") + at);
            rightWasDown = input.SecondaryDown;
        }
    }

    [WindowFact]
    public void Key_taps_and_clicks_shorter_than_a_frame_all_arrive_in_order_with_their_positions()
    {
        var runtime = new Runtime();
        // Assigned by the scene callback, so it stays null until the run loads the scene.
        InputDiary? diary = null;
        runtime.Scenes.Register("Input", scene =>
        {
            scene.Create("camera").AddComponent<Camera>().IsMain = true;
            diary = scene.Create("diary").AddComponent<InputDiary>();
        });
        var window = TestWindow.Bare(runtime, Title);

        window.Run("Input", 600, frame =>
        {
            if (frame == 10)
                window.WhileTheFrameWaits("""
                    xdotool mousemove --window $w 300 200
                    xdotool keydown Escape keyup Escape
                    xdotool mousedown 3 mouseup 3
                    xdotool click 1
                    xdotool mousemove --window $w 500 400
                    xdotool click 1
                    xdotool key t F2
                    """);
            if (frame == 40) window.Host.Stop();
        });

        Assert.Equal(new[]
        {
            "+Escape", "-Escape", "right down 300,200", "right up 300,200", "press 300,200", "release 300,200",
            "press 500,400", "release 500,400", "+T", "-T", "+F2", "-F2",
        }, diary!.Entries);
    }
}
