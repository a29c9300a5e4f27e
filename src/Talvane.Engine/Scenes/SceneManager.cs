using System.Diagnostics;

namespace Talvane.Engine.Scenes;

/// <summary>Registers scenes by name, loads them (at once or over frames), and owns the scene objects.</summary>
public sealed class SceneManager
{
    readonly Runtime runtime;
    readonly Dictionary<string, SceneDefinition> definitions = new(StringComparer.Ordinal);
    readonly List<SceneObject> roots = new();
    readonly List<SceneObject> keptRoots = new();
    string? requested;
    SceneLoad? background;

    internal SceneManager(Runtime runtime) => this.runtime = runtime;

    /// <summary>Seconds of preparation a background load may spend in one frame: it runs steps
    /// until that much has gone, so its bar moves without a step waiting a whole frame.</summary>
    public double LoadBudgetSeconds { get; set; } = 0.008;

    /// <summary>Seconds on a clock that measures the load's own work; real time unless a test sets it.</summary>
    public Func<double> WorkClock { get; set; } = () => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    /// <summary>True while a background load is under way.</summary>
    public bool IsLoading => background != null;

    public string CurrentScene { get; private set; } = "";

    /// <summary>Scenes switched to so far; the current scene is the one with this number.</summary>
    public int SwitchCount { get; private set; }

    /// <summary>Whether a background load is preparing the next scene.</summary>
    public bool IsLoadingInBackground => background != null;
    public IReadOnlyList<SceneObject> Roots => roots;
    public IReadOnlyList<SceneObject> KeptRoots => keptRoots;
    public IEnumerable<string> RegisteredNames => definitions.Keys;

    /// <summary>Raised after a scene has been built and woken.</summary>
    public event Action<string>? SceneLoaded;

    public void Register(SceneDefinition definition) => definitions[definition.Name] = definition;

    public void Register(string name, Action<SceneBuild> build) => Register(new SceneDefinition(name, build));

    public bool IsRegistered(string name) => definitions.ContainsKey(name);

    public SceneObject Create(string name, Transform? parent = null) => new(runtime, name, parent);

    public SceneObject Instantiate(Template template, Transform? parent = null)
    {
        runtime.Lifecycle.BeginBuild();
        try
        {
            var root = Create(template.Name, parent);
            template.Build(root);
            return root;
        }
        finally
        {
            runtime.Lifecycle.EndBuild();
        }
    }

    public void Destroy(SceneObject target)
    {
        if (target.IsDestroyed) return;
        runtime.Lifecycle.Destroy(target);
        if (target.Transform.Parent == null)
        {
            roots.Remove(target);
            keptRoots.Remove(target);
        }
        target.Transform.DetachForDestroy();
    }

    /// <summary>Keeps a root object (and its subtree) alive through scene loads.</summary>
    public void KeepAcrossLoads(SceneObject target)
    {
        var root = target;
        while (root.Transform.Parent != null) root = root.Transform.Parent.SceneObject;
        if (root.KeptAcrossLoads) return;
        root.KeptAcrossLoads = true;
        roots.Remove(root);
        keptRoots.Add(root);
    }

    /// <summary>Finds an active object by name, the current scene first.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var r in roots)
        {
            var found = FindActive(r, name);
            if (found != null) return found;
        }
        foreach (var r in keptRoots)
        {
            var found = FindActive(r, name);
            if (found != null) return found;
        }
        return null;
    }

    static SceneObject? FindActive(SceneObject obj, string name)
    {
        if (!obj.ActiveSelf) return null;
        if (obj.Name == name) return obj;
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var found = FindActive(t.GetChild(i).SceneObject, name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every live object of the current scene and of the kept ones.</summary>
    public int CountObjects()
    {
        int n = 0;
        foreach (var r in roots) n += Count(r);
        foreach (var r in keptRoots) n += Count(r);
        return n;
    }

    static int Count(SceneObject obj)
    {
        int n = 1;
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++) n += Count(t.GetChild(i).SceneObject);
        return n;
    }

    /// <summary>Replaces the current scene. Inside a frame the switch happens at the frame's end,
    /// so the caller finishes its handler on the old scene.</summary>
    public void LoadScene(string name)
    {
        if (!definitions.ContainsKey(name)) throw new ArgumentException($"Scene \"{name}\" is not registered.", nameof(name));
        if (runtime.InFrame) requested = name;
        else Switch(name);
    }

    /// <summary>Starts a load that does its preparation over the next frames and then switches.</summary>
    public SceneLoad LoadSceneAsync(string name)
    {
        if (!definitions.TryGetValue(name, out var def)) throw new ArgumentException($"Scene \"{name}\" is not registered.", nameof(name));
        var steps = def.Preload?.Invoke().ToList() ?? new List<Action>();
        var load = new SceneLoad(name) { Steps = steps.GetEnumerator(), StepCount = steps.Count };
        background = load;
        return load;
    }

    /// <summary>Steps of the background load until the frame's budget is spent (at least one);
    /// the switch itself comes in a frame of its own after the last step.</summary>
    internal void AdvanceBackground()
    {
        var load = background;
        if (load == null) return;
        if (load.StepsDone < load.StepCount)
        {
            double start = WorkClock();
            do
            {
                load.Steps!.MoveNext();
                load.Steps.Current();
                load.StepsDone++;
            }
            while (load.StepsDone < load.StepCount && WorkClock() - start < LoadBudgetSeconds);
            load.Progress = 0.9f * load.StepsDone / Math.Max(1, load.StepCount + 1);
            return;
        }
        background = null;
        Switch(load.SceneName);
        load.Progress = 1f;
        load.IsDone = true;
    }

    internal void ApplyRequested()
    {
        if (requested == null) return;
        var name = requested;
        requested = null;
        Switch(name);
    }

    void Switch(string name)
    {
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            var r = roots[i];
            runtime.Lifecycle.Destroy(r);
            r.Transform.DetachForDestroy();
        }
        roots.Clear();
        CurrentScene = name;
        SwitchCount++;
        var build = new SceneBuild(runtime, name);
        runtime.Lifecycle.BeginBuild();
        try
        {
            definitions[name].Build(build);
        }
        finally
        {
            runtime.Lifecycle.EndBuild();
        }
        SceneLoaded?.Invoke(name);
    }

    internal void AddRoot(SceneObject obj) => roots.Add(obj);

    internal void ParentChanged(SceneObject obj)
    {
        if (obj.Transform.Parent == null)
        {
            if (!roots.Contains(obj) && !keptRoots.Contains(obj)) roots.Add(obj);
        }
        else
        {
            roots.Remove(obj);
            if (keptRoots.Remove(obj)) obj.KeptAcrossLoads = false;
        }
    }

    internal int RootIndex(SceneObject obj)
    {
        int i = roots.IndexOf(obj);
        return i >= 0 ? i : keptRoots.IndexOf(obj);
    }

    internal void SetRootIndex(SceneObject obj, int index)
    {
        var list = roots.Contains(obj) ? roots : keptRoots;
        list.Remove(obj);
        list.Insert(Math.Clamp(index, 0, list.Count), obj);
    }
}
