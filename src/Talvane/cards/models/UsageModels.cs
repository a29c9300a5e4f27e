using Talvane.Engine;
using Talvane.Engine.Rendering.Models;
using Talvane.Engine.Scenes;

namespace Talvane.Cards.Models;

/// <summary>The usage model of a card element (the everyday use its front card names), from
/// "Models/Usage/" + its symbol: about one card wide, standing on the card along +Y.</summary>
public static class UsageModels
{
    public const string Folder = "Models/Usage/";

    public static BuiltModel Build(Runtime runtime, string symbol, Transform? parent = null) =>
        runtime.Models().Build(Folder + symbol, symbol + " usage", parent);

    /// <summary>Builds the model once and lets it go: its file is read and its meshes made, so a
    /// later build only makes its objects.</summary>
    public static void Prepare(Runtime runtime, string symbol) => runtime.Scenes.Destroy(Build(runtime, symbol).Root);
}
