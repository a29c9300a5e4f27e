namespace Talvane.Engine.UI;

/// <summary>An on/off control. A click flips it (a toggle group may refuse to switch the last
/// one off); setting <see cref="IsOn"/> from code raises <see cref="OnValueChanged"/> too.</summary>
public sealed class Toggle : Selectable
{
    bool isOn;
    ToggleGroup? group;
    Graphic? checkmark;

    public event Action<bool>? OnValueChanged;

    public void AddListener(Action<bool> listener) => OnValueChanged += listener;
    public void RemoveListener(Action<bool> listener) => OnValueChanged -= listener;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    /// <summary>The check mark, shown only while the toggle is on.</summary>
    public Graphic? Graphic
    {
        get => checkmark;
        set { checkmark = value; ShowCheckmark(); }
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            group?.Remove(this);
            group = value;
            group?.Add(this);
            if (isOn) group?.TurnedOn(this);
        }
    }

    internal override void PointerClick()
    {
        if (!IsInteractable) return;
        if (isOn && group != null && !group.AllowSwitchOff) return;
        IsOn = !isOn;
    }

    void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        isOn = value;
        ShowCheckmark();
        if (value) group?.TurnedOn(this);
        if (notify) OnValueChanged?.Invoke(value);
    }

    void ShowCheckmark()
    {
        if (checkmark != null) checkmark.Enabled = isOn;
    }

    protected override void OnDestroy() => group?.Remove(this);
}
