using Talvane.Content;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;

namespace Talvane.Shell;

/// <summary>
/// Marks the stored language among language buttons or toggles (numbered 1 to 4 in the order of
/// the language codes), whichever screen chose it: the chosen button stands out in the theme's
/// colour, the chosen toggle is on.
/// </summary>
public sealed class LanguageMarks : Component
{
    public Button[] buttons = Array.Empty<Button>();
    public Toggle[] toggles = Array.Empty<Toggle>();

    string? shown;

    protected override void Update()
    {
        var language = UiTexts.Of(Runtime).CurrentLanguage;
        if (language == shown) return;
        shown = language;
        for (int i = 0; i < PrefKeys.LanguageCodes.Count; i++)
        {
            bool chosen = PrefKeys.LanguageCodes[i] == language;
            if (i < toggles.Length && toggles[i].IsOn != chosen) toggles[i].SetIsOnWithoutNotify(chosen);
            if (i < buttons.Length) Mark(buttons[i], chosen);
        }
    }

    static void Mark(Button button, bool chosen)
    {
        if (button.TargetGraphic != null) button.TargetGraphic.Color = chosen ? Theme.Primary : Engine.Rendering.Color.White;
        var caption = button.GetComponentInChildren<Label>();
        if (caption != null) caption.Color = chosen ? Theme.LightText : Theme.PanelText;
    }
}
