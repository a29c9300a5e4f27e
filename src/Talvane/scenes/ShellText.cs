/*
 * Creates labels with empty text and attaches a LocalizedLabel holding the key, so the words come
 * from the interface text tables and not from the caller. Localized places a label in a box of its
 * own, while Caption stretches one over a button.
 */
using System.Numerics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.Shell;

namespace Talvane.Scenes;

/// <summary>Labels whose text comes from the interface text tables in the stored language.</summary>
public static class ShellText
{
    public static Label Localized(UiKit ui, SceneObject parent, string name, string key, float size, Color color, Vector2 position, Vector2 box,
        Vector2? anchor = null, TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false, string table = UiTexts.Shell)
    {
        var label = ui.Label(parent, name, "", size, color, position, box, anchor, alignment, bold);
        var localized = label.SceneObject.AddComponent<LocalizedLabel>();
        localized.table = table;
        localized.key = key;
        return label;
    }

    /// <summary>A localized caption filling a button.</summary>
    public static Label Caption(UiKit ui, Button button, string key, float size = 40f)
    {
        var label = ui.FillLabel(button.SceneObject, "Text", "", size, Theme.LightText, 8f, bold: true);
        // Only the key is set here, so the table stays at the component's own default, unlike in
        // Localized.
        label.SceneObject.AddComponent<LocalizedLabel>().key = key;
        return label;
    }
}
