using System.Numerics;
using Talvane.AR;
using Talvane.Content;
using Talvane.Engine.Audio;
using Talvane.Engine.Scenes;
using Talvane.Engine.Tweens;
using Talvane.Engine.UI;
using Talvane.PeriodicTables;

namespace Talvane.Cards;

/// <summary>
/// The presenter on a card's front face. A found card lays out, one step after another, its
/// usage model, the typed usage title, the small periodic table with its rising highlight cube
/// and the typed place of the element in the table; a lost card keeps all of it floating in
/// front of the camera. Every step that continues the chain first checks the card's state, so
/// a card opened into its show view or taken into a comparison stops where it is.
/// </summary>
public class FrontCard : CardObj, ITableCard
{
    public const float PanelScale = 0.002f;
    public const float PanelSeconds = 0.25f;
    public const float UsagePopSeconds = 0.5f;
    public const float TableScale = 0.00133f;
    public const float TableScaleAfterDetail = 0.0013f;
    public const float SliderOutY = 380f;
    public const float SlideSeconds = 0.5f;
    public const float CubeRiseSeconds = 1f;
    public const float CubeRisenHeight = 4f;
    public const float FloatSeconds = 0.25f;
    public const float CaptionSeconds = 3f;
    public const float UsageDetailSeconds = 2f;
    public const string TitleTypedLine = "Typing finished.";
    public const string TableTypedLine = "Typing Finished.";

    /// <summary>The usage detail panel's typed body and, inside it, its title.</summary>
    public const string UsageDetailBody = "TextBody";
    public const string UsageDetailTitle = "titleText";

    /// <summary>Where the periodic-table detail opens in front of the camera.</summary>
    public static readonly Vector3 TableDetailPosition = new(0f, 0f, -8.5f);
    public static readonly Vector3 TableDetailAngles = new(-30f, 0f, 0f);

    // Poses of the tracked card (panels on its right, lying on it) and of the floating one.
    static readonly Vector3 OnCardAngles = new(90f, 0f, 0f);
    static readonly Vector3 TitleOnCard = new(0.9f, 0f, 0.26f);
    static readonly Vector3 PlaceOnCard = new(0.9f, 0f, -0.26f);
    static readonly Vector3 TitleFloating = new(0.68f, 0.5f, 0f);
    static readonly Vector3 PlaceFloating = new(0.68f, -0.2f, 0f);
    static readonly Vector3 TableFloating = new(-0.6f, -0.2f, -0.8f);
    static readonly Vector3 TableFloatingAngles = new(60f, -10f, 0f);

    public string symbol = "";
    /// <summary>The usage model: child 0 of the card object.</summary>
    public SceneObject? usageObj;
    public SceneObject? ptObj;
    /// <summary>The small periodic table: child 1; its child 0 slides in and carries the highlight cube as its child 0.</summary>
    public SceneObject? ptCanvas;
    public AudioClip? clipTitle, clipUsage;
    public ElementData? elementData;
    public string elementName = "";
    public AudioSource? audioSource;
    public Vector3 myStartPos;
    public Transform?[] childs = new Transform?[3];
    public Vector3[] childsPos = new Vector3[3];
    public SceneObject? curDetailObj;
    public string usageTitleStr = "", usageDetailStr = "";
    public string ptInfoStr = "";
    public Template? infoCanvas;
    public SceneObject? usageInfoCanvas, ptInfoCanvas;
    public Vector3 ptCanvasPos;

    readonly Action usagePopped, tableSlidIn, cubeRisen;
    readonly Action<bool> titleTyped, placeTyped;
    string? audioLanguage;
    bool chainOn;

    public FrontCard()
    {
        usagePopped = () => { if (ChainGoesOn) ShowUsageInfoCanvas(); };
        titleTyped = _ =>
        {
            Log(TitleTypedLine);
            if (ChainGoesOn) ShowPTCanvas();
        };
        tableSlidIn = () => { if (ChainGoesOn) RaiseCube(); };
        cubeRisen = () => { if (ChainGoesOn) ShowPTInfoCanvas(); };
        placeTyped = _ => Log(TableTypedLine);
    }

    protected override bool WantsUpdate => false;

    static ARController? Controller => ARController.Instance;

    /// <summary>The chain of the found card goes on only while the card is shown, floating or in the usage
    /// detail, and until its pieces are hidden: a closed card keeps its state, but its panels and table
    /// must not come back by themselves.</summary>
    bool ChainGoesOn => chainOn && curState is State.ON_TARGET or State.ON_LOST_TARGET or State.ON_DETAIL;

