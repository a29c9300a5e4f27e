using System.Numerics;
using Talvane.Cards;
using Talvane.Compounds;
using Talvane.Content;
using Talvane.Engine.Content;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.Tweens;
using Talvane.Engine.UI;
using Talvane.Shell;

namespace Talvane.AR;

/// <summary>
/// Compounds formed from the back cards shown together: when two back cards come near, their
/// symbols make a formula; a known compound is stored as discovered, the cards' models close
/// and the compound grows out of the first card. A tap detaches it into a full view.
/// </summary>
public sealed partial class ARController
{
    public const string FormulaLine = "The formula for this compound is : ";
    public const string StoredLine = "##################";
    public const string NoCompoundLine = "Current compound object doesn't exist.";
    public const string DisbandLine = "Back cards are apart";
    public const string FrontApartLine = "Front cards are apart";
    public const string FloorFolder = "Image/CompoundFloor/";
    public const string UsageFolder = "Image/CompoundUsage/";

    /// <summary>The compound sits this share of the cards' world X difference along the first card's X, towards the second.</summary>
    public const float OffsetPerDx = 0.5f * -0.5f;

    public string formula = "";
    public CmpObj? curCompoundData;
    public SceneObject? curCompoundObj;
    public string showCompound = "";
    public List<string> showedCompoundList = new();

    /// <summary>True while a compound is detached into its full view.</summary>
    public bool isShowingCompound;

    public SceneObject? compoundOnTargetUI;
    public Label? pressCompoundText;
    public Label? cmpAppeareanceText;
    public Label? cmpUsageText;
    public Image? cmpUsageImg;

    /// <summary>The cards the compound on screen was formed from.</summary>
    readonly List<SceneObject> compoundCards = new();

    /// <summary>True while a compound formed from this card stands on the cards.</summary>
    public bool FormedCompound(SceneObject card) => !isShowingCompound && !IsNone(curCompoundObj) && compoundCards.Contains(card);

    /// <summary>The first two shown cards are back cards that came near: form their compound, if they make one.</summary>
    public void OnCompound()
    {
        formula = CompoundFormula.Of(curShowingObjList);
        float dx = curShowingObjList.Count >= 2 ? curShowingObjList[0].Transform.Position.X - curShowingObjList[1].Transform.Position.X : 0f;
        curCompoundData = appData == null ? null : CompoundFormula.Match(appData.compoundObjs, formula, curShowingObjList);
        Log(FormulaLine + formula);
        if (curCompoundData == null) return;
        StoreCompound();
        curGameState = State.ON_COMPOUND;
        SetActive(compoundOnTargetUI, true);
        // The prompt in the learner's language: "Press the molecules for more information." in English.
        if (pressCompoundText != null) pressCompoundText.Text = UiTexts.Of(Runtime).File(CameraTexts.Table)[CameraTexts.CompoundPress];
        CloseCardsUnderCompound();
        GrowCompound(curCompoundData, dx);
    }

    /// <summary>The shown cards close their models; they are the cards the compound stands on.</summary>
    void CloseCardsUnderCompound()
    {
        foreach (var card in curShowingObjList) card.GetComponent<BackCard>()?.OnCloseAll();
        compoundCards.Clear();
        compoundCards.AddRange(curShowingObjList);
    }

    /// <summary>The compound's instance on the first card, a quarter of the cards' distance towards the
    /// second, with its floor, its panel's texts and picture; an earlier one goes first.</summary>
    void GrowCompound(CmpObj compound, float dx)
    {
        if (!IsNone(curCompoundObj)) Destroy(curCompoundObj);
        curCompoundObj = null;
        if (compound.modelTemplate == null) return;
        var instance = Instantiate(compound.modelTemplate);
        curCompoundObj = instance;
        var presenter = instance.GetComponent<CompoundScript>();
        ShowFloor(presenter, compound.name);
        LoadCompoundDescriptions();
        if (cmpUsageImg != null) cmpUsageImg.Sprite = Runtime.Resources.LoadSprite(UsageFolder + compound.name);
        if (curShowingObjList.Count > 0) instance.Transform.SetParent(curShowingObjList[0].Transform, worldPositionStays: false);
        instance.Transform.LocalPosition = new Vector3(dx * OffsetPerDx, 0f, 0f);
        instance.Transform.LocalRotation = Quaternion.Identity;
        presenter?.OnFoundCompound();
    }

