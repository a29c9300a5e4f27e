/*
 * Checks when a pointer press on a 3D object counts as a tap and which components hear of it. Desk
 * sets up a camera, a cube and the dispatcher, and its Press plays a whole gesture as frames of
 * pointer input, each followed by a step. Recorder counts the callbacks that arrive. Pointer down
 * and up are reported separately from the tap, so a drag can deliver both without being a tap.
 */
using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.Physics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;

namespace Talvane.Tests.Engine.Physics;

public class TapDispatcherTests
{
    sealed class Recorder : Component, ITapHandler, IPointerDownHandler, IPointerUpHandler
    {
        public int Taps, Downs, Ups;
        public Vector2 LastUp;
        public void OnTap() => Taps++;
        public void OnPointerDown(PointerEvent pointer) => Downs++;
        public void OnPointerUp(PointerEvent pointer) { Ups++; LastUp = pointer.ScreenPosition; }
    }

    /// <summary>A camera at the origin looking along +Z at a unit cube 5 units away, in the screen's centre.</summary>
    sealed class Desk
    {
        public readonly Runtime Runtime = new() { ScreenSize = new Vector2(1920, 1080) };
        public readonly SceneObject Cube;
        public readonly Recorder Recorder;
        public bool OverUi;

        public Desk()
        {
            Runtime.Scenes.Create("camera").AddComponent<Camera>().IsMain = true;
            Cube = Runtime.Scenes.Create("cube");
            Cube.Transform.Position = new Vector3(0, 0, 5);
            Cube.AddComponent<BoxCollider>();
            Recorder = Cube.AddComponent<Recorder>();
            // Reads OverUi when asked, not now, so a value set by an object initializer, which
            // runs after this constructor, still takes effect.
            Runtime.Input.IsOverUi = _ => OverUi;
            TapDispatcher.Install(Runtime);
        }

        public void Frame(float x, float y, bool down)
        {
            Runtime.Input.BeginFrame(new Vector2(x, y), down, false, 0f);
            Runtime.Step(1f / 60f);
        }

        /// <summary>
        /// Plays one frame with the button up at the first point, one pressed frame per point, and
        /// a release at the last point. The path needs at least one point; a single one gives a
        /// press and release in place.
        /// </summary>
        public void Press(params (float x, float y)[] path)
        {
            Frame(path[0].x, path[0].y, false);
            foreach (var (x, y) in path) Frame(x, y, true);
            Frame(path[^1].x, path[^1].y, false);
        }
    }

    // Centre of the screen is on the cube; (100, 100) is off it.
    public static TheoryData<string, (float, float)[], bool, int> Gestures => new()
    {
        { "press and release in place", new[] { (960f, 540f) }, false, 1 },
        { "held a few frames, small jitter", new[] { (960f, 540f), (963f, 541f), (965f, 542f) }, false, 1 },
        { "released off the cube", new[] { (960f, 540f), (100f, 100f) }, false, 0 },
        { "pressed off the cube, released on it", new[] { (100f, 100f), (960f, 540f) }, false, 0 },
        { "dragged away and back counts the whole path", new[] { (960f, 540f), (975f, 540f), (960f, 540f) }, false, 0 },
        { "moved just past the threshold", new[] { (960f, 540f), (971f, 540f) }, false, 0 },
        { "pressed over the interface", new[] { (960f, 540f) }, true, 0 },
    };

    /// <summary>
    /// Movement is summed along the path, not measured from start to end: 960 to 975 and back is 30
    /// px of travel, though it ends where it began. The small jitter travels about 5.4 px and still
    /// taps, while a move of 11 px does not.
    /// </summary>
    [Theory]
    [MemberData(nameof(Gestures))]
    public void A_tap_is_a_still_press_and_release_on_the_same_collider(string name, (float, float)[] path, bool overUi, int taps)
    {
        var desk = new Desk { OverUi = overUi };
        desk.Press(path);
        Assert.True(taps == desk.Recorder.Taps, $"{name}: {desk.Recorder.Taps} taps");
    }

    [Fact]
    public void Only_enabled_handlers_on_the_hit_object_hear_the_tap()
    {
        var desk = new Desk();
        var second = desk.Cube.AddComponent<Recorder>();
        var disabled = desk.Cube.AddComponent<Recorder>();
        disabled.Enabled = false;
        var elsewhere = desk.Runtime.Scenes.Create("elsewhere").AddComponent<Recorder>();

        desk.Press((960, 540));

        // Both enabled recorders on the cube are told, not just the first one; the disabled one
        // and the one on another object stay at 0.
        Assert.Equal(new[] { 1, 1, 0, 0 }, new[] { desk.Recorder.Taps, second.Taps, disabled.Taps, elsewhere.Taps });
    }

    [Fact]
    public void The_release_goes_to_the_pressed_object_even_off_it()
    {
        var desk = new Desk();
        desk.Press((960, 540), (200, 300));
        // The pressed object gets its pointer up although the pointer has left it, so a handler
        // can rely on the pair. The event carries the release position, not the press position.
        Assert.Equal((1, 1, 0), (desk.Recorder.Downs, desk.Recorder.Ups, desk.Recorder.Taps));
        Assert.Equal(new Vector2(200, 300), desk.Recorder.LastUp);

        // A press that starts on no collider has no target, so the count of downs stays at 1.
        desk.Press((100, 100));
        Assert.Equal(1, desk.Recorder.Downs);
    }

    [Fact]
    public void A_collider_switched_off_during_the_press_is_not_tapped()
    {
        var desk = new Desk();
        // Plays the frames by hand because the collider has to go off between press and release.
        // The pointer stays still, so movement cannot be what rules out the tap.
        desk.Frame(960, 540, false);
        desk.Frame(960, 540, true);
        desk.Cube.GetComponent<BoxCollider>()!.Enabled = false;
        desk.Frame(960, 540, false);
        Assert.Equal(0, desk.Recorder.Taps);
    }

    [Fact]
    public void Without_a_camera_nothing_is_tapped()
    {
        var desk = new Desk();
        // With its only camera disabled, the scene gives the dispatcher no view to cast from; the
        // press must pass without an exception and without a tap.
        desk.Runtime.MainCamera()!.Enabled = false;
        desk.Press((960, 540));
        Assert.Equal(0, desk.Recorder.Taps);
    }
}
