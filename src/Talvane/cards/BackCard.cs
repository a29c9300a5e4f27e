using System.Numerics;
using Talvane.AR;
using Talvane.Content;
using Talvane.Engine.Audio;
using Talvane.Engine.Scenes;
using Talvane.Engine.Tweens;

namespace Talvane.Cards;

/// <summary>
/// The presenter on a card's back face, with its three models as children: the lattice (0),
/// the electron shells (1) and the real things (2). When the card is found the real things
/// come at once and the lattice and shells pop up one after the other and step aside; when it
/// is lost the models float at their parking points in front of the camera.
/// </summary>
public class BackCard : Component
{
    public enum State { ON_TARGET = 0, LOST_TARGET = 1, ON_COMPARE = 2 }

    public const float ParkSeconds = 0.5f;

    /// <summary>The entrance: where the lattice and the shells start, how large they grow, where they step aside to.</summary>
    public static readonly Vector3 LatticeStart = new(0.35f, 0.1f, 0.1f);
    public static readonly Vector3 ShellsStart = new(-0.35f, 0.1f, 0.1f);
    public static readonly Vector3 RealThingsOnCard = new(0f, 0.001f, 0f);
    public const float ModelScale = 0.8f;
    public const float LatticeX = 0.55f;
    public const float ShellsX = -0.55f;
    public const float PopSeconds = 0.5f;
    public const float SlideSeconds = 0.5f;
    public const float LatticePopDelay = 1f;
    public const float LatticeSlideDelay = 1.5f;
    public const float ShellsPopDelay = 2f;
    public const float ShellsSlideDelay = 2.5f;

    public AudioClip? rt_clip;
    public State curState = State.ON_TARGET;

    /// <summary>The card's index into the content bundle's per-card picture lists.</summary>
    public int id;

    /// <summary>The element symbol: the image target's name up to its first "_".</summary>
    public string symbol = "";

    /// <summary>Added to the Y of the floating point.</summary>
    public float yoffset;

    public AppDataScript? appData;
    public ElementData? elementData;
    public string elementName = "";
    public Vector3 myStartPos;
    public Transform?[] childs = new Transform?[3];
    public Vector3[] childsPos = new Vector3[3];
    public SceneObject? EC_position, ML_position, RT_position;
    public SceneObject? MLObj, ECObj, RTObj;
    public SceneObject? curDetailObj;
    public AudioSource? audioSource;

    readonly SceneObject?[] models = new SceneObject?[3];
    string? clipLanguage;

    protected override bool WantsUpdate => false;

    static ARController? Controller => ARController.Instance;

