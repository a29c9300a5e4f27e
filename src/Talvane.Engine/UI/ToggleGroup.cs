using Talvane.Engine.Scenes;

namespace Talvane.Engine.UI;

/// <summary>Keeps at most one of its toggles on; unless switching off is allowed, also at least one.</summary>
public sealed class ToggleGroup : Component
{
    readonly List<Toggle> toggles = new();

    protected override bool WantsUpdate => false;

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    internal void Add(Toggle t) { if (!toggles.Contains(t)) toggles.Add(t); }
    internal void Remove(Toggle t) => toggles.Remove(t);

    internal void TurnedOn(Toggle on)
    {
        for (int i = 0; i < toggles.Count; i++)
            if (toggles[i] != on && toggles[i].IsOn) toggles[i].IsOn = false;
    }

    public Toggle? FirstActive()
    {
        foreach (var t in toggles) if (t.IsOn) return t;
        return null;
    }

    /// <summary>With switching off refused, turns the first toggle on when none is.</summary>
    protected override void Start()
    {
        if (!AllowSwitchOff && toggles.Count > 0 && FirstActive() == null) toggles[0].IsOn = true;
    }
}
