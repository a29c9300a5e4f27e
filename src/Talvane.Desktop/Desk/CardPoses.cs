using System.Numerics;
using Talvane.Engine.Desk;
using Talvane.Engine.Rendering;
using Talvane.Engine.Tracking;

namespace Talvane.Desktop.Desk;

/// <summary>
/// How the desk's cards were drawn in the last frame: where each lay, which face was up, whether
/// it was held or turning. Tells whether a frame draws them exactly as the one before, so a desk
/// at rest can be drawn from a picture taken of it.
/// </summary>
internal sealed class CardPoses
{
    readonly List<Pose> last = new();
    TrackerView lastView;

    readonly record struct Pose(DeskCard Card, Vector2 Position, Sprite Face, bool Held, float Width)
    {
        public bool SameAs(Pose other) => ReferenceEquals(Card, other.Card) && Position == other.Position
            && ReferenceEquals(Face, other.Face) && Held == other.Held && Width == other.Width;
    }

    /// <summary>Records this frame's poses; true when they and the view are those of the last frame.</summary>
    public bool Unchanged(TrackerView view, IReadOnlyList<DeskCard> cards, Func<DeskCard, float> width)
    {
        bool same = view == lastView && cards.Count == last.Count;
        lastView = view;
        if (last.Count > cards.Count) last.RemoveRange(cards.Count, last.Count - cards.Count);
        for (int i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            var pose = new Pose(card, card.DeskPosition, card.Face.Picture, card.IsHeld, width(card));
            if (i < last.Count)
            {
                same &= last[i].SameAs(pose);
                last[i] = pose;
            }
            else last.Add(pose);
        }
        return same;
    }

    public void Clear() => last.Clear();
}
