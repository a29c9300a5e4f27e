using Talvane.Engine.Input;
using Talvane.Engine.Scenes;

namespace Talvane.Shell;

/// <summary>Escape does what the screen's close or back button does: the first rule that applies wins.</summary>
public sealed class EscapeKey : Component
{
    readonly List<(Func<bool> applies, Action act)> rules = new();

    public EscapeKey When(Func<bool> applies, Action act)
    {
        rules.Add((applies, act));
        return this;
    }

    public EscapeKey Otherwise(Action act) => When(static () => true, act);

    protected override void Update()
    {
        if (!Runtime.Input.GetKeyDown(Key.Escape)) return;
        foreach (var (applies, act) in rules)
        {
            if (!applies()) continue;
            act();
            return;
        }
    }
}
