using Talvane.Engine.Scenes;
using Talvane.Engine.Tweens;
using Talvane.Engine.UI;

namespace Talvane.Shell;

/// <summary>A panel that unfolds vertically over a dimming backdrop; it stays active while collapsed.</summary>
public sealed class PopUpScript : Component
{
    public SceneObject popUpPanel = null!;
    public Image fadeBG = null!;

    protected override void Start()
    {
        popUpPanel.SetActive(true);
        SetVerticalScale(0f);
        HideBackdrop();
    }

    public void OnShow()
    {
        // A hide still pending from a close just before must not take the backdrop away again.
        Runtime.Tweens.Cancel(fadeBG.SceneObject);
        Runtime.Tweens.ScaleY(popUpPanel, 1f, 0.25f).SetEase(Ease.OutBack);
        fadeBG.SceneObject.SetActive(true);
        fadeBG.Alpha = 1f;
    }

    public void OnClose()
    {
        Runtime.Tweens.ScaleY(popUpPanel, 0f, 0.25f).SetEase(Ease.InBack);
        HideBackdrop();
    }

    void HideBackdrop()
    {
        fadeBG.Alpha = 0f;
        Runtime.Tweens.Alpha(fadeBG, 0f, 0f).SetOnComplete(() => fadeBG.SceneObject.SetActive(false));
    }

    void SetVerticalScale(float y)
    {
        var s = popUpPanel.Transform.LocalScale;
        s.Y = y;
        popUpPanel.Transform.LocalScale = s;
    }
}
