using Talvane.Engine.Tracking;
using System.Numerics;

namespace Talvane.Engine.Desk;

/// <summary>One copy of a card design: a target per face, which face is up, and where it lies.</summary>
public sealed class DeskCard
{
    readonly ImageTarget[] targets;

    internal DeskCard(CardDesign design, int copy, ImageTarget[] targets)
    {
        Design = design;
        Copy = copy;
        this.targets = targets;
    }

    public CardDesign Design { get; }

    /// <summary>The copy number, from 1.</summary>
    public int Copy { get; }

    public IReadOnlyList<ImageTarget> Targets => targets;

    public int FaceIndex { get; internal set; }
    public CardFace Face => Design.Faces[FaceIndex];
    public ImageTarget UpTarget => targets[FaceIndex];

    /// <summary>The card's centre on the desk, in world units (right, away).</summary>
    public Vector2 DeskPosition { get; internal set; }

    public bool OnDesk { get; internal set; }
    public bool IsHeld { get; internal set; }

    /// <summary>The share of the up face the camera sees, 0…1, as of the last frame.</summary>
    public float VisibleShare { get; internal set; }

    /// <summary>Clock time of the last flip, for the flip animation.</summary>
    public double FlippedAt { get; internal set; } = double.NegativeInfinity;

    internal int UpStatus;
    internal float InViewFor;

    internal bool Alive()
    {
        foreach (var t in targets)
            if (t.IsDestroyed) return false;
        return true;
    }
}
