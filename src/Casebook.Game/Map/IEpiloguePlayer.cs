namespace Casebook.Game.Map;

/// <summary>The epilogue player of the map, started from the last level's clue button.</summary>
public interface IEpiloguePlayer
{
    /// <summary>Shows the epilogue from its first page.</summary>
    void StartEpilogue();
}
