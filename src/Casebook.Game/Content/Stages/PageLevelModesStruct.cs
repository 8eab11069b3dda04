namespace Casebook.Game.Content;

/// <summary>The three difficulty presets of a stage page; only the easy one exists by default, unlocked.</summary>
public sealed class PageLevelModesStruct
{
    public PageLevelPresetsStruct? EASY = new() { isUnlocked = true };
    public PageLevelPresetsStruct? MEDIUM;
    public PageLevelPresetsStruct? HARD;
}
