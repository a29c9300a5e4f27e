using Talvane.AR;
using Talvane.Engine.Audio;
using Talvane.Engine.Input;
using Talvane.Engine.Scenes;

namespace Talvane.Cards;

/// <summary>A card's front face: the adapter, and the card object with its front card presenter,
/// the usage model (child 0) and the small periodic-table canvas (child 1).</summary>
public static class FrontCardTemplate
{
    public static Template For(string symbol) => new("target", root => Build(root, symbol));

    static void Build(SceneObject root, string symbol)
    {
        root.AddComponent<FrontCardTarget>();
        var scenes = root.Runtime.Scenes;
        var card = scenes.Create("card", root.Transform);
        card.Tag = Tags.FrontCard;
        card.AddComponent<AudioSource>().PlayOnAwake = false;
        card.AddComponent<FrontCard>().symbol = symbol;
        UsageModel(scenes.Create("usage", card.Transform));
        TableCanvas(scenes.Create("ptCanvas", card.Transform));
    }

    static void UsageModel(SceneObject usage)
    {
        usage.Tag = Tags.Usage;
        usage.AddComponent<UsageScript>();
        usage.AddComponent<TwoFingersTouch>();
        usage.AddComponent<PinchToScale>().Enabled = false;
    }

    /// <summary>The canvas's child 0 slides in; its child 0 is the highlight cube.</summary>
    static void TableCanvas(SceneObject canvas)
    {
        var scenes = canvas.Runtime.Scenes;
        var slider = scenes.Create("slider", canvas.Transform);
        scenes.Create("cube", slider.Transform);
    }
}
