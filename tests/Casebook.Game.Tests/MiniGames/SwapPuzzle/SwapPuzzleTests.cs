/*
 * Tests the swap puzzle, where a few pairs of tiles start in each other's places and the player
 * exchanges two tiles at a time. Open edits the level entry, loads the scene without a frame, sets
 * the difficulty and then steps once, so the start sees these values. Most tests next wait for
 * IsShuffled, then tap tiles or let the bot play, and compare tile places, enabled flags,
 * SwapCount and the win events. A tile's index in m_puzzleTiles is its home place, while TileAt
 * tells which tile stands at a place now.
 */
using Casebook.Engine;
using Casebook.Game.Autoplay.MiniGames;
using Casebook.Game.Content;
using Casebook.Game.MiniGames.SwapPuzzle;
using Casebook.Game.Scenes.MiniGames;

namespace Casebook.Game.Tests.MiniGames.SwapPuzzle;

public sealed class SwapPuzzleTests
{
    // The start moves take 0.5 s of waiting and 1 s of travel.
    private const int ShuffleFrames = 60 * 3;

    /// <summary>Opens the puzzle on a picture of <paramref name="columns"/> × <paramref name="rows"/> tiles at <paramref name="difficulty"/>.</summary>
    private static (PuzzleWorld World, SwapPuzzleSingleton Puzzle) Open(int columns, int rows, DifficultyMode difficulty, int seed = 1,
        string language = "en")
    {
        var world = new PuzzleWorld(seed, language);
        // The entry is changed in the content before the scene loads, because the board is cut
        // from it at the start.
        var entries = world.Content.Get<SwapPuzzleManager>(SwapPuzzleBuilder.PUZZLE_LIST)!.m_levels[0].m_levelsData;
        entries[(int)difficulty].m_blocksPerLine = columns;
        entries[(int)difficulty].m_blocksPerColumn = rows;
        // Zero frames leave the puzzle's start still to run, which gives the next lines the chance
        // to set the difficulty before the first step.
        world.Open(SwapPuzzleBuilder.SceneName, 0);
        var puzzle = world.Host.Scenes.FindObjectOfType<SwapPuzzleSingleton>()!;
        puzzle.m_difficulty = difficulty;
        world.Host.Step(1);
        return (world, puzzle);
    }

    private static void WaitForShuffle(PuzzleWorld world, SwapPuzzleSingleton puzzle) =>
        world.Host.RunUntil(() => puzzle.IsShuffled, ShuffleFrames, "the start moves");

    /// <summary>
    /// Goes through the places and keeps the tiles standing away from home, so the result is in
    /// order of place and not in order of home.
    /// </summary>
    private static List<SwapPuzzleButton> Displaced(SwapPuzzleSingleton puzzle) =>
        Enumerable.Range(0, puzzle.m_puzzleTiles.Count).Select(i => puzzle.TileAt(i)!).Where(t => !puzzle.IsHome(t)).ToList();

    [Theory]
    [InlineData(3, 3, DifficultyMode.EASY, 1)]
    [InlineData(3, 3, DifficultyMode.EASY, 2)]
    [InlineData(3, 3, DifficultyMode.EASY, 3)]
    [InlineData(4, 3, DifficultyMode.MEDIUM, 4)]
    [InlineData(4, 3, DifficultyMode.MEDIUM, 5)]
    [InlineData(4, 4, DifficultyMode.HARD, 6)]
    [InlineData(3, 3, DifficultyMode.HARD, 7)]
    public void TheStartMovesDisplaceTwoTilesPerPairAndOnlyThoseCanBeTapped(int columns, int rows, DifficultyMode difficulty, int seed)
    {
        var (world, puzzle) = Open(columns, rows, difficulty, seed);
        using var _ = world;
        Assert.All(puzzle.m_puzzleTiles, t => Assert.False(t.IsEnabled));
        Assert.Equal($"Button_0_{rows - 1}", puzzle.m_puzzleTiles[0].GameObject.Name);

        WaitForShuffle(world, puzzle);

        var displaced = Displaced(puzzle);
        // The number of pairs is the difficulty's value plus 2. EASY, with value 0, has two pairs
        // and so 2 * (0 + 2) = 4 tiles out of place.
        Assert.Equal(2 * ((int)difficulty + 2), displaced.Count);
        // The two lists are in different orders, by present place and by home, so the names are
        // sorted before they are compared.
        Assert.Equal(displaced.Select(t => t.GameObject.Name).Order(), puzzle.m_puzzleTiles.Where(t => t.IsEnabled).Select(t => t.GameObject.Name).Order());
        Assert.False(puzzle.IsWon);
        Assert.Equal(0, world.RightAnswers);
        Assert.Empty(world.Errors());
    }

