using System.Numerics;
using Talvane.AR;
using Talvane.Cards;
using Talvane.Engine.Scenes;
using Talvane.Tests.AR;

namespace Talvane.Tests.BackCards;

/// <summary>Real back cards, built from the camera scene's own template, in the camera rig.</summary>
static class BackRig
{
    public static SceneObject RealBack(this CameraRig rig, string symbol) =>
        rig.Face(BackCardTemplate.For(symbol), symbol, "back");

    public static BackCard Card(this SceneObject card) => card.GetComponent<BackCard>()!;

    public static SceneObject Lattice(this SceneObject card) => card.Transform.GetChild(0).SceneObject;
    public static SceneObject Shells(this SceneObject card) => card.Transform.GetChild(1).SceneObject;
    public static SceneObject Things(this SceneObject card) => card.Transform.GetChild(2).SceneObject;

    public static BackCardObj Model(this SceneObject model) => model.GetComponent<BackCardObj>()!;

    /// <summary>A card laid on the desk, left for its entrance to end, then taken away: its models float.</summary>
    public static SceneObject FloatingBack(this CameraRig rig, string symbol)
    {
        var card = rig.RealBack(symbol);
        rig.Lay(card, new Vector3(0, 0, 5));
        rig.Run(3.5f);
        rig.Remove(card);
        return card;
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float within = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"expected {expected}, was {actual}");

    public static Vector3 At(this ARController c, SceneObject? anchor) => anchor!.Transform.Position;
}
