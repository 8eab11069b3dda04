namespace Casebook.Engine;

/// <summary>One vibration asked for: its length in seconds, its amplitude (0..1) and when it started (unscaled time).</summary>
public readonly record struct HapticPulse(float Duration, float Amplitude, double StartedAt);
