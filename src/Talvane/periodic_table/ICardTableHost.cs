using System.Numerics;
using Talvane.Engine.Scenes;

namespace Talvane.PeriodicTables;

/// <summary>
/// The camera scene as the periodic table's detail and comparison see it: the points the
/// comparison table moves between, its value boxes and the signs between them, the card objects
/// on show, the interface modes the table switches to, and a short notice for the learner. The
/// camera scene's controller offers it in the runtime's services.
/// </summary>
public interface ICardTableHost
{
    /// <summary>World points where the comparison table starts and where it comes to rest.</summary>
    Vector3 LostPoint { get; }
    Vector3 ComparePoint { get; }

    /// <summary>The value boxes, largest value first; each box's child 0 holds its label.</summary>
    IReadOnlyList<SceneObject> CompareBoxes { get; }

    /// <summary>The signs between neighbouring boxes: sign i stands between box i and box i + 1.</summary>
    IReadOnlyList<SceneObject> CompareSigns { get; }

    /// <summary>The card objects on show, in the order they were found.</summary>
    IReadOnlyList<SceneObject> ShownObjects { get; }

    /// <summary>The current object on show, or none.</summary>
    SceneObject? CurrentObject { get; }

    void ShowCompareMode();

    void ShowCardDetailMode();

    void ShowFooter(bool show);

    /// <summary>The table is open in detail in front of the camera.</summary>
    void OnShowObjDetail(SceneObject obj);

    /// <summary>Tells the learner something in a few words, in their language.</summary>
    void Notify(string textKey);
}
