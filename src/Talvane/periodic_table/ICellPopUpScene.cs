namespace Talvane.PeriodicTables;

/// <summary>What the scene that owns a <see cref="CellPopUp"/> tells it about cell taps.</summary>
public interface ICellPopUpScene
{
    /// <summary>False while taps are to be ignored (in camera mode, while the card on show is merely tracked).</summary>
    bool AcceptsCellTaps { get; }

    /// <summary>The table whose property a tap reads.</summary>
    PeriodicTable? TableOnShow { get; }
}
