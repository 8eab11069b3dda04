/*
 * Checks the extras panel of the chapter map, from which analysed clues and the swap puzzle can be
 * played again. The clue tests run on FrameWorld, whose fake boards and event counters show
 * whether a replay counts as a retry or as progress. The swap puzzle tests use a plain MapWorld
 * and must register the mini-game scenes before one can be loaded. State is prepared and carried
 * over through the host's Prefs, so those keys are written before the panel or scene that reads
 * them is opened.
 */
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Map;
using Casebook.Game.MiniGames.SwapPuzzle;
using Casebook.Game.Scenes.MiniGames;
using Casebook.Game.Tests.Scenes.Map;
using Xunit;

namespace Casebook.Game.Tests.MiniGames;

public sealed class ExtrasPanelTests
{
    [Fact]
    public void TheExtrasListTheAnalysedCluesAndReplayingOneRaisesRetryAndSpendsNothing()
    {
        using var w = new FrameWorld(balance: 0, cluesFound: [0, 1]);
        // Clues 0 and 1 are both found but only 1 is analysed, so the list must hold one entry and
        // leave clue 0 out.
        w.Host.Prefs.SetInt("CLUE_ANALYZED_" + w.LevelId(1), 1);
        var extras = w.Host.Scenes.FindObjectOfType<ExtrasPanel>()!;
        w.Host.Tap("ExtrasButton");
        w.Host.Step(2);
        Assert.True(extras.m_panel!.ActiveSelf);
        Assert.Equal([w.LevelId(1)], extras.ListedLevels.Select(l => l.name));
        Assert.False(extras.m_noClueText!.ActiveSelf);

        w.Host.Tap("Clue-" + w.LevelId(1));
        w.Host.Step(2);
        Assert.False(extras.m_panel.ActiveSelf);
        Assert.True(w.Ui.m_anticipationScreen!.ActiveSelf);
        w.Play();
        var board = w.BoardOf(1);
        // One retry event and one board set-up: the replay came in as a retry and was not started
        // twice.
        Assert.Equal((1, 1), (w.Retries, board.Setups));
        board.Win();
        w.Host.StepSeconds(2f);
        w.Host.Tap(w.Continue);
        w.Host.StepSeconds(1f);
        // A replayed win raises no completion and leaves the balance at the 0 it began with.
        Assert.Equal((0, 0), (w.Completions, w.Balance));
        Assert.False(w.Analysed(0));
    }

    [Fact]
    public void WithNothingAnalysedTheListSaysSoAndAPuzzleMissingFromTheBuildKeepsThePanelOpen()
    {
        using var w = new FrameWorld();
        var extras = w.Host.Scenes.FindObjectOfType<ExtrasPanel>()!;
        extras.Open();
        w.Host.Step();
        Assert.Empty(extras.ListedLevels);
        Assert.True(extras.m_noClueText!.ActiveSelf);
        // The refusal can only be seen when the puzzle's scene is not registered, so the check is
        // limited to that case.
        if (!w.Host.Scenes.Contains(ExtrasPanel.SLIDING_PUZZLE_SCENE))
        {
            extras.OpenSlidingPuzzle();
            w.Host.Step(2);
            Assert.True(extras.m_panel!.ActiveSelf);
            Assert.Contains(w.Host.LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("'" + ExtrasPanel.SLIDING_PUZZLE_SCENE + "'"));
        }
    }
}

public sealed class ExtrasSwapPuzzleTests
{
    [Theory]
    [InlineData(DifficultyMode.EASY, 9)]
    [InlineData(DifficultyMode.MEDIUM, 12)]
    [InlineData(DifficultyMode.HARD, 16)]
    public void EachDifficultyOfTheExtrasOpensItsBoardAndPlayingAgainKeepsIt(DifficultyMode difficulty, int tiles)
    {
        using var world = new MapWorld().SkipIntros();
        MiniGameScenes.Register(world.Host.Scenes);
        world.Open();
        world.Host.Tap("ExtrasButton");
        world.Host.Step(30);
        world.Host.Tap("SwapPuzzle" + difficulty);
        world.Host.Step(3);
        Assert.Equal(SwapPuzzleBuilder.SceneName, world.ActiveScene);
        // The first pass checks the board opened by the tap; the load at its end brings in a fresh
        // scene, and the second pass shows that the chosen difficulty outlived it.
        for (int visit = 0; visit < 2; visit++)
        {
            var puzzle = world.Host.Scenes.FindObjectOfType<SwapPuzzleSingleton>()!;
            Assert.Equal(difficulty, puzzle.m_difficulty);
            Assert.Equal(tiles, puzzle.m_puzzleTiles.Count);
            world.Host.Load(SwapPuzzleBuilder.SceneName, 3);
        }
        Assert.Empty(world.Errors());
    }

    [Fact]
    public void AStoredDifficultyOutsideTheThreeIsSaidOnceAndPlaysTheDefault()
    {
        using var world = new MapWorld();
        MiniGameScenes.Register(world.Host.Scenes);
        // 7 matches none of the three difficulties, so the puzzle has to fall back to its default.
        world.Host.Prefs.SetInt(SwapPuzzleDifficulty.KEY, 7);
        world.Host.Load(SwapPuzzleBuilder.SceneName, 3);
        // Loaded a second time on purpose: the warning must not be repeated, which the Single
        // below checks.
        world.Host.Load(SwapPuzzleBuilder.SceneName, 3);
        Assert.Equal(SwapPuzzleDifficulty.DEFAULT, world.Host.Scenes.FindObjectOfType<SwapPuzzleSingleton>()!.m_difficulty);
        Assert.Single(world.Host.LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains(SwapPuzzleDifficulty.KEY));
    }
}
