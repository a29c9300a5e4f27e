using Talvane.Engine;
using Talvane.Engine.Rendering.Models;
using Talvane.Engine.Scenes;

namespace Talvane.Compounds;

/// <summary>The ball-and-stick model of a compound, from "Models/Compound/" + its key. The root is
/// named after the key, as the compound presenter's description and narration lookups expect.</summary>
public static class CompoundModels
{
    public const string Folder = "Models/Compound/";

    public static BuiltModel Build(Runtime runtime, string compoundName, Transform? parent = null) =>
        BallAndStick.Build(runtime, Folder + compoundName, compoundName, parent);
}
