namespace Casebook.Game.Content;

/// <summary>One difficulty preset of a stage page.</summary>
public sealed class PageLevelPresetsStruct
{
    public int objectsToShow = 4;
    public int objectsToFind = 10;
    public int duration = 360;
    public bool isUnlocked;
}
