using System.Xml.Linq;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Content.Checks;

namespace Casebook.Game.Tests.Content;

/// <summary>The shipped clue analyses: each level's mini-game fills its board, and the twelve rise in difficulty.</summary>
public class MiniGameContentTests
{
    private static readonly string[] s_levelIds =
    [
        "1-1-Beach", "1-2-Market", "1-3-Port", "1-4-Street", "1-5-Home", "1-6-Island",
        "2-1-Station", "2-2-Tailor", "2-3-Library", "2-4-Lighthouse", "2-5-Taxi", "2-6-Monument",
    ];

    // The pair grid has a fixed column count; 3, 5 and 7 faces plus the clue fill four columns in 2, 3 and 4 rows.
    private const int PAIR_COLUMNS = 4;

    // A 4 x 4 cut must leave tiles big enough to read.
    private const float MIN_CLUE_SIDE = 512f;

    public static TheoryData<string> Levels => new(s_levelIds);

    /// <summary>The repository's content, loaded the way the game loads it.</summary>
    private sealed class Shipped : IDisposable
    {
        public Shipped()
        {
            Db = ContentDatabase.Load(Host.Resources);
        }

        public HeadlessHost Host { get; } = new();

        public ContentDatabase Db { get; }

        public string? ArtText(Sprite sprite) => Host.Resources.ReadText("assets/" + sprite.AssetPath);

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void EachLevelsSettingsFillEveryBoard_WhicheverGameIsDrawn(string id)
    {
        using var shipped = new Shipped();
        var level = shipped.Db.Get<LevelScrob>(id)!;
        string[] files = ["LevelScrob/", "PairGame/", "ObjectStack/", "RotatePuzzle/", "DragAndDrop/", "LevelsClue/"];
        Assert.DoesNotContain(shipped.Db.Errors.Concat(shipped.Db.Warnings), m => files.Any(f => m.Contains(f + id, StringComparison.Ordinal)));

        // The clue picture: our own drawing, big enough to cut, and a well-formed SVG.
        var clue = level.levelClueSprite!;
        Assert.StartsWith("art/clues/", clue.AssetPath);
        Assert.True(clue.Size.X >= MIN_CLUE_SIDE, $"{id}: clue picture is {clue.Size}");
        Assert.Equal("svg", XDocument.Parse(shipped.ArtText(clue)!).Root!.Name.LocalName);

        // Whichever game is drawn its board fills: the checks the content validator runs.
        var report = new CheckReport();
        MiniGameChecks.Check(level, new ArtLookup(shipped.Host.Resources), report);
        Assert.Empty(report.Problems);

        // The pair grid: 3, 5 and 7 faces plus the clue fill its columns in 2, 3 and 4 rows.
        var pairs = level.pairGameSettings!;
        var lists = new[] { pairs.m_spritesEasy, pairs.m_spritesMedium, pairs.m_spritesHard };
        for (int d = 0; d < lists.Length; d++) Assert.Equal(PAIR_COLUMNS * (d + 2), 2 * (lists[d].Count + 1));

        // The stack: enough decoys that even the easy heap hides the clue.
        Assert.InRange(level.objectStackGameSettings!.m_sprites.Count, 6, 10);
    }

    [Fact]
    public void TheTwelveAnalysesUseEachKindThreeTimes_AndNeverGetEasier()
    {
        using var shipped = new Shipped();
        var levels = s_levelIds.Select(id => shipped.Db.Get<LevelScrob>(id)!).ToList();

        Assert.All(Enum.GetValues<MiniGameType>(), kind => Assert.Equal(3, levels.Count(l => l.selectedMiniGame == kind)));
        // Chapter 1 opens on every kind before it ends, so no kind is first met in the hard chapter.
        Assert.Equal(4, levels.Take(6).Select(l => l.selectedMiniGame).Distinct().Count());

        var tiers = levels.Select(Tier).ToList();
        for (int i = 1; i < tiers.Count; i++)
            Assert.True(tiers[i] >= tiers[i - 1], $"{levels[i].name} ({tiers[i]}) is easier than {levels[i - 1].name} ({tiers[i - 1]})");
        Assert.Equal(0, tiers[0]);
        Assert.Equal(2, tiers[^1]);
        Assert.All(levels, l => Assert.Equal(Tier(l), (int)l.pairGameSettings!.m_difficulty));
        Assert.All(levels, l => Assert.Equal(Tier(l), (int)l.objectStackGameSettings!.m_difficulty));
    }

    [Fact]
    public void NoTwoLevelsShareAClueName_SoARetriedBoardNeverShowsAnotherLevelsClue()
    {
        using var shipped = new Shipped();
        var clues = s_levelIds.Select(id => shipped.Db.Get<LevelScrob>(id)!.levelClueSprite!.Name).ToList();

        Assert.Equal(clues.Count, clues.Distinct().Count());
    }

    /// <summary>0 easy, 1 medium, 2 hard: the selected game's difficulty, or its cut (3 x 3, wider, 4 x 4).</summary>
    private static int Tier(LevelScrob level) => level.selectedMiniGame switch
    {
        MiniGameType.PairGame => (int)level.pairGameSettings!.m_difficulty,
        MiniGameType.ObjectStackGame => (int)level.objectStackGameSettings!.m_difficulty,
        MiniGameType.RotatePuzzleGame => CutTier(level.rotatePuzzleGameSettings!.m_blocksPerLine * level.rotatePuzzleGameSettings.m_blocksPerColumn),
        _ => CutTier(level.dragAndDropPuzzleGameSettings!.m_blocksPerLine * level.dragAndDropPuzzleGameSettings.m_blocksPerColumn),
    };

    private static int CutTier(int pieces) => pieces switch { <= 9 => 0, < 16 => 1, _ => 2 };
}
