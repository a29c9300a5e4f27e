using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Talvane.Desktop.Audio;
using Talvane.Desktop.Gl;
using Talvane.Desktop.Input;
using Talvane.Engine;
using Talvane.Engine.Audio;
using Talvane.Engine.Capture;
using Talvane.Engine.Input;
using Talvane.Engine.Physics;
using Talvane.Engine.Tracking;
using Talvane.Engine.Rendering;
using EngineRay = Talvane.Engine.Physics.Ray;

namespace Talvane.Desktop;

/// <summary>
/// The window: it opens a resizable raylib window, feeds the mouse and keys to a runtime, steps it
/// with the real frame time, and in the runtime's draw phase draws its cameras and meshes between
/// the layers composed into its lists (backdrops, world overlays, overlays).
/// </summary>
public sealed class DesktopHost : IScreenCapture
{
    public const int MinimumWidth = 960;
    public const int MinimumHeight = 540;
    const float LongestStep = 0.1f;
    // How often a quiet window looks for input; a press waits at most this long to be seen.
    const int QuietPollMilliseconds = 10;

    readonly ISpriteTextureSource? textures;
    readonly Stopwatch frameWatch = new();
    readonly Stopwatch stepWatch = new();
    readonly Action drawFrame;
    readonly Func<Vector2, EngineRay?> screenRay;
    readonly Action drawBackdrops;
    readonly Action timedWorldCanvases;
    bool worldCanvasesTimed;
    RaylibInput? input;
    SceneRenderer? renderer;
    RaylibAudioBackend? audio;
    Runtime? runtime;
    readonly HashSet<Runtime> hooked = new();
    bool drawing;
    bool stopRequested;
    double settleAt = double.MaxValue;
    bool trimmedSinceLoad;

    public DesktopHost(ISpriteTextureSource? textures = null)
    {
        this.textures = textures;
        drawFrame = DrawFrame;
        screenRay = RayThrough;
        drawBackdrops = () => RunAll(Backdrops);
        timedWorldCanvases = TimedWorldCanvases;
    }

    public const string DefaultTitle = "Talvane";
    public const int DefaultWidth = 1280, DefaultHeight = 720;

    public string Title { get; set; } = DefaultTitle;
    public int Width { get; set; } = DefaultWidth;
    public int Height { get; set; } = DefaultHeight;
    public bool Vsync { get; set; } = true;

    /// <summary>Four samples per pixel smooth the edges of the 3D models.</summary>
    public bool Multisample { get; set; }

    /// <summary>When nothing on the screen would change, the window keeps its last frame and
    /// waits for input (or for the next thing due) instead of drawing. Off for tests that count frames.</summary>
    public bool WaitWhenIdle { get; set; } = true;

    /// <summary>The longest a quiet window waits before it draws a frame anyway: a change the
    /// engine cannot see (a material's colour set outside a tween, a window uncovered where no
    /// compositor keeps its picture) shows after this at worst. A frame of the periodic table
    /// costs about a tenth of a second of processor time here, so a short one would not be idle.</summary>
    public double IdleTimeout { get; set; } = 30.0;

    /// <summary>What ended the last quiet wait.</summary>
    public QuietWaitEnd LastQuietWaitEnd { get; private set; }

    /// <summary>Quiet waits since the window opened.</summary>
    public long QuietWaits { get; private set; }

    /// <summary>How long after a scene loads memory is given back: long enough for the texture
    /// caches to have let go of the screen before.</summary>
    public double SettleAfterSceneSeconds { get; set; } = 6;

    /// <summary>Times the managed heap was compacted while the window waited, once per scene loaded.</summary>
    public int QuietCompactions { get; private set; }

    /// <summary>Frames drawn since the window opened.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>Opens the sound device when the window opens; off for tests that need no sound.</summary>
    public bool OpenAudio { get; set; } = true;

    // What the window draws around the 3D pass. Each list runs in the order its items were added,
    // so whoever composes the window states the whole order in one place.

    /// <summary>Drawn after the frame is cleared and before the 3D pass, in screen pixels: what the
    /// AR camera sees (the virtual desk), so the models are drawn over it.</summary>
    public List<Action> Backdrops { get; } = new();

    /// <summary>Drawn inside the main camera's 3D pass, after the meshes: world-space canvases.
    /// The view maps engine world coordinates (Z mirror included); back faces are not culled.</summary>
    public List<Action> WorldOverlays { get; } = new();

    /// <summary>Drawn after the 3D pass, in screen pixels from the top-left, each over the ones before.</summary>
    public List<Action> Overlays { get; } = new();

    /// <summary>Run once at the end of each drawn frame: caches let go of what has not been drawn for a while.</summary>
    public List<Action> FrameEnds { get; } = new();

    /// <summary>Run while the window is still open, just before it closes: GPU resources go here.</summary>
    public List<Action> Closing { get; } = new();

    /// <summary>Frame times of the last frames, measured from one frame's start to the next.</summary>
    public FrameTimeProbe FrameTimes { get; } = new(120);

