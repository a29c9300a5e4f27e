using System.Numerics;

namespace Talvane.Engine.Webcam;

/// <summary>
/// One marker seen in a camera frame: its id and the pose of the card it is printed on, in the
/// camera's own frame (looking along +Z with +Y up, one world unit to a card's width), and
/// whether the whole card lies inside the frame.
/// </summary>
public readonly record struct MarkerSighting(int Id, Vector3 Position, Quaternion Rotation, bool WholeCardInView);