    [Fact]
    public void APictureWithTooFewTilesForItsDifficultyWritesTheLineAndStaysSolved()
    {
        // A 2 by 2 picture has four tiles, just as many as the two pairs of EASY would move, and
        // that is still refused.
        var (world, puzzle) = Open(2, 2, DifficultyMode.EASY);
        using var _ = world;

        world.Host.StepSeconds(3f);

        Assert.Contains("This GameMode needs more subdivision (Block per line or Colunm), change values in SwapPuzzleManager", world.Errors());
        Assert.Empty(Displaced(puzzle));
        Assert.All(puzzle.m_puzzleTiles, t => Assert.False(t.IsEnabled));
        // A board that was never mixed has each tile at home, yet this must not pass for a win or
        // give an answer.
        Assert.False(puzzle.IsWon);
        Assert.Equal(0, world.RightAnswers);
    }

    [Fact]
    public void AnEntryWithoutAPictureIsLoggedAndLeavesAnEmptyBoardThatCanBeLeft()
    {
        using var world = new PuzzleWorld();
        // This test sets no difficulty on the puzzle, so it is the DEFAULT entry whose picture has
        // to be removed, before the scene opens.
        world.Content.Get<SwapPuzzleManager>(SwapPuzzleBuilder.PUZZLE_LIST)!.m_levels[0].m_levelsData[(int)SwapPuzzleDifficulty.DEFAULT].m_sprite = null;
        world.Open(SwapPuzzleBuilder.SceneName, 2);
        world.Host.StepSeconds(3f);

        var puzzle = world.Host.Scenes.FindObjectOfType<SwapPuzzleSingleton>()!;
        Assert.Empty(puzzle.m_puzzleTiles);
        Assert.Contains(world.Errors(), e => e.StartsWith("SwapPuzzleSingleton:") && e.Contains("no picture"));
        Assert.NotNull(Casebook.Engine.GameObject.Find("BackButton"));
    }

    [Fact]
    public void AnExchangeThatSendsOneTileHomeLeavesOnlyTheOtherTappable()
    {
        var (world, puzzle) = Open(3, 3, DifficultyMode.EASY);
        using var _ = world;
        WaitForShuffle(world, puzzle);
        // The start leaves pairs of tiles in each other's place; crossing two pairs makes a longer ring of misplaced tiles.
        var a = Displaced(puzzle)[0];
        // Skips the tile that shares a pair with a. Exchanging those two would send both home
        // instead of joining two pairs into one ring of four.
        var c = Displaced(puzzle).First(t => t != a && t != TileAtHomeOf(puzzle, a));
        Exchange(world, a, c);
        Assert.Equal(4, Displaced(puzzle).Count);

        var mover = Displaced(puzzle).First(t => TileAtHomeOf(puzzle, TileAtHomeOf(puzzle, t)) != t);
        var other = TileAtHomeOf(puzzle, mover);
        // The mover takes its home from the other tile, which lands on the mover's old place. That
        // is not its home, so of the four misplaced tiles three remain.
        Exchange(world, mover, other);

        Assert.True(puzzle.IsHome(mover));
        Assert.False(mover.IsEnabled);
        Assert.False(puzzle.IsHome(other));
        Assert.True(other.IsEnabled);
        Assert.Equal(2, puzzle.SwapCount);
        Assert.Equal(3, Displaced(puzzle).Count);
    }

    /// <summary>
    /// A tile's index in the list is its home place, so this returns whichever tile stands there
    /// now; for a tile at home that is the tile itself.
    /// </summary>
    private static SwapPuzzleButton TileAtHomeOf(SwapPuzzleSingleton puzzle, SwapPuzzleButton tile) => puzzle.TileAt(puzzle.m_puzzleTiles.IndexOf(tile))!;

    private static void Exchange(PuzzleWorld world, SwapPuzzleButton first, SwapPuzzleButton second)
    {
        world.Host.Tap(first.GameObject);
        world.Host.Tap(second.GameObject);
        // Waits for both tiles to arrive, so that a test does not read places or tap again in
        // mid-travel.
        world.Host.RunUntil(() => !first.IsMoving && !second.IsMoving, 60, "the exchange");
    }

    [Fact]
    public void TappingTheSameTileTwiceOrTheBackgroundDropsTheSelection()
    {
        var (world, puzzle) = Open(3, 3, DifficultyMode.EASY);
        using var _ = world;
        WaitForShuffle(world, puzzle);
        var tile = Displaced(puzzle)[0];

        world.Host.Tap(tile.GameObject);
        Assert.Same(tile, SwapPuzzleSingleton.FirstTile);
        world.Host.Tap(tile.GameObject);
        Assert.Null(SwapPuzzleSingleton.FirstTile);
        // The static FirstTile and the puzzle's own SelectedTile must be cleared together.
        Assert.Null(puzzle.SelectedTile);

        world.Host.Tap(tile.GameObject);
        // A point 20 px from the left edge at half height serves as the background, beside the
        // tiles.
        world.Host.Tap(new System.Numerics.Vector2(20f, world.Host.Screen.Height * 0.5f));
        Assert.Null(SwapPuzzleSingleton.FirstTile);
        Assert.Equal(0, puzzle.SwapCount);
        // Four tiles are still out of place, so dropping a selection moved nothing.
        Assert.Equal(2 * 2, Displaced(puzzle).Count);
    }

