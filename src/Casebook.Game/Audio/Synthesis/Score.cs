namespace Casebook.Game.Audio.Synthesis;

/// <summary>The notes of a music track and the length of its loop in seconds.</summary>
internal sealed record Score(IReadOnlyList<NoteEvent> Notes, double LengthSeconds);
