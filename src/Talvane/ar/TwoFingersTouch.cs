using System.Numerics;
using Talvane.Cards;
using Talvane.Engine.Input;
using Talvane.Engine.Mathematics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;

namespace Talvane.AR;

/// <summary>
/// Turns a model in its show view under one finger and moves it across the screen under two.
/// The turn is smoothed: each frame keeps 80 % of the last one's speed, so the model slows down
/// after the finger lifts. Fingers that began over the interface take no part. While the model
/// is in its show view it owns every drag, so the card under the pointer stays where it is.
/// </summary>
public sealed class TwoFingersTouch : Component
{
    public const float Smoothing = 0.2f;

    public bool rot360;
    public Vector3 dumbRot;
    public Camera? mainCam;

    readonly Func<bool> inShowView;

    public TwoFingersTouch() => inShowView = InShowView;

    protected override void OnEnable() => Runtime.Input.AddDragOwner(inShowView);

    protected override void OnDisable() => Runtime.Input.RemoveDragOwner(inShowView);

    protected override void Start() => mainCam = ARController.Instance?.arCamera;

    protected override void Update()
    {
        if (InShowView()) Manipulate();
    }

    /// <summary>The usage model of a front card on display, or the lattice or shells of a floating back card, in show view.</summary>
    bool InShowView()
    {
        var parent = Transform.Parent?.SceneObject;
        if (parent == null) return false;
        if (parent.CompareTag(Tags.FrontCard))
            return SceneObject.CompareTag(Tags.Usage)
                && parent.GetComponent<FrontCard>()?.curState == CardObj.State.ON_DISPLAY
                && GetComponent<UsageScript>()?.curState == FrontCardObj.ObjState.SHOW;
        if (!parent.CompareTag(Tags.BackCard) || parent.GetComponent<BackCard>()?.curState != BackCard.State.LOST_TARGET) return false;
        if (SceneObject.CompareTag(Tags.ML)) return GetComponent<MetallicLattice>()?.curState == BackCardObj.ObjState.ON_SHOW;
        if (SceneObject.CompareTag(Tags.EC)) return GetComponent<ElectronicStructure>()?.curState == BackCardObj.ObjState.ON_SHOW;
        return false;
    }

    /// <summary>One frame of the manipulation: one finger turns, two move, the turn decays either way.</summary>
    public void Manipulate()
    {
        var fingers = Runtime.Input.Fingers;
        int count = 0;
        Vector2 first = default, second = default;
        for (int i = 0; i < fingers.Count; i++)
        {
            if (fingers[i].StartedOverUi) continue;
            if (count == 0) first = fingers[i].Delta;
            else if (count == 1) second = fingers[i].Delta;
            count++;
        }
        var delta = Vector2.Zero;
        if (count == 1) delta = first;
        else if (count == 2) MoveOnScreen((first + second) * 0.5f);
        dumbRot = Vector3.Lerp(dumbRot, new Vector3(-delta.X / 2f, -delta.Y / 2f, 0f), Smoothing);
        if (rot360) TurnAboutWorldX(-dumbRot.Y);
        Transform.Rotate(Vector3.UnitY, dumbRot.X);
    }

    void TurnAboutWorldX(float degrees)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);
        Transform.Rotation = Euler.Hamilton(turn, Transform.Rotation);
    }

    void MoveOnScreen(Vector2 movement)
    {
        var camera = mainCam ?? Runtime.MainCamera();
        if (camera == null || movement == Vector2.Zero) return;
        var screen = camera.WorldToScreenPoint(Transform.Position);
        Transform.Position = camera.ScreenToWorldPoint(new Vector3(screen.X + movement.X, screen.Y + movement.Y, screen.Z));
    }
}
