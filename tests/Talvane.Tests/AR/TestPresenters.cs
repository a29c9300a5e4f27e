using Talvane.AR;
using Talvane.Cards;
using Talvane.Compounds;

namespace Talvane.Tests.AR;

/// <summary>A front card that registers itself and floats as the front-card presenter does, and records the rest.</summary>
class TestFrontCard : FrontCard
{
    public readonly List<string> Calls = new();

    static ARController Controller => ARController.Instance!;

    /// <summary>The real card's set-up would hide the model this one keeps on show.</summary>
    protected override void Start()
    {
    }

    public override void OnFoundTarget()
    {
        Calls.Add(nameof(OnFoundTarget));
        curState = State.ON_TARGET;
        Controller.OnFoundTarget(SceneObject);
        if (Controller.curGameState == ARController.State.ON_COMPARE) curState = State.ON_COMPARE;
    }

    public override void OnLostTarget()
    {
        Calls.Add(nameof(OnLostTarget));
        if (curState == State.ON_COMPARE) return;
        if (Controller.curShowingObjList.Count == 1) curState = State.ON_LOST_TARGET;
        Controller.OnLostTarget(SceneObject);
    }

    public override void OnCompare()
    {
        Calls.Add(nameof(OnCompare));
        curState = State.ON_COMPARE;
    }

    public override void OnClose() => Calls.Add(nameof(OnClose));
    public override void PlayCardClip() => Calls.Add(nameof(PlayCardClip));
    public override void PlayUsageClip() => Calls.Add(nameof(PlayUsageClip));
}

/// <summary>A back card that floats when it is the only card, as the back-card presenter does, and records the rest.</summary>
class TestBackCard : BackCard
{
    public readonly List<string> Calls = new();

    public override void OnFoundTarget()
    {
        Calls.Add(nameof(OnFoundTarget));
        curState = State.ON_TARGET;
    }

    public override void OnLostTarget()
    {
        Calls.Add(nameof(OnLostTarget));
        if (ARController.Instance!.curShowingObjList.Count <= 1) curState = State.LOST_TARGET;
    }

    public override void OnCloseAll() => Calls.Add(nameof(OnCloseAll));
    public override void DoDisable() => Calls.Add(nameof(DoDisable));
    public override void PlayRTClip() => Calls.Add(nameof(PlayRTClip));
}

class TestUsage : UsageScript
{
    public readonly List<string> Calls = new();

    /// <summary>Only the touch manipulation turns this model.</summary>
    protected override void Update()
    {
    }

    public override void OnCloseDetail() => Calls.Add(nameof(OnCloseDetail));
}

class TestShells : ElectronicStructure
{
    public readonly List<string> Calls = new();
    public override void OnClose() => Calls.Add(nameof(OnClose));
    public override void OnClickBack() => Calls.Add(nameof(OnClickBack));
}

class TestLattice : MetallicLattice
{
    public readonly List<string> Calls = new();
    public override void OnClose() => Calls.Add(nameof(OnClose));
    public override void OnClickBack() => Calls.Add(nameof(OnClickBack));
}

/// <summary>A formed compound whose close destroys it, as the compound presenter does.</summary>
class TestCompound : CompoundScript
{
    public readonly List<string> Calls = new();
    public override void OnClose() => Destroy(SceneObject);
    public override void PlayAudioClip(string playType) => Calls.Add(playType);
}
