using Talvane.Engine.Tracking;
using System.Numerics;

namespace Talvane.Engine.Desk;

/// <summary>
/// Where the desk lies before the tracker's camera and how it sees the cards. The desk is a
/// plane crossing the camera's axis at <see cref="Distance"/>, tilted back by
/// <see cref="Tilt"/> degrees from facing the camera, like a table before a seated learner.
/// Desk points are (right, away) in world units; a card lies in its own X–Z plane with +Y out
/// of its printed face towards the camera and +Z towards the top of the print.
/// </summary>
public sealed class DeskLayout
{
    public float Distance { get; set; } = 4.5f;
    public float Tilt { get; set; } = 42f;
    public float CardWidth { get; set; } = 1f;
    public float CardHeight { get; set; } = 1.4f;

    /// <summary>How far a held card rises off the desk, in world units.</summary>
    public float HeldLift { get; set; } = 0.12f;

    /// <summary>Seconds a card must lie fully in view before it is recognised.</summary>
    public float RecognitionDelay { get; set; } = 0.2f;

    /// <summary>The share of a recognised card that must stay in view for it to keep a limited pose.</summary>
    public float PartlyVisibleShare { get; set; } = 0.3f;

    /// <summary>Pixels a press may travel before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The room left between a card moved aside and its neighbours, in world units.</summary>
    public float CardGap { get; set; } = 0.08f;

    /// <summary>How far a card moved aside may go to find a free place, in world units.</summary>
    public float AsideReach { get; set; } = 4f;

    float TiltRadians => Tilt * MathF.PI / 180f;

    /// <summary>Out of the desk towards the camera, in the camera's frame.</summary>
    public Vector3 Normal => new(0f, MathF.Sin(TiltRadians), -MathF.Cos(TiltRadians));

    /// <summary>Along the desk away from the learner, in the camera's frame.</summary>
    public Vector3 Away => new(0f, MathF.Cos(TiltRadians), MathF.Sin(TiltRadians));

    Vector3 Origin => new(0f, 0f, Distance);

    /// <summary>A card's rotation in the camera's frame: +X right, +Y the normal, +Z away.</summary>
    public Quaternion CardRotation => Quaternion.CreateFromAxisAngle(Vector3.UnitX, TiltRadians - MathF.PI / 2f);

    public Vector3 LocalPoint(Vector2 desk, float lift = 0f) => Origin + desk.X * Vector3.UnitX + desk.Y * Away + lift * Normal;

    /// <summary>A point of a card's printed face: s from its left edge to its right, t from its top to its bottom, both 0…1.</summary>
    public Vector3 LocalPointOnCard(Vector2 center, float lift, float s, float t) =>
        LocalPoint(center + new Vector2((s - 0.5f) * CardWidth, (0.5f - t) * CardHeight), lift);

    public (Vector3 Position, Quaternion Rotation) CardPose(TrackerView view, Vector2 center, float lift = 0f) =>
        (view.ToWorld(LocalPoint(center, lift)), view.ToWorld(CardRotation));

    public Vector2 ScreenPoint(TrackerView view, Vector3 local)
    {
        var s = view.WorldToScreen(view.ToWorld(local));
        return new Vector2(s.X, s.Y);
    }

    public Vector2 ScreenPoint(TrackerView view, Vector2 desk, float lift = 0f) => ScreenPoint(view, LocalPoint(desk, lift));

    /// <summary>The desk point under a screen point; false where the ray misses the desk.</summary>
    public bool DeskPointAt(TrackerView view, Vector2 screen, out Vector2 desk)
    {
        desk = default;
        var dir = view.LocalDirection(screen);
        var n = Normal;
        float along = Vector3.Dot(dir, n);
        if (along > -1e-5f) return false;
        float t = Vector3.Dot(Origin, n) / along;
        if (t <= 0f) return false;
        var onPlane = dir * t - Origin;
        desk = new Vector2(onPlane.X, Vector3.Dot(onPlane, Away));
        return true;
    }

    public bool CardContains(Vector2 center, Vector2 desk) =>
        MathF.Abs(desk.X - center.X) <= CardWidth * 0.5f && MathF.Abs(desk.Y - center.Y) <= CardHeight * 0.5f;

    /// <summary>Whether two cards lying at these centres overlap or stand closer than the gap.</summary>
    public bool Overlap(Vector2 a, Vector2 b) =>
        MathF.Abs(a.X - b.X) < CardWidth + CardGap - 1e-4f && MathF.Abs(a.Y - b.Y) < CardHeight + CardGap - 1e-4f;

    /// <summary>The point nearest <paramref name="from"/> that <paramref name="free"/> accepts, among the
    /// points of a fine grid within reach; none when there is none. The grid is walked in square rings
    /// outwards, and the walk ends once no ring left can hold a nearer point.</summary>
    public Vector2? NearestFree(Vector2 from, Func<Vector2, bool> free)
    {
        const float step = 0.05f;
        int steps = (int)MathF.Ceiling(AsideReach / step);
        Vector2? best = null;
        float bestDistance = AsideReach * AsideReach;
        for (int r = 0; r <= steps && r * step * r * step <= bestDistance; r++)
            for (int i = -r; i <= r; i++)
            for (int j = -r; j <= r; j++)
            {
                if (Math.Max(Math.Abs(i), Math.Abs(j)) != r) continue;
                var p = from + new Vector2(i * step, j * step);
                float d = Vector2.DistanceSquared(p, from);
                if (d > bestDistance || (best != null && d >= bestDistance) || !free(p)) continue;
                (best, bestDistance) = (p, d);
            }
        return best;
    }
}
