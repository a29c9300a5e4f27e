namespace Talvane.Engine.Audio;

public static class RuntimeAudio
{
    /// <summary>The runtime's audio system, made on first use.</summary>
    public static AudioSystem Audio(this Runtime runtime) => AudioSystem.Of(runtime);
}
