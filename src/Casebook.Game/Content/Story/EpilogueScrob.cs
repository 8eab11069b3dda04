namespace Casebook.Game.Content;

/// <summary>The game epilogue: its music and its illustrated sentences.</summary>
public sealed class EpilogueScrob : ContentRecord
{
    public string musicName = string.Empty;

    public List<EpilogueStruct> sequences = new();

    /// <summary>The epilogue id: the record's name.</summary>
    public string GetEpilogueId() => name;
}
