namespace Talvane.Engine.Audio;

/// <summary>A sound file: its name, where it is, and how long it plays when that is known.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, string filePath, float? lengthSeconds)
    {
        Name = name;
        FilePath = filePath;
        LengthSeconds = lengthSeconds;
    }

    /// <summary>The clip's name: the last segment of its resource path.</summary>
    public string Name { get; }
    public string FilePath { get; }

    /// <summary>Play length in seconds; null when the file's header could not tell.</summary>
    public float? LengthSeconds { get; }

    /// <summary>A clip for a file, reading its length from an OGG Vorbis or WAV header.</summary>
    public static AudioClip FromFile(string name, string filePath) => new(name, filePath, AudioLength.Read(filePath));

    public override string ToString() => Name;
}
