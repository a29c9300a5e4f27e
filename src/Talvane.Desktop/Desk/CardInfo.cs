using Talvane.Engine.Rendering;

namespace Talvane.Desktop.Desk;

/// <summary>What the application tells the desk about one element card.</summary>
public sealed record CardInfo(string Symbol, string Name, int AtomicNumber, Color CategoryColor);

/// <summary>One cell of the printed periodic-table card: row and column from 0, top left first.</summary>
public sealed record TableCell(int Row, int Column, string Symbol, Color Color);

/// <summary>The periodic-table card: its title, the cells to print and the base name of its target.</summary>
public sealed record TableCardInfo(string BaseName, string Title, IReadOnlyList<TableCell> Cells);