    MetallicLattice? Lattice => MLObj?.GetComponent<MetallicLattice>();
    ElectronicStructure? Shells => ECObj?.GetComponent<ElectronicStructure>();
    RealThings? Things => RTObj?.GetComponent<RealThings>();

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>() ?? AddComponent<AudioSource>();
        myStartPos = Transform.LocalPosition;
        SceneObject.Tag = Tags.BackCard;
        var c = Controller;
        EC_position = c?.ecPos;
        ML_position = c?.mlPos;
        RT_position = c?.riPos;
        MLObj = Child(0);
        ECObj = Child(1);
        RTObj = Child(2);
        (models[0], models[1], models[2]) = (MLObj, ECObj, RTObj);
        for (int i = 0; i < childs.Length; i++)
        {
            var child = i < Transform.ChildCount ? Transform.GetChild(i) : null;
            childs[i] = child;
            if (child == null) continue;
            childsPos[i] = child.LocalPosition;
            child.SceneObject.SetActive(false);
        }
        symbol += SymbolOf(Transform.Parent?.SceneObject.Name ?? "");
        elementData = PeriodicTableData.GetElementData(Runtime, symbol);
        elementName = elementData?.name ?? "";
        LoadAudio();
    }

    SceneObject? Child(int i) => i < Transform.ChildCount ? Transform.GetChild(i).SceneObject : null;

    /// <summary>The part of an image target's name before its first "_", or the whole name.</summary>
    public static string SymbolOf(string targetName)
    {
        int cut = targetName.IndexOf('_');
        return cut < 0 ? targetName : targetName[..cut];
    }

    public void LoadAudio()
    {
        rt_clip = CardData.GetSoundData(elementName).rt_desc;
        clipLanguage = Language;
    }

    string Language => Runtime.Prefs.GetString(PrefKeys.Language, PrefKeys.DefaultLanguage);

    /// <summary>The entrance: real things at once, the lattice at 1 s and 1.5 s, the shells at 2 s and 2.5 s.</summary>
    public virtual void OnFoundTarget()
    {
        // The clip is looked up again only when the language has changed: a card is found on every report.
        if (clipLanguage != Language) LoadAudio();
        var c = Controller;
        if (c != null && c.isShowingCompound) return;
        // A card found again (detected, then tracked) keeps its models closed under the compound it formed.
        if (c != null && c.FormedCompound(SceneObject)) return;
        for (int i = 0; i < childs.Length; i++)
        {
            if (childs[i] == null) continue;
            childs[i]!.SceneObject.SetActive(true);
            childs[i]!.LocalPosition = childsPos[i];
        }
        Shells?.OnFoundTarget();
        Lattice?.OnFoundTarget();
        Things?.OnFoundTarget();
        if (RTObj != null) RTObj.Transform.LocalPosition = RealThingsOnCard;
        if (MLObj != null) Enter(MLObj, LatticeStart, LatticeX, LatticePopDelay, LatticeSlideDelay);
        if (ECObj != null) Enter(ECObj, ShellsStart, ShellsX, ShellsPopDelay, ShellsSlideDelay);
        curState = State.ON_TARGET;
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalPosition = myStartPos;
    }

    /// <summary>A model pops up after one delay and steps aside after another; a found card reported
    /// again (detected, then tracked) starts its entrance over instead of stacking a second one.</summary>
    void Enter(SceneObject model, Vector3 start, float x, float popDelay, float slideDelay)
    {
        var tweens = Runtime.Tweens;
        tweens.Cancel(model);
        model.Transform.LocalScale = Vector3.Zero;
        model.Transform.LocalPosition = start;
        tweens.Scale(model, ModelScale, PopSeconds).SetEase(Ease.OutBack).SetDelay(popDelay);
        tweens.MoveLocalX(model, x, SlideSeconds).SetEase(Ease.OutQuart).SetDelay(slideDelay);
    }

    /// <summary>Parks the card and its models in front of the camera.</summary>
    public virtual void OnLostTarget()
    {
        var c = Controller;
        if (c?.targetLostPos != null) Transform.Position = c.targetLostPos.Transform.Position + new Vector3(0f, yoffset, 0f);
        if (MLObj != null) Park(MLObj, Lattice);
        if (ECObj != null) Park(ECObj, Shells);
        Things?.OnLostTarget();
        MoveTo(MLObj, ML_position);
        MoveTo(ECObj, EC_position);
        if (RTObj != null && RT_position != null)
        {
            RTObj.Transform.Position = RT_position.Transform.Position;
            RTObj.Transform.Rotation = RT_position.Transform.Rotation;
        }
        if (c == null) return;
        // With other cards shown the controller has taken this one off its list already; it is no longer the current card.
        if (!c.curShowingObjList.Contains(SceneObject)) return;
        if (c.curShowingObjList.Count > 1) c.OnLostTarget(SceneObject);
        else curState = State.LOST_TARGET;
    }

    void Park(SceneObject model, BackCardObj? presenter)
    {
        presenter?.OnLostTarget();
        model.Transform.LocalScale = Vector3.One;
        Runtime.Tweens.Cancel(model);
    }

    static void MoveTo(SceneObject? model, SceneObject? point)
    {
        if (model != null && point != null) model.Transform.Position = point.Transform.Position;
    }

    /// <summary>Closes the three models, stops their tweens and the narration.</summary>
    public virtual void OnCloseAll()
    {
        Shells?.OnClose();
        Lattice?.OnClose();
        Things?.OnClose();
        foreach (var model in models)
            if (model != null) Runtime.Tweens.Cancel(model);
        audioSource?.Stop();
    }

    /// <summary>Records each child and its place again, then deactivates it.</summary>
    public virtual void DoDisable()
    {
        for (int i = 0; i < Transform.ChildCount && i < childs.Length; i++)
        {
            var child = Transform.GetChild(i);
            childs[i] = child;
            childsPos[i] = child.LocalPosition;
            child.SceneObject.SetActive(false);
        }
    }

    public void ShowAll()
    {
        MLObj?.SetActive(true);
        ECObj?.SetActive(true);
        RTObj?.SetActive(true);
    }

    public void ML_Active()
    {
        audioSource?.Stop();
        Only(MLObj);
    }

    public void EC_Active() => Only(ECObj);

    public void RT_Active() => Only(RTObj);

    void Only(SceneObject? shown)
    {
        foreach (var model in models)
            model?.SetActive(model == shown);
    }

    /// <summary>A model opened in detail: only it stays visible.</summary>
    public void OnClickDetail(SceneObject _obj)
    {
        audioSource?.Stop();
        curDetailObj = _obj;
        switch (_obj.Tag)
        {
            case Tags.ML: ML_Active(); break;
            case Tags.EC: EC_Active(); break;
            case Tags.RT: RT_Active(); break;
        }
    }

    /// <summary>Every model back to its parking point.</summary>
    public void OnCloseDetail()
    {
        Return(MLObj, ML_position);
        Return(ECObj, EC_position);
        Return(RTObj, RT_position);
    }

    void Return(SceneObject? model, SceneObject? point)
    {
        if (model == null) return;
        model.SetActive(true);
        if (point != null) Runtime.Tweens.Move(model, point.Transform.Position, ParkSeconds).SetEase(Ease.OutExpo);
    }

    public virtual void PlayRTClip()
    {
        if (audioSource == null) return;
        audioSource.Clip = rt_clip;
        audioSource.Play();
    }

    public void OnClickShow()
    {
    }

    public void OnCloseShow()
    {
    }
}
