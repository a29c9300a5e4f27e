using Talvane.Engine.Scenes;

namespace Talvane.Engine.Content;

/// <summary>
/// The packaged files found missing or damaged in this run. Each is named once in the log; every
/// time one is met, read or used again, the screen it is met for is marked, so that screen can tell
/// the learner some of its content is damaged. A file met while a scene loads in the background, or
/// before the first scene, is met for the scene to come.
/// </summary>
public sealed class ContentFaults
{
    readonly DiagnosticLog log;
    readonly SceneManager scenes;
    readonly Dictionary<string, string> lines = new(StringComparer.Ordinal);
    int metForScene = -1;

    internal ContentFaults(DiagnosticLog log, SceneManager scenes)
    {
        this.log = log;
        this.scenes = scenes;
    }

    /// <summary>The resource paths of every file found missing or damaged so far.</summary>
    public IReadOnlyCollection<string> Files => lines.Keys;

    /// <summary>Whether the screen shown now has met a missing or damaged file.</summary>
    public bool OnThisScreen => metForScene == scenes.SwitchCount;

    /// <summary>Whether the file at a resource path has been found missing or damaged.</summary>
    public bool IsDamaged(string path) => lines.ContainsKey(path);

    /// <summary>Tells of a file that is missing or damaged: <paramref name="line"/> goes to the log the
    /// first time the file is told of, and the screen is marked every time.</summary>
    public void Report(string path, string line)
    {
        if (lines.TryAdd(path, line)) log.Write(line);
        Met();
    }

    /// <summary>Marks the screen for a file already told of, when what was read of it is used again.</summary>
    public void Met(string path)
    {
        if (lines.ContainsKey(path)) Met();
    }

    void Met() => metForScene = scenes.IsLoadingInBackground || scenes.SwitchCount == 0 ? scenes.SwitchCount + 1 : scenes.SwitchCount;
}
