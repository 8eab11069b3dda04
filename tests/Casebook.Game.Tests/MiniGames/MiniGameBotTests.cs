/*
 * Lets the pair and stack bots play whole games through the host's input and checks both the win
 * and the number of moves it took. Each test builds a level in code, opens it in a MiniGameWorld,
 * starts the bot as a routine and steps the host until that routine is done.
 */
using Casebook.Engine;
using Casebook.Game.Autoplay;
using Casebook.Game.Autoplay.MiniGames;
using Casebook.Game.Content;
using Casebook.Game.MiniGames;
using Casebook.Game.Scenes.MiniGames;

namespace Casebook.Game.Tests.MiniGames;

public class MiniGameBotTests
{
    /// <summary>
    /// Gives the bot its hands on the input, its eyes on the host and a seeded Random, so a given
    /// seed makes the same choices again.
    /// </summary>
    private static MiniGameBotKit Kit(MiniGameWorld w, int seed) => new(w.Host, new BotHands(w.Host.Input), new BotEyes(w.Host), new Random(seed));

    [Theory]
    [InlineData(DifficultyMode.EASY, 1)]
    [InlineData(DifficultyMode.HARD, 2)]
    public void ThePairBotLooksFirstThenWinsFromMemoryThroughTaps(DifficultyMode difficulty, int seed)
    {
        var level = new LevelScrob
        {
            name = "9-9-Bot",
            levelClueSprite = MiniGameWorld.Picture("clue"),
            selectedMiniGame = MiniGameType.PairGame,
            pairGameSettings = new Casebook.Game.Content.PairGame
            {
                m_difficulty = difficulty,
                m_spritesEasy = MiniGameWorld.Pictures("e", 3),
                m_spritesMedium = MiniGameWorld.Pictures("m", 5),
                m_spritesHard = MiniGameWorld.Pictures("h", 7),
            },
        };
        using var w = new MiniGameWorld(PairGameBuilder.SceneName, PairGameBuilder.Build, level);
        var kit = Kit(w, seed);
        var run = w.Host.Routines.Run(PairGameBot.Play(kit));
        // The bound of 60 * 200 = 12,000 makes a stuck bot fail the test instead of hanging it.
        w.Host.RunUntil(() => run.IsDone, 60 * 200, "pair bot");
        var game = w.Root.GetComponent<PairGameController>()!;
        Assert.True(game.m_isWon);
        // Together with the next check this bounds the moves by the images to find: for 3 images,
        // from 3 to 12.
        Assert.True(kit.Moves >= game.m_imageToFindList.Count, $"moves {kit.Moves}");
        Assert.True(kit.Moves <= game.m_imageToFindList.Count * 4, $"moves {kit.Moves}");
        // At least one wrong pick is required, since the bot has to look at pictures before it can
        // remember them.
        Assert.True(w.Wrongs > 0);
    }

    [Fact]
    public void TheStackBotFlicksDecoysOffTheClueAndTouchesIt()
    {
        var level = new LevelScrob
        {
            name = "9-9-Bot",
            levelClueSprite = MiniGameWorld.Picture("clue"),
            selectedMiniGame = MiniGameType.ObjectStackGame,
            objectStackGameSettings = new Casebook.Game.Content.ObjectStack { m_difficulty = DifficultyMode.HARD, m_sprites = MiniGameWorld.Pictures("d", 3) },
        };
        using var w = new MiniGameWorld(ObjectStackBuilder.SceneName, ObjectStackBuilder.Build, level);
        var kit = Kit(w, 3);
        var run = w.Host.Routines.Run(ObjectStackBot.Play(kit));
        w.Host.RunUntil(() => run.IsDone, 60 * 130, "stack bot");
        var game = w.Root.GetComponent<ObjectStackController>()!;
        // The win flag is set by the time the bot finishes, but the pop-up comes later, so it gets
        // a wait of its own before the single answer is checked.
        Assert.True(game.m_isWon, $"moves {kit.Moves}");
        Assert.InRange(kit.Moves, 2, 30);
        w.Host.RunUntil(() => w.PopUp.ActiveSelf, 400, "pop-up");
        Assert.Equal(new[] { true }, w.Answers);
    }
}
