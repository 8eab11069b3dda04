using System.Numerics;

namespace Casebook.Engine;

/// <summary>One finger on the screen during this frame. Positions are screen pixels, origin at the lower left.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
