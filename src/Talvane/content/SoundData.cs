using Talvane.Engine.Audio;

namespace Talvane.Content;

/// <summary>The narration clips of an element card or a compound; any of them may be missing.</summary>
public sealed class SoundData
{
    public AudioClip? usage_title;
    public AudioClip? usage_desc;
    public AudioClip? rt_desc;
    public AudioClip? compound_name;
    public AudioClip? compound_appearance;
    public AudioClip? compound_usage;
}
