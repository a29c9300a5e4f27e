using System.Numerics;
using Talvane.Engine.Content;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.Shell;

namespace Talvane.Cards;

/// <summary>
/// The floating text panel a front card carries twice: a world-space canvas that clips a dark
/// rounded bar sliding in from its left, and the typed label over the bar. The card scales it
/// to world units; it grows from its left edge.
/// </summary>
public static class InfoCanvasTemplate
{
    public const string Name = "InfoCanvas";
    public static readonly Vector2 Size = new(560, InfoCanvas.OpenHeight);
    static readonly Color BarColour = Color.FromHex("#14213DE6");

    public static Template Create() => new(Name, Build);

    static void Build(SceneObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = Size;
        rect.Pivot = new Vector2(0f, 0.5f);
        root.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
        root.AddComponent<RectMask>();
        var panel = root.AddComponent<InfoCanvas>();
        panel.m_image = Bar(root);
        panel.m_text = Text(root);
    }

    static Image Bar(SceneObject root)
    {
        var bar = UiFactory.StretchedRect(root.Transform, "Bar");
        // Pivoted at its left like the panel, so local X 0 is the bar fully in and minus its width fully out.
        bar.Pivot = new Vector2(0f, 0.5f);
        var image = bar.AddComponent<Image>();
        image.Sprite = ContentFile.Picture(root.Runtime, Theme.Sprites.Panel);
        image.Border = new SliceBorder(32);
        image.Color = BarColour;
        image.RaycastTarget = false;
        return image;
    }

    static Label Text(SceneObject root)
    {
        var rect = UiFactory.StretchedRect(root.Transform, "Text");
        rect.Stretch(28, 18, 24, 18);
        var label = rect.AddComponent<Label>();
        label.FontSize = 44;
        // Myanmar lines stand about twice as tall as Latin ones: three of them shrink to fit the panel.
        label.AutoSize = true;
        label.MaxFontSize = 44;
        label.MinFontSize = 24;
        label.Bold = true;
        label.Color = Theme.LightText;
        label.Alignment = TextAlignment.MiddleLeft;
        label.WordWrap = true;
        return label;
    }
}
