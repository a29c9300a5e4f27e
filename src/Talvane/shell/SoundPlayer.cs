/*
 * Plays sounds through one AudioSource that Start creates and sets up. Until then both play
 * methods do nothing.
 */
using Talvane.Content;
using Talvane.Engine.Audio;
using Talvane.Engine.Scenes;

namespace Talvane.Shell;

/// <summary>Plays button and feedback sounds at the sound volume read when the player starts.</summary>
public sealed class SoundPlayer : Component
{
    /// <summary>
    /// Handed to the source once, in Start; a later assignment here does not reach it.
    /// </summary>
    public AudioClip? audioClip;
    public AudioSource? audioSource;

    protected override void Start()
    {
        audioSource = AddComponent<AudioSource>();
        audioSource.PlayOnAwake = false;
        audioSource.Volume = Runtime.Prefs.GetVolume(PrefKeys.SoundVolume, PrefKeys.DefaultSoundVolume);
        audioSource.Clip = audioClip;
    }

    public void PlayAudio()
    {
        if (audioSource == null) return;
        audioSource.Loop = false;
        audioSource.Play();
    }

    public void PlayClip(AudioClip clip)
    {
        if (audioSource == null) return;
        // The clip stays on the source, so a later PlayAudio plays this one, not audioClip.
        audioSource.Clip = clip;
        audioSource.Loop = false;
        audioSource.Play();
    }
}
