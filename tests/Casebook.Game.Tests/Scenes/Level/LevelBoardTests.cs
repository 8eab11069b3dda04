using Casebook.Engine;
using Casebook.Game.Results;
using Board = Casebook.Game.Results.LeaderboardSystem;

namespace Casebook.Game.Tests.Scenes.Level;

/// <summary>A shipped level's board over several completions: the rivals are drawn once, only the player's best moves.</summary>
public class LevelBoardTests
{
    private const string Market = "1-2-Market";

    /// <summary>Plays the level to its end (the developer's finish key) and returns the board it shows.</summary>
    private static List<LeaderboardEntry> Complete(LevelSceneWorld world)
    {
        world.Load(Market, frames: 5);
        world.Host.Tap("BeginButton");
        world.Host.Step(5);
        world.Host.TapKey(KeyCode.C);
        world.Host.Step(5);
        return Board.Instance!.GetLeaderboard().Select(e => new LeaderboardEntry(e.Name, e.Score)).ToList();
    }

    private static IEnumerable<(string, int)> Rivals(List<LeaderboardEntry> board) =>
        board.Where(e => e.Name != Board.PLAYER_NAME).Select(e => (e.Name, e.Score)).OrderBy(r => r.Name, StringComparer.Ordinal);

    [Fact]
    public void TheRivalsStayTheSameFromOneCompletionToTheNext()
    {
        using var world = LevelSceneWorld.Shipped();
        world.SkipStory(Market);
        var first = Complete(world);
        var second = Complete(world);
        var third = Complete(world);

        Assert.Equal(9, Rivals(first).Count());
        Assert.Equal(Rivals(first), Rivals(second));
        Assert.Equal(Rivals(first), Rivals(third));
        int best = first.Single(e => e.Name == Board.PLAYER_NAME).Score;
        Assert.True(third.Single(e => e.Name == Board.PLAYER_NAME).Score >= best);
        Assert.DoesNotContain(world.Lines(LogLevel.Warning), l => l.Message.Contains("LeaderboardSystem"));
    }
}
