namespace Casebook.Engine;

/// <summary>A value at a time on a curve, and how the curve goes on to the next key.</summary>
/// <param name="Time">Seconds from the start of the clip.</param>
/// <param name="Value">The property's value at that time.</param>
/// <param name="Interpolation">How the curve goes from this key to the next.</param>
public readonly record struct Keyframe(float Time, float Value, KeyInterpolation Interpolation = KeyInterpolation.Linear);
