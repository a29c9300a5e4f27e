namespace Talvane.Content;

/// <summary>Root record of the compound data file.</summary>
public sealed class CompoundList
{
    public List<CompoundData> compoundDataList = new();
}

/// <summary>One compound of the inventory.</summary>
public sealed class CompoundData
{
    /// <summary>1-based position of the compound's picture in the bundle's compound sprites.</summary>
    public int id;
    public string formula = "";
    public string name = "";
    public string combined_elements = "";
    public string desc = "";
    public string usage = "";
}