    /// <summary>Where the frame time goes: update, 3D pass, world canvases, screen canvases, present.</summary>
    public FramePhaseProbe Phases { get; } = new();

    /// <summary>Draw calls, binds and state changes of the last frame.</summary>
    public DrawCounters Counters { get; } = new();

    /// <summary>The sprite textures the 3D pass and the interface draw from.</summary>
    public ISpriteTextureSource? Textures => textures;

    /// <summary>The ray through a screen point from the running runtime's main camera; null without one.</summary>
    public Func<Vector2, EngineRay?> ScreenRay => screenRay;

    /// <summary>Renderers drawn in the last frame.</summary>
    public int LastDrawCount => renderer?.LastDrawCount ?? 0;

    public bool IsOpen { get; private set; }

    /// <summary>Runs until the window is closed.</summary>
    public void Run(Runtime runtime, string firstScene) => RunFrames(runtime, firstScene, int.MaxValue, null);

    /// <summary>Runs at most the given number of frames (fewer if the window is closed), then closes the window.
    /// <paramref name="afterFrame"/> runs after each frame is drawn and before it is shown, so
    /// <see cref="Capture"/> there returns that frame.</summary>
    public void RunFrames(Runtime runtime, string firstScene, int frames, Action<int>? afterFrame)
    {
        Open(runtime);
        try
        {
            runtime.Scenes.LoadScene(firstScene);
            stopRequested = false;
            for (int frame = 0; frame < frames && !stopRequested && !Raylib.WindowShouldClose(); frame++)
            {
                Frame(runtime, frame, afterFrame);
                if (WaitWhenIdle) WaitWhileQuiet(runtime);
            }
        }
        finally
        {
            Close();
        }
    }

    /// <summary>Ends the running loop after the current frame, as closing the window does.</summary>
    public void Stop() => stopRequested = true;

    /// <summary>The frame being drawn, or the last one shown when called between frames.</summary>
    public RgbImage Capture()
    {
        if (!IsOpen) throw new InvalidOperationException("The window is not open.");
        return ScreenGrabber.Grab();
    }

    /// <summary>Saves <see cref="Capture"/> as a PNG file.</summary>
    public void SavePng(string path) => File.WriteAllBytes(path, PngEncoder.Encode(Capture()));

    /// <summary>Opens the window of a host with the default size, title and settings before the
    /// host exists, so the program can set up its content on another thread while the window
    /// system and OpenGL start (about a quarter of a second here); <see cref="Run"/> then takes
    /// the window over. Throws as <see cref="Run"/> does when no window can be opened.</summary>
    public static void OpenWindowAhead() => OpenNativeWindow(DefaultWidth, DefaultHeight, DefaultTitle, vsync: true, multisample: false);

