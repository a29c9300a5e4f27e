using Talvane.Engine.Tracking;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;

namespace Talvane.Engine.Desk;

/// <summary>
/// One printed face of a card: its name (such as "front"), its picture, and the template that
/// builds its target object (adapter and content object as the first child). The tracker names
/// each instance after <see cref="TargetNames"/> and adds the <see cref="ImageTarget"/>.
/// A printed face carries the fiducial marker <paramref name="MarkerId"/> (-1 for none) that a
/// camera recognises it by.
/// </summary>
public sealed record CardFace(string Name, Sprite Picture, Template Target, int MarkerId = -1);

/// <summary>One card of the deck: a base name (an element symbol, for example) and its faces, front first.</summary>
public sealed record CardDesign(string BaseName, IReadOnlyList<CardFace> Faces)
{
    public CardFace Front => Faces[0];
}
