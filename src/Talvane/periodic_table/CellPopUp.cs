using Talvane.Content;
using Talvane.Engine;
using Talvane.Engine.Scenes;
using Talvane.Engine.Timing;
using Talvane.Engine.Tweens;
using Talvane.Engine.UI;

namespace Talvane.PeriodicTables;

/// <summary>
/// The pop-up a tap on a periodic-table cell opens: a panel that unfolds by its Y scale over a
/// dimming backdrop, a heading about the element and one sentence typed into it. The scene that
/// shows the table makes one for its own panel and offers it in the runtime's services, so a cell
/// reaches it without knowing which scene it is in.
/// </summary>
public sealed class CellPopUp
{
    public const float OpenSeconds = 0.2f;
    public const float CloseSeconds = 0.2f;
    public const float BackdropAlpha = 0.2f;
    public const float SecondsPerCharacter = 0.01f;

    readonly Component owner;
    readonly ICellPopUpScene scene;
    readonly Func<Label?> sentence;
    readonly float closeFadeSeconds;
    readonly Action hideBackdrop;
    readonly Action typeWhenOpen;
    bool unfolding;

    /// <param name="owner">The scene's controller: the typing runs as its routine and ends with it.</param>
    /// <param name="sentence">The label the sentence is typed into, asked for again at every character.</param>
    /// <param name="closeFadeSeconds">How long the backdrop takes to fade when the pop-up closes.</param>
    public CellPopUp(Component owner, ICellPopUpScene scene, SceneObject? panel, Func<Label?> sentence, Image? backdrop,
        Label? heading = null, float closeFadeSeconds = 0f)
    {
        this.owner = owner;
        this.scene = scene;
        this.sentence = sentence;
        Panel = panel;
        Backdrop = backdrop;
        Heading = heading;
        this.closeFadeSeconds = closeFadeSeconds;
        hideBackdrop = () => Backdrop?.SceneObject.SetActive(false);
        typeWhenOpen = () =>
        {
            unfolding = false;
            Type(Told);
        };
    }

    public SceneObject? Panel { get; }
    public Label? Sentence => sentence();
    public Image? Backdrop { get; }
    public Label? Heading { get; }

    public bool IsShowing { get; set; }

    /// <summary>The element of the last opening, or none before the first.</summary>
    public ElementData? Element { get; private set; }

    /// <summary>The sentence the pop-up tells, typed or still to be typed.</summary>
    public string Told { get; private set; } = "";

    /// <summary>The running sentence typing, or none.</summary>
    public Routine? Typing { get; private set; }

    /// <summary>Whether a tap on a cell counts now.</summary>
    public bool AcceptsTaps => scene.AcceptsCellTaps;

    /// <summary>The property number the scene's table shows, or none without a table.</summary>
    public int? PropertyOnShow => scene.TableOnShow?.curValueTypeInt;

    Runtime Runtime => owner.Runtime;

    /// <summary>The pop-up of the runtime's current scene, or none.</summary>
    public static CellPopUp? Of(Runtime runtime)
    {
        var popUp = runtime.Services.Get<CellPopUp>();
        return popUp == null || popUp.owner.IsDestroyed ? null : popUp;
    }

    /// <summary>Closed at once, as a scene starts: the panel folded, the backdrop clear and away.</summary>
    public void HideAtOnce()
    {
        IsShowing = false;
        if (HasPanel)
        {
            if (!Panel!.ActiveInHierarchy) Panel.SetActive(true);
            Panel.Transform.LocalScale = Panel.Transform.LocalScale with { Y = 0f };
        }
        FadeOutBackdrop(0f);
    }

    /// <summary>Opens over the backdrop with the element's heading, then types the sentence.</summary>
    public void Open(ElementData element, string sentence)
    {
        owner.StopRoutine(Typing);
        Typing = null;
        Element = element;
        Told = sentence;
        ShowHeading(element);
        if (Sentence is { } label) label.Text = "";
        if (HasBackdrop)
        {
            Runtime.Tweens.Cancel(Backdrop!.SceneObject);
            Backdrop.SceneObject.SetActive(true);
            Backdrop.Alpha = BackdropAlpha;
        }
        if (!HasPanel) return;
        Runtime.Tweens.Cancel(Panel!);
        unfolding = true;
        Runtime.Tweens.ScaleY(Panel!, 1f, OpenSeconds).SetEase(Ease.OutBack).SetOnComplete(typeWhenOpen);
    }

    /// <summary>Tells another sentence about the same element: typed at once when the panel is
    /// open, or once it has unfolded.</summary>
    public void Retell(string sentence)
    {
        Told = sentence;
        if (unfolding) return;
        owner.StopRoutine(Typing);
        Type(sentence);
    }

    /// <summary>Empties the sentence label, then types the text into it one character at a time.</summary>
    public void Type(string text)
    {
        if (Sentence is { } label) label.Text = "";
        Typing = owner.StartRoutine(TypedText.Type(sentence, text, SecondsPerCharacter));
    }

    /// <summary>Folds the panel away and clears the backdrop; the sentence stays as it was.</summary>
    public void Close()
    {
        IsShowing = false;
        unfolding = false;
        FadeOutBackdrop(closeFadeSeconds);
        if (!HasPanel) return;
        Runtime.Tweens.Cancel(Panel!);
        Runtime.Tweens.ScaleY(Panel!, 0f, CloseSeconds).SetEase(Ease.InBack);
    }

    /// <summary>The element's name, symbol, number and electron configuration.</summary>
    void ShowHeading(ElementData element)
    {
        if (Heading == null) return;
        var configuration = element.electronicStructure.Length > 0
            ? "   " + ElectronConfigurationText.Format(element.electronicStructure)
            : "";
        Heading.Text = "<b>" + PropertySentences.Of(Runtime).NameOf(element) + " (" + element.symbol + ")</b>   " + element.atomicNumber + configuration;
    }

    void FadeOutBackdrop(float seconds)
    {
        if (!HasBackdrop) return;
        Runtime.Tweens.Alpha(Backdrop!, 0f, seconds).SetOnComplete(hideBackdrop);
    }

    // A scene object is never null once destroyed: none all the same.
    bool HasPanel => Panel != null && !Panel.IsDestroyed;
    bool HasBackdrop => Backdrop != null && !Backdrop.SceneObject.IsDestroyed;
}
