using System.Numerics;
using Talvane.Engine.Scenes;
using Talvane.Engine.Tracking;

namespace Talvane.AR;

/// <summary>
/// Turns a card face's tracking status changes into found and lost calls. Detected, tracked
/// and extended tracked are found, every time they are reported; no pose and limited are lost,
/// but only once the face has been found. The content object is the target's first child:
/// the adapter registers it with the controller, unless its presenter does that itself, and
/// then tells the presenter.
/// </summary>
public abstract class TrackingAdapter : Component
{
    public ImageTarget? trackableBehaviour;
    public bool isFoundTarget;

    readonly Action<ImageTarget, int, int> handler;

    protected TrackingAdapter() => handler = (_, previous, status) => OnTrackableStateChanged(previous, status);

    protected override bool WantsUpdate => false;

    /// <summary>The content object, under the name each adapter gives it.</summary>
    protected abstract SceneObject? Content { get; set; }

    protected static ARController? Controller => ARController.Instance;

    protected override void Start()
    {
        trackableBehaviour = GetComponent<ImageTarget>();
        trackableBehaviour?.RegisterHandler(handler);
        if (Transform.ChildCount > 0) Content = Transform.GetChild(0).SceneObject;
    }

    protected override void OnDestroy() => trackableBehaviour?.UnregisterHandler(handler);

    public void OnTrackableStateChanged(int previousStatus, int newStatus)
    {
        if (TrackingStatus.IsFound(newStatus))
        {
            Log("Target Found");
            isFoundTarget = true;
            Found();
            return;
        }
        if (!isFoundTarget || IgnoresLoss) return;
        Log("Target Lost");
        Transform.Position = Vector3.Zero;
        Transform.Rotation = Quaternion.Identity;
        Lost();
    }

    /// <summary>True while a loss must not be acted on.</summary>
    protected virtual bool IgnoresLoss => false;

    /// <summary>False where the presenter reports to the controller itself.</summary>
    protected virtual bool ReportsToController => true;

    void Found()
    {
        if (ReportsToController && Content != null) Controller?.OnFoundTarget(Content);
        PresenterFound();
    }

    void Lost()
    {
        if (ReportsToController && Content != null) Controller?.OnLostTarget(Content);
        PresenterLost();
    }

    protected abstract void PresenterFound();

    protected abstract void PresenterLost();
}
