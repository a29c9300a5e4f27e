using System.Numerics;
using Talvane.AR;
using Talvane.Engine.Animation;
using Talvane.Engine.Physics;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.PeriodicTables;
using Talvane.Scenes;
using Talvane.Shell;

namespace Talvane.Cards;

/// <summary>
/// The real-things model of a back card: a framed picture standing on the card (child 0, its
/// picture at child 0 → child 0) and the card's physical properties typed on a panel over it
/// (child 1). The model keeps facing the camera, so both read wherever the card lies or floats.
/// </summary>
public static class RealThingsTemplate
{
    /// <summary>The frame in its own units, which the model scales to world units; the picture lies inside its border.</summary>
    static readonly Vector2 FrameSize = new(84, 84);
    const float FrameBorder = 4f;
    const float FrameCornerScale = 0.12f;

    /// <summary>The properties panel in its own units, at <see cref="PanelScale"/> world units each.</summary>
    static readonly Vector2 PanelSize = new(640, 330);
    const float PanelScale = 0.0021f;
    const float TextSize = 36f;

    /// <summary>The picture stands on the card's centre, the panel just over it (in the model's camera-facing frame).</summary>
    static readonly Vector3 FrameOnModel = new(0f, 0.02f, 0f);
    static readonly Vector3 PanelOnModel = new(0f, 0.74f, 0f);
    static readonly Vector2 StandsOnItsFoot = new(0.5f, 0f);

    /// <summary>While the card floats the picture hops a little every few seconds: it can be tapped.</summary>
    const float HopHeight = 0.05f;
    const float HopSeconds = 0.5f;

    /// <summary>The box that catches taps on the picture.</summary>
    static readonly Vector3 TapCentre = new(0f, 0.3f, 0f);
    static readonly Vector3 TapSize = new(0.6f, 0.6f, 0.1f);

    public static SceneObject Build(Transform card)
    {
        var runtime = card.SceneObject.Runtime;
        var model = runtime.Scenes.Create("realThings", card);
        model.Tag = Tags.RT;
        Frame(model);
        var properties = TypedPanel.Build(model, "properties", PanelOnModel, PanelSize, PanelScale, StandsOnItsFoot, TextSize, TextAlignment.UpperLeft);
        properties.AddComponent<TextPanelHeight>();
        var box = model.AddComponent<BoxCollider>();
        box.Center = TapCentre;
        box.Size = TapSize;
        model.AddComponent<FaceCamera>();
        model.AddComponent<RealThings>();
        return model;
    }

    static void Frame(SceneObject model)
    {
        var ui = new UiKit(model.Runtime);
        var frame = model.Runtime.Scenes.Create("frame", model.Transform);
        frame.Transform.LocalPosition = FrameOnModel;
        frame.Transform.LocalScale = new Vector3(RealThings.FrameScale);
        var rect = frame.AddComponent<RectTransform>();
        rect.SizeDelta = FrameSize;
        rect.Pivot = StandsOnItsFoot;
        frame.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
        var mat = ui.Backdrop(frame, "mat", Theme.Sprites.Panel, Theme.Panel);
        mat.Border = new SliceBorder(UiKit.SliceBorder);
        mat.BorderScale = FrameCornerScale;
        mat.RaycastTarget = false;
        var picture = ui.Paint(ui.Fill(mat.SceneObject, "picture", FrameBorder), null, Engine.Rendering.Color.White);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        frame.AddComponent<AnimationPlayer>().Clip = new AnimationClip(RealThings.HopClip,
            (0f, FrameOnModel), (HopSeconds * 0.4f, FrameOnModel + new Vector3(0f, HopHeight, 0f)), (HopSeconds, FrameOnModel));
        frame.AddComponent<AnimationTimer>().Enabled = false;
    }
}
