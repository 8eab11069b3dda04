namespace Casebook.Engine;

/// <summary>A call made when a playing clip passes a time.</summary>
/// <param name="Time">Seconds from the start of the clip.</param>
/// <param name="Callback">What to call.</param>
public readonly record struct AnimationEvent(float Time, Action Callback);
