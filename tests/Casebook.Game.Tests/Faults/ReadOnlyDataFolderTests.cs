/*
 * Opens one data folder twice, first through a bare PreferenceStore and then through a whole
 * headless game, and checks that the second opener only reads. The second sees the first's star
 * count and boards, then tries board writes, a deletion, sound synthesis and a reset. A Listing
 * taken before it opens must equal one taken at the end, so the first store has to stay open
 * throughout.
 */
using Casebook.Engine;
using Casebook.Game.Audio;
using Casebook.Game.Results;
using Casebook.Game.Settings;

namespace Casebook.Game.Tests.Faults;

public class ReadOnlyDataFolderTests
{
    // Every file of the folder with its length and time: what a run that writes nothing leaves as it found.
    private static string[] Listing(string folder) =>
        Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories)
            .Select(p => $"{Path.GetRelativePath(folder, p)} {(File.Exists(p) ? new FileInfo(p).Length : -1)} {File.GetLastWriteTimeUtc(p):O}")
            .Order(StringComparer.Ordinal)
            .ToArray();

    [Fact]
    public void ASecondCopyOfTheGameWritesNoFileOfTheFolderTheFirstHolds()
    {
        string folder = HeadlessHost.NewTempFolder();
        using var first = new PreferenceStore(folder, new LogBook { Echo = null });
        first.SetInt("TOTAL_STARS", 12);
        string board = LeaderboardFile.PathFor(folder, "1-1-Beach");
        File.WriteAllText(board, "");
        File.WriteAllText(Path.Combine(folder, "current_leaderboard.txt"), "senegal,Awa,3\n");
        // Taken before the second copy opens, so a file that its start-up made or touched would
        // show as well.
        string[] before = Listing(folder);

        using var second = new HeadlessHost(new HostOptions { DataFolder = folder, Seed = 1, EchoLevel = null });
        Assert.True(second.Prefs.IsReadOnly);
        Assert.Equal(12, second.Prefs.GetInt("TOTAL_STARS"));

        // A level board (an empty one would be set aside), the country board, the sound cache and a reset.
        Assert.Null(LeaderboardFile.ReadLines(board));
        Assert.False(LeaderboardFile.Write(board, [new LeaderboardEntry("You", 5)]));
        Assert.False(LeaderboardFile.Delete(board));
        var countries = Vornik.LeaderboardSystem.Instance!;
        countries.Init(["senegal"]);
        Assert.Equal("Awa", Assert.Single(countries.GetLeaderboard()).Name);
        var cache = ClipProvider.For(second).Cache!;
        cache.WarmUp(["Toast"]);
        Assert.NotNull(cache.Get("Coin"));
        ResetUndo.Reset(second);
        Assert.False(ResetUndo.CanUndo(second));
        // The reset does reach the second copy's own values, 12 reading as 0, while the listing
        // below shows the folder unchanged.
        Assert.Equal(0, second.Prefs.GetInt("TOTAL_STARS"));

        Assert.Equal(before, Listing(folder));
        // A warning about the empty board is filtered out by its text; exactly one other may
        // remain, so the refused writes must not each log their own.
        var warning = Assert.Single(second.LogLines, l => l.Level >= LogLevel.Warning && !l.Message.Contains("is empty", StringComparison.Ordinal));
        Assert.Contains("nothing is saved this time", warning.Message);
    }
}
