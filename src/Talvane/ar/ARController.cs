using System.Globalization;
using System.Numerics;
using Talvane.Cards;
using Talvane.Compounds;
using Talvane.Content;
using Talvane.Engine;
using Talvane.Engine.Input;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.Tracking;
using Talvane.Engine.Tweens;
using Talvane.Engine.UI;
using Talvane.PeriodicTables;

namespace Talvane.AR;

/// <summary>
/// The controller of the camera scene: which card objects the tracker shows and which one is
/// current, the interface mode, the game state, and every frame whether the first two shown
/// cards have come near each other or moved apart. Every camera-scene component reaches it,
/// its anchors, panels and content bundle through <see cref="Instance"/>.
/// </summary>
public sealed partial class ARController : Component
{
    public enum UiType
    {
        NOONE = 0, ShowUI = 1, CARD_DETAIL = 2, EC = 3, ML = 4, HEADER = 5, HOME = 6,
        USAGE_DETAIL = 7, SHOW_UI = 8, PT = 9, COMPARE_UI = 10, COMPOUND_UI = 11, RT = 12,
    }

    public enum State
    {
        ON_FRONT_TARGET = 0, ON_FRONT_LOST_TARGET = 1, ON_USAGE_DETAIL = 2, ON_USAGE_SHOW = 3,
        ON_PT_DISPLAY = 4, ON_COMPARE = 5, ON_COMPOUND = 6,
    }

    public enum Language { SELECTED_LANGUAGE = 0, ENGLISH = 1, MYANMAR = 2, INDONESIA = 3, VIETNAM = 4 }

    /// <summary>Two shown cards whose centres are closer than this (world units) are near.</summary>
    public const float NearDistance = 1.2f;

    public const float CompareTableSeconds = 0.5f;

    /// <summary>The controller of the loaded camera scene.</summary>
    public static ARController? Instance { get; private set; }

    /// <summary>The live controller of a runtime's camera scene, if that scene is open; another
    /// runtime's (tests run several at once) is none of its business.</summary>
    public static ARController? Of(Runtime runtime) =>
        Instance is { IsDestroyed: false } c && c.Runtime == runtime ? c : null;

    // State.
    public UiType curUiType = UiType.NOONE;
    public State curGameState = State.ON_FRONT_TARGET;
    public List<SceneObject> curShowingObjList = new();
    public SceneObject? curShowingObj;
    public SceneObject? curDetailObj;
    public bool isNear;
    public bool isFar = true;
    public int curID;
    public string curLanguage = PrefKeys.DefaultLanguage;
    public Language language = Language.ENGLISH;
    public SceneObject? ptObj;

    // Scene references, set when the scene is authored.
    public AppDataScript? appData;
    public SceneObject? homeUI, headerUI, footer, firstFooter;
    public SceneObject? frontCardUI, usageDetailUI, usageShowUI, ptDetailUi, compareUI, electronConfig, metallicUI, compoundUI;
    public SceneObject? blackBG, blackBGforDetail;
    public Toggle? btnIonEnergy;
    public SceneObject? policyScreen;
    public SceneObject? goPT_popupUI;
    public SceneObject? f0TargetLostDescriptionUI;
    public SceneObject? PtPopUpUI;
    public SceneObject? BGFade;
    public SceneObject? ptForCompare;
    public SceneObject? targetLostPos, usageDetailPos, usageShowPos;
    public SceneObject? ecPos, mlPos, riPos;
    public Vector3 arInfoPos;
    public Camera? arCamera;
    public Template? infoCanvas;
    public SceneObject? ptComparePos;
    public Label? ptDesc;
    public SceneObject[] textBoxs = Array.Empty<SceneObject>();
    public SceneObject[] greaterThanText = Array.Empty<SceneObject>();
    public Label? mlDescText;
    public Template? ptTemplate;
    public SceneObject? compoundInfoUI;
    public Image? infoUI;
    public Sprite? arrowIn, arrowOut;
    public SceneObject? electronUI, nuclearUI;

    /// <summary>The real things' detail view: its narration and its way back, which no other mode panel offers.</summary>
    public SceneObject? rtDetailUI;

    /// <summary>The narration buttons: a language without narration does not offer them.</summary>
    public readonly List<SceneObject> listenButtons = new();

