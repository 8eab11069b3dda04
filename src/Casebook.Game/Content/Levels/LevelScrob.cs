using Casebook.Engine;

namespace Casebook.Game.Content;

/// <summary>
/// One level. Its name is the level id: the name of the level's scene and the base of every per-level progress key.
/// <see cref="selectedMiniGame"/>, <see cref="requiredStars"/>, <see cref="clueFound"/> and <see cref="sequence"/>
/// may be changed in memory during a run.
/// </summary>
public sealed class LevelScrob : ContentRecord
{
    /// <summary>Report of a failed <see cref="CheckIfPairGameDifficultyCorrespondToSpriteLength"/>, three lines.</summary>
    public const string PAIR_GAME_SPRITES_MESSAGE = "EASY -> 3 different sprites \n MEDIUM -> 5 different sprites \n HARD -> 7 different sprites";

    /// <summary>Report of a failed <see cref="CheckIfStackNull"/>.</summary>
    public const string STACK_SPRITES_MESSAGE = "Sprite list can't be NULL";

    /// <summary>Display name of the level.</summary>
    public LocalStruct levelName = new();

    /// <summary>Illustration of the level on its map card and the clue mini-game screens.</summary>
    public Sprite? cover;

    /// <summary>Stars the level offers.</summary>
    public int maxStars = 2;

    /// <summary>Stars the player must hold to analyse the clue; spent when the analysis completes.</summary>
    public int numberOfStarsToAnalyse;

    /// <summary>Chapter objective threshold: stars of the chapter's levels, summed up to this one.</summary>
    public int requiredStars;

    /// <summary>Music of the level scene and its mini-game.</summary>
    public string levelMusicName = "Musique 01";

    /// <summary>Unlock override of the older zone button.</summary>
    public bool isUnlocked;

    /// <summary>Set at run time when the level's clue is found.</summary>
    public bool clueFound;

    /// <summary>The level's dialogue sequences.</summary>
    public List<SequenceStruct> sequence = new();

    /// <summary>Picture of the clue on the mini-game screens.</summary>
    public Sprite? levelClueSprite;

    /// <summary>The clue-analysis mini-game; overwritten by the launcher when mini-games are drawn at random.</summary>
    public MiniGameType selectedMiniGame = MiniGameType.DragAndDropPuzzleGame;

    public DragAndDrop? dragAndDropPuzzleGameSettings;
    public ObjectStack? objectStackGameSettings;
    public PairGame? pairGameSettings;
    public RotatePuzzle? rotatePuzzleGameSettings;

    /// <summary>Whether the drag-and-drop settings apply (the authoring view shows only the selected game's block).</summary>
    public bool ShowIfDragAndDrop => selectedMiniGame == MiniGameType.DragAndDropPuzzleGame;

    public bool ShowIfObjectStack => selectedMiniGame == MiniGameType.ObjectStackGame;

    public bool ShowIfPairGame => selectedMiniGame == MiniGameType.PairGame;

    public bool ShowIfRotatePuzzle => selectedMiniGame == MiniGameType.RotatePuzzleGame;

    /// <summary>The level id: the record's name.</summary>
    public string GetLevelId() => name;

    /// <summary>True exactly when the pair-game settings hold 3 easy, 5 medium and 7 hard sprites.</summary>
    public bool CheckIfPairGameDifficultyCorrespondToSpriteLength() =>
        pairGameSettings is { } p && p.m_spritesEasy.Count == 3 && p.m_spritesMedium.Count == 5 && p.m_spritesHard.Count == 7;

    /// <summary>True exactly when the object-stack sprite list is not empty.</summary>
    public bool CheckIfStackNull() => objectStackGameSettings is { m_sprites.Count: > 0 };
}
