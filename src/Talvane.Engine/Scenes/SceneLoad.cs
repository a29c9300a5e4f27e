namespace Talvane.Engine.Scenes;

/// <summary>A background scene load: progress runs from 0 to 1 over the frames the load takes.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }

    internal IEnumerator<Action>? Steps;
    internal int StepCount;
    internal int StepsDone;
}
