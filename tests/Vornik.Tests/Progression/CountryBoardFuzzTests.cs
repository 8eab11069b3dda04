using System.Text;
using Casebook.Engine;
using Casebook.Tests.Shared;

namespace Vornik.Tests.Progression;

/// <summary>Random damage to the saved country board: it is read line by line without a fault, and saved back whole.</summary>
public class CountryBoardFuzzTests
{
    [Fact]
    public void ADamagedCountryBoardIsReadLineByLine()
    {
        using var w = new TestWorld();
        var board = LeaderboardSystem.Instance!;
        board.Init(LeaderboardSystem.LoadCountryList());
        string path = board.GetLeaderboardFilePath();
        byte[] good = File.ReadAllBytes(path);

        Fuzz.Run("country-board", good, damaged =>
        {
            File.WriteAllBytes(path, damaged);
            board.LoadLeaderboard();
            var entries = board.GetLeaderboard();
            Assert.True(entries.Count <= Encoding.UTF8.GetString(damaged).Split('\n').Length);
            board.SaveLeaderboard();
            board.LoadLeaderboard();
            Assert.Equal(entries.Count, board.GetLeaderboard().Count);
        });
        Assert.Equal(0, w.Host.ExceptionCount);
    }
}
