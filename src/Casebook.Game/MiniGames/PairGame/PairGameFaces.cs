using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Level;

namespace Casebook.Game.MiniGames;

/// <summary>
/// The faces of a pair-game board: the clue twice, then the difficulty's list twice. Authored lists that cannot fill
/// the board exactly are reported in one line and played as they are, so the board stays playable and winnable.
/// </summary>
internal static class PairGameFaces
{
    /// <summary>The faces for <paramref name="level"/>, unshuffled; the clue pair alone (with a line) when it has no settings.</summary>
    public static List<Sprite> Build(LevelScrob level, int columns)
    {
        var faces = new List<Sprite>();
        var clue = level.levelClueSprite;
        if (clue is null)
        {
            Log.Error($"PairGameController: level {level.name} has no levelClueSprite (content/LevelScrob/{level.name}.json); the clue pair shows a question mark.");
            clue = SpriteLibrary.Load("art/emoji/question-mark.svg");
        }
        faces.Add(clue);
        faces.Add(clue);
        // A board with nothing on it could never be won, and the chapter would stay shut behind it.
        if (level.pairGameSettings is not { } settings)
        {
            Log.Error($"PairGameController: level {level.name} has no pairGameSettings (content/LevelScrob/{level.name}.json); only the clue pair is played.");
            return faces;
        }
        var (field, list) = Selected(settings);
        var usable = new List<Sprite>(list.Count);
        foreach (var sprite in list)
            if (sprite is not null) usable.Add(sprite);
        faces.AddRange(usable);
        faces.AddRange(usable);
        Report(level, settings, field, list, usable, columns);
        return faces;
    }

    /// <summary>Faces a difficulty needs so that its pairs fill <paramref name="columns"/> × (difficulty + 2) cells.</summary>
    public static int Needed(DifficultyMode difficulty, int columns) => columns * ((int)difficulty + 2) / 2 - 1;

    private static (string Field, List<Sprite?> List) Selected(PairGame settings) => settings.m_difficulty switch
    {
        DifficultyMode.MEDIUM => (nameof(PairGame.m_spritesMedium), settings.m_spritesMedium),
        DifficultyMode.HARD => (nameof(PairGame.m_spritesHard), settings.m_spritesHard),
        _ => (nameof(PairGame.m_spritesEasy), settings.m_spritesEasy),
    };

    private static void Report(LevelScrob level, PairGame settings, string field, List<Sprite?> list, List<Sprite> usable, int columns)
    {
        var problems = new List<string>(3);
        int needed = Needed(settings.m_difficulty, columns);
        if (list.Count != needed) problems.Add($"holds {list.Count} pictures where {settings.m_difficulty} needs {needed}");
        if (usable.Count < list.Count) problems.Add($"{list.Count - usable.Count} of them missing");
        var names = new HashSet<string>(StringComparer.Ordinal) { level.levelClueSprite?.Name ?? "" };
        foreach (var sprite in usable)
            if (!names.Add(sprite.Name))
            {
                problems.Add($"'{sprite.Name}' repeats a face");
                break;
            }
        if (problems.Count == 0) return;
        Log.Error($"PairGameController: {RecordFile.Of(settings)} (level {level.name}), field {field}, {string.Join(", ", problems)}; "
            + $"the board is played with {usable.Count + 1} pairs. ({LevelScrob.PAIR_GAME_SPRITES_MESSAGE.Replace(" \n ", ", ")})");
    }
}
