namespace Casebook.Game.Content;

/// <summary>A field naming a record that no content file holds: where it is, and the line that says so.</summary>
/// <param name="File">The file of the naming record, e.g. "content/ChapterScrob/Chapter1.json".</param>
/// <param name="Field">The field's path in that file, e.g. "objectives[2].levelScrob".</param>
/// <param name="Line">The log line naming both files.</param>
public sealed record MissingRecord(string File, string Field, string Line);
