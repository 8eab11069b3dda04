namespace Vornik;

/// <summary>A text table file: every entry, in file order.</summary>
public sealed class LocalizationData
{
    /// <summary>The entries; null when the file has no "items".</summary>
    public LocalizationItem[]? items { get; set; }
}
