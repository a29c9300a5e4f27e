/*
 * Plays clips through raylib under integer voice ids. Play chooses a streamed or an in-memory
 * path, files the result in the voice table and returns its id, which Stop, SetVolume and
 * IsPlaying look up again. Update must run regularly: it feeds the streams, restarts short loops
 * and frees one-offs that have ended. Loaded sounds stay cached by path until Dispose, and voices
 * play aliases that share their sample data.
 */
using Raylib_cs;
using Talvane.Engine.Audio;

namespace Talvane.Desktop.Audio;

/// <summary>
/// Plays clips on the sound device: short clips as loaded sounds (aliases let one clip overlap
/// itself), long looping clips as music streams fed every frame.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>Loops longer than this stream from the file instead of being held in memory.</summary>
    public const float StreamLoopsLongerThan = 10f;

    readonly Dictionary<string, Sound> sounds = new(StringComparer.Ordinal);
    readonly Dictionary<int, Voice> voices = new();
    /// <summary>
    /// Scratch list reused by Update, empty between calls.
    /// </summary>
    readonly List<int> finished = new();
    /// <summary>
    /// Incremented before use, so the first id is 1 and 0 is left to mean that nothing started.
    /// </summary>
    int nextVoice;

    RaylibAudioBackend()
    {
    }

    /// <summary>Opens the sound device; null when there is none, and the engine keeps sources silent.</summary>
    public static RaylibAudioBackend? TryOpen()
    {
        try
        {
            Raylib.InitAudioDevice();
        }
        catch (DllNotFoundException)
        {
            // The first native call is where a missing raylib library shows up.
            return null;
        }
        return Raylib.IsAudioDeviceReady() ? new RaylibAudioBackend() : null;
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (!File.Exists(clip.FilePath)) return 0;
        // A clip of unknown length counts as endless, so its loop streams. A 10 s loop stays in
        // memory, a 10.5 s loop streams, and a one-off is loaded whole whatever its length.
        bool stream = loop && (clip.LengthSeconds ?? float.MaxValue) > StreamLoopsLongerThan;
        Voice voice;
        if (stream)
        {
            var music = Raylib.LoadMusicStream(clip.FilePath);
            if (!Raylib.IsMusicValid(music)) return 0;
            music.Looping = true;
            Raylib.SetMusicVolume(music, volume);
            Raylib.PlayMusicStream(music);
            voice = new Voice(music);
        }
        else
        {
            if (!sounds.TryGetValue(clip.FilePath, out var source))
            {
                source = Raylib.LoadSound(clip.FilePath);
                // A failed load is not cached, so the next Play of this path tries again.
                if (!Raylib.IsSoundValid(source)) return 0;
                sounds[clip.FilePath] = source;
            }
            var alias = Raylib.LoadSoundAlias(source);
            Raylib.SetSoundVolume(alias, volume);
            Raylib.PlaySound(alias);
            voice = new Voice(alias, loop);
        }
        voices[++nextVoice] = voice;
        return nextVoice;
    }

    public void Stop(int voice)
    {
        // An unknown or already ended id is ignored, so stopping twice does no harm.
        if (!voices.Remove(voice, out var v)) return;
        v.Unload();
    }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        if (v.IsMusic) Raylib.SetMusicVolume(v.Music, volume);
        else Raylib.SetSoundVolume(v.Sound, volume);
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && v.IsPlaying;

    public void SetMasterVolume(float volume) => Raylib.SetMasterVolume(volume);

    public void Update()
    {
        foreach (var (id, v) in voices)
        {
            if (v.IsMusic) { Raylib.UpdateMusicStream(v.Music); continue; }
            if (Raylib.IsSoundPlaying(v.Sound)) continue;
            // Short loops restart themselves; finished one-offs free their alias.
            if (v.Loop) Raylib.PlaySound(v.Sound);
            else finished.Add(id);
        }
        // Stopping waits until the loop is over because Stop removes entries from the table being
        // enumerated.
        for (int i = 0; i < finished.Count; i++) Stop(finished[i]);
        finished.Clear();
    }

    public void Dispose()
    {
        // Aliases go before the sounds whose samples they share, and the device closes last.
        foreach (var v in voices.Values) v.Unload();
        voices.Clear();
        foreach (var s in sounds.Values) Raylib.UnloadSound(s);
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    sealed class Voice
    {
        public Voice(Music music) { Music = music; IsMusic = true; Loop = true; }
        public Voice(Sound sound, bool loop) { Sound = sound; Loop = loop; }

        public Music Music { get; }
        public Sound Sound { get; }
        public bool IsMusic { get; }
        public bool Loop { get; }
        /// <summary>
        /// A short loop counts as playing even in the gap between its end and the restart in
        /// Update.
        /// </summary>
        public bool IsPlaying => IsMusic ? Raylib.IsMusicStreamPlaying(Music) : Loop || Raylib.IsSoundPlaying(Sound);

        public void Unload()
        {
            if (IsMusic)
            {
                Raylib.StopMusicStream(Music);
                Raylib.UnloadMusicStream(Music);
            }
            else
            {
                Raylib.StopSound(Sound);
                Raylib.UnloadSoundAlias(Sound);
            }
        }
    }
}
