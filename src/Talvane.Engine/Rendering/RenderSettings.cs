namespace Talvane.Engine.Rendering;

/// <summary>Lighting that belongs to the whole picture rather than to one object.</summary>
public sealed class RenderSettings
{
    public Color AmbientColor { get; set; } = new(0.38f, 0.38f, 0.42f);
}