    static void OpenNativeWindow(int width, int height, string title, bool vsync, bool multisample)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (multisample) flags |= ConfigFlags.Msaa4xHint;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        if (!NativeWindow.Open(Math.Max(width, MinimumWidth), Math.Max(height, MinimumHeight), title, flags))
            throw new InvalidOperationException("The window could not be opened.");
    }

    void Open(Runtime target)
    {
        if (IsOpen) throw new InvalidOperationException("The window is already open.");
        OpenNativeWindow(Width, Height, Title, Vsync, Multisample);
        IsOpen = true;
        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
        // Escape belongs to the application, not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        input = new RaylibInput();
        renderer = new SceneRenderer(textures, Counters);
        runtime = target;
        if (hooked.Add(target))
        {
            target.AddDrawPhase(drawFrame);
            target.Scenes.SceneLoaded += _ => SettleLater();
        }
        TapDispatcher.Install(target);
        // The camera scene's picture button copies what this window shows.
        target.Services.Set<IScreenCapture>(this);
        if (OpenAudio)
        {
            audio = RaylibAudioBackend.TryOpen();
            if (audio != null) target.Audio().Backend = audio;
            else target.Log.Write("No sound device: sounds stay silent.");
        }
        FrameTimes.Reset();
        Phases.Reset();
        FramesDrawn = 0;
        frameWatch.Restart();
        stepWatch.Restart();
    }

    void Close()
    {
        if (IsOpen) RunAll(Closing);
        if (runtime != null && audio != null && runtime.Audio().Backend == audio) runtime.Audio().Backend = null;
        audio?.Dispose();
        audio = null;
        renderer?.Dispose();
        renderer = null;
        input?.Dispose();
        input = null;
        runtime = null;
        if (IsOpen) NativeWindow.Close();
        IsOpen = false;
    }

    void Frame(Runtime target, int frame, Action<int>? afterFrame)
    {
        ReportFocus(target, frame);
        input!.Read(target.Input);
        if (target.Input.GetKeyDown(Key.F11)) Raylib.ToggleBorderlessWindowed();
        target.ScreenSize = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        // After a quiet wait the clock catches up whole, so a routine's wait ends when it should;
        // a frame that merely took long (the window dragged) steps no more than the longest step.
        double elapsed = stepWatch.Elapsed.TotalSeconds;
        stepWatch.Restart();
        float step = waited ? (float)elapsed : (float)Math.Min(elapsed, LongestStep);
        waited = false;
        Raylib.BeginDrawing();
        Phases.Start();
        drawing = true;
        try
        {
            target.Step(step);
            afterFrame?.Invoke(frame);
        }
        finally
        {
            drawing = false;
            Raylib.EndDrawing();
        }
        Phases.End(FramePhase.Present);
        SettleWhenDue(waiting: false);
        FramesDrawn++;
        Counters.EndFrame();
        FrameTimes.Record(frameWatch.Elapsed.TotalSeconds);
        frameWatch.Restart();
    }

    bool focused;
    bool waited;

    void SettleLater()
    {
        settleAt = Raylib.GetTime() + SettleAfterSceneSeconds;
        trimmedSinceLoad = false;
    }

    /// <summary>Gives memory back once the screen loaded a while ago has settled. A drawn frame
    /// hands the C heap's free pages back; the first quiet wait also compacts the managed heap
    /// (about 10 ms, unseen while the screen keeps its frame), which gives its unused regions back
    /// and lets what the previous screen left to finalizers go.</summary>
    void SettleWhenDue(bool waiting)
    {
        if (Raylib.GetTime() < settleAt) return;
        if (waiting)
        {
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            QuietCompactions++;
            settleAt = double.MaxValue;
        }
        else if (trimmedSinceLoad) return;
        trimmedSinceLoad = true;
        NativeHeap.Trim();
    }

    /// <summary>While nothing would change on the screen, keeps the last frame and waits: for
    /// input, a resize or focus change, a wake from another thread, the next routine or source
    /// due, or at most <see cref="IdleTimeout"/>. Streamed sound is fed meanwhile.</summary>
    void WaitWhileQuiet(Runtime target)
    {
        double quiet = Math.Min(target.SecondsUntilNextFrame(), IdleTimeout);
        if (quiet <= 0) return;
        var watch = Stopwatch.StartNew();
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        bool focus = Raylib.IsWindowFocused();
        waited = true;
        QuietWaits++;
        var end = QuietWaitEnd.TimeUp;
        while (watch.Elapsed.TotalSeconds < quiet && !stopRequested)
        {
            Thread.Sleep(QuietPollMilliseconds);
            Raylib.PollInputEvents();
            audio?.Update();
            SettleWhenDue(waiting: true);
            end = input!.HasNews() ? QuietWaitEnd.Input
                : Raylib.WindowShouldClose() || Raylib.GetRenderWidth() != width || Raylib.GetRenderHeight() != height || Raylib.IsWindowFocused() != focus ? QuietWaitEnd.Window
                : target.Demand.TakeWake() || target.Demand.SecondsUntilSourcesChange() <= 0 ? QuietWaitEnd.Woken
                : QuietWaitEnd.TimeUp;
            if (end != QuietWaitEnd.TimeUp) break;
        }
        LastQuietWaitEnd = end;
        // The frame watch measures frames, not the waits between them.
        frameWatch.Restart();
    }

    /// <summary>Losing and regaining the window's focus is the desktop's pause and resume of the application.</summary>
    void ReportFocus(Runtime target, int frame)
    {
        bool now = Raylib.IsWindowFocused();
        bool changed = frame > 0 && now != focused;
        focused = now;
        if (!changed) return;
        var tracker = target.Services.Get<ImageTracker>();
        if (now) tracker?.NotifyApplicationResumed();
        else tracker?.NotifyApplicationPaused();
    }

    void DrawFrame()
    {
        // A runtime stepped outside this host's frames (tests, a closed window) draws nothing.
        if (!drawing || runtime == null || renderer == null) return;
        Phases.End(FramePhase.Update);
        renderer.DrawBackdrop = Backdrops.Count > 0 ? drawBackdrops : null;
        renderer.DrawWorldCanvases = WorldOverlays.Count > 0 ? timedWorldCanvases : null;
        worldCanvasesTimed = false;
        renderer.Draw(runtime);
        if (!worldCanvasesTimed)
        {
            Phases.End(FramePhase.Scene);
            Phases.End(FramePhase.WorldCanvases);
        }
        RunAll(Overlays);
        RunAll(FrameEnds);
        Phases.End(FramePhase.ScreenCanvases);
    }

    void TimedWorldCanvases()
    {
        Phases.End(FramePhase.Scene);
        RunAll(WorldOverlays);
        Phases.End(FramePhase.WorldCanvases);
        worldCanvasesTimed = true;
    }

    static void RunAll(List<Action> actions)
    {
        for (int i = 0; i < actions.Count; i++) actions[i]();
    }

    EngineRay? RayThrough(Vector2 screenPoint)
    {
        var camera = runtime?.MainCamera();
        return camera?.ScreenPointToRay(screenPoint);
    }
}
