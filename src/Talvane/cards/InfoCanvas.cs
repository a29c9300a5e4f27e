using System.Collections;
using System.Numerics;
using Talvane.Engine.Input;
using Talvane.Engine.Scenes;
using Talvane.Engine.Timing;
using Talvane.Engine.Tweens;
using Talvane.Engine.UI;

namespace Talvane.Cards;

/// <summary>
/// A floating text panel that opens in two steps (its bar slides in, then the panel grows
/// taller) and then types its text, 0.02 s a character, reporting the end through a callback
/// so the next panel can follow. <see cref="Init"/> closes it again and cancels whatever
/// opening or typing was under way, and a new text halts the older one's: a cancelled text
/// never calls back.
/// </summary>
public sealed class InfoCanvas : Component
{
    public const float SlideDelay = 0.1f;
    public const float SlideSeconds = 0.5f;
    public const float GrowSeconds = 0.3f;
    public const float SecondsPerCharacter = 0.02f;
    public const float ClosedHeight = 100f;
    public const float OpenHeight = 240f;
    public const string TestText = "Hello World. This is the new UI System for Talvane app";

    public Image? m_image;
    public Label? m_text;
    public UiRect myRect;
    public string myString = "";
    public Routine? co;

    /// <summary>Counts resets and texts: an opening or typing of an older text stops where it is.</summary>
    int version;
    static readonly WaitForSeconds Step = new(SecondsPerCharacter);

    RectTransform Rect => GetComponent<RectTransform>() ?? AddComponent<RectTransform>();

    protected override void Start()
    {
        myRect = Rect.Rect;
        Init();
    }

    /// <summary>The diagnostic key S shows a test text.</summary>
    protected override void Update()
    {
        if (!Runtime.Input.GetKeyDown(Key.S)) return;
        myRect = Rect.Rect;
        Init();
        ShowText(TestText, _ => Log("Typing Finished."));
    }

    /// <summary>Back to the closed look: bar out to the left, 100 high, empty.</summary>
    public void Init()
    {
        version++;
        Runtime.Tweens.Cancel(SceneObject);
        if (m_image != null) Runtime.Tweens.Cancel(m_image.SceneObject);
        StopRoutine(co);
        co = null;
        if (m_text != null) m_text.Text = "";
        if (m_image != null) SetBarX(-BarWidth);
        Rect.SizeDelta = new Vector2(myRect.Width, ClosedHeight);
    }

    /// <summary>Opens the panel and types <paramref name="_str"/>; <paramref name="callBack"/> hears true after the last character.</summary>
    public void ShowText(string _str, Action<bool> callBack)
    {
        if (m_text != null) m_text.Text = "";
        myString = _str;
        int text = ++version;
        if (m_image == null)
        {
            Grow(callBack, text);
            return;
        }
        Runtime.Tweens.MoveLocalX(m_image.SceneObject, 0f, SlideSeconds).SetDelay(SlideDelay).SetEase(Ease.OutExpo)
            .SetOnComplete(() => { if (text == version) Grow(callBack, text); });
    }

    public void UpdateText(string _str)
    {
        if (m_text != null) m_text.Text = _str;
    }

    void Grow(Action<bool> callBack, int text) =>
        Runtime.Tweens.Size(Rect, new Vector2(myRect.Width, OpenHeight), GrowSeconds).SetEase(Ease.OutBack)
            .SetOnComplete(() => { if (text == version) co = StartRoutine(Typing(callBack, text)); });

    IEnumerator Typing(Action<bool> callBack, int text)
    {
        // The typing of an earlier text is still held in co while this one starts: it stops here.
        StopRoutine(co);
        if (m_text != null) m_text.Text = "";
        for (int i = 0; ; )
        {
            // A newer text is opening: this typing waits silently to be stopped, and never
            // reports a text it did not finish.
            if (text != version)
            {
                yield return Step;
                continue;
            }
            if (i >= myString.Length)
            {
                callBack(true);
                yield break;
            }
            i++;
            if (m_text != null) m_text.Text = RichTextParser.TypedPrefix(myString, i);
            yield return Step;
        }
    }

    float BarWidth => m_image?.RectTransform?.Width ?? 0f;

    void SetBarX(float x)
    {
        var p = m_image!.Transform.LocalPosition;
        m_image.Transform.LocalPosition = p with { X = x };
    }
}
