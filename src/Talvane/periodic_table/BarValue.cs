namespace Talvane.PeriodicTables;

/// <summary>What a cell does with a property: grow to a height, show "?", or shrink.</summary>
public enum BarKind
{
    /// <summary>The element has a value: the bar grows to <see cref="BarValue.Height"/>.</summary>
    Height,
    /// <summary>The element has no value: the bar shrinks and the label shows "?".</summary>
    Missing,
    /// <summary>The value is zero: the bar shrinks without "?".</summary>
    Zero,
}

public readonly record struct BarValue(BarKind Kind, float Height)
{
    public static readonly BarValue Missing = new(BarKind.Missing, 0.1f);
    public static readonly BarValue Zero = new(BarKind.Zero, 0.1f);
}
