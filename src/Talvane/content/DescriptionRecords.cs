namespace Talvane.Content;

/// <summary>Root record of a card or compound description file.</summary>
public sealed class DescriptionList
{
    public List<DescriptionData> descriptionTextList = new();
}

/// <summary>One localised description: card texts keyed by symbol, compound texts keyed by formula.</summary>
public sealed class DescriptionData
{
    public string name = "";
    public string symbol = "";
    public string usage_title = "";
    public string usage_desc = "";
    public string physical_properties = "";
    public string metallic_lattic = "";
    public string formula = "";
    public string compound_appearance = "";
    public string compound_usage = "";
    public string compound_desc = "";
}
