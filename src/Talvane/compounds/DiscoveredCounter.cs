/*
 * Recounts on each update the compound definitions whose preference is 1, and rewrites the label
 * on the same object only when that count or the current language differs from the last one noted.
 */
using Talvane.Content;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.Shell;

namespace Talvane.Compounds;

/// <summary>Shows how many of the known compounds the learner has discovered, e.g. "3 / 22 discovered".</summary>
public sealed class DiscoveredCounter : Component
{
    AppDataScript? appData;
    /// <summary>
    /// No count can be -1, so the first update after Init goes past the comparison even with
    /// nothing discovered.
    /// </summary>
    int shown = -1;
    string shownLanguage = "";

    public void Init(AppDataScript data) => appData = data;

    protected override void Update()
    {
        if (appData == null) return;
        int found = 0;
        foreach (var c in appData.compoundObjs)
            if (Runtime.Prefs.GetInt(c.name) == 1) found++;
        var texts = UiTexts.Of(Runtime);
        if (found == shown && texts.CurrentLanguage == shownLanguage) return;
        shown = found;
        shownLanguage = texts.CurrentLanguage;
        var label = GetComponent<Label>();
        if (label != null) label.Text = $"{found} / {appData.compoundObjs.Count} {texts.File(UiTexts.Shell)["inventory.count"]}";
    }
}
