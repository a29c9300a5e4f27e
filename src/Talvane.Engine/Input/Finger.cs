using System.Numerics;

namespace Talvane.Engine.Input;

public enum FingerPhase { Began, Moved, Stationary, Ended }

/// <summary>One finger on the screen, in screen pixels with the origin at the top left.</summary>
public readonly record struct Finger(int Id, Vector2 Position, Vector2 Delta, FingerPhase Phase, bool StartedOverUi);