    [Fact]
    public void ATapStormDuringExchangesNeverWinsTwiceAndTheBotStillFinishes()
    {
        var (world, puzzle) = Open(4, 3, DifficultyMode.MEDIUM, 3);
        using var _ = world;
        WaitForShuffle(world, puzzle);
        int won = 0;
        puzzle.Won += () => won++;
        var random = new Random(11);
        var tiles = puzzle.m_puzzleTiles;
        // Hundreds of taps in a few seconds, many landing while tiles travel.
        for (int i = 0; i < 300; i++)
        {
            var p = world.Host.ScreenPointOf(tiles[random.Next(tiles.Count)].GameObject);
            world.Host.Input.FeedMousePosition(p);
            // Even frames press and odd frames release, with a new random tile each frame, so a
            // release often lands on a different tile from its press.
            world.Host.Input.FeedMouseButton(0, i % 2 == 0);
            world.Host.Step(1);
        }
        world.Host.Input.FeedMouseButton(0, false);
        world.Host.StepSeconds(1f);
        Assert.All(tiles, t => Assert.False(t.IsMoving));
        // Once nothing travels, a tile can be tapped exactly when it is away from home and the
        // board is not yet won.
        Assert.All(tiles, t => Assert.Equal(!puzzle.IsHome(t) && !puzzle.IsWon, t.IsEnabled));

        var kit = world.Kit();
        var bot = world.Host.Routines.Run(SwapPuzzleBot.Play(kit));
        world.Host.RunUntil(() => bot.IsDone, 60 * 120, "the bot's game");
        world.Host.StepSeconds(2f);

        Assert.True(puzzle.IsWon);
        Assert.Equal(1, won);
        Assert.Equal(1, world.RightAnswers);
        Assert.True(puzzle.m_winPopUp!.ActiveSelf);
        // Zero is allowed because the random taps may already have solved the board before the bot
        // starts.
        Assert.InRange(kit.Moves, 0, 12);
        Assert.Empty(world.Errors());
    }

    [Fact]
    public void TheWinPopUpWaitsForTheTransition()
    {
        var (world, puzzle) = Open(3, 3, DifficultyMode.EASY, 5);
        using var _ = world;
        var kit = world.Kit();
        var bot = world.Host.Routines.Run(SwapPuzzleBot.Play(kit));
        // Stops at the win and not at the bot's end, so that the delay below is measured from the
        // right moment.
        world.Host.RunUntil(() => puzzle.IsWon, 60 * 60, "the win");

        world.Host.StepSeconds(SwapPuzzleSingleton.PUZZLE_TRANSITION_DELAY - 0.2f);
        Assert.False(puzzle.m_winPopUp!.ActiveSelf);
        // 0.2 s short of the delay plus 0.4 s is 0.2 s past it, so the pop-up must open between
        // the two checks.
        world.Host.StepSeconds(0.4f);
        Assert.True(puzzle.m_winPopUp.ActiveSelf);
        Assert.True(bot.IsDone);
        Assert.InRange(kit.Moves, 2, 4);
        Assert.Equal(1, world.RightAnswers);
    }

    /// <summary>The move count and the win line come from the text tables, in Wolof as in French and English.</summary>
    [Theory]
    [InlineData("en", "Moves: ", "Solved in {0} swaps")]
    [InlineData("fr", "Coups : ", "Résolu en {0} échanges")]
    [InlineData("WOLOF", "Yëngu : ", "Mu jeex ci {0} weccee")]
    public void TheMoveCountAndTheWinLineSpeakThePlayersLanguage(string language, string counter, string line)
    {
        var (world, puzzle) = Open(3, 3, DifficultyMode.EASY, 5, language);
        using var _ = world;
        var bot = world.Host.Routines.Run(SwapPuzzleBot.Play(world.Kit()));
        world.Host.RunUntil(() => bot.IsDone, 60 * 60, "the bot's game");
        world.Host.StepSeconds(2f);
        // EASY starts with four misplaced tiles and an exchange sends at most two home, so a win
        // takes two or more swaps.
        Assert.True(puzzle.SwapCount > 1);
        // The counter is the translated label followed by the number, while the win line below
        // puts the number into a translated pattern.
        Assert.Equal(counter + puzzle.SwapCount, GameObject.Find("Moves")!.GetComponentInChildren<Text>()!.Value);
        Assert.Equal(string.Format(line, puzzle.SwapCount), GameObject.Find("Line")!.GetComponent<Text>()!.Value);
    }

}
