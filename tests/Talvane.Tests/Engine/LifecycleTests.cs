/*
 * Pins down the order in which the engine calls components, resumes routines and switches scenes.
 * Small components record what happens to them, and the tests drive the runtime with Step and
 * compare the record. Outside a frame, creation, activation, destruction and LoadScene take effect
 * at once; Start, Update, routine waits and background loads advance only through Step. A
 * LoadScene call made during a frame is carried out by the end of that frame.
 */
using System.Collections;
using Talvane.Engine;
using Talvane.Engine.Scenes;
using Talvane.Engine.Timing;

namespace Talvane.Tests.Engine;

public class LifecycleTests
{
    /// <summary>
    /// Logs each callback in call order. Awake also copies Field, which shows whether a value was
    /// set before or after Awake ran.
    /// </summary>
    sealed class Recorder : Component
    {
        public List<string> Calls = new();
        public string Field = "";
        public string FieldAtAwake = "?";
        protected override void Awake() { Calls.Add("Awake"); FieldAtAwake = Field; }
        protected override void OnEnable() => Calls.Add("OnEnable");
        protected override void Start() => Calls.Add("Start");
        protected override void Update() => Calls.Add("Update");
        protected override void OnDisable() => Calls.Add("OnDisable");
        protected override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void Creation_and_enable_run_at_once_and_first_frame_before_the_next_updates()
    {
        var rt = new Runtime();
        var r = rt.Scenes.Create("x").AddComponent<Recorder>();
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.Calls);
        rt.Step(0.01f);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update" }, r.Calls);
        // The step while inactive must add no Update. Activating again adds OnEnable but no second
        // Awake, and Destroy runs OnDisable before OnDestroy without waiting for a step.
        r.SceneObject.SetActive(false);
        rt.Step(0.01f);
        r.SceneObject.SetActive(true);
        rt.Scenes.Destroy(r.SceneObject);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "OnDisable", "OnEnable", "OnDisable", "OnDestroy" }, r.Calls);
    }

    [Fact]
    public void A_template_sets_its_fields_before_creation_runs()
    {
        var rt = new Runtime();
        // AddComponent on a plain active object runs Awake immediately, before a field could be
        // set. Inside a template, Awake is held back until the builder has finished, so the
        // assignment after AddComponent is already visible to it.
        var template = new Template("panel", root => root.AddComponent<Recorder>().Field = "set by the builder");
        var made = rt.Scenes.Instantiate(template);
        Assert.Equal("set by the builder", made.GetComponent<Recorder>()!.FieldAtAwake);
    }

    sealed class Spawner : Component
    {
        public Recorder? Spawned;
        protected override void Update()
        {
            // The ??= creates the object on the first Update only; later updates keep the same
            // Recorder, so its calls can be followed over two frames.
            Spawned ??= Runtime.Scenes.Create("late").AddComponent<Recorder>();
        }
    }

    [Fact]
    public void A_component_created_during_a_frame_starts_in_the_next_one()
    {
        var rt = new Runtime();
        var s = rt.Scenes.Create("s").AddComponent<Spawner>();
        rt.Step(0.01f);
        Assert.Equal(new[] { "Awake", "OnEnable" }, s.Spawned!.Calls);
        rt.Step(0.01f);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update" }, s.Spawned.Calls);
    }

    [Fact]
    public void An_inactive_object_wakes_when_first_activated()
    {
        var rt = new Runtime();
        var parent = rt.Scenes.Create("p");
        parent.SetActive(false);
        // The child is inactive through its parent, so even Awake is withheld. Activating the
        // parent then runs Awake and OnEnable at once, with no step in between.
        var r = rt.Scenes.Create("c", parent.Transform).AddComponent<Recorder>();
        Assert.Empty(r.Calls);
        parent.SetActive(true);
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.Calls);
    }

    sealed class Typist : Component
    {
        public string Text = "";
        public IEnumerator Type(string s, float wait)
        {
            // Each character is added before the wait, so the first appears as soon as the routine
            // starts and the others one wait apart.
            foreach (var ch in s)
            {
                Text += ch;
                yield return new WaitForSeconds(wait);
            }
        }
        public IEnumerator EveryFrame(List<long> frames)
        {
            // Has no end of its own; it runs for as long as the runtime keeps resuming it.
            while (true)
            {
                frames.Add(Runtime.Time.FrameCount);
                yield return null;
            }
        }
    }

    [Fact]
    public void Routines_wait_seconds_of_frame_time_and_stop_by_handle_or_deactivation()
    {
        var rt = new Runtime();
        var t = rt.Scenes.Create("t").AddComponent<Typist>();
        var handle = t.StartRoutine(t.Type("abcd", 0.05f));
        Assert.Equal("a", t.Text);
        // Waits add up over frames: 0.05 s brings "b", then 0.02 s is too short, and a further
        // 0.03 s completes the next 0.05 s and brings "c".
        rt.Step(0.05f);
        Assert.Equal("ab", t.Text);
        rt.Step(0.02f);
        Assert.Equal("ab", t.Text);
        rt.Step(0.03f);
        Assert.Equal("abc", t.Text);
        t.StopRoutine(handle);
        rt.Step(0.1f);
        Assert.Equal("abc", t.Text);
        Assert.False(handle.IsRunning);

        var again = t.StartRoutine(t.Type("xyz", 0.05f));
        // Deactivating ends the routine for good. Activating again does not resume it, so the text
        // keeps the single "x" that was added when the routine started.
        t.SceneObject.SetActive(false);
        t.SceneObject.SetActive(true);
        rt.Step(0.1f);
        Assert.False(again.IsRunning);
        Assert.EndsWith("x", t.Text);
    }

    [Fact]
    public void A_frame_wait_resumes_once_per_frame_never_in_the_frame_it_started()
    {
        var rt = new Runtime();
        var t = rt.Scenes.Create("t").AddComponent<Typist>();
        var frames = new List<long>();
        t.StartRoutine(t.EveryFrame(frames));
        rt.Step(0.01f);
        rt.Step(0.01f);
        // The 0 is written by StartRoutine itself, before any step; each of the two steps then
        // resumes the routine once, at counts 1 and 2.
        Assert.Equal(new long[] { 0, 1, 2 }, frames);
    }

    [Fact]
    public void Scenes_replace_each_other_and_kept_objects_survive()
    {
        var rt = new Runtime();
        rt.Scenes.Register("A", b => b.Create("a-root"));
        rt.Scenes.Register("B", b => b.Create("b-root"));
        rt.Scenes.LoadScene("A");
        // Created while scene A is current, so without KeepAcrossLoads it would go with A. The
        // final count of 2 is this object and b-root.
        var kept = rt.Scenes.Create("kept");
        rt.Scenes.KeepAcrossLoads(kept);
        var r = rt.Scenes.Find("a-root")!.AddComponent<Recorder>();
        rt.Scenes.LoadScene("B");
        Assert.Null(rt.Scenes.Find("a-root"));
        Assert.NotNull(rt.Scenes.Find("b-root"));
        Assert.Same(kept, rt.Scenes.Find("kept"));
        Assert.Contains("OnDestroy", r.Calls);
        Assert.Equal(2, rt.Scenes.CountObjects());
    }

    [Fact]
    public void A_background_load_advances_over_frames_then_switches()
    {
        var rt = new Runtime();
        int prepared = 0;
        rt.Scenes.Register("Menu", b => b.Create("menu"));
        rt.Scenes.Register(new SceneDefinition("Big", b => b.Create("big"),
            () => Enumerable.Range(0, 4).Select(_ => (Action)(() => prepared++))));
        rt.Scenes.LoadScene("Menu");
        // With no budget, a frame still runs one preparation step but not a second. Four steps and
        // a separate frame for the switch give at least five frames.
        rt.Scenes.LoadBudgetSeconds = 0;
        var load = rt.Scenes.LoadSceneAsync("Big");
        var seen = new List<float>();
        while (!load.IsDone)
        {
            rt.Step(1f / 60f);
            seen.Add(load.Progress);
            Assert.True(seen.Count < 20);
        }
        Assert.Equal(4, prepared);
        Assert.True(seen.Count >= 5);
        // Equality with the sorted list means progress never goes backwards; the value before the
        // last must lie strictly between 0 and 1, so loading is reported before it completes.
        Assert.Equal(seen.OrderBy(p => p), seen);
        Assert.Equal(1f, seen[^1]);
        Assert.True(seen[^2] is > 0f and < 1f);
        Assert.NotNull(rt.Scenes.Find("big"));
        Assert.Null(rt.Scenes.Find("menu"));
    }

    /// <summary>
    /// The columns are step length in ms, number of steps, steps done in the first frame, and
    /// frames until the switch. Ten 3 ms steps run as 3 + 3 + 3 + 1 over four frames, and the
    /// switch takes the fifth.
    /// </summary>
    [Theory]
    [InlineData(3.0, 10, 3, 5)] // steps at 0, 3 and 6 ms fit an 8 ms budget: three a frame, then the switch
    [InlineData(20.0, 3, 1, 4)] // a step longer than the budget still runs, one a frame
    [InlineData(0.5, 10, 10, 2)] // quick steps all run in the first frame; the switch comes in the next
    public void A_background_load_runs_steps_until_the_frame_budget_is_spent(double stepMs, int steps, int firstFrameSteps, int frames)
    {
        var rt = new Runtime();
        double workClock = 0;
        int prepared = 0;
        // Replaces the clock that measures the budget. Only the preparation steps move it, by
        // stepMs / 1000 seconds each, so the counts do not depend on the speed of the machine.
        rt.Scenes.WorkClock = () => workClock;
        rt.Scenes.Register("Menu", b => b.Create("menu"));
        rt.Scenes.Register(new SceneDefinition("Big", b => b.Create("big"),
            () => Enumerable.Range(0, steps).Select(_ => (Action)(() => { prepared++; workClock += stepMs / 1000; }))));
        rt.Scenes.LoadScene("Menu");
        var load = rt.Scenes.LoadSceneAsync("Big");
        rt.Step(1f / 60f);
        Assert.Equal(firstFrameSteps, prepared);
        // Starts at 1 because the step above was already the first frame.
        int frameCount = 1;
        while (!load.IsDone && frameCount < 50)
        {
            rt.Step(1f / 60f);
            frameCount++;
        }
        Assert.Equal(steps, prepared);
        Assert.Equal(frames, frameCount);
        Assert.Equal("Big", rt.Scenes.CurrentScene);
    }

    sealed class Loader : Component
    {
        /// <summary>
        /// Asks for the switch while the frame's updates are still running, from an object that the
        /// switch itself will remove.
        /// </summary>
        protected override void Update() => Runtime.Scenes.LoadScene("B");
    }

    [Fact]
    public void A_scene_switch_asked_for_in_a_frame_happens_at_its_end()
    {
        var rt = new Runtime();
        rt.Scenes.Register("A", b => b.Create("a").AddComponent<Loader>());
        rt.Scenes.Register("B", b => b.Create("b"));
        rt.Scenes.LoadScene("A");
        rt.Step(0.01f);
        Assert.Equal("B", rt.Scenes.CurrentScene);
        Assert.Equal(1, rt.Scenes.CountObjects());
    }
}
