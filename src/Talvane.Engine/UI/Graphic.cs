using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;

namespace Talvane.Engine.UI;

/// <summary>A visible UI element: it draws inside its object's rectangle and can catch the pointer.</summary>
public abstract class Graphic : Component
{
    Color color = Color.White;
    Color stateTint = Color.White;

    protected override bool WantsUpdate => false;

    public Color Color
    {
        get => color;
        set { if (color != value) { color = value; Touch(); } }
    }

    /// <summary>Whether the pointer stops at this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The tint a selectable puts on its target for its current state.</summary>
    public Color StateTint
    {
        get => stateTint;
        internal set { if (stateTint != value) { stateTint = value; Touch(); } }
    }

    /// <summary>The colour to draw with: own colour times the state tint.</summary>
    public Color DrawColor => color * stateTint;

    /// <summary>Counts visible changes, so drawing caches know when to rebuild.</summary>
    public int Version { get; private set; }

    public RectTransform? RectTransform => GetComponent<RectTransform>();

    protected void Touch()
    {
        Version++;
        MarkPictureChanged();
    }
}
