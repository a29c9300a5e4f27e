using Talvane.Engine.Scenes;

namespace Talvane.Engine.Animation;

/// <summary>Plays its object's clip by name: every frame it moves the object to where the clip
/// is at that time, until the clip ends or it is stopped.</summary>
public sealed class AnimationPlayer : Component
{
    float time;

    /// <summary>The object's default clip.</summary>
    public AnimationClip? Clip { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Plays the clip of that name from its start; false when the object has no such clip.</summary>
    public bool Play(string name)
    {
        if (Clip == null || Clip.Name != name) return false;
        time = 0f;
        IsPlaying = true;
        Transform.LocalPosition = Clip.PositionAt(0f);
        return true;
    }

    /// <summary>Stops where the clip is now.</summary>
    public void Stop() => IsPlaying = false;

    protected override void Update()
    {
        if (!IsPlaying || Clip == null) return;
        time += Runtime.Time.DeltaTime;
        Transform.LocalPosition = Clip.PositionAt(time);
        if (time >= Clip.Length) IsPlaying = false;
    }
}
