/*
 * Checks that the settings of all four clue-analysis games could fill a board, not just those of
 * the selected one. Run passes each level to Check, which looks at the clue picture first and then
 * at the four settings records in turn. Missing settings are reported against the level's file,
 * faults inside them against the settings' own file. Faces holds the picture and name rules shared
 * by the pair and stack games.
 */
using Casebook.Engine;

namespace Casebook.Game.Content.Checks;

/// <summary>
/// Each level's clue analysis: whichever game is drawn, its board fills. Pair faces come 3, 5 and 7 with distinct names
/// (cards match by picture name), the stack has decoys, the cuts are 3 or 4 a side, and every picture exists.
/// </summary>
public static class MiniGameChecks
{
    private const string CHECK = "mini-game";

    public static void Run(ContentDatabase db, ArtLookup art, CheckReport report)
    {
        foreach (var level in db.All<LevelScrob>()) Check(level, art, report);
    }

    public static void Check(LevelScrob level, ArtLookup art, CheckReport report)
    {
        var file = CheckReport.FileOf(level);
        report.Expect(Enum.IsDefined(level.selectedMiniGame), CHECK, file, "selectedMiniGame", $"{(int)level.selectedMiniGame} is no mini-game");
        var clue = level.levelClueSprite;
        report.Expect(art.Exists(clue), CHECK, file, "levelClueSprite", $"picture '{clue?.AssetPath}' not found");
        // A null clue passes here, having no size to compare; 512 x 512 passes and 512 x 500
        // fails.
        report.Expect(clue is null || clue.Size.X == clue.Size.Y, CHECK, file, "levelClueSprite", $"the clue picture is {clue?.Size}; the cut boards are square");

        if (level.pairGameSettings is not { } pairs)
            report.Fail(CHECK, file, "pairGameSettings", "missing");
        else
        {
            var pairFile = CheckReport.FileOf(pairs);
            // One result covers the three list lengths together, and the message's line breaks
            // become semicolons so the finding reads as one line.
            report.Expect(level.CheckIfPairGameDifficultyCorrespondToSpriteLength(), CHECK, pairFile, "m_sprites*",
                LevelScrob.PAIR_GAME_SPRITES_MESSAGE.Replace("\n", ";", StringComparison.Ordinal));
            // Names are compared within one list per call, so the same face may appear in both the
            // easy and the hard list.
            Faces(pairs.m_spritesEasy, clue, art, report, pairFile, "m_spritesEasy");
            Faces(pairs.m_spritesMedium, clue, art, report, pairFile, "m_spritesMedium");
            Faces(pairs.m_spritesHard, clue, art, report, pairFile, "m_spritesHard");
        }

        if (level.objectStackGameSettings is not { } stack)
            report.Fail(CHECK, file, "objectStackGameSettings", "missing");
        else
        {
            // CheckIfStackNull returns true when the list holds at least one sprite, so true is
            // the passing answer.
            report.Expect(level.CheckIfStackNull(), CHECK, CheckReport.FileOf(stack), "m_sprites", LevelScrob.STACK_SPRITES_MESSAGE);
            Faces(stack.m_sprites, clue, art, report, CheckReport.FileOf(stack), "m_sprites");
        }

        if (level.rotatePuzzleGameSettings is not { } rotate)
            report.Fail(CHECK, file, "rotatePuzzleGameSettings", "missing");
        else
            report.Expect(rotate.m_blocksPerLine == rotate.m_blocksPerColumn && Cut(rotate.m_blocksPerLine), CHECK, CheckReport.FileOf(rotate), "m_blocksPerLine",
                $"{rotate.m_blocksPerLine} x {rotate.m_blocksPerColumn}: the rotate board is square, 3 or 4 a side");

        // Unlike the rotate board, the two sides may differ: 3 x 4 passes here and fails above.
        if (level.dragAndDropPuzzleGameSettings is not { } drag)
            report.Fail(CHECK, file, "dragAndDropPuzzleGameSettings", "missing");
        else
            report.Expect(Cut(drag.m_blocksPerLine) && Cut(drag.m_blocksPerColumn), CHECK, CheckReport.FileOf(drag), "m_blocksPerLine",
                $"{drag.m_blocksPerLine} x {drag.m_blocksPerColumn}: a cut is 3 or 4 a side");
    }

    private static bool Cut(int pieces) => pieces is 3 or 4;

    private static void Faces(List<Sprite?> faces, Sprite? clue, ArtLookup art, CheckReport report, string file, string field)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < faces.Count; i++)
        {
            var face = faces[i];
            report.Expect(art.Exists(face), CHECK, file, $"{field}[{i}]", $"picture '{face?.AssetPath}' not found");
            // An empty slot has no name to compare, so it stops after the picture check.
            if (face is null) continue;
            // Add runs first and returns false for a name already met: with faces A, B, A the
            // finding lands on index 2.
            report.Expect(names.Add(face.Name) && face.Name != clue?.Name, CHECK, file, $"{field}[{i}]",
                $"'{face.Name}' is used twice or is the clue's own name; pieces match by picture name");
        }
    }
}
