using System.Numerics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.Scenes;
using Talvane.Shell;

namespace Talvane.Cards;

/// <summary>
/// A small world-space panel over a model: a dark rounded panel and a light label that a
/// <see cref="TextBox"/> on the panel types into. Its units become world units by its scale.
/// </summary>
public static class TypedPanel
{
    static readonly Color PanelColour = Color.FromHex("#14213DE0");

    /// <param name="pivot">The point of the panel that stands at its place, and that it grows from.</param>
    public static TextBox Build(SceneObject parent, string name, Vector3 place, Vector2 size, float scale, Vector2 pivot,
        float fontSize, TextAlignment alignment, bool bold = false, float inset = 24f)
    {
        var ui = new UiKit(parent.Runtime);
        var panel = parent.Runtime.Scenes.Create(name, parent.Transform);
        panel.Transform.LocalPosition = place;
        panel.Transform.LocalScale = new Vector3(scale);
        var rect = panel.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.Pivot = pivot;
        panel.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
        var back = ui.Backdrop(panel, "panel", Theme.Sprites.Panel, PanelColour);
        back.Border = new SliceBorder(UiKit.SliceBorder);
        back.RaycastTarget = false;
        // Typed text grows: it keeps its size instead of shrinking to fit.
        var label = ui.FillLabel(panel, "text", "", fontSize, Theme.LightText, inset, alignment, bold, fit: false);
        label.WordWrap = true;
        var box = panel.AddComponent<TextBox>();
        box.richText = label;
        return box;
    }
}
