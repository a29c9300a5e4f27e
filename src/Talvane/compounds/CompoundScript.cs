using Talvane.Engine.Scenes;

namespace Talvane.Compounds;

/// <summary>The root of a formed compound's instance: its narration, information panel and close.</summary>
public class CompoundScript : Component
{
    /// <summary>The narration texts of the appearance and usage buttons.</summary>
    public const string Appear = "appear";
    public const string Usage = "usage";

    public virtual void PlayAudioClip(string playType)
    {
    }

    public virtual void OnClose()
    {
    }
}
