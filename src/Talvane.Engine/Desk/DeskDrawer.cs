using System.Numerics;

namespace Talvane.Engine.Desk;

/// <summary>
/// The drawer along the left edge of the screen, clear of the camera scene's header and footer
/// bars: the deck as a scrollable column of small cards, and the "Print cards" button at its
/// foot. All sizes follow the screen height.
/// </summary>
public sealed class DeskDrawer
{
    public const float WidthShare = 0.15f;
    const float ThumbShare = 0.72f;
    const float GapShare = 0.12f;

    readonly Func<Vector2> screenSize;
    readonly int slotCount;

    internal DeskDrawer(Func<Vector2> screenSize, int slotCount)
    {
        this.screenSize = screenSize;
        this.slotCount = slotCount;
    }

    public int SlotCount => slotCount;

    /// <summary>Pixels the column is scrolled by, from 0 to <see cref="MaxScroll"/>.</summary>
    public float Scroll { get; private set; }

    public DeskRect Bounds
    {
        get
        {
            var size = screenSize();
            return new DeskRect(0, 0, MathF.Round(size.Y * WidthShare), size.Y);
        }
    }

    float Margin => Bounds.Width * 0.14f;

    public DeskRect PrintButton
    {
        get
        {
            var b = Bounds;
            float h = b.Width * 0.34f;
            return new DeskRect(b.X + Margin * 0.6f, b.Bottom - h - Margin * 0.6f, b.Width - Margin * 1.2f, h);
        }
    }

    /// <summary>The part of the drawer the column of cards scrolls in.</summary>
    public DeskRect Row
    {
        get
        {
            var b = Bounds;
            return new DeskRect(b.X, b.Y, b.Width, PrintButton.Y - Margin * 0.6f - b.Y);
        }
    }

    float ThumbWidth => Bounds.Width * ThumbShare;
    float ThumbHeight => ThumbWidth * 1.4f;
    float Stride => ThumbHeight * (1f + GapShare);

    public float StrideLength => Stride;

    public float MaxScroll => MathF.Max(0f, Margin * 2f + slotCount * Stride - ThumbHeight * GapShare - Row.Height);

    public DeskRect SlotRect(int index)
    {
        var b = Bounds;
        return new DeskRect(b.X + (b.Width - ThumbWidth) * 0.5f, b.Y + Margin + index * Stride - Scroll, ThumbWidth, ThumbHeight);
    }

    /// <summary>The slot under a screen point, or -1.</summary>
    public int SlotAt(Vector2 p)
    {
        if (!Row.Contains(p)) return -1;
        for (int i = 0; i < slotCount; i++)
            if (SlotRect(i).Contains(p)) return i;
        return -1;
    }

    public void ScrollBy(float pixels) => Scroll = Math.Clamp(Scroll + pixels, 0f, MaxScroll);
}
