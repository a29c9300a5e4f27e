using System.Numerics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;

namespace Talvane.Engine.UI;

public enum SelectionState { Normal, Highlighted, Pressed, Disabled }

/// <summary>The sprites a selectable shows in its states; the normal one is the target image's own sprite.</summary>
public readonly record struct SpriteState(Sprite? Highlighted = null, Sprite? Pressed = null, Sprite? Disabled = null);

/// <summary>The tints used for states that have no sprite of their own.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    public static readonly ColorBlock Default = new(
        Color.White, new Color(0.96f, 0.96f, 0.96f), new Color(0.78f, 0.78f, 0.78f), new Color(0.78f, 0.78f, 0.78f, 0.5f));
}

/// <summary>
/// An element the pointer works: its state follows hover and press (pressed only while the
/// pointer that pressed it is over it again) and shows on the target image as a state
/// sprite, or as a colour tint where the state has none.
/// </summary>
public abstract class Selectable : Component
{
    bool interactable = true;
    SpriteState spriteState;
    ColorBlock colors = ColorBlock.Default;
    Image? targetGraphic;

    protected override bool WantsUpdate => false;

    public bool Interactable
    {
        get => interactable;
        set { if (interactable != value) { interactable = value; RefreshState(); } }
    }

    /// <summary>The image that shows the state; the object's own image when not set.</summary>
    public Image? TargetGraphic
    {
        get => targetGraphic ??= GetComponent<Image>();
        set { ClearVisuals(); targetGraphic = value; RefreshState(); }
    }

    /// <summary>The normal-state sprite: the target image's own sprite.</summary>
    public Sprite? NormalSprite
    {
        get => TargetGraphic?.Sprite;
        set { if (TargetGraphic != null) TargetGraphic.Sprite = value; }
    }

    public SpriteState SpriteState
    {
        get => spriteState;
        set { spriteState = value; RefreshState(); }
    }

    public Sprite? HighlightedSprite { get => spriteState.Highlighted; set => SpriteState = spriteState with { Highlighted = value }; }
    public Sprite? PressedSprite { get => spriteState.Pressed; set => SpriteState = spriteState with { Pressed = value }; }
    public Sprite? DisabledSprite { get => spriteState.Disabled; set => SpriteState = spriteState with { Disabled = value }; }

    public ColorBlock Colors
    {
        get => colors;
        set { colors = value; RefreshState(); }
    }

    public bool IsInteractable => interactable && IsActiveAndEnabled;

    public SelectionState State
    {
        get
        {
            if (!interactable) return SelectionState.Disabled;
            var ui = Runtime.Ui();
            bool hovered = ui.Hovered == this;
            if (hovered && ui.Pressed == this) return SelectionState.Pressed;
            return hovered ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    public RectTransform? RectTransform => GetComponent<RectTransform>();

    protected override void OnEnable() => RefreshState();

    protected override void OnDisable() => ClearVisuals();

    /// <summary>Puts the current state's sprite or tint on the target image.</summary>
    internal void RefreshState()
    {
        var image = TargetGraphic;
        if (image == null || SceneObject.IsDestroyed) return;
        var state = State;
        Sprite? sprite = state switch
        {
            SelectionState.Highlighted => spriteState.Highlighted,
            SelectionState.Pressed => spriteState.Pressed,
            SelectionState.Disabled => spriteState.Disabled,
            _ => null,
        };
        image.OverrideSprite = sprite;
        image.StateTint = sprite != null ? Color.White : state switch
        {
            SelectionState.Highlighted => colors.Highlighted,
            SelectionState.Pressed => colors.Pressed,
            SelectionState.Disabled => colors.Disabled,
            _ => colors.Normal,
        };
    }

    void ClearVisuals()
    {
        if (targetGraphic == null) return;
        targetGraphic.OverrideSprite = null;
        targetGraphic.StateTint = Color.White;
    }

    /// <summary>True for elements that follow the pointer while pressed (sliders, scroll bars).</summary>
    internal virtual bool FollowsDrag => false;

    internal virtual void PointerDown(Vector2 screen) { }
    internal virtual void PointerDrag(Vector2 screen) { }

    /// <summary>A press released over the same element.</summary>
    internal virtual void PointerClick() { }
}
