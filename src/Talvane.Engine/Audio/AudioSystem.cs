namespace Talvane.Engine.Audio;

/// <summary>
/// The runtime's sound output: a master volume and an optional device. Without a device the
/// sources keep their playing state by the clock alone.
/// </summary>
public sealed class AudioSystem
{
    readonly Runtime runtime;
    IAudioBackend? backend;
    float masterVolume = 1f;

    AudioSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>The runtime's audio system, set up in its input phase on first use.</summary>
    public static AudioSystem Of(Runtime runtime) =>
        runtime.Services.GetOrAdd(runtime, static r =>
        {
            var audio = new AudioSystem(r);
            r.AddInputPhase(audio.Update);
            return audio;
        });

    public IAudioBackend? Backend
    {
        get => backend;
        set
        {
            backend = value;
            backend?.SetMasterVolume(masterVolume);
        }
    }

    /// <summary>Volume of everything, 0 to 1.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = Math.Clamp(value, 0f, 1f);
            backend?.SetMasterVolume(masterVolume);
        }
    }

    /// <summary>Seconds on the runtime's clock, which times silent voices.</summary>
    internal double Now => runtime.Time.Time;

    void Update() => backend?.Update();
}
