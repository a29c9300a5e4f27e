namespace Talvane.Engine.Rendering.Models;

/// <summary>How a part's surface looks: its colour (inherited when it names none) and its glow.</summary>
public readonly record struct PartLook(Color Color, Color Emission, bool Glows)
{
    public static readonly PartLook Default = new(Color.White, Color.Black, false);

    public static PartLook Of(ModelPart part, Color inherited)
    {
        var color = part.color.Length > 0 ? Color.FromHex(part.color) : inherited;
        bool glows = part.emission.Length > 0;
        return new PartLook(color, glows ? Color.FromHex(part.emission) : Color.Black, glows);
    }

    /// <summary>A new material instance with this look; see-through colours draw in the transparent queue.</summary>
    public Material NewMaterial()
    {
        var m = new Material { Color = Color };
        if (Color.A < 1f) m.RenderQueue = Material.TransparentQueue;
        if (Glows)
        {
            m.EnableKeyword(Material.EmissionKeyword);
            m.EmissionColor = Emission;
        }
        return m;
    }
}
