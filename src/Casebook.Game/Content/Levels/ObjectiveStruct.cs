namespace Casebook.Game.Content;

/// <summary>One map position of a chapter: the level there and its objective.</summary>
public sealed class ObjectiveStruct
{
    /// <summary>Base of the objective's "_resolved" key.</summary>
    public string objectiveId = string.Empty;

    /// <summary>Objective text per language.</summary>
    public ObjectiveDecriptionStruct description = new();

    /// <summary>The level of this map position.</summary>
    public LevelScrob? levelScrob;
}
