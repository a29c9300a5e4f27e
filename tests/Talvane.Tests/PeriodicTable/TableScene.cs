using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.Physics;
using Talvane.Engine.Rendering;
using Talvane.PeriodicTables;
using Talvane.Scenes;
using Talvane.Tests.Support;

namespace Talvane.Tests.PeriodicTable;

/// <summary>The real periodic-table scene in a headless runtime, past its first frames.</summary>
sealed class TableScene
{
    public Runtime Runtime { get; }
    public PeriodicTables.PeriodicTable Table { get; }
    public PTSceneController Controller { get; }

    public TableScene(Vector2? screen = null, string language = "ENG")
    {
        Runtime = TestApp.NewRuntime();
        Runtime.Prefs.SetString(Talvane.Content.PrefKeys.Language, language);
        if (screen != null) Runtime.ScreenSize = screen.Value;
        TapDispatcher.Install(Runtime);
        Runtime.Scenes.Register(PeriodicTableScene.Name, PeriodicTableScene.Build);
        Runtime.Scenes.LoadScene(PeriodicTableScene.Name);
        Table = Find<PeriodicTables.PeriodicTable>();
        Controller = Find<PTSceneController>();
        // First frames, the scene start at the end of the first frame, and the opening bars.
        Runtime.Run(1f);
    }

    T Find<T>() where T : class
    {
        foreach (var root in Runtime.Scenes.Roots)
        {
            var found = root.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        throw new InvalidOperationException(typeof(T).Name + " not in the scene");
    }

    /// <summary>The scene's interface canvas.</summary>
    public Talvane.Engine.Scenes.SceneObject Canvas => Runtime.Scenes.Roots.Single(r => r.Name == "PeriodicTableCanvas");

    public PTObject Cell(string symbol) => Table.CellOf(symbol) ?? throw new ArgumentException(symbol);

    public ClickcubeInPT Cube(string symbol) => Cell(symbol).cube!.GetComponent<ClickcubeInPT>()!;

    public float Height(string symbol) => Cell(symbol).Transform.LocalScale.Y;

    public string PopUpText => Controller.ptPopUpDesc!.Text;

    /// <summary>Presses and releases the left button over a cell's cube, through the camera and the tap dispatcher.</summary>
    public void Click(string symbol)
    {
        var camera = Runtime.MainCamera()!;
        var cube = Cell(symbol).cube!.Transform;
        var top = cube.TransformPoint(new Vector3(0, 0.5f, 0));
        var screen = camera.WorldToScreenPoint(top);
        var at = new Vector2(screen.X, screen.Y);
        Runtime.Input.BeginFrame(at, false, false, 0);
        Runtime.Step(1f / 60f);
        Runtime.Input.BeginFrame(at, true, false, 0);
        Runtime.Step(1f / 60f);
        Runtime.Input.BeginFrame(at, false, false, 0);
        Runtime.Step(1f / 60f);
    }
}
