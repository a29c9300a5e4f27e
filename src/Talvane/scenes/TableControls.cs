using System.Numerics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.PeriodicTables;
using Talvane.Shell;

namespace Talvane.Scenes;

/// <summary>
/// The periodic table's two choosers, on its own screen and in camera mode alike: a column of
/// category buttons, each with its colour swatch (so it is also the legend), and a row of the
/// seven property toggles with their units, the first one on. Their texts follow the stored language.
/// </summary>
public static class TableControls
{
    /// <summary>Buttons for "all elements" and the eleven categories, from <paramref name="top"/> down a panel.</summary>
    public static List<Button> Categories(UiKit ui, SceneObject panel, float width, float top, float pitch = 55f)
    {
        var buttons = new List<Button>();
        var colours = ui.Runtime.CategoryColours();
        for (int i = 0; i <= CategoryFilter.CategoryCount; i++)
        {
            var swatch = i == CategoryFilter.All ? Theme.Panel : colours.ColorOf(CategoryFilter.Label(i));
            var button = ui.ImageButton(panel, "Category " + i, Theme.Sprites.OptionNormal, Theme.Backdrop, new Vector2(0, top - i * pitch),
                new Vector2(width, pitch - 5), UiKit.Top);
            button.PressedSprite = ui.Sprite(Theme.Sprites.OptionPressed);
            ui.Image(button.SceneObject, "Swatch", null, swatch, new Vector2(15, 0), new Vector2(30, 30), UiKit.Left).RaycastTarget = false;
            ui.Localized(button.SceneObject, "Text", "category." + i, 25, Theme.LightText, new Vector2(58, 0), new Vector2(width - 70, pitch - 7),
                UiKit.Left, TextAlignment.MiddleLeft, file: UiTexts.PeriodicTable);
            buttons.Add(button);
        }
        return buttons;
    }

    /// <summary>The seven property toggles across a bar, each in its seventh of the width, in one group.</summary>
    public static List<Toggle> Properties(UiKit ui, SceneObject bar, float width, float height = 96f)
    {
        var toggles = new List<Toggle>();
        var group = bar.AddComponent<ToggleGroup>();
        float each = width / ElementProperties.Count;
        for (int p = 1; p <= ElementProperties.Count; p++)
        {
            var background = ui.Image(bar, "Property " + p, Theme.Sprites.ButtonNormal, Theme.PrimaryDark, new Vector2(each * (p - 0.5f), height / 2f),
                new Vector2(each - 12, height), UiKit.BottomLeft, pivot: UiKit.Center);
            var item = background.SceneObject;
            var on = ui.Backdrop(item, "On", Theme.Sprites.AccentButton, Theme.Accent);
            on.RaycastTarget = false;
            ui.Localized(item, "Name", "property." + p, 20, Theme.LightText, new Vector2(0, height / 6f), new Vector2(each - 20, height * 0.58f),
                bold: true, file: UiTexts.PeriodicTable);
            var unit = ui.Localized(item, "Unit", "unit." + p, 21, Theme.LightText, new Vector2(0, -height * 0.29f), new Vector2(each - 24, height * 0.31f),
                file: UiTexts.PeriodicTable).GetComponent<LocalizedLabel>()!;
            (unit.prefix, unit.suffix) = ("(", ")");
            var toggle = item.AddComponent<Toggle>();
            toggle.TargetGraphic = background;
            toggle.Graphic = on;
            toggle.SetIsOnWithoutNotify(p == 1);
            toggle.Group = group;
            toggles.Add(toggle);
        }
        return toggles;
    }
}
