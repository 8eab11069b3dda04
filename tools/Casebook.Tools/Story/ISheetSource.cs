namespace Casebook.Tools.Story;

/// <summary>
/// Where the story sheets are read from: the committed CSV files or the online spreadsheet service. Both answer as
/// the service does: a range gives rows of text cells, a row shorter than the range when its last cells are empty.
/// </summary>
internal interface ISheetSource
{
    /// <summary>The titles of every sheet of the document, in document order.</summary>
    IReadOnlyList<string> GetSheetTitles();

    /// <summary>The rows of a range written "Sheet!A1:Z1000", or null when the sheet holds nothing there.</summary>
    IReadOnlyList<IReadOnlyList<string>>? GetValues(string sheetNameAndRange);
}

/// <summary>A failure of the sheet source that ends the import (unknown document, refused key, no network).</summary>
internal sealed class SheetSourceException : Exception
{
    public SheetSourceException(string message, Exception? inner = null) : base(message, inner) { }
}
