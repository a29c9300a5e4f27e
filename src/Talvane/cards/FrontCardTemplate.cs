using System.Numerics;
using Talvane.AR;
using Talvane.Cards.Models;
using Talvane.Content;
using Talvane.Engine;
using Talvane.Engine.Audio;
using Talvane.Engine.Input;
using Talvane.Engine.Physics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.PeriodicTables;

namespace Talvane.Cards;

/// <summary>A card's front face: the adapter, and the card object with its front card presenter,
/// the usage model (child 0) and the small periodic-table canvas (child 1).</summary>
public static class FrontCardTemplate
{
    /// <summary>The small table lies left of the card, its right edge a little off the card's left edge.</summary>
    public static readonly Vector3 TablePlace = new(-1f, 0f, 0f);

    /// <summary>Depth of the highlight cube before it rises, in canvas units: four times that once risen.</summary>
    const float CubeDepth = 16f;

    /// <summary>A thin model (a pencil, a wire) still gets a box a finger can hit.</summary>
    const float MinimumTapSize = 0.3f;

    public static Template For(string symbol) => new("target", root => Build(root, symbol));

    static void Build(SceneObject root, string symbol)
    {
        root.AddComponent<FrontCardTarget>();
        var scenes = root.Runtime.Scenes;
        var card = scenes.Create("card", root.Transform);
        card.Tag = Tags.FrontCard;
        card.AddComponent<AudioSource>().PlayOnAwake = false;
        card.AddComponent<FrontCard>().symbol = symbol;
        UsageModel(scenes.Create("usage", card.Transform), symbol);
        TableCanvas(scenes.Create("ptCanvas", card.Transform), symbol);
    }

    /// <summary>The usage model stands on the card; a box around it is where a tap opens it.</summary>
    static void UsageModel(SceneObject usage, string symbol)
    {
        usage.Tag = Tags.Usage;
        usage.AddComponent<UsageScript>();
        usage.AddComponent<TwoFingersTouch>();
        usage.AddComponent<PinchToScale>().Enabled = false;
        var model = UsageModels.Build(usage.Runtime, symbol, usage.Transform);
        var target = model.Root.AddComponent<BoxCollider>();
        target.Center = model.Bounds.Center;
        target.Size = Vector3.Max(model.Bounds.Size, new Vector3(MinimumTapSize));
        model.Root.AddComponent<OnClickUsage>();
    }

    /// <summary>A world canvas that clips its sliding panel: the small table, a button, with the
    /// element's highlight cube standing on its cell.</summary>
    static void TableCanvas(SceneObject canvas, string symbol)
    {
        var runtime = canvas.Runtime;
        canvas.AddComponent<RectTransform>().SizeDelta = SmallTable.Size;
        canvas.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
        canvas.AddComponent<RectMask>();
        var ptCanvas = canvas.AddComponent<PTCanvas>();
        canvas.Transform.LocalPosition = TablePlace;
        canvas.Transform.LocalScale = Vector3.Zero;

        var slider = UiFactory.Image(canvas.Transform, "slider", SmallTable.Picture(runtime), Vector2.Zero, SmallTable.Size);
        slider.AddComponent<Button>().AddListener(ptCanvas.OnClickPtCanvas);
        HighlightCube(runtime, slider.SceneObject, symbol);
    }

    /// <summary>The cube rises out of the table towards the viewer as its Z scale grows.</summary>
    static void HighlightCube(Runtime runtime, SceneObject slider, string symbol)
    {
        var cube = runtime.Scenes.Create("cube", slider.Transform);
        var element = PeriodicTableData.GetElementData(runtime, symbol) ?? new ElementData();
        var centre = SmallTable.CellCentre(element);
        cube.Transform.LocalPosition = new Vector3(centre.X, centre.Y, 0f);
        var box = runtime.Scenes.Create("box", cube.Transform);
        // A little wider than the cell, so the lit element stands out of its neighbours.
        float side = SmallTable.Pitch;
        box.Transform.LocalPosition = new Vector3(0f, 0f, -CubeDepth / 2f);
        box.Transform.LocalScale = new Vector3(side, side, CubeDepth);
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Mesh = runtime.PrimitiveMeshes().Get(PrimitiveKind.Box);
        var colour = runtime.CategoryColours().ColorOf(element.type);
        renderer.Material.Color = colour;
        renderer.Material.EnableKeyword(Material.EmissionKeyword);
        // A glow of its own hue: one towards white washes a lit face out to white.
        renderer.Material.SetColor("_EmissionColor", new Color(colour.R * 0.3f, colour.G * 0.3f, colour.B * 0.3f));
    }
}
