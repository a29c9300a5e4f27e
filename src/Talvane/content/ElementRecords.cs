namespace Talvane.Content;

// Field names are the keys of the element data file, character for character.

/// <summary>Root record of the element data file.</summary>
public sealed class ElementList
{
    public List<ElementData> elementDataList = new();
}

/// <summary>One chemical element as the element data file describes it.</summary>
public sealed class ElementData
{
    public float atomicMass;
    public float electroNegativity;
    public float atomicRadiusCalculated;
    public float atomicRadiusEmpirical;
    public int atomicNumber;
    public int firstIonizationEnergy;
    public string symbol = "";
    public string name = "";
    public string oldGroupNumber = "";
    public string newGroupNumber = "";
    public string period = "";
    public string block = "";
    public string type = "";
    public string valence = "";
    public string phase = "";
    public string electronicStructureInInteger = "";
    public string completeElectronicStructure = "";
    public string essentialElectronicStructure = "";
    public string electronicStructure = "";
    public string stableIsotope = "";
    public string electronAffinity = "";
    public string discoveryYearAndPlace = "";
    public string density = "";
    public string meltingPoint = "";
    public string boilingPoint = "";
}
