using Talvane.Compounds;
using Talvane.Engine;
using Talvane.Engine.Rendering.Models;
using Talvane.Engine.Scenes;

namespace Talvane.Cards.Models;

/// <summary>The crystal lattice of a card element, a ball-and-stick file in "Models/Lattice/" + its
/// symbol: about one card wide, standing on the card and centred on its Y axis, so it turns in place.</summary>
public static class LatticeModels
{
    public const string Folder = "Models/Lattice/";

    public static BuiltModel Build(Runtime runtime, string symbol, Transform? parent = null) =>
        BallAndStick.Build(runtime, Folder + symbol, symbol + " lattice", parent);
}
