namespace Talvane.Engine.Rendering;

/// <summary>
/// How a surface looks: a colour, a main texture, an optional emission added as light,
/// and a render queue (higher draws later; 3000 and above is alpha-blended without depth writes).
/// </summary>
public sealed class Material
{
    public const string EmissionKeyword = "_EMISSION";
    public const int OpaqueQueue = 2000;
    public const int TransparentQueue = 3000;

    readonly HashSet<string> keywords = new(StringComparer.Ordinal);

    public Material()
    {
    }

    /// <summary>A copy with the same values, independent of the source.</summary>
    public Material(Material source)
    {
        Color = source.Color;
        MainTexture = source.MainTexture;
        EmissionColor = source.EmissionColor;
        RenderQueue = source.RenderQueue;
        foreach (var k in source.keywords) keywords.Add(k);
        EmissionEnabled = source.EmissionEnabled;
    }

    public Color Color { get; set; } = Color.White;
    public Sprite? MainTexture { get; set; }
    public Color EmissionColor { get; set; } = Color.Black;
    public int RenderQueue { get; set; } = OpaqueQueue;

    public bool IsTransparent => RenderQueue >= TransparentQueue;

    /// <summary>Whether the emission keyword is on, read every frame by the renderer.</summary>
    public bool EmissionEnabled { get; private set; }

    public void EnableKeyword(string keyword)
    {
        keywords.Add(keyword);
        if (keyword == EmissionKeyword) EmissionEnabled = true;
    }

    public void DisableKeyword(string keyword)
    {
        keywords.Remove(keyword);
        if (keyword == EmissionKeyword) EmissionEnabled = false;
    }

    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    /// <summary>Sets a colour by its shader property name ("_Color", "_EmissionColor").</summary>
    public void SetColor(string property, Color value)
    {
        switch (property)
        {
            case "_Color": Color = value; break;
            case "_EmissionColor": EmissionColor = value; break;
            default: throw new ArgumentException($"Unknown colour property \"{property}\".", nameof(property));
        }
    }

    public Color GetColor(string property) => property switch
    {
        "_Color" => Color,
        "_EmissionColor" => EmissionColor,
        _ => throw new ArgumentException($"Unknown colour property \"{property}\".", nameof(property)),
    };
}
