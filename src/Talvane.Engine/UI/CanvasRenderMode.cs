namespace Talvane.Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over the 3D view, scaled from the reference size to the window.</summary>
    ScreenSpace,
    /// <summary>A flat panel in the 3D scene; canvas units become world units through the object's scale.</summary>
    WorldSpace,
}
