namespace Casebook.Game.Content;

/// <summary>One level's authored record (placeholder until the content records land).</summary>
public sealed class LevelScrob
{
    public string name = string.Empty;

    public string GetLevelId() => name;
}
