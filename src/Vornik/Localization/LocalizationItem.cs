namespace Vornik;

/// <summary>One entry of a text table: a case-sensitive key and the text for the file's language.</summary>
public sealed class LocalizationItem
{
    /// <summary>The lookup key.</summary>
    public string? key { get; set; }

    /// <summary>The text.</summary>
    public string? value { get; set; }
}
