namespace Talvane.Engine.Desk;

/// <summary>
/// The name of one printed face of one copy of a card: the design's base name, "_", the face
/// name and the copy number from 1, as in "H_front1", "H_back2" or "PT_table1". Everything up to
/// the first "_" is the base name, so a presenter can read the element symbol back from it.
/// </summary>
public static class TargetNames
{
    public static string For(string baseName, string face, int copy) => $"{baseName}_{face}{copy}";
}
