using System.Numerics;
using Talvane.AR;
using Talvane.Cards.Models;
using Talvane.Content;
using Talvane.Engine.Audio;
using Talvane.Engine.Input;
using Talvane.Engine.Physics;
using Talvane.Engine.Rendering;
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
        var card = Card(root, symbol);
        Lattice(card, symbol);
        Shells(card, symbol);
        RealThingsTemplate.Build(card.Transform);
    }

    static SceneObject Card(SceneObject root, string symbol)
    {
        var card = root.Runtime.Scenes.Create("card", root.Transform);
        card.Tag = Tags.BackCard;
        card.AddComponent<AudioSource>().PlayOnAwake = false;
        var presenter = card.AddComponent<BackCard>();
        var element = PeriodicTableData.GetElementData(root.Runtime, symbol);
        // The card lists of the content bundle run from hydrogen in atomic-number order.
        presenter.id = Math.Max(0, (element?.atomicNumber ?? 1) - 1);
        presenter.appData = root.Runtime.AppData();
        return card;
    }

    /// <summary>A lattice model is about a card wide: on the card it stands beside the picture at three quarters of that.</summary>
    const float LatticeSize = 0.75f;

    /// <summary>The lattice turns by itself and opens straight into its show view, its description in the lattice panel.</summary>
    static void Lattice(SceneObject card, string symbol)
    {
        var lattice = card.Runtime.Scenes.Create("lattice", card.Transform);
        var built = LatticeModels.Build(card.Runtime, symbol, lattice.Transform);
        built.Root.Transform.LocalScale = new Vector3(LatticeSize);
        Turnable(lattice, Tags.ML, new Bounds(built.Bounds.Center * LatticeSize, built.Bounds.Size * LatticeSize));
        lattice.AddComponent<MetallicLattice>().desc = CardData.GetCardDesc(symbol)?.metallic_lattic
            ?? CardData.GetCardDesc(symbol, PrefKeys.DefaultLanguage)?.metallic_lattic ?? "";
    }

    /// <summary>The shells: the rings to tumble, the s, p and d electrons to colour, the mesh that shows the marker's colour.</summary>
    static void Shells(SceneObject card, string symbol)
    {
        var built = ShellModels.Build(card.Runtime, symbol, card.Transform);
        var shells = Turnable(built.Object, Tags.EC, built.Bounds);
        var presenter = shells.AddComponent<ElectronicStructure>();
        presenter.circles = built.Circles.ToArray();
        presenter.sMaterials.AddRange(built.SMeshes);
        presenter.pMaterials.AddRange(built.PMeshes);
        presenter.dMaterials.AddRange(built.DMeshes);
        presenter.electron = built.Electron;
    }

    static SceneObject Turnable(SceneObject model, string tag, Bounds bounds)
    {
        model.Tag = tag;
        var box = model.AddComponent<BoxCollider>();
        box.Center = bounds.Center;
        box.Size = bounds.Size;
        model.AddComponent<TwoFingersTouch>();
        model.AddComponent<PinchToScale>().Enabled = false;
        return model;
    }
}
