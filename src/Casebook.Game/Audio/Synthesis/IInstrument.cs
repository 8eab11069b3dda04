namespace Casebook.Game.Audio.Synthesis;

/// <summary>Turns one note into samples.</summary>
internal interface IInstrument
{
    /// <summary>
    /// Adds the note, from its onset, into <paramref name="dest"/> (zeroed by the caller) and returns how many samples it used.
    /// The note is cut at the end of <paramref name="dest"/>.
    /// </summary>
    int Render(in NoteEvent note, Span<float> dest);
}