    SceneObject? Slider => ChildOf(ptCanvas);
    SceneObject? Cube => ChildOf(Slider);
    InfoCanvas? TitlePanel => usageInfoCanvas?.GetComponent<InfoCanvas>();
    InfoCanvas? PlacePanel => ptInfoCanvas?.GetComponent<InfoCanvas>();
    UsageScript? Usage => usageObj?.GetComponent<UsageScript>();
    PeriodicTable? Table => ptObj == null || ptObj.IsDestroyed ? null : ptObj.GetComponent<PeriodicTable>();

    static SceneObject? ChildOf(SceneObject? obj) =>
        obj != null && obj.Transform.ChildCount > 0 ? obj.Transform.GetChild(0).SceneObject : null;

    /// <summary>The two typed panels are made with the card, so each has had its first frame,
    /// which closes it, before the card can be found and open it.</summary>
    protected override void Awake()
    {
        infoCanvas = Controller?.infoCanvas;
        usageInfoCanvas = NewPanel();
        ptInfoCanvas = NewPanel();
    }

    /// <summary>The panels ride on the card once it has been found; before that they are its own to remove.</summary>
    protected override void OnDestroy()
    {
        Destroy(usageInfoCanvas);
        Destroy(ptInfoCanvas);
    }

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        myStartPos = Transform.LocalPosition;
        SceneObject.Tag = Tags.FrontCard;
        for (int i = 0; i < childs.Length && i < Transform.ChildCount; i++)
        {
            childs[i] = Transform.GetChild(i);
            childsPos[i] = childs[i]!.LocalPosition;
        }
        usageObj = childs[0]?.SceneObject;
        if (usageObj != null)
        {
            usageObj.Tag = Tags.Usage;
            usageObj.SetActive(false);
        }
        ptCanvas = childs[1]?.SceneObject;
        if (ptCanvas != null)
        {
            SlideOut();
            ptCanvasPos = ptCanvas.Transform.LocalPosition;
        }
        ptObj = Controller?.ptForCompare;
        elementData = PeriodicTableData.GetElementData(Runtime, symbol);
        elementName = elementData?.name ?? "";
        LoadDescriptions();
    }

    /// <summary>A typed panel made once for the card's life, too small to see until the card is found.</summary>
    SceneObject? NewPanel()
    {
        if (infoCanvas == null) return null;
        var panel = Instantiate(infoCanvas);
        panel.Transform.LocalScale = Vector3.Zero;
        return panel;
    }

    public virtual void OnFoundTarget()
    {
        curState = State.ON_TARGET;
        var controller = Controller;
        controller?.OnFoundTarget(SceneObject);
        if (controller?.curGameState == ARController.State.ON_COMPARE)
        {
            Table?.AddCompareList(SceneObject);
            curState = State.ON_COMPARE;
        }
        else
        {
            InitCanvas();
        }
        LoadDescriptions();
    }

    /// <summary>Resets the card and its pieces and starts the found choreography from its first step.</summary>
    public virtual void InitCanvas()
    {
        var tweens = Runtime.Tweens;
        tweens.Cancel(SceneObject);
        if (ptCanvas != null) tweens.Cancel(ptCanvas);
        if (Slider != null) tweens.Cancel(Slider);
        if (Cube != null) tweens.Cancel(Cube);
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalPosition = myStartPos;
        OpenPanel(usageInfoCanvas);
        OpenPanel(ptInfoCanvas);
        ShowInfoCanvas();
        if (ptCanvas != null)
        {
            ptCanvas.SetActive(true);
            ptCanvas.Transform.LocalEulerAngles = OnCardAngles;
            ptCanvas.Transform.LocalPosition = ptCanvasPos;
            SlideOut();
        }
        LayOnCard(usageInfoCanvas, TitleOnCard);
        LayOnCard(ptInfoCanvas, PlaceOnCard);
        chainOn = true;
        ShowUsage();
    }

    static void OpenPanel(SceneObject? panel)
    {
        if (panel == null) return;
        panel.SetActive(true);
        panel.GetComponent<InfoCanvas>()?.Init();
    }

    void LayOnCard(SceneObject? panel, Vector3 at)
    {
        if (panel == null) return;
        panel.Transform.SetParent(Transform, worldPositionStays: false);
        panel.Transform.LocalEulerAngles = OnCardAngles;
        panel.Transform.LocalPosition = at;
    }

    /// <summary>The table's panel back above the canvas, its cube flat and hidden.</summary>
    void SlideOut()
    {
        if (Slider != null) SetLocalY(Slider, SliderOutY);
        var cube = Cube;
        if (cube == null) return;
        cube.SetActive(false);
        cube.Transform.LocalScale = cube.Transform.LocalScale with { Z = 1f };
    }

    static void SetLocalY(SceneObject obj, float y) =>
        obj.Transform.LocalPosition = obj.Transform.LocalPosition with { Y = y };

    void ShowUsage()
    {
        if (usageObj == null) return;
        usageObj.SetActive(true);
        // A floating or opened model may still be on its way somewhere: it starts again from the card.
        Runtime.Tweens.Cancel(usageObj);
        usageObj.Transform.LocalPosition = childsPos[0];
        usageObj.Transform.LocalScale = Vector3.Zero;
        Runtime.Tweens.Scale(usageObj, 1f, UsagePopSeconds).SetEase(Ease.OutBack).SetOnComplete(usagePopped);
        Usage?.OnFoundTarget();
    }

    void ShowUsageInfoCanvas()
    {
        LoadDescriptions();
        TitlePanel?.ShowText(usageTitleStr, titleTyped);
    }

    void ShowPTCanvas()
    {
        if (ptCanvas == null) return;
        ptCanvas.Transform.LocalScale = new Vector3(TableScale);
        SlideOut();
        if (Slider == null) return;
        Runtime.Tweens.MoveLocalY(Slider, 0f, SlideSeconds).SetEase(Ease.OutExpo).SetOnComplete(tableSlidIn);
    }

    void RaiseCube()
    {
        var cube = Cube;
        if (cube == null) return;
        cube.SetActive(true);
        Runtime.Tweens.ScaleZ(cube, CubeRisenHeight, CubeRiseSeconds).SetEase(Ease.OutQuad).SetOnComplete(cubeRisen);
    }

    void ShowPTInfoCanvas()
    {
        ptInfoStr = elementData == null ? "" : CardTexts.Place(Runtime, elementData);
        PlacePanel?.ShowText(ptInfoStr, placeTyped);
    }

    public virtual void OnLostTarget()
    {
        if (curState == State.ON_COMPARE) return;
        var controller = Controller;
        if (controller != null && controller.curShowingObjList.Count == 1) Float(controller);
        controller?.OnLostTarget(SceneObject);
    }

    /// <summary>The only card shown floats at the lost-target point with its pieces around it.</summary>
    void Float(ARController controller)
    {
        if (controller.targetLostPos != null) Transform.Position = controller.targetLostPos.Transform.Position;
        curState = State.ON_LOST_TARGET;
        Usage?.OnLostTarget();
        FloatPanel(usageInfoCanvas, TitleFloating);
        if (ptCanvas != null)
        {
            ptCanvas.Transform.LocalEulerAngles = TableFloatingAngles;
            Runtime.Tweens.MoveLocal(ptCanvas, TableFloating, FloatSeconds).SetEase(Ease.OutExpo);
        }
        FloatPanel(ptInfoCanvas, PlaceFloating);
    }

    void FloatPanel(SceneObject? panel, Vector3 to)
    {
        if (panel == null) return;
        panel.Transform.Rotation = Quaternion.Identity;
        Runtime.Tweens.MoveLocal(panel, to, FloatSeconds).SetEase(Ease.OutExpo);
    }

    public virtual void OnCompare()
    {
        curState = State.ON_COMPARE;
        Runtime.Tweens.Cancel(SceneObject);
        audioSource?.Stop();
        usageObj?.SetActive(false);
    }

    /// <summary>Hides everything the card shows; the state stays as it was.</summary>
    public virtual void OnClose()
    {
        if (curState == State.ON_DETAIL && curDetailObj != null && curDetailObj.CompareTag(Tags.PT)) Table?.OnClose();
        Controller?.ShowUI(ARController.UiType.NOONE);
        Controller?.ShowFooter(false);
        HideAllObj();
        audioSource?.Stop();
    }

    /// <summary>The narration button: the title clip, and a caption with the element's name, number and symbol typed over three seconds.</summary>
    public virtual void PlayCardClip()
    {
        LoadAudio();
        Play(clipTitle);
        var panel = Controller?.f0TargetLostDescriptionUI;
        if (panel == null) return;
        panel.SetActive(true);
        var box = panel.GetComponentInChildren<TextBox>(includeInactive: true);
        if (box == null || elementData == null) return;
        box.SetText(CardTexts.Caption(Runtime, elementData, LocalName()), CaptionSeconds);
        box.StartType();
    }

    public virtual void PlayUsageClip()
    {
        LoadAudio();
        Play(clipUsage);
    }

    void Play(AudioClip? clip)
    {
        if (audioSource == null) return;
        audioSource.Clip = clip;
        audioSource.Play();
    }

    /// <summary>The usage model opens its detail: the usage title and its description typed over two seconds.</summary>
    public void OnClickUsage(SceneObject obj)
    {
        audioSource?.Stop();
        curDetailObj = obj;
        curState = State.ON_DETAIL;
        HidePTCanvas();
        TypeUsageDetail();
    }

    public void OnClickShow()
    {
        curState = State.ON_DISPLAY;
        audioSource?.Stop();
    }

    /// <summary>Back from the show view: the usage detail is typed again.</summary>
    public void OnCloseShow() => TypeUsageDetail();

    void TypeUsageDetail()
    {
        var body = Controller?.usageDetailUI?.Transform.Find(UsageDetailBody);
        var title = body?.Find(UsageDetailTitle)?.SceneObject.GetComponent<Label>();
        if (title != null) title.Text = usageTitleStr;
        var box = body?.SceneObject.GetComponent<TextBox>();
        if (box == null) return;
        box.SetText(usageDetailStr, UsageDetailSeconds);
        box.StartType();
    }

    /// <summary>Back from a detail view to the floating card with its pieces; the chain is not replayed.</summary>
    public void OnCloseDetail()
    {
        curState = State.ON_LOST_TARGET;
        usageObj?.SetActive(true);
        if (ptCanvas != null) ptCanvas.Transform.LocalScale = new Vector3(TableScaleAfterDetail);
        ShowInfoCanvas();
        audioSource?.Stop();
    }

    /// <summary>The small table's button: the comparison table opens in front of the camera on this card's element.</summary>
    public void OnClickPT()
    {
        audioSource?.Stop();
        if (curState != State.ON_LOST_TARGET) return;
        curState = State.ON_DETAIL;
        var table = Table;
        if (table != null)
        {
            var t = table.Transform;
            t.Position = TableDetailPosition;
            t.EulerAngles = TableDetailAngles;
            t.LocalScale = Vector3.Zero;
            table.OnShowDetail(symbol);
        }
        curDetailObj = ptObj;
        HideAllObj();
        Controller?.ShowUI(ARController.UiType.PT);
    }

    /// <summary>The card's two clips in the stored language, looked up when the learner first asks for one
    /// and again only when the language changed, so finding a card reads no sound file.</summary>
    public void LoadAudio()
    {
        var language = Runtime.Prefs.GetString(PrefKeys.Language, PrefKeys.DefaultLanguage);
        if (language == audioLanguage) return;
        audioLanguage = language;
        var sounds = CardData.GetSoundData(elementName);
        clipTitle = sounds.usage_title;
        clipUsage = sounds.usage_desc;
    }

    public void LoadDescriptions()
    {
        var texts = CardTexts.Usage(symbol, elementName);
        usageTitleStr = texts.Title;
        usageDetailStr = texts.Detail;
    }

    string LocalName() => CardTexts.Name(symbol, elementName);

    public void ShowInfoCanvas() => ScalePanels(PanelScale);

    public void HideInfoCanvas() => ScalePanels(0f);

    void ScalePanels(float scale)
    {
        if (usageInfoCanvas != null) Runtime.Tweens.Scale(usageInfoCanvas, scale, PanelSeconds).SetEase(Ease.OutQuad);
        if (ptInfoCanvas != null) Runtime.Tweens.Scale(ptInfoCanvas, scale, PanelSeconds).SetEase(Ease.OutQuad);
    }

    public void HidePTCanvas()
    {
        if (ptCanvas != null) ptCanvas.Transform.LocalScale = Vector3.Zero;
        HideInfoCanvas();
    }

    public void HideAllObj()
    {
        chainOn = false;
        usageObj?.SetActive(false);
        HidePTCanvas();
    }

    // What the periodic table asks of a compared or detailed card.
    string ITableCard.Symbol => elementData?.symbol ?? symbol;

    void ITableCard.BackToNormalView()
    {
        curState = State.ON_TARGET;
        OnClose();
    }

    void ITableCard.OnCloseDetail() => OnCloseDetail();
}
