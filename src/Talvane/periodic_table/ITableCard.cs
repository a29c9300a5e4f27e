namespace Talvane.PeriodicTables;

/// <summary>What the camera-mode table asks of a front card whose element it compares or shows in detail.</summary>
public interface ITableCard
{
    /// <summary>The symbol of the card's element.</summary>
    string Symbol { get; }

    /// <summary>The comparison is over: the card is tracked in its normal view again, its pieces hidden until it is found.</summary>
    void BackToNormalView();

    /// <summary>The table's detail closed: the card floats again with its pieces.</summary>
    void OnCloseDetail();
}
