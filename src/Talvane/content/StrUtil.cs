namespace Talvane.Content;

/// <summary>The eleven element category labels, the only values an element's type takes.</summary>
public static class StrUtil
{
    public const string AlkaliMetal = "Alkali Metal";
    public const string AlkalineEarthMetal = "Alkaline Earth Metal";
    public const string Halogen = "Halogen";
    public const string Metalloid = "Metalloid";
    public const string NobelGas = "Noble Gas";
    public const string TransitionMetal = "Transition Metal";
    public const string PostTransitionMetal = "Post-Transition Metals";
    public const string NonMetal = "Non-Metal";
    public const string Actinides = "Actinides";
    public const string Lanthanides = "Lanthanides";
    public const string Unknown = "Unknown";

    /// <summary>The labels in the order the category filters number them (1 to 11).</summary>
    public static readonly IReadOnlyList<string> FilterOrder = new[]
    {
        AlkaliMetal, AlkalineEarthMetal, Halogen, Metalloid, NobelGas, TransitionMetal,
        PostTransitionMetal, NonMetal, Actinides, Lanthanides, Unknown,
    };
}
