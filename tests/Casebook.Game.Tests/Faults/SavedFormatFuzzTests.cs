/*
 * Runs the readers of the inventory string, the leaderboard file and the cached sound on damaged
 * bytes. Each test makes good bytes with the game's own writer and gives them to Fuzz.Run, whose
 * callback receives a damaged variant and asserts what must hold whatever was hit. An exception
 * out of a reader fails the test too.
 */
using System.Text;
using Casebook.Engine;
using Casebook.Game.Audio.Synthesis;
using Casebook.Game.Level;
using Casebook.Game.Results;
using Casebook.Game.Tests.Results;
using Casebook.Tests.Shared;

namespace Casebook.Game.Tests.Faults;

/// <summary>Random damage to what the game saves besides the store: each is read without a fault and never costs the player's best.</summary>
public class SavedFormatFuzzTests
{
    [Fact]
    public void ADamagedInventoryStringIsReadAsFarAsItGoesAndSavesBackStable()
    {
        var inventory = new InventoryStruct();
        // The accented letter takes two bytes in UTF-8 and the quote must be escaped in JSON, so
        // damage can also split a character or an escape.
        foreach (string name in new[] { "lamp", "key", "Thiès map", "quote\"d" })
            inventory.items.Add(new InventoryItemStruct { name = name, level = 2, power = 3 });
        byte[] good = Encoding.UTF8.GetBytes(InventoryJson.Write(inventory));

        Fuzz.Run("inventory", good, damaged =>
        {
            // GetString turns invalid UTF-8 into replacement characters instead of throwing, so
            // such damage still reaches the reader.
            var read = InventoryJson.Read(Encoding.UTF8.GetString(damaged), out _);
            string again = InventoryJson.Write(read);
            Assert.Equal(again, InventoryJson.Write(InventoryJson.Read(again, out string? damage)));
            Assert.Null(damage);
        });
    }

    [Fact]
    public void ADamagedBoardNeverLowersThePlayersBestNorGrowsPastABoard()
    {
        using var w = new BoardWorld();
        w.Board.UpdateLeaderboard(BoardWorld.LevelId, 200000);
        // The second, higher score moves the 200000 board into backup 1, leaving 300000 in the
        // main file.
        w.Board.UpdateLeaderboard(BoardWorld.LevelId, 300000);
        byte[] good = File.ReadAllBytes(w.FilePath);
        byte[] backup = File.ReadAllBytes(SavedFile.BackupPath(w.FilePath, 1));

        Fuzz.Run("leaderboard", good, damaged =>
        {
            File.WriteAllBytes(w.FilePath, damaged);
            // An update can replace the backup, so both files are put back for each case.
            File.WriteAllBytes(SavedFile.BackupPath(w.FilePath, 1), backup);
            // 100000 is under both saved bests, so a result below 200000 would mean that both were
            // lost.
            w.Board.UpdateLeaderboard(BoardWorld.LevelId, 100000);
            // The best on a line of its own is kept; with that line damaged, the previous board's best is.
            bool lineWhole = Encoding.UTF8.GetString(damaged).Split('\n').SkipLast(1).Contains("You,300000");
            Assert.True(w.Player.Score >= (lineWhole ? 300000 : 200000), $"best lowered to {w.Player.Score}");
            Assert.InRange(w.FileLines.Length, 1, LeaderboardSystem.LEADERBOARD_ENTRIES_COUNT + 1);
        }, Fuzz.Cases / 2);
        Assert.Equal(0, w.Host.ExceptionCount);
    }

    [Fact]
    public void ADamagedCachedSoundIsRefusedWithAReasonOrReadWhole()
    {
        const string name = "Coin";
        byte[] good = WavCodec.Encode(ClipSynthesizer.Synthesize(name), ClipCache.StampFor(name));
        Fuzz.Run("audio-cache", good, damaged =>
        {
            if (WavCodec.TryRead(damaged, name, out var clip, out _, out string error))
                Assert.Equal(name, clip.Name);
            else
                Assert.False(string.IsNullOrEmpty(error));
        });
    }
}
