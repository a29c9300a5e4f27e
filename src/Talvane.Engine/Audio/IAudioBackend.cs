namespace Talvane.Engine.Audio;

/// <summary>A device that plays clips as voices. Voice handles are positive; 0 means the clip could not play.</summary>
public interface IAudioBackend
{
    int Play(AudioClip clip, float volume, bool loop);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    bool IsPlaying(int voice);
    void SetMasterVolume(float volume);

    /// <summary>Called once a frame: streamed voices are fed here.</summary>
    void Update();
}
