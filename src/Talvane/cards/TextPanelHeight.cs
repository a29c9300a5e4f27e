using Talvane.Engine.Scenes;
using Talvane.Engine.UI;

namespace Talvane.Cards;

/// <summary>
/// Keeps a typed panel as tall as its whole text, so a long text never runs out of its panel
/// and a short one leaves no empty band; the panel grows from its pivot as the text is set.
/// </summary>
public sealed class TextPanelHeight : Component
{
    /// <summary>Room above and below the text, in the panel's units.</summary>
    public float padding = 48f;

    /// <summary>The panel is never lower than this.</summary>
    public float minimum = 120f;

    string? fitted;

    protected override void Update()
    {
        var box = GetComponent<TextBox>();
        var label = box?.richText;
        if (box == null || label == null || ReferenceEquals(box.text, fitted)) return;
        fitted = box.text;
        var rect = GetComponent<RectTransform>();
        var width = label.GetComponent<RectTransform>()?.Width ?? 0f;
        if (rect == null || width <= 0f) return;
        var measurer = Runtime.Services.Get<ITextMeasurer>() ?? Runtime.Ui().FallbackMeasurer;
        var size = measurer.Measure(new TextRequest(fitted, label.FontSize, label.RichText, label.Bold, label.Italic, width));
        rect.SizeDelta = rect.SizeDelta with { Y = MathF.Max(minimum, size.Y + padding) };
    }
}
