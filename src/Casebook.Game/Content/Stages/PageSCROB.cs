using Casebook.Engine;

namespace Casebook.Game.Content;

/// <summary>A stage page of the older level flow: its scene, texts, pictures and difficulty presets.</summary>
public sealed class PageSCROB : ContentRecord
{
    public string sceneName = string.Empty;
    public string header = string.Empty;
    public string label = string.Empty;
    public string description = string.Empty;
    public Sprite? map;
    public Sprite? topImage1;
    public Sprite? topImage2;
    public Sprite? bottomImage;
    public PageLevelModesStruct MODES = new();
    public int currentDifficultyIndex;
    public int stars;
    public int requiredStars = 6;
    public bool isUnlocked;

    /// <summary>The preset of <see cref="currentDifficultyIndex"/> (0 easy, 1 medium, 2 hard); a fresh default preset otherwise or when that preset is absent.</summary>
    public PageLevelPresetsStruct GetMode() => currentDifficultyIndex switch
    {
        0 => MODES.EASY ?? new PageLevelPresetsStruct(),
        1 => MODES.MEDIUM ?? new PageLevelPresetsStruct(),
        2 => MODES.HARD ?? new PageLevelPresetsStruct(),
        _ => new PageLevelPresetsStruct(),
    };

    /// <summary>Stores the difficulty index and, for 1 or 2, marks that preset unlocked (creating it when absent).</summary>
    public void UnlockDifficulty(int index)
    {
        currentDifficultyIndex = index;
        if (index == 1) (MODES.MEDIUM ??= new PageLevelPresetsStruct()).isUnlocked = true;
        else if (index == 2) (MODES.HARD ??= new PageLevelPresetsStruct()).isUnlocked = true;
    }
}