    /// <summary>The comparison's caption: the detail's caption <see cref="ptDesc"/> is hidden while comparing.</summary>
    public Label? compareCaption;
    public Label? testCSO;

    int shownCount = -1;

    protected override void Awake()
    {
        Instance = this;
        OfferTableServices();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    ImageTracker? Tracker => Runtime.Services.Get<ImageTracker>();

    /// <summary>The engine never makes a destroyed object null: here it is none all the same.</summary>
    public static bool IsNone(SceneObject? obj) => obj == null || obj.IsDestroyed;

    protected override void Start()
    {
        Log("=========== Screen Width ========== " + HalfMainUiWidth() + " -- " + (int)Runtime.ScreenSize.X / 2);
        ShowUI(UiType.NOONE);
        SetActive(blackBG, false);
        SetActive(blackBGforDetail, false);
        SetActive(goPT_popupUI, false);
        SetActive(f0TargetLostDescriptionUI, false);
        SetActive(compoundOnTargetUI, false);
        PopUp?.HideAtOnce();
        curLanguage = Runtime.Prefs.GetString(PrefKeys.Language, PrefKeys.DefaultLanguage);
        Log(curLanguage);
        ShowListenButtons();
        SetActive(footer, false);
        if (curShowingObjList.Count == 1 && BackCardOf(curShowingObj) is { } card) curID = card.id;
        MarkCompoundsUnknown();
        SetActive(policyScreen, !PolicyAccepted());
    }

    void ShowListenButtons()
    {
        bool narrated = CardData.HasNarration(curLanguage);
        foreach (var button in listenButtons) SetActive(button, narrated);
    }

    string HalfMainUiWidth()
    {
        var rect = Find("MainUI")?.GetComponent<RectTransform>();
        return ((rect?.Width ?? 0f) / 2f).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The desk lies open before the learner: no model is opened and no table or compound
    /// view is up, though a taken card's pieces may float.</summary>
    public bool DeskInFront => curUiType is UiType.NOONE or UiType.CARD_DETAIL;

    /// <summary>Nothing floats or is opened over the desk.</summary>
    public bool DeskClear => curUiType == UiType.NOONE;

    /// <summary>Every compound not seen in any run yet gets its flag, 0.</summary>
    void MarkCompoundsUnknown()
    {
        if (appData != null) Runtime.Prefs.SetMissing(appData.compoundObjs.Select(c => c.name), 0);
    }

    bool PolicyAccepted() =>
        Runtime.Prefs.HasKey(PrefKeys.ToggleIsOn) && Runtime.Prefs.GetString(PrefKeys.ToggleIsOn) == "true";

    /// <summary>Switches the interface mode: every mode panel off, then what the mode's row says.</summary>
    public void ShowUI(UiType uiType)
    {
        curUiType = uiType;
        SetActive(frontCardUI, false);
        SetActive(usageDetailUI, false);
        SetActive(usageShowUI, false);
        SetActive(ptDetailUi, false);
        SetActive(compareUI, false);
        SetActive(electronConfig, false);
        SetActive(metallicUI, false);
        SetActive(headerUI, false);
        SetActive(compoundUI, false);
        SetActive(rtDetailUI, false);
        SetActive(blackBG, false);

        var row = UiModes.For(uiType);
        Apply(homeUI, row.Home);
        Apply(headerUI, row.Header);
        Apply(footer, row.Footer);
        Apply(firstFooter, row.FirstFooter);
        Apply(blackBG, row.BlackBG);
        Apply(blackBGforDetail, row.BlackBGForDetail);
        SetActive(PanelOf(row.Shows), true);
        Apply(compoundOnTargetUI, row.CompoundOnTarget);
        if (row.Then == UiModes.FollowUp.ElectronPage) OnClickElectronConfig();
        // Switched on without telling its listener: the table the detail opens for is not yet ptObj
        // here, and it shows that property by itself once it has opened.
        else if (row.Then == UiModes.FollowUp.IonEnergyToggle) btnIonEnergy?.SetIsOnWithoutNotify(true);
    }

    SceneObject? PanelOf(UiModes.Panel panel) => panel switch
    {
        UiModes.Panel.ElectronConfig => electronConfig,
        UiModes.Panel.Metallic => metallicUI,
        UiModes.Panel.UsageDetail => usageDetailUI,
        UiModes.Panel.UsageShow => usageShowUI,
        UiModes.Panel.PtDetail => ptDetailUi,
        UiModes.Panel.Compare => compareUI,
        UiModes.Panel.Compound => compoundUI,
        UiModes.Panel.RealThings => rtDetailUI,
        _ => null,
    };

    static void Apply(SceneObject? obj, UiModes.Switch change)
    {
        if (change != UiModes.Switch.Keep) SetActive(obj, change == UiModes.Switch.On);
    }

    static void SetActive(SceneObject? obj, bool active)
    {
        if (!IsNone(obj)) obj!.SetActive(active);
    }

    /// <summary>Registers a found card object, or lets it take over from the current one.</summary>
    public void OnFoundTarget(SceneObject newObj)
    {
        if (curGameState == State.ON_COMPARE) return;
        SetActive(f0TargetLostDescriptionUI, false);
        if (isShowingCompound) return;
        SetActive(blackBG, false);
        SetActive(blackBGforDetail, false);
        ShowUI(UiType.NOONE);
        if (IsNone(curShowingObj))
        {
            curShowingObj = newObj;
            Register(newObj);
            return;
        }
        if (newObj == curShowingObj) return;
        if (!Tags.IsCard(newObj) || !Tags.IsCard(curShowingObj!)) return;
        if (InNormalView(curShowingObj!))
        {
            Register(newObj);
            return;
        }
        CloseCard(curShowingObj!);
        Unregister(curShowingObj!);
        Register(newObj);
        curShowingObj = newObj;
    }

    /// <summary>A face is reported found on every found status (detected, then tracked): it is registered once.</summary>
    void Register(SceneObject obj)
    {
        if (!curShowingObjList.Contains(obj)) curShowingObjList.Add(obj);
    }

    void Unregister(SceneObject obj) => curShowingObjList.RemoveAll(o => o == obj);

    /// <summary>The card is tracked and shows its normal view (its presenter's state 0).</summary>
    static bool InNormalView(SceneObject card)
    {
        if (card.CompareTag(Tags.FrontCard)) return card.GetComponent<FrontCard>() is not { } front || front.curState == CardObj.State.ON_TARGET;
        return card.GetComponent<BackCard>() is not { } back || back.curState == BackCard.State.ON_TARGET;
    }

    static void CloseCard(SceneObject card)
    {
        if (card.CompareTag(Tags.FrontCard)) card.GetComponent<FrontCard>()?.OnClose();
        else card.GetComponent<BackCard>()?.OnCloseAll();
    }

    /// <summary>A lost card stays on screen, placed in front of the camera by its presenter.</summary>
    public void OnLostTarget(SceneObject lostObj)
    {
        Log("Lost Object : " + lostObj.Name);
        if (curGameState == State.ON_COMPOUND)
        {
            lostObj.SetActive(false);
            curUiType = UiType.USAGE_DETAIL;
            curGameState = State.ON_FRONT_LOST_TARGET;
        }
        lostObj.SetActive(true);
        if (curGameState == State.ON_COMPARE) return;
        if (curShowingObjList.Count == 1)
        {
            ShowUI(UiType.CARD_DETAIL);
            return;
        }
        if (lostObj == curShowingObj && FirstOtherThan(lostObj) is { } next) curShowingObj = next;
        if (lostObj.CompareTag(Tags.FrontCard))
        {
            lostObj.GetComponent<FrontCard>()?.OnClose();
            Unregister(lostObj);
        }
        else if (lostObj.CompareTag(Tags.BackCard))
        {
            LoseBackCard(lostObj);
        }
    }

    void LoseBackCard(SceneObject lostObj)
    {
        isFar = true;
        isNear = false;
        if (!IsNone(curCompoundObj)) Destroy(curCompoundObj);
        curCompoundObj = null;
        lostObj.GetComponent<BackCard>()?.OnCloseAll();
        Unregister(lostObj);
        if (curShowingObjList.Count == 0) return;
        curShowingObj = curShowingObjList[0];
        BackCardOf(curShowingObj)?.OnFoundTarget();
    }

    SceneObject? FirstOtherThan(SceneObject obj)
    {
        foreach (var o in curShowingObjList)
            if (o != obj) return o;
        return null;
    }

    static BackCard? BackCardOf(SceneObject? obj) => IsNone(obj) ? null : obj!.GetComponent<BackCard>();

    /// <summary>Every frame: the first two shown cards near or apart, each change acted on once.</summary>
    protected override void Update()
    {
        ShowCount();
        if (curShowingObjList.Count >= 2) TestProximity(curShowingObjList[0], curShowingObjList[1]);
        if (curShowingObjList.Count >= 2 && Runtime.Input.GetKeyDown(Key.Space) && FirstTwoAreBackCards()) OnCompound();
        if (curShowingObjList.Count == 1 && !IsNone(curShowingObj) && curShowingObj!.CompareTag(Tags.BackCard)
            && curShowingObj.GetComponent<BackCard>() is { } card)
            curID = card.id;
    }

    void TestProximity(SceneObject first, SceneObject second)
    {
        float d = Vector3.Distance(first.Transform.Position, second.Transform.Position);
        bool same = first.Tag == second.Tag;
        if (!same) return;
        if (d < NearDistance)
        {
            if (isNear) return;
            isFar = false;
            isNear = true;
            Log("Two Same cards are near.");
            if (first.CompareTag(Tags.FrontCard))
            {
                Log("Front cards are near! call compare");
                if (curGameState != State.ON_COMPARE) OnCompare();
            }
            else
            {
                Log("Back cards are near! call compound");
                OnCompound();
            }
        }
        else if (!isFar)
        {
            isFar = true;
            isNear = false;
            Log("Two same cards are apart.");
            OnApart();
        }
    }

    /// <summary>The development shortcut forms a compound from back cards only.</summary>
    bool FirstTwoAreBackCards() =>
        curShowingObjList[0].CompareTag(Tags.BackCard) && curShowingObjList[1].CompareTag(Tags.BackCard);

    void ShowCount()
    {
        int count = curShowingObjList.Count;
        if (count == shownCount || testCSO == null) return;
        shownCount = count;
        testCSO.Text = CountLine(count);
    }

    static readonly string[] CountLines = Enumerable.Range(0, 32).Select(n => "CSO : " + n).ToArray();

    static string CountLine(int count) => count < CountLines.Length ? CountLines[count] : "CSO : " + count;

    /// <summary>Two front cards came near: their elements go onto the comparison table.</summary>
    public void OnCompare()
    {
        curGameState = State.ON_COMPARE;
        ptObj = ptForCompare;
        if (!IsNone(ptObj))
        {
            ptObj!.SetActive(true);
            Runtime.Tweens.Scale(ptObj, 1f, CompareTableSeconds).SetEase(Ease.OutExpo);
        }
        for (int i = 0; i < curShowingObjList.Count; i++)
        {
            // A back card among the fronts has no front presenter and takes no part.
            var card = curShowingObjList[i].GetComponent<FrontCard>();
            if (card == null) continue;
            card.OnCompare();
            card.OnClose();
        }
        TableOn(ptObj)?.OnCompare();
    }

    static PeriodicTable? TableOn(SceneObject? obj) => IsNone(obj) ? null : obj!.GetComponent<PeriodicTable>();

    /// <summary>The close button: ends a comparison, or closes what the current object shows.</summary>
    public void OnClose()
    {
        if (IsNone(curShowingObj)) return;
        Tracker?.Resume();
        ShowUI(UiType.NOONE);
        if (curGameState == State.ON_COMPARE)
        {
            curShowingObj = null;
            curShowingObjList.Clear();
            TableOn(ptObj)?.OnClose();
            // The compared cards most likely still lie together: they part before they compare
            // again, or the comparison would open again as soon as they are found.
            isFar = false;
            isNear = true;
            curGameState = State.ON_FRONT_TARGET;
            return;
        }
        var current = curShowingObj!;
        switch (current.Tag)
        {
            case Tags.FrontCard:
                current.GetComponent<FrontCard>()?.OnClose();
                break;
            case Tags.PT:
                TableOn(ptObj)?.OnClose();
                break;
            case Tags.BackCard:
                current.GetComponent<BackCard>()?.OnCloseAll();
                break;
            case Tags.Compound:
                isFar = true;
                isNear = false;
                isShowingCompound = false;
                SetActive(compoundOnTargetUI, false);
                current.GetComponent<CompoundScript>()?.OnClose();
                // The compound is gone: no card could become current again while this points at it.
                curShowingObj = null;
                break;
        }
    }
}
