namespace Casebook.Game.Audio.Synthesis;

/// <summary>One note of a score.</summary>
/// <param name="Time">Onset in seconds from the clip start (a loop wraps values outside its length).</param>
/// <param name="Pitch">MIDI note number; fractions are allowed. Drums read it as a tuning offset in semitones.</param>
/// <param name="Velocity">How hard it is played, 0..1: changes the timbre as well as the level.</param>
/// <param name="Duration">Held length in seconds; struck and plucked voices ring past it.</param>
/// <param name="Gain">Mix level of the part this note belongs to.</param>
/// <param name="Pan">Offset added to the voice's place in the stereo field.</param>
internal readonly record struct NoteEvent(
    Voice Voice, double Time, float Pitch, float Velocity, float Duration, float Gain = 1f, float Pan = 0f);
