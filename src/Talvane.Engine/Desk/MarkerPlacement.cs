using System.Numerics;

namespace Talvane.Engine.Desk;

/// <summary>
/// Where a face's marker is printed: a square, its black border included, centred across the
/// card in its lower part, on a white tile one cell wider on every side. Sizes are shares of the
/// card's width (one world unit), so the painter and the pose solver read the same geometry.
/// </summary>
public static class MarkerPlacement
{
    public const float CardWidth = 1f;
    public const float CardHeight = 1.4f;

    /// <summary>The side of the marker, black border included.</summary>
    public const float Side = 0.36f;

    /// <summary>The marker's centre, down from the card's top edge.</summary>
    public const float CentreFromTop = 1.08f;

    /// <summary>The marker's centre in the card's own frame: X right, Z towards the top of the print.</summary>
    public static Vector3 CentreOnCard => new(0f, 0f, CardHeight * 0.5f - CentreFromTop);

    /// <summary>The white quiet zone around the marker: one cell of a marker with the given cells per side (border included).</summary>
    public static float QuietZone(int cellsWithBorder) => Side / cellsWithBorder;
}
