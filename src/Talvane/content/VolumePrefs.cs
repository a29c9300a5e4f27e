using Talvane.Engine.Content;

namespace Talvane.Content;

/// <summary>
/// The volume preferences are levels from 0 to 1. A value out of that range (a hand-edited or
/// damaged file) is clamped when read and when written, so a volume bar's knob always sits on its track.
/// </summary>
public static class VolumePrefs
{
    public static float GetVolume(this PreferenceStore prefs, string key, float defaultLevel)
    {
        float level = prefs.GetFloat(key, defaultLevel);
        return float.IsNaN(level) ? defaultLevel : Math.Clamp(level, 0f, 1f);
    }

    /// <summary>Stores a level clamped to 0 to 1; a level that is not a number leaves the stored one as it is.</summary>
    public static void SetVolume(this PreferenceStore prefs, string key, float level)
    {
        if (!float.IsNaN(level)) prefs.SetFloat(key, Math.Clamp(level, 0f, 1f));
    }
}
