using Talvane.Engine.Rendering;

namespace Talvane.Engine.UI;

public enum TextScript { Normal, Superscript, Subscript }

/// <summary>A stretch of text with one style, as the rich-text mark-up gives it.
/// <see cref="Color"/> is null where the label's own colour applies.</summary>
public readonly record struct TextRun(string Text, bool Bold, bool Italic, TextScript Script, Color? Color)
{
    /// <summary>Size of super- and subscript glyphs relative to the label's size.</summary>
    public const float ScriptScale = 0.65f;
}
