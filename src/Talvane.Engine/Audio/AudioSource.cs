using Talvane.Engine.Scenes;

namespace Talvane.Engine.Audio;

/// <summary>
/// Plays a clip from its object. Without a device it still keeps its state: playing from
/// <see cref="Play"/> until <see cref="Stop"/>, or until the clip's length has passed when that is known
/// and it does not loop.
/// </summary>
public sealed class AudioSource : Component
{
    readonly List<int> oneShots = new();
    float volume = 1f;
    bool playing;
    int voice;
    double startedAt;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; } = true;

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            var backend = Audio.Backend;
            if (backend == null) return;
            if (voice != 0) backend.SetVolume(voice, volume);
        }
    }

    public bool IsPlaying
    {
        get
        {
            if (!playing) return false;
            if (voice != 0)
            {
                var backend = Audio.Backend;
                if (backend != null && backend.IsPlaying(voice)) return true;
                if (backend != null) { playing = false; voice = 0; return false; }
            }
            if (Loop || Clip?.LengthSeconds is not float length) return true;
            if (Audio.Now - startedAt < length) return true;
            playing = false;
            return false;
        }
    }

    AudioSystem Audio => AudioSystem.Of(Runtime);

    protected override bool WantsUpdate => false;

    protected override void OnEnable()
    {
        if (PlayOnAwake && Clip != null) Play();
    }

    protected override void OnDisable() => Stop();

    /// <summary>Starts the clip from its beginning, replacing what this source was playing.</summary>
    public void Play()
    {
        StopVoice();
        if (Clip == null) return;
        var audio = Audio;
        playing = true;
        startedAt = audio.Now;
        voice = audio.Backend?.Play(Clip, volume, Loop) ?? 0;
    }

    /// <summary>Plays a clip once on top of whatever plays; it does not change <see cref="IsPlaying"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        var backend = Audio.Backend;
        if (backend == null) return;
        int v = backend.Play(clip, Math.Clamp(volume * volumeScale, 0f, 1f), loop: false);
        if (v == 0) return;
        for (int i = oneShots.Count - 1; i >= 0; i--)
            if (!backend.IsPlaying(oneShots[i])) oneShots.RemoveAt(i);
        oneShots.Add(v);
    }

    /// <summary>Stops the clip and any one-shots of this source.</summary>
    public void Stop()
    {
        StopVoice();
        var backend = Audio.Backend;
        if (backend != null)
            for (int i = 0; i < oneShots.Count; i++) backend.Stop(oneShots[i]);
        oneShots.Clear();
    }

    void StopVoice()
    {
        if (voice != 0) Audio.Backend?.Stop(voice);
        voice = 0;
        playing = false;
    }
}
