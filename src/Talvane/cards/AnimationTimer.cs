using System.Collections;
using Talvane.Engine.Animation;
using Talvane.Engine.Input;
using Talvane.Engine.Scenes;
using Talvane.Engine.Timing;

namespace Talvane.Cards;

/// <summary>Replays its object's clip every <see cref="animDelay"/> seconds while it is enabled,
/// cutting a longer clip short. The key P plays the clip once more (a diagnostic key).</summary>
public sealed class AnimationTimer : Component
{
    public float animDelay = 5f;
    public AnimationPlayer? animation;

    protected override void OnEnable()
    {
        animation = GetComponent<AnimationPlayer>();
        StartRoutine(Replay());
    }

    protected override void Update()
    {
        if (Runtime.Input.GetKeyDown(Key.P)) PlayClip();
    }

    IEnumerator Replay()
    {
        var wait = new WaitForSeconds(animDelay);
        while (true)
        {
            PlayClip();
            if (wait.Seconds != animDelay) wait = new WaitForSeconds(animDelay);
            yield return wait;
            animation?.Stop();
        }
    }

    void PlayClip()
    {
        if (animation?.Clip is { } clip) animation.Play(clip.Name);
    }
}
