using System.Numerics;
using Talvane.AR;
using Talvane.Content;
using Talvane.Engine.Audio;
using Talvane.Engine.Input;
using Talvane.Engine.Scenes;
using Talvane.Engine.Tweens;
using Talvane.Engine.UI;

namespace Talvane.Compounds;

/// <summary>
/// The root of a formed compound's instance: child 0 is the model, child 1 its floor. It plays
/// the compound's narration, slides the information panel in and out beside the model in the
/// full view, and removes the instance when the full view is closed.
/// </summary>
public class CompoundScript : Component
{
    public enum State { ON_TARGET = 0, ON_SHOW = 1, ON_INFO = 2 }

    public enum PlayType { NAME = 0, USAGE = 1, APPEAR = 2 }

    /// <summary>The narration texts of the name, appearance and usage buttons.</summary>
    public const string NameOfCompound = "name";
    public const string Appear = "appear";
    public const string Usage = "usage";

    public const float PanelSeconds = 0.5f;

    /// <summary>The panel's X beyond half the interface's width: out of view, and slid in.</summary>
    public const float PanelOut = 240f;
    public const float PanelIn = -220f;

    /// <summary>How far the model steps left for the panel, in world units.</summary>
    public const float AsideX = -0.5f;

    public State curState = State.ON_TARGET;
    public SceneObject? compoundObj;
    public SceneObject? floorObj;
    public AudioClip? namePropertiesClip, appearanceClip, usageClip;
    public SceneObject? infoTextBox;
    public SceneObject? cmpInfoUI;
    public bool isShowInfo;
    public RectTransform? mainUiRect;

    readonly Action showArrowOut, showArrowIn;

    public CompoundScript()
    {
        showArrowOut = () => SetInfoSprite(Controller?.arrowOut);
        showArrowIn = () => SetInfoSprite(Controller?.arrowIn);
    }

    static ARController? Controller => ARController.Instance;

    protected override void Start()
    {
        SceneObject.Tag = Tags.Compound;
        compoundObj = Child(0);
        floorObj = Child(1);
        cmpInfoUI = Controller?.compoundInfoUI;
        infoTextBox?.SetActive(false);
        mainUiRect = Find("MainUI")?.GetComponent<RectTransform>();
        LoadAudio();
    }

    SceneObject? Child(int i) => i < Transform.ChildCount ? Transform.GetChild(i).SceneObject : null;

    /// <summary>The diagnostic key W replays the entrance.</summary>
    protected override void Update()
    {
        if (Runtime.Input.GetKeyDown(Key.W)) OnFoundCompound();
    }

    public void LoadAudio()
    {
        var clips = CardData.GetSoundData(compoundObj?.Name ?? "");
        namePropertiesClip = clips.compound_name;
        appearanceClip = clips.compound_appearance;
        usageClip = clips.compound_usage;
    }

    /// <summary>Right after the instance is made: the model's entrance on the card.</summary>
    public void OnFoundCompound()
    {
        curState = State.ON_TARGET;
        compoundObj = Child(0);
        compoundObj?.GetComponent<CompoundObj>()?.OnFoundCompound();
        infoTextBox?.SetActive(false);
    }

    /// <summary>The model was tapped: the full view, without floor and caption, with the panel out of view.</summary>
    public void OnClickCompound()
    {
        curState = State.ON_SHOW;
        floorObj?.SetActive(false);
        infoTextBox?.SetActive(false);
        SlidePanel(PanelOut, null);
    }

    /// <summary>The information button: the panel slides in and the model steps aside, or both go back.</summary>
    public void OnClickInfo()
    {
        var anchor = Controller?.usageShowPos?.Transform.Position ?? Vector3.Zero;
        if (isShowInfo)
        {
            isShowInfo = false;
            SlidePanel(PanelOut, showArrowOut);
            MoveModel(new Vector3(0f, 0f, anchor.Z + 1f));
        }
        else
        {
            isShowInfo = true;
            SlidePanel(PanelIn, showArrowIn);
            MoveModel(new Vector3(anchor.X + AsideX, 0f, anchor.Z + 1f));
        }
    }

    void SlidePanel(float beyondHalfWidth, Action? done)
    {
        if (cmpInfoUI == null || cmpInfoUI.IsDestroyed) return;
        float x = (mainUiRect?.Width ?? 0f) * 0.5f + beyondHalfWidth;
        var tween = Runtime.Tweens.MoveLocalX(cmpInfoUI, x, PanelSeconds).SetEase(Ease.OutExpo);
        if (done != null) tween.SetOnComplete(done);
    }

    void MoveModel(Vector3 world)
    {
        var model = compoundObj?.GetComponent<CompoundObj>();
        if (model != null) Runtime.Tweens.Move(model.SceneObject, model.CentredAt(world), PanelSeconds).SetEase(Ease.OutExpo);
    }

    static void SetInfoSprite(Engine.Rendering.Sprite? sprite)
    {
        var info = Controller?.infoUI;
        if (info != null) info.Sprite = sprite;
    }

    /// <summary>Plays the narration "name", "usage" or "appear"; any other text replays the current clip.</summary>
    public virtual void PlayAudioClip(string playType)
    {
        var source = GetComponent<AudioSource>();
        if (source == null) return;
        switch (playType)
        {
            case NameOfCompound: source.Clip = namePropertiesClip; break;
            case Usage: source.Clip = usageClip; break;
            case Appear: source.Clip = appearanceClip; break;
        }
        source.Play();
    }

    /// <summary>The full view's close button removes the instance.</summary>
    public virtual void OnClose() => Destroy(SceneObject);
}
