using System.Numerics;

namespace Talvane.Engine.Animation;

/// <summary>
/// A named movement of one object: its local position at key times, eased linearly between
/// them. The clip ends at its last key; the object stays where that key puts it.
/// </summary>
public sealed class AnimationClip
{
    readonly float[] times;
    readonly Vector3[] positions;

    /// <param name="keys">Key times in seconds, rising from 0, with the local position at each.</param>
    public AnimationClip(string name, params (float Time, Vector3 Position)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A clip needs at least one key.", nameof(keys));
        for (int i = 1; i < keys.Length; i++)
            if (keys[i].Time < keys[i - 1].Time) throw new ArgumentException("Key times must rise.", nameof(keys));
        Name = name;
        times = keys.Select(k => k.Time).ToArray();
        positions = keys.Select(k => k.Position).ToArray();
    }

    public string Name { get; }

    /// <summary>Seconds from the first key to the last.</summary>
    public float Length => times[^1];

    /// <summary>The local position at a time of the clip, held at the first and last keys outside them.</summary>
    public Vector3 PositionAt(float time)
    {
        if (time <= times[0]) return positions[0];
        for (int i = 1; i < times.Length; i++)
        {
            if (time > times[i]) continue;
            float span = times[i] - times[i - 1];
            float t = span <= 0f ? 1f : (time - times[i - 1]) / span;
            return Vector3.Lerp(positions[i - 1], positions[i], t);
        }
        return positions[^1];
    }
}
