using System.Numerics;

namespace Talvane.Engine.Desk;

/// <summary>
/// The drawer along the left edge of the screen, clear of the camera scene's header and footer
/// bars: the deck as a scrollable column of small cards with a scroll bar beside it, and the
/// "Print cards" button at its foot. The column shows whole cards at rest, so none lies half
/// under the button. All sizes follow the screen height.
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

    const float CardAspect = 1.4f;

    /// <summary>Cards the column shows whole at rest: as many as fit at their preferred size, which
    /// then grow or shrink a little to fill the column exactly.</summary>
    public int SlotsShown => Math.Max(1, (int)((Row.Height - Margin) / (Bounds.Width * ThumbShare * CardAspect * (1f + GapShare))));

    float Stride => (Row.Height - Margin) / SlotsShown;
    float ThumbHeight => Stride / (1f + GapShare);
    float ThumbWidth => MathF.Min(ThumbHeight / CardAspect, Bounds.Width * 0.8f);

    public float StrideLength => Stride;

    /// <summary>The column's whole height, first card to last.</summary>
    float ContentHeight => Margin * 2f + slotCount * Stride - ThumbHeight * GapShare;

    public float MaxScroll => MathF.Max(0f, ContentHeight - Row.Height);

    /// <summary>Whether the column is longer than the drawer, and so has a scroll bar.</summary>
    public bool Scrolls => MaxScroll > 0f;

    /// <summary>The scroll bar's track, in the strip right of the cards.</summary>
    public DeskRect ScrollTrack
    {
        get
        {
            var b = Bounds;
            var row = Row;
            float width = MathF.Max(4f, b.Width * 0.06f);
            float x = b.Right - (b.Width - ThumbWidth) * 0.25f - width * 0.5f;
            return new DeskRect(x, row.Y + Margin, width, row.Height - Margin * 2f);
        }
    }

    /// <summary>The scroll bar's thumb: as tall as the share of the column on show, where the scroll puts it.</summary>
    public DeskRect ScrollThumb
    {
        get
        {
            var track = ScrollTrack;
            float height = MathF.Min(track.Height, MathF.Max(track.Width * 3f, track.Height * Row.Height / ContentHeight));
            float y = track.Y + (MaxScroll > 0f ? (track.Height - height) * Scroll / MaxScroll : 0f);
            return new DeskRect(track.X, y, track.Width, height);
        }
    }

    /// <summary>Scrolls so the thumb's top stands at a screen height.</summary>
    public void ScrollThumbTo(float top)
    {
        var track = ScrollTrack;
        float room = track.Height - ScrollThumb.Height;
        Scroll = room <= 0f ? 0f : Math.Clamp((top - track.Y) / room * MaxScroll, 0f, MaxScroll);
    }

    public DeskRect SlotRect(int index)
    {
        var b = Bounds;
        return new DeskRect(b.X + (b.Width - ThumbWidth) * 0.5f, b.Y + Margin + index * Stride - Scroll, ThumbWidth, ThumbHeight);
    }

    /// <summary>The slots the column shows at its present scroll, top to bottom.</summary>
    public IEnumerable<int> SlotsInView()
    {
        var row = Row;
        for (int i = 0; i < slotCount; i++)
        {
            var r = SlotRect(i);
            if (r.Bottom >= row.Y && r.Y <= row.Bottom) yield return i;
        }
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
