using Talvane.AR;
using Talvane.Content;
using Talvane.Engine.Audio;
using Talvane.Engine.Input;
using Talvane.Engine.Scenes;

namespace Talvane.Cards;

/// <summary>A card's back face: the adapter, and the card object with its back card presenter and
/// its three models: the lattice (child 0), the electron shells (child 1) and the real things (child 2).</summary>
public static class BackCardTemplate
{
    public static Template For(string symbol) => new("target", root => Build(root, symbol));

    static void Build(SceneObject root, string symbol)
    {
        root.AddComponent<BackCardTarget>();
        var scenes = root.Runtime.Scenes;
        var card = scenes.Create("card", root.Transform);
        card.Tag = Tags.BackCard;
        card.AddComponent<AudioSource>().PlayOnAwake = false;
        // The card lists of the content bundle run from hydrogen in atomic-number order.
        var element = PeriodicTableData.GetElementData(root.Runtime, symbol);
        card.AddComponent<BackCard>().id = Math.Max(0, (element?.atomicNumber ?? 1) - 1);
        Turnable(scenes.Create("lattice", card.Transform), Tags.ML).AddComponent<MetallicLattice>();
        Turnable(scenes.Create("shells", card.Transform), Tags.EC).AddComponent<ElectronicStructure>();
        var things = scenes.Create("realThings", card.Transform);
        things.Tag = Tags.RT;
        things.AddComponent<RealThings>();
    }

    static SceneObject Turnable(SceneObject model, string tag)
    {
        model.Tag = tag;
        model.AddComponent<TwoFingersTouch>();
        model.AddComponent<PinchToScale>().Enabled = false;
        return model;
    }
}
