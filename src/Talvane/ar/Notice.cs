using System.Collections;
using Talvane.Engine.Timing;
using Talvane.Engine.UI;

namespace Talvane.AR;

/// <summary>A short message on its own panel that goes away by itself after a few seconds.</summary>
public sealed class Notice : Engine.Scenes.Component
{
    public const float DefaultSeconds = 4f;

    public Label? label;
    Routine? hiding;

    protected override bool WantsUpdate => false;

    public void Show(string text, float seconds = DefaultSeconds)
    {
        if (label != null) label.Text = text;
        SceneObject.SetActive(true);
        StopRoutine(hiding);
        hiding = StartRoutine(HideAfter(seconds));
    }

    IEnumerator HideAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        SceneObject.SetActive(false);
    }
}
