using Talvane.Content;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.Rendering.Models;
using Talvane.Engine.Scenes;

namespace Talvane.Cards.Models;

/// <summary>The electron-shell model of a card element, from "Models/Shells/" + its symbol, with its
/// outer ring already in the content bundle's green (a metal) or yellow.</summary>
public static class ShellModels
{
    public const string Folder = "Models/Shells/";

    public static ShellModel Build(Runtime runtime, string symbol, Transform? parent = null)
    {
        string name = symbol + " shells";
        var layout = runtime.Models().Load<ShellFile, ShellLayout>(Folder + symbol, ShellLayout.From);
        if (layout == null) return ShellModel.Empty(ModelBuilder.Empty(runtime, name, parent));
        var model = ShellModel.Of(ModelBuilder.Build(runtime, layout.Model, name, parent), layout);
        if (runtime.Services.Get<AppDataScript>() is { } bundle && model.Electron?.GetComponent<MeshRenderer>() is { } ring)
            ring.Material.Color = layout.IsGreen ? bundle.greenColor : bundle.yellowColor;
        return model;
    }
}
