using System.Numerics;
using Talvane.Engine.Rendering;

namespace Talvane.Engine.UI;

/// <summary>Text drawn inside its rectangle, with alignment, word wrapping, optional rich-text
/// mark-up and optional auto-size between a smallest and a largest font size.</summary>
public sealed class Label : Graphic
{
    string text = "";
    float fontSize = 36;
    TextAlignment alignment = TextAlignment.UpperLeft;
    bool wordWrap = true, richText = true, bold, italic, autoSize;
    float minFontSize = 10, maxFontSize = 72;
    int resolvedVersion = -1;
    Vector2 resolvedBox;
    float resolvedSize;
    ITextMeasurer? resolvedWith;

    public Label()
    {
        RaycastTarget = false;
        Color = new Color(0.196f, 0.196f, 0.196f);
    }

    public string Text
    {
        get => text;
        set { value ??= ""; if (!string.Equals(text, value, StringComparison.Ordinal)) { text = value; Reshape(); } }
    }

    public float FontSize { get => fontSize; set => Set(ref fontSize, value); }
    public TextAlignment Alignment { get => alignment; set { if (alignment != value) { alignment = value; Reshape(); } } }
    public bool WordWrap { get => wordWrap; set => Set(ref wordWrap, value); }
    public bool RichText { get => richText; set => Set(ref richText, value); }
    public bool Bold { get => bold; set => Set(ref bold, value); }
    public bool Italic { get => italic; set => Set(ref italic, value); }

    /// <summary>Picks the largest size between <see cref="MinFontSize"/> and <see cref="MaxFontSize"/> that fits the rectangle.</summary>
    public bool AutoSize { get => autoSize; set => Set(ref autoSize, value); }
    public float MinFontSize { get => minFontSize; set => Set(ref minFontSize, value); }
    public float MaxFontSize { get => maxFontSize; set => Set(ref maxFontSize, value); }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The font size drawn: <see cref="FontSize"/>, or the auto-size result for the current rectangle.</summary>
    public float ResolvedFontSize
    {
        get
        {
            if (!autoSize) return fontSize;
            var box = RectTransform?.Size ?? Vector2.Zero;
            var measurer = Measurer;
            if (resolvedVersion == ShapeVersion && resolvedBox == box && resolvedWith == measurer) return resolvedSize;
            resolvedSize = FitSize(measurer, box);
            resolvedVersion = ShapeVersion;
            resolvedBox = box;
            resolvedWith = measurer;
            return resolvedSize;
        }
    }

    /// <summary>The size the text takes at the drawn font size, wrapped at the rectangle's width.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var box = RectTransform?.Size ?? Vector2.Zero;
            return Measurer.Measure(Request(ResolvedFontSize, box.X));
        }
    }

    public TextRequest Request(float size, float boxWidth) =>
        new(text, size, richText, bold, italic, wordWrap ? boxWidth : 0);

    ITextMeasurer Measurer => Runtime.Services.Get<ITextMeasurer>() ?? Runtime.Ui().FallbackMeasurer;

    float FitSize(ITextMeasurer measurer, Vector2 box)
    {
        float lo = MathF.Min(minFontSize, maxFontSize), hi = MathF.Max(minFontSize, maxFontSize);
        if (Fits(measurer, hi, box)) return hi;
        // Whole sizes are enough; the search keeps the measure calls few.
        float best = lo;
        int a = (int)MathF.Ceiling(lo), b = (int)MathF.Floor(hi);
        while (a <= b)
        {
            int mid = (a + b) / 2;
            if (Fits(measurer, mid, box)) { best = mid; a = mid + 1; }
            else b = mid - 1;
        }
        return MathF.Max(best, lo);
    }

    bool Fits(ITextMeasurer measurer, float size, Vector2 box)
    {
        var m = measurer.Measure(Request(size, box.X));
        return m.X <= box.X + 0.01f && m.Y <= box.Y + 0.01f;
    }

    void Set<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        Reshape();
    }

    /// <summary>Counts changes of text, size, style or alignment (not colour), so a fade re-uses the shaped text.</summary>
    public int ShapeVersion { get; private set; }

    void Reshape()
    {
        ShapeVersion++;
        Touch();
    }
}
