using System.Numerics;

namespace Talvane.Engine.UI;

/// <summary>What a label asks of the text engine: the text, its size and style, and the
/// width it wraps at (0 or less: no wrapping).</summary>
public readonly record struct TextRequest(string Text, float FontSize, bool RichText, bool Bold, bool Italic, float WrapWidth);

/// <summary>Measures laid-out text in the units of the font size. The window sets a real one
/// on the runtime's services; without it <see cref="EstimatedTextMeasurer"/> is used.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(TextRequest request);
}
