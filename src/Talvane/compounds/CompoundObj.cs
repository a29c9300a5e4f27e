using System.Numerics;
using Talvane.AR;
using Talvane.Cards;
using Talvane.Content;
using Talvane.Engine.Physics;
using Talvane.Engine.Scenes;
using Talvane.Engine.Tweens;

namespace Talvane.Compounds;

/// <summary>
/// A formed compound's model: it grows out of the card turning into place, then turns for ever
/// under its caption (formula and name), and a tap detaches it into the full view.
/// </summary>
public sealed class CompoundObj : Component, ITapHandler
{
    public const float EntranceDelay = 0.5f;
    public const float EntranceSeconds = 1f;
    public static readonly Vector3 EntranceAngle = new(0f, -135f, 0f);
    public const float TurnDegrees = 359f;
    public const float TurnSeconds = 5f;
    public const float PopSeconds = 0.5f;

    /// <summary>In the full view the model is shown this much larger than on the card, leaning this far
    /// towards the learner, so it fills the screen beside the information panel.</summary>
    public const float FullViewScale = 2f;
    public const float FullViewTilt = 20f;

    public Vector3 myStartPos;
    public CompoundScript? compoundScript;
    public bool isCanClick;

    readonly Action doRotate;

    public CompoundObj() => doRotate = DoRotate;

    protected override bool WantsUpdate => false;

    CompoundScript? Script => compoundScript ??= Transform.Parent?.SceneObject.GetComponent<CompoundScript>();

    /// <summary>The model's place in the template, where its entrance ends.</summary>
    protected override void Awake() => myStartPos = Transform.LocalPosition;

    protected override void Start() => compoundScript = Transform.Parent?.SceneObject.GetComponent<CompoundScript>();

    public void OnFoundCompound()
    {
        isCanClick = false;
        var tweens = Runtime.Tweens;
        tweens.Cancel(SceneObject);
        Transform.LocalScale = Vector3.Zero;
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalEulerAngles = EntranceAngle;
        tweens.MoveLocal(SceneObject, myStartPos, EntranceSeconds).SetDelay(EntranceDelay).SetEase(Ease.OutBack);
        tweens.Scale(SceneObject, 1f, EntranceSeconds).SetDelay(EntranceDelay).SetEase(Ease.OutExpo);
        tweens.RotateLocal(SceneObject, Vector3.Zero, EntranceSeconds).SetDelay(EntranceDelay).SetEase(Ease.OutQuart).SetOnComplete(doRotate);
    }

    /// <summary>At rest on the card: tappable, captioned, turning once in five seconds without end.</summary>
    public void DoRotate()
    {
        isCanClick = true;
        var caption = Script?.infoTextBox;
        if (caption != null)
        {
            caption.SetActive(true);
            var texts = CompoundTexts.Of(SceneObject.Name);
            var box = caption.GetComponent<TextBox>();
            if (box != null)
            {
                box.SetText(Caption(texts), 0f);
                box.StartType();
            }
        }
        Turn();
    }

    void Turn() => Runtime.Tweens.RotateAroundLocal(SceneObject, Vector3.UnitY, TurnDegrees, TurnSeconds).SetEase(Ease.Linear).SetLoopForever();

    /// <summary>The formula with its counts as subscripts, a blank line, the name.</summary>
    static string Caption(DescriptionData? texts) =>
        texts == null ? "" : Formula.ToRichText(texts.formula) + "\n\n" + texts.name;

    public void OnTap()
    {
        if (!isCanClick) return;
        var root = Transform.Parent?.SceneObject;
        var c = ARController.Instance;
        if (root == null || c == null) return;
        c.OnClickCompound(root);
        Script?.OnClickCompound();
        var anchor = c.usageShowPos?.Transform.Position ?? Vector3.Zero;
        var tweens = Runtime.Tweens;
        tweens.Cancel(SceneObject);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, FullViewTilt * MathF.PI / 180f);
        Transform.Position = CentredAt(new Vector3(0f, 0f, anchor.Z + 1f));
        Transform.LocalScale = Vector3.Zero;
        tweens.Scale(SceneObject, FullViewScale, PopSeconds).SetEase(Ease.OutExpo);
        Turn();
    }

    /// <summary>Where the model's origin goes for its middle to stand at a world point in the full view
    /// (a model stands on its base, so its origin is at its foot).</summary>
    public Vector3 CentredAt(Vector3 point)
    {
        var middle = GetComponent<BoxCollider>()?.Center ?? Vector3.Zero;
        return point - Vector3.Transform(middle * FullViewScale, Transform.Rotation);
    }
}
