using System.Numerics;
using Talvane.AR;
using Talvane.Engine.Animation;
using Talvane.Engine.Content;
using Talvane.Engine.Physics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.PeriodicTables;
using Talvane.Shell;

namespace Talvane.Cards;

/// <summary>
/// The real-things model of a back card: a framed picture standing on the card (child 0, its
/// picture at child 0 → child 0) and the card's physical properties typed on a panel over it
/// (child 1). The model keeps facing the camera, so both read wherever the card lies or floats.
/// </summary>
public static class RealThingsTemplate
{
    /// <summary>The frame in its own units, which the model scales to world units.</summary>
    static readonly Vector2 FrameSize = new(84, 84);
    const float FrameBorder = 4f;

    /// <summary>The properties panel in its own units, at <see cref="PanelScale"/> world units each.</summary>
    static readonly Vector2 PanelSize = new(640, 330);
    const float PanelScale = 0.0021f;
    const float TextSize = 36f;
    static readonly Color PanelColour = Color.FromHex("#14213DE0");

    /// <summary>The picture stands on the card's centre, the panel just over it (in the model's camera-facing frame).</summary>
    static readonly Vector3 FrameOnModel = new(0f, 0.02f, 0f);
    static readonly Vector3 PanelOnModel = new(0f, 0.74f, 0f);

    public static SceneObject Build(Transform card)
    {
        var runtime = card.SceneObject.Runtime;
        var model = runtime.Scenes.Create("realThings", card);
        model.Tag = Tags.RT;
        Frame(model);
        Properties(model);
        var box = model.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.3f, 0f);
        box.Size = new Vector3(0.6f, 0.6f, 0.1f);
        model.AddComponent<FaceCamera>();
        model.AddComponent<RealThings>();
        return model;
    }

    /// <summary>While the card floats the picture hops a little every few seconds: it can be tapped.</summary>
    const float HopHeight = 0.05f;
    const float HopSeconds = 0.5f;

    static void Frame(SceneObject model)
    {
        var frame = WorldCanvas(model, "frame", FrameSize, new Vector2(0.5f, 0f));
        frame.Transform.LocalPosition = FrameOnModel;
        frame.Transform.LocalScale = new Vector3(RealThings.FrameScale);
        frame.AddComponent<AnimationPlayer>().Clip = new AnimationClip(RealThings.HopClip,
            (0f, FrameOnModel), (HopSeconds * 0.4f, FrameOnModel + new Vector3(0f, HopHeight, 0f)), (HopSeconds, FrameOnModel));
        frame.AddComponent<AnimationTimer>().Enabled = false;
        var mat = UiFactory.StretchedRect(frame.Transform, "mat").AddComponent<Image>();
        mat.Sprite = model.Runtime.Resources.LoadSprite(Theme.Sprites.Panel);
        mat.Border = new SliceBorder(32);
        mat.BorderScale = 0.12f;
        mat.Color = Theme.Panel;
        mat.RaycastTarget = false;
        var pictureRect = UiFactory.StretchedRect(mat.Transform, "picture");
        pictureRect.Stretch(FrameBorder, FrameBorder, FrameBorder, FrameBorder);
        var picture = pictureRect.AddComponent<Image>();
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
    }

    static void Properties(SceneObject model)
    {
        var panel = WorldCanvas(model, "properties", PanelSize, new Vector2(0.5f, 0f));
        panel.Transform.LocalPosition = PanelOnModel;
        panel.Transform.LocalScale = new Vector3(PanelScale);
        var back = UiFactory.StretchedRect(panel.Transform, "panel").AddComponent<Image>();
        back.Sprite = model.Runtime.Resources.LoadSprite(Theme.Sprites.Panel);
        back.Border = new SliceBorder(32);
        back.Color = PanelColour;
        back.RaycastTarget = false;
        var textRect = UiFactory.StretchedRect(panel.Transform, "text");
        textRect.Stretch(30, 22, 30, 22);
        var label = textRect.AddComponent<Label>();
        label.FontSize = TextSize;
        label.Color = Theme.LightText;
        label.Alignment = TextAlignment.UpperLeft;
        label.WordWrap = true;
        var box = panel.AddComponent<TextBox>();
        box.textType = TextBox.TextType.RICH_TEXT;
        box.richText = label;
        panel.AddComponent<TextPanelHeight>();
    }

    static SceneObject WorldCanvas(SceneObject model, string name, Vector2 size, Vector2 pivot)
    {
        var obj = model.Runtime.Scenes.Create(name, model.Transform);
        var rect = obj.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.Pivot = pivot;
        obj.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
        return obj;
    }
}
