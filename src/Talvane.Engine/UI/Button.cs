namespace Talvane.Engine.UI;

/// <summary>Raises <see cref="OnClick"/> when a press is released over the button.</summary>
public sealed class Button : Selectable
{
    public event Action? OnClick;

    public void AddListener(Action listener) => OnClick += listener;
    public void RemoveListener(Action listener) => OnClick -= listener;
    public void RemoveAllListeners() => OnClick = null;

    /// <summary>Clicks the button as the pointer would, if it is interactable.</summary>
    public void Click()
    {
        if (IsInteractable) OnClick?.Invoke();
    }

    internal override void PointerClick() => Click();
}
