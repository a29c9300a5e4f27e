using System.Numerics;
using Talvane.AR;
using Talvane.Content;
using Talvane.Engine.Animation;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;

namespace Talvane.Cards;

/// <summary>
/// A back card's real-things model: a picture of the element in everyday life (child 0, a
/// frame whose picture is its child 0 → child 0) with its physical properties typed out
/// beside it over three seconds (child 1). Both are refreshed every time the card is found.
/// </summary>
public class RealThings : BackCardObj
{
    public const float FrameScale = 0.008f;
    public const float TypeSeconds = 3f;

    /// <summary>The frame's clip that hints, while the card floats, that the picture can be tapped.</summary>
    public const string HopClip = "hop";

    public Image? rtImage;
    public SceneObject? descTextBox;

    protected override bool WantsUpdate => false;

    protected override void Start()
    {
        base.Start();
        GetAsset();
    }

    public void GetAsset()
    {
        rtImage = Child(Child(Child(SceneObject, 0), 0), 0)?.GetComponent<Image>();
        descTextBox = Child(SceneObject, 1);
    }

    static SceneObject? Child(SceneObject? obj, int index) =>
        obj != null && index < obj.Transform.ChildCount ? obj.Transform.GetChild(index).SceneObject : null;

    public override void OnFoundTarget()
    {
        backCard = Transform.Parent?.SceneObject.GetComponent<BackCard>();
        GetAsset();
        Hint(false);
        var frame = Child(SceneObject, 0);
        if (frame != null) frame.Transform.LocalScale = new Vector3(FrameScale);
        curState = ObjState.ON_TARGET;
        if (rtImage != null) rtImage.Sprite = Pictures.At(backCard?.appData?.realImages ?? Controller?.appData?.realImages, backCard?.id ?? -1);
        Transform.LocalPosition = myStartPos;
        Transform.LocalEulerAngles = Vector3.Zero;
        desc = Properties();
        var box = descTextBox?.GetComponent<TextBox>();
        if (box == null) return;
        box.SetText(desc, TypeSeconds);
        box.StartType();
    }

    /// <summary>The card's physical properties in the stored language; a language without the
    /// card's texts shows the English ones rather than an empty frame.</summary>
    string Properties()
    {
        var symbol = backCard?.elementData?.symbol ?? "";
        var record = CardData.GetCardDesc(symbol) ?? CardData.GetCardDesc(symbol, PrefKeys.DefaultLanguage);
        return record?.physical_properties ?? "";
    }

    public override void OnLostTarget()
    {
        base.OnLostTarget();
        Hint(true);
    }

    public override void OnTap()
    {
        base.OnTap();
        Hint(curState == ObjState.ON_LOST_TARGET);
    }

    public override void OnClickBack()
    {
        base.OnClickBack();
        Hint(curState == ObjState.ON_LOST_TARGET);
    }

    public override void OnClose()
    {
        Controller?.ShowUI(ARController.UiType.NOONE);
        Hint(false);
        base.OnClose();
    }

    /// <summary>The picture hops now and then only while it waits for a tap; stopped, it stands where it belongs.</summary>
    void Hint(bool on)
    {
        var frame = Child(SceneObject, 0);
        var timer = frame?.GetComponent<AnimationTimer>();
        if (frame == null || timer == null || timer.Enabled == on) return;
        timer.Enabled = on;
        if (on) return;
        var player = frame.GetComponent<AnimationPlayer>();
        player?.Stop();
        if (player?.Clip != null) frame.Transform.LocalPosition = player.Clip.PositionAt(0f);
    }
}
