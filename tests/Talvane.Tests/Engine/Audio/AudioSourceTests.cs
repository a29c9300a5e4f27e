/*
 * Checks when an AudioSource counts as playing and what it asks of an audio device. Without a
 * backend the clip length and the runtime's clock decide, so the tests move time on with Run
 * instead of waiting. With a MemoryDevice attached, the device's voices decide, and the tests read
 * or clear them directly. Source builds the speaker that the tests share, apart from the one that
 * needs a source without a clip.
 */
using Talvane.Engine;
using Talvane.Engine.Audio;

namespace Talvane.Tests.Engine.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// The object is inactive while the source is set up, because activation is what starts a
    /// PlayOnAwake source; by then its clip and flags must be in place.
    /// </summary>
    static AudioSource Source(Runtime rt, float? length, bool loop = false, bool playOnAwake = false)
    {
        var obj = rt.Scenes.Create("speaker");
        obj.SetActive(false);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = new AudioClip("clip", "clip.ogg", length);
        source.Loop = loop;
        source.PlayOnAwake = playOnAwake;
        obj.SetActive(true);
        return source;
    }

    /// <summary>
    /// 1.9 and 2.1 seconds lie on either side of the clip's end. A looping clip and one of unknown
    /// length have no end to reach.
    /// </summary>
    [Theory]
    // clip length (null = unknown), loop, seconds run, still playing
    [InlineData(2f, false, 1.9f, true)]
    [InlineData(2f, false, 2.1f, false)]
    [InlineData(2f, true, 30f, true)]
    [InlineData(null, false, 600f, true)]
    public void Without_a_device_a_source_plays_for_the_clip_length(float? length, bool loop, float seconds, bool playing)
    {
        var rt = new Runtime();
        var source = Source(rt, length, loop);
        Assert.False(source.IsPlaying);

        source.Play();
        Assert.True(source.IsPlaying);
        rt.Run(seconds, 0.1f);
        Assert.Equal(playing, source.IsPlaying);

        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_restarts_the_clip_and_disabling_stops_it()
    {
        var rt = new Runtime();
        var source = Source(rt, 1f);
        source.Play();
        rt.Run(0.8f, 0.1f);
        // 1.6 seconds pass in all, more than the clip's 1, so the source still plays only if this
        // call starts the count again.
        source.Play();
        rt.Run(0.8f, 0.1f);
        Assert.True(source.IsPlaying);

        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_starts_when_the_object_becomes_active()
    {
        var rt = new Runtime();
        var source = Source(rt, 5f, playOnAwake: true);
        Assert.True(source.IsPlaying);
        Assert.False(Source(rt, 5f, playOnAwake: false).IsPlaying);
    }

    [Fact]
    public void A_source_without_a_clip_does_not_play()
    {
        var rt = new Runtime();
        var source = rt.Scenes.Create("empty").AddComponent<AudioSource>();
        source.Play();
        Assert.False(source.IsPlaying);
    }

    /// <summary>A device that keeps its voices in memory, so tests see what the sources ask of it.</summary>
    sealed class MemoryDevice : IAudioBackend
    {
        /// <summary>
        /// A voice is playing exactly while it has an entry here, so a test ends voices by removing
        /// them.
        /// </summary>
        public readonly Dictionary<int, (string clip, float volume, bool loop)> Voices = new();
        public float Master = -1;
        /// <summary>
        /// Makes Play answer 0, the number for no voice; real voices count from 1.
        /// </summary>
        public bool Refuse;
        int next;

        public int Play(AudioClip clip, float volume, bool loop)
        {
            if (Refuse) return 0;
            Voices[++next] = (clip.Name, volume, loop);
            return next;
        }

        public void Stop(int voice) => Voices.Remove(voice);
        public void SetVolume(int voice, float volume) => Voices[voice] = Voices[voice] with { volume = volume };
        public bool IsPlaying(int voice) => Voices.ContainsKey(voice);
        public void SetMasterVolume(float volume) => Master = volume;
        public void Update() { }
    }

    [Fact]
    public void A_device_gets_the_voices_volumes_and_master_volume()
    {
        var rt = new Runtime();
        // Set before there is a device, to show that attaching one hands the volume on.
        rt.Audio().MasterVolume = 0.4f;
        var device = new MemoryDevice();
        rt.Audio().Backend = device;
        Assert.Equal(0.4f, device.Master);

        var source = Source(rt, null, loop: true);
        source.Volume = 0.5f;
        source.Play();
        // The shot's own volume is multiplied by the source's: 0.5 * 0.5 = 0.25.
        source.PlayOneShot(new AudioClip("click", "click.wav", 0.1f), 0.5f);
        Assert.Equal(2, device.Voices.Count);
        Assert.Contains(("clip", 0.5f, true), device.Voices.Values);
        Assert.Contains(("click", 0.25f, false), device.Voices.Values);

        source.Volume = 2f;
        Assert.Contains(("clip", 1f, true), device.Voices.Values);

        rt.Audio().MasterVolume = 1.5f;
        Assert.Equal(1f, device.Master);

        // Stop ends the one-shot voice along with the clip's own.
        source.Stop();
        Assert.Empty(device.Voices);
    }

    [Fact]
    public void A_voice_the_device_ends_ends_the_source_and_a_refused_one_falls_back_to_the_clock()
    {
        var rt = new Runtime();
        var device = new MemoryDevice();
        rt.Audio().Backend = device;
        var source = Source(rt, 1f);
        source.Play();
        // No time has run, so only the device's answer can end the source here.
        device.Voices.Clear();
        Assert.False(source.IsPlaying);

        // A refused voice leaves the source to the clock, and 1.2 seconds outlast the 1 second
        // clip.
        device.Refuse = true;
        source.Play();
        Assert.True(source.IsPlaying);
        rt.Run(1.2f, 0.1f);
        Assert.False(source.IsPlaying);
    }
}