    void ShowFloor(CompoundScript? presenter, string name)
    {
        var floor = presenter?.floorObj?.GetComponent<MeshRenderer>();
        if (floor != null) floor.Material.MainTexture = Runtime.Resources.LoadSprite(FloorFolder + name);
    }

    /// <summary>The information panel's appearance and uses of the formed compound.</summary>
    public void LoadCompoundDescriptions()
    {
        if (curCompoundData == null) return;
        var texts = CompoundTexts.Of(curCompoundData.name);
        if (cmpAppeareanceText != null) cmpAppeareanceText.Text = texts?.compound_appearance ?? "";
        if (cmpUsageText != null) cmpUsageText.Text = texts?.compound_usage ?? "";
    }

    /// <summary>The first two shown cards moved apart: the compound goes and the cards' models come back.</summary>
    public void OnApart()
    {
        isFar = true;
        isNear = false;
        if (curGameState == State.ON_COMPARE) return;
        SetActive(compoundOnTargetUI, false);
        if (curShowingObjList.Count > 0 && curShowingObjList[0].CompareTag(Tags.FrontCard))
        {
            FrontCardsApart();
            return;
        }
        if (isShowingCompound) return;
        if (!IsNone(curCompoundObj)) Destroy(curCompoundObj);
        curCompoundObj = null;
        if (curGameState != State.ON_COMPOUND) return;
        foreach (var card in curShowingObjList) card.GetComponent<BackCard>()?.OnFoundTarget();
    }

    void FrontCardsApart()
    {
        Log(FrontApartLine);
        foreach (var card in curShowingObjList) card.GetComponent<FrontCard>()?.InitCanvas();
        if (!IsNone(ptObj)) Runtime.Tweens.Scale(ptObj!, 0f, CompareTableSeconds).SetEase(Ease.OutExpo);
        ShowUI(UiType.NOONE);
    }

    /// <summary>Records the matched compound as discovered: its name as the last one formed, its flag once per run.</summary>
    public void StoreCompound()
    {
        if (curCompoundData == null) return;
        var prefs = Runtime.Prefs;
        prefs.SetString(PrefKeys.CompoundName, curCompoundData.name);
        showCompound = prefs.GetString(PrefKeys.CompoundName);
        Log(showCompound);
        if (!showedCompoundList.Contains(showCompound))
        {
            showedCompoundList.Add(showCompound);
            prefs.SetInt(curCompoundData.name, 1);
        }
        foreach (var name in showedCompoundList) Log(StoredLine + name);
    }

    public void DisbandCompound() => Log(DisbandLine);

    /// <summary>A tap on the compound: it leaves the cards for its full view and tracking stops until it is closed.</summary>
    public void OnClickCompound(SceneObject _newObj)
    {
        curShowingObj = _newObj;
        isShowingCompound = true;
        Tracker?.Stop();
        foreach (var card in curShowingObjList) card.GetComponent<BackCard>()?.OnCloseAll();
        curShowingObjList.Clear();
        ShowUI(UiType.COMPOUND_UI);
    }

    /// <summary>The information button slides the compound's panel in or out.</summary>
    public void OnClickCompoundInfo()
    {
        var presenter = IsNone(curCompoundObj) ? null : curCompoundObj!.GetComponent<CompoundScript>();
        if (presenter == null) Log(NoCompoundLine);
        else presenter.OnClickInfo();
    }
}
