using Talvane.Engine.Tracking;

namespace Talvane.Engine.Desk;

/// <summary>
/// The target of one face of one copy of a card: the one already in the scene under its name,
/// whichever source made it, else a new one from the face's template. Sources share targets
/// this way, so a card that moves from the desk to a camera keeps its content object.
/// </summary>
public static class CardTargets
{
    public static ImageTarget Get(Runtime runtime, ImageTracker tracker, CardDesign design, int faceIndex, int copy)
    {
        var face = design.Faces[faceIndex];
        var name = TargetNames.For(design.BaseName, face.Name, copy);
        var existing = tracker.FindTarget(name);
        if (existing != null && !existing.IsDestroyed) return existing;
        var obj = runtime.Scenes.Instantiate(face.Target);
        obj.Name = name;
        return obj.GetComponent<ImageTarget>() ?? obj.AddComponent<ImageTarget>();
    }
}
