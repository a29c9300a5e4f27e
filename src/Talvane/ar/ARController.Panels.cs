using Talvane.Cards;
using Talvane.Compounds;
using Talvane.Content;
using Talvane.Engine.Tweens;
using Talvane.Engine.UI;
using Talvane.Shell;

namespace Talvane.AR;

/// <summary>The camera scene's buttons: detail and show views, narration, the electron pages,
/// the periodic-table selectors and prompt, the value pop-up, the policy screen, language and home.</summary>
public sealed partial class ARController
{
    public const float PopUpCloseSeconds = 0.2f;
    public const string NoTableLine = "No Periodic Table is found and can't display the properties.";

    /// <summary>Records the model opened in detail and switches to its mode.</summary>
    public void OnShowObjDetail(Engine.Scenes.SceneObject obj)
    {
        curDetailObj = obj;
        switch (obj.Tag)
        {
            case Tags.Usage:
                ShowUI(UiType.USAGE_DETAIL);
                break;
            case Tags.PT:
                ShowUI(UiType.PT);
                // The dark backdrop stays see-through behind every model by its distance, so its
                // render queue is left as it is: below the blended queues it would turn solid black.
                SetActive(blackBG, false);
                SetActive(blackBGforDetail, false);
                ptObj = obj;
                break;
            case Tags.ML:
                ShowUI(UiType.ML);
                break;
            case Tags.EC:
                ShowUI(UiType.EC);
                break;
            case Tags.RT:
                ShowUI(UiType.RT);
                break;
        }
    }

    /// <summary>The close button of a detail view: one step back for the model last opened.</summary>
    public void OnCloseDetail()
    {
        if (IsNone(curDetailObj))
        {
            Log("curDetailObj is null");
            return;
        }
        var model = curDetailObj!;
        switch (model.Tag)
        {
            case Tags.Usage:
                model.GetComponent<FrontCardObj>()?.OnCloseDetail();
                break;
            case Tags.PT:
                TableOn(ptObj)?.OnCloseDetail();
                break;
            case Tags.ML:
            case Tags.EC:
            case Tags.RT:
                model.GetComponent<BackCardObj>()?.OnClickBack();
                break;
        }
    }

    /// <summary>The close button of a show view: the model steps back to its detail view.</summary>
    public void OnCloseShow()
    {
        if (IsNone(curDetailObj)) return;
        if (!IsNone(curShowingObj) && curShowingObj!.CompareTag(Tags.FrontCard)) curDetailObj!.GetComponent<FrontCardObj>()?.OnCloseDetail();
        else curDetailObj!.GetComponent<BackCardObj>()?.OnClickBack();
        SetActive(blackBG, true);
        SetActive(blackBGforDetail, true);
    }

    /// <summary>
    /// The back button of the electron and lattice panels closes the open model and its card's
    /// models. The model is the one last opened in detail and its card is that model's parent:
    /// the current object is the card itself and carries neither.
    /// </summary>
    public void OnClickBack()
    {
        var model = IsNone(curDetailObj) ? null : curDetailObj;
        var backCard = model?.Transform.Parent?.SceneObject.GetComponent<BackCard>();
        switch (curUiType)
        {
            case UiType.EC:
                Tracker?.Resume();
                backCard?.DoDisable();
                model?.GetComponent<ElectronicStructure>()?.OnClose();
                SetActive(electronConfig, false);
                break;
            case UiType.ML:
                Tracker?.Resume();
                backCard?.DoDisable();
                model?.GetComponent<MetallicLattice>()?.OnClose();
                SetActive(metallicUI, false);
                SetActive(blackBG, false);
                SetActive(blackBGforDetail, false);
                break;
        }
        curShowingObj = null;
    }

    /// <summary>Narration buttons; the key is read without regard to case.</summary>
    public void OnClickPlayAudio(string audioType)
    {
        var current = IsNone(curShowingObj) ? null : curShowingObj;
        switch (audioType.ToLowerInvariant())
        {
            case "frontcard":
                if (current == null) break;
                if (current.CompareTag(Tags.FrontCard)) current.GetComponent<FrontCard>()?.PlayCardClip();
                else if (current.CompareTag(Tags.BackCard)) current.GetComponent<BackCard>()?.PlayRTClip();
                break;
            case "usage":
                current?.GetComponent<FrontCard>()?.PlayUsageClip();
                break;
            case "rt":
                current?.GetComponent<BackCard>()?.PlayRTClip();
                break;
            case "compound_appear":
                CompoundOnShow()?.PlayAudioClip(CompoundScript.Appear);
                break;
            case "compound_usage":
                CompoundOnShow()?.PlayAudioClip(CompoundScript.Usage);
                break;
        }
    }

    CompoundScript? CompoundOnShow() => IsNone(curCompoundObj) ? null : curCompoundObj!.GetComponent<CompoundScript>();

    /// <summary>The electron page of the configuration panel, with the current back card's diagram.</summary>
    public void OnClickElectronConfig()
    {
        SetActive(electronUI, true);
        SetActive(nuclearUI, false);
        ShowDiagram(electronUI, appData?.ecSprites);
    }

    /// <summary>The nucleus page of the configuration panel.</summary>
    public void OnClickNuclear()
    {
        SetActive(electronUI, false);
        SetActive(nuclearUI, true);
        ShowDiagram(nuclearUI, appData?.nuclearSprites);
    }

    void ShowDiagram(Engine.Scenes.SceneObject? page, List<Engine.Rendering.Sprite?>? sprites)
    {
        if (IsNone(page) || page!.Transform.ChildCount == 0) return;
        var image = page.Transform.GetChild(0).SceneObject.GetComponent<Image>();
        if (image == null) return;
        image.Sprite = Pictures.At(sprites, curID);
    }

    public void ShowFooter(bool show) => SetActive(footer, show);

    public void OnChangeMetalType(int num)
    {
        var table = TableOn(ptObj);
        if (table == null) Log(NoTableLine);
        else table.OnChangeMetalType(num);
    }

    public void OnChangeValueType(int num)
    {
        var table = TableOn(ptObj);
        if (table == null) Log(NoTableLine);
        else table.OnChangeValueType(num);
    }

    public void onPressPT() => SetActive(goPT_popupUI, true);

    public void onPressNoPT() => SetActive(goPT_popupUI, false);

    public void onPressYesPT() => Runtime.Scenes.LoadScene(SceneNames.PeriodicTable);

    /// <summary>Closes the value pop-up: it folds up while its backdrop fades.</summary>
    public void OnClosePopUp() => PopUp?.Close();

    public void OnClickToggle(bool isOn) => Runtime.Prefs.SetString(PrefKeys.ToggleIsOn, isOn ? "true" : "false");

    public void OnClickOK() => SetActive(policyScreen, false);

    /// <summary>Stores the language of the scene's language button.</summary>
    public void SetPreLanguage()
    {
        // The language numbers 1 to 4 are the language buttons' numbers.
        var code = PrefKeys.LanguageCode((int)language);
        if (code == null) return;
        Runtime.Prefs.SetString(PrefKeys.Language, code);
        curLanguage = code;
        ShowListenButtons();
    }

    public void OnHomePress() => Runtime.Scenes.LoadScene(SceneNames.MainMenu);

    public void OnClickCamera() => StartRoutine(TakeScreenshotAndSave());
}
