using System.Numerics;

namespace Talvane.Engine.UI;

/// <summary>A measure without fonts: 0.55 × size per character, 1.2 × size per line,
/// words wrapped greedily. It keeps layout code working with no window.</summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public const float CharWidth = 0.55f;
    public const float LineHeight = 1.2f;

    public Vector2 Measure(TextRequest request)
    {
        if (string.IsNullOrEmpty(request.Text)) return Vector2.Zero;
        var runs = RichTextParser.Parse(request.Text, request.RichText);
        float size = request.FontSize;
        // line: pen position before the current word; wordEnd: where the last finished word ended.
        float widest = 0, line = 0, word = 0, wordEnd = 0;
        int lines = 1;
        foreach (var run in runs)
        {
            float w = size * CharWidth * (run.Script == TextScript.Normal ? 1f : TextRun.ScriptScale);
            foreach (var ch in run.Text)
            {
                if (ch == '\n')
                {
                    widest = MathF.Max(widest, word > 0 ? line + word : wordEnd);
                    line = word = wordEnd = 0;
                    lines++;
                    continue;
                }
                if (ch == ' ')
                {
                    if (word > 0) wordEnd = line + word;
                    line += word + w;
                    word = 0;
                    continue;
                }
                word += w;
                if (request.WrapWidth > 0 && line + word > request.WrapWidth + 0.01f && wordEnd > 0)
                {
                    widest = MathF.Max(widest, wordEnd);
                    line = wordEnd = 0;
                    lines++;
                }
            }
        }
        widest = MathF.Max(widest, word > 0 ? line + word : wordEnd);
        return new Vector2(widest, lines * size * LineHeight);
    }
}
