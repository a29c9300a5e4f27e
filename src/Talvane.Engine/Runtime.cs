using System.Numerics;
using Talvane.Engine.Content;
using Talvane.Engine.Input;
using Talvane.Engine.Scenes;
using Talvane.Engine.Timing;
using Talvane.Engine.Tweens;

namespace Talvane.Engine;

/// <summary>
/// One running engine: its scenes, clock, routines, tweens, input and services.
/// A frame runs: input and tracker events → first frames → updates → resumed
/// routines → tweens → drawing → end-of-frame routines → a requested scene switch.
/// </summary>
public sealed class Runtime
{
    readonly List<Action> inputPhase = new();
    readonly List<Action> drawPhase = new();

    public Runtime(DiagnosticLog? log = null, PreferenceStore? prefs = null, ResourceStore? resources = null)
    {
        Log = log ?? new DiagnosticLog();
        Prefs = prefs ?? PreferenceStore.InMemory(Log);
        Resources = resources ?? new ResourceStore(ResourceStore.FindAssetsRoot() ?? ResourceStore.AssetsFolderName);
        Time = new FrameClock();
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager(this);
        ContentFaults = new ContentFaults(Log, Scenes);
        Routines = new RoutineScheduler(Time);
        Tweens = new TweenEngine(Time);
        Input = new InputState();
        Demand = new FrameDemand();
    }

    public DiagnosticLog Log { get; }
    public PreferenceStore Prefs { get; }
    public ResourceStore Resources { get; }
    public FrameClock Time { get; }
    public SceneManager Scenes { get; }

    /// <summary>The packaged files found missing or damaged, and whether the screen shown has met one.</summary>
    public ContentFaults ContentFaults { get; }
    public RoutineScheduler Routines { get; }
    public TweenEngine Tweens { get; }
    public InputState Input { get; }

    /// <summary>What tells the window whether a frame would show anything new.</summary>
    public FrameDemand Demand { get; }
    internal Lifecycle Lifecycle { get; }

    /// <summary>Size of the drawing surface in pixels.</summary>
    public Vector2 ScreenSize { get; set; } = new(1920, 1080);

    /// <summary>True while a frame runs; a scene switch asked for then waits for the frame's end.</summary>
    public bool InFrame { get; private set; }

    /// <summary>Services by type (preferences, resources, audio, tracker...), set up by the host.</summary>
    public ServiceRegistry Services { get; } = new();

    /// <summary>Work done at the start of every frame: input dispatch, tracker events.</summary>
    public void AddInputPhase(Action step) => inputPhase.Add(step);

    /// <summary>Work done after the tweens: drawing.</summary>
    public void AddDrawPhase(Action step) => drawPhase.Add(step);

    /// <summary>Advances the clock by the given seconds and runs one frame.</summary>
    public void Step(float seconds)
    {
        Time.Advance(seconds);
        RunFrame();
    }

    /// <summary>Runs frames of the given length until at least the given time has passed.</summary>
    public void Run(float seconds, float frame = 1f / 60f)
    {
        double end = Time.Time + seconds - 1e-6;
        while (Time.Time < end) Step(frame);
    }

    /// <summary>Seconds until a frame would show something new: 0 while something moves (a change
    /// in the last frame, a tween, a scene loading, the learner's input), else the time until a
    /// routine's wait ends or a source of change changes; infinity when only input can change
    /// the picture. Called once after each frame, it takes that frame's change mark.</summary>
    public double SecondsUntilNextFrame()
    {
        bool changed = Demand.TakeChanged();
        if (changed || Scenes.IsLoading || Tweens.ActiveCount > 0 || Input.IsActive) return 0;
        return Math.Min(Routines.SecondsUntilDue(), Demand.SecondsUntilSourcesChange());
    }

    void RunFrame()
    {
        InFrame = true;
        try
        {
            for (int i = 0; i < inputPhase.Count; i++) inputPhase[i]();
            Scenes.AdvanceBackground();
            Lifecycle.RunStarts();
            Lifecycle.RunUpdates();
            Routines.ResumeDue();
            Tweens.Advance(Time.DeltaTime);
            Demand.BeginDrawing();
            try
            {
                for (int i = 0; i < drawPhase.Count; i++) drawPhase[i]();
            }
            finally
            {
                Demand.EndDrawing();
            }
            Routines.ResumeEndOfFrame();
        }
        finally
        {
            InFrame = false;
        }
        Scenes.ApplyRequested();
    }
}
