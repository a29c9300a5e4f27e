using Talvane.Engine;
using Talvane.Engine.Audio;
using Talvane.Engine.Content;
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

    /// <summary>A clip from its resource path, or none when the file is missing or holds no sound it
    /// can play. A damaged file is told of, and so is a missing one unless it may be left out.</summary>
    /// <param name="mayBeMissing">True for narration, which not every name has in every language.</param>
    public static AudioClip? Load(Runtime runtime, string path, bool mayBeMissing = false)
    {
        var file = runtime.Resources.FindFile(path, Extensions);
        if (file == null)
        {
            if (!mayBeMissing) ContentFile.Missing(runtime, path);
            return null;
        }
        var clip = AudioClip.FromFile(ResourceLoading.LastSegment(path), file);
        // A header that tells no length is no OGG Vorbis or WAV sound: empty, cut short or something else.
        if (clip.LengthSeconds == null)
        {
            ContentFile.Damaged(runtime, file, "it is not an OGG Vorbis or WAV sound");
            return null;
        }
        return clip;
    }

    /// <summary>A sound player for the scene's button clicks.</summary>
    public static SoundPlayer AddButtonSound(Runtime runtime, SceneObject owner)
    {
        var player = owner.AddComponent<SoundPlayer>();
        player.audioClip = Load(runtime, Click);
        return player;
    }
}
