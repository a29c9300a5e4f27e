using Talvane.Engine;
using Talvane.Engine.Audio;
using Talvane.Engine.Scenes;

namespace Talvane.Shell;

/// <summary>The packaged sound effects and music, by resource path.</summary>
public static class Sounds
{
    public const string Click = "Audio/Sfx/Click";
    public const string Right = "Audio/Sfx/Right";
    public const string Wrong = "Audio/Sfx/Wrong";
    public const string Star = "Audio/Sfx/Star";
    public const string Whoosh = "Audio/Sfx/Whoosh";
    public const string Pop = "Audio/Sfx/Pop";
    public const string Discover = "Audio/Sfx/Discover";
    public const string MenuMusic = "Audio/Music/Menu";
    public const string QuizIntro = "Audio/Music/QuizIntro";

    static readonly string[] Extensions = { ".ogg", ".wav" };

    /// <summary>A clip from its resource path, or none when the file is missing.</summary>
    public static AudioClip? Load(Runtime runtime, string path)
    {
        var file = runtime.Resources.FindFile(path, Extensions);
        return file == null ? null : AudioClip.FromFile(Engine.Content.ResourceLoading.LastSegment(path), file);
    }

    /// <summary>A sound player for the scene's button clicks.</summary>
    public static SoundPlayer AddButtonSound(Runtime runtime, SceneObject owner)
    {
        var player = owner.AddComponent<SoundPlayer>();
        player.audioClip = Load(runtime, Click);
        return player;
    }
}
