namespace Talvane.Engine.Scenes;

/// <summary>A scene registered by name: its builder and, optionally, the work a
/// background load does frame by frame before the scene replaces the current one.</summary>
public sealed class SceneDefinition
{
    public SceneDefinition(string name, Action<SceneBuild> build, Func<IEnumerable<Action>>? preload = null)
    {
        Name = name;
        Build = build;
        Preload = preload;
    }

    public string Name { get; }
    public Action<SceneBuild> Build { get; }
    public Func<IEnumerable<Action>>? Preload { get; }
}

/// <summary>What a scene builder works with.</summary>
public sealed class SceneBuild
{
    internal SceneBuild(Runtime runtime, string sceneName)
    {
        Runtime = runtime;
        SceneName = sceneName;
    }

    public Runtime Runtime { get; }
    public string SceneName { get; }

    public SceneObject Create(string name, Transform? parent = null) => Runtime.Scenes.Create(name, parent);
    public SceneObject Create(string name, SceneObject parent) => Runtime.Scenes.Create(name, parent.Transform);
    public SceneObject Instantiate(Template template, Transform? parent = null) => Runtime.Scenes.Instantiate(template, parent);
}
