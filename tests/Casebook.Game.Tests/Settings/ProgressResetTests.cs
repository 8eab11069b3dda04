/*
 * Checks that a confirmed reset clears the saved preferences and the text files lying directly in
 * the data folder, and that ResetUndo can restore both until Forget is called. Most tests seed a
 * FrontWorld's store or folder, go through ConfirmReset, which presses the same buttons as a
 * player, and then read the store, the folder, the log or the active scene. The last two call
 * ProgressFiles and SaveReset directly, without the pause panel.
 */
using Casebook.Engine;
using Casebook.Game.Frontend;
using Casebook.Game.Scenes;
using Casebook.Game.Settings;
using Casebook.Game.Tests.Frontend;

namespace Casebook.Game.Tests.Settings;

public class ProgressResetTests
{
    /// <summary>
    /// Loads the map first, so it also works after an earlier reset or undo has left the splash
    /// screen active. It needs no undo to be pending: the panel would then hold UndoResetButton in
    /// place of the ResetButton tapped here.
    /// </summary>
    private static void ConfirmReset(FrontWorld world)
    {
        world.Host.Load(FrontWorld.Map);
        world.Host.Tap("PauseButton");
        world.Host.Tap("ResetButton");
        world.Host.Tap("YesButton");
    }

    [Fact]
    public void TheResetDeletesOnlyTheTextFilesDirectlyInTheDataFolder()
    {
        using var world = new FrontWorld();
        var data = world.Host.DataFolder;
        // Holds the link's target apart from the data folder. The test made this folder itself, so
        // the finally block removes it even when an assertion fails.
        var outside = HeadlessHost.NewTempFolder();
        try
        {
            File.WriteAllText(Path.Combine(data, "leaderboard_1-1-Beach.txt"), "x");
            File.WriteAllText(Path.Combine(data, "current_leaderboard.txt"), "x");
            // Two near misses follow: a file in the right folder with another extension, and a
            // .txt file one folder too deep. Each breaks just one of the two conditions for
            // deletion.
            File.WriteAllText(Path.Combine(data, "notes.md"), "kept");
            Directory.CreateDirectory(Path.Combine(data, "cache"));
            File.WriteAllText(Path.Combine(data, "cache", "deep.txt"), "kept");
            var target = Path.Combine(outside, "elsewhere.txt");
            File.WriteAllText(target, "kept");
            // The link itself counts as a .txt file in the data folder and must go, while reading
            // the target afterwards proves that the deletion did not follow it. On Windows,
            // creating a link can need extra rights.
            File.CreateSymbolicLink(Path.Combine(data, "link.txt"), target);
            world.Host.Prefs.SetInt("TOTAL_STARS", 12);

            ConfirmReset(world);

            Assert.False(File.Exists(Path.Combine(data, "leaderboard_1-1-Beach.txt")));
            Assert.False(File.Exists(Path.Combine(data, "current_leaderboard.txt")));
            Assert.False(File.Exists(Path.Combine(data, "link.txt")));
            Assert.Equal("kept", File.ReadAllText(target));
            Assert.True(File.Exists(Path.Combine(data, "notes.md")));
            Assert.True(File.Exists(Path.Combine(data, "cache", "deep.txt")));
            Assert.True(world.Host.Log.Contains("reset file: leaderboard_1-1-Beach.txt", LogLevel.Info));
            Assert.True(world.Host.Log.Contains("reset file: link.txt", LogLevel.Info));
            Assert.False(world.Host.Prefs.HasKey("TOTAL_STARS"));
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    [Fact]
    public void AResetCanBeTakenBackUntilTheNextLevelEnd()
    {
        using var world = new FrontWorld();
        var data = world.Host.DataFolder;
        string board = Path.Combine(data, "leaderboard_1-1-Beach.txt");
        File.WriteAllText(board, "You,52000\n");
        // This name ends in .1, not .txt, yet the reset must take it along with its board. The
        // different scores show that the undo gives each file its own content back.
        File.WriteAllText(board + ".1", "You,50000\n");
        world.Host.Prefs.SetInt("TOTAL_STARS", 12);

        ConfirmReset(world);
        Assert.False(world.Host.Prefs.HasKey("TOTAL_STARS"));
        Assert.False(File.Exists(board + ".1"));
        Assert.True(ResetUndo.CanUndo(world.Host));

        Assert.True(ResetUndo.Undo(world.Host));
        Assert.Equal(12, world.Host.Prefs.GetInt("TOTAL_STARS"));
        Assert.Equal("You,52000\n", File.ReadAllText(board));
        Assert.Equal("You,50000\n", File.ReadAllText(board + ".1"));
        // An undo uses up what was kept, so the next part needs a fresh reset before it can test
        // Forget.
        Assert.False(ResetUndo.CanUndo(world.Host));

        ConfirmReset(world);
        // Forget plays the part of a finished level: after it Undo returns false and leaves the
        // store as the reset left it.
        ResetUndo.Forget(world.Host);
        Assert.False(ResetUndo.Undo(world.Host));
        Assert.False(world.Host.Prefs.HasKey("TOTAL_STARS"));
    }

    [Theory]
    [InlineData("en", "Undo reset")]
    [InlineData("fr", "Annuler la réinitialisation")]
    public void ThePanelOffersTheUndoInPlaceOfTheResetUntilTheNextLevelEnd(string lang, string caption)
    {
        using var world = new FrontWorld(lang);
        world.Host.Prefs.SetInt("TOTAL_STARS", 12);
        ConfirmReset(world);
        // A second reset before the undo erases nothing more: the undo still brings back what the player had.
        ResetUndo.Reset(world.Host);

        OpenMapPanel(world);
        Assert.Null(GameObject.Find("ResetButton"));
        Assert.Equal(caption, GameObject.Find("UndoResetButton")!.GetComponentInChildren<Text>()!.Value);
        world.Host.Tap("UndoResetButton");
        Assert.Equal(SplashSceneBuilder.SceneName, world.ActiveScene);
        Assert.Equal(12, world.Host.Prefs.GetInt("TOTAL_STARS"));

        OpenMapPanel(world);
        Assert.NotNull(GameObject.Find("ResetButton"));
        Assert.Null(GameObject.Find("UndoResetButton"));

        // A finished level lets the kept progress go, and the reset is back in its place.
        ConfirmReset(world);
        ResetUndo.Forget(world.Host);
        OpenMapPanel(world);
        Assert.NotNull(GameObject.Find("ResetButton"));
        Assert.Null(GameObject.Find("UndoResetButton"));
    }

    /// <summary>
    /// Both a reset and an undo end on the splash screen, so the map has to be loaded again before
    /// its pause button can be tapped.
    /// </summary>
    private static void OpenMapPanel(FrontWorld world)
    {
        world.Host.Load(FrontWorld.Map);
        world.Host.Tap("PauseButton");
    }

    [Fact]
    public void AResetWithNoTextFilesEmptiesTheStoreAndStartsOverFromTheSplashScreen()
    {
        using var world = new FrontWorld();
        world.Host.Prefs.SetInt("TOTAL_STARS", 12);
        // Starts from stopped time, so that the check for 1 shows the scale is restored on the way
        // to the splash screen.
        Time.TimeScale = 0f;
        ConfirmReset(world);
        Assert.Equal(SplashSceneBuilder.SceneName, world.ActiveScene);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(world.Host.Prefs.HasKey("TOTAL_STARS"));
        // The prefix alone would match the entry of whichever file was deleted, so its absence
        // covers them all.
        Assert.False(world.Host.Log.Contains("reset file:"));
    }

    [Fact]
    public void AMissingDataFolderIsLoggedAndNothingIsDeleted()
    {
        using var host = new HeadlessHost();
        // The "gone" folder is never created, so listing it fails; the method must answer with a
        // count of 0 and a warning instead of throwing.
        Assert.Equal(0, ProgressFiles.DeleteTextFiles(Path.Combine(host.DataFolder, "gone")));
        Assert.True(host.Log.Contains("cannot list the data folder", LogLevel.Warning));
    }

    [Fact]
    public void SaveResetEmptiesTheStoreAndLoadsTheSplashScreen()
    {
        using var world = new FrontWorld();
        world.Host.Prefs.SetInt("TOTAL_STARS", 3);
        // The panel's reset would delete a file like this one; DeleteSave clears only the
        // preferences and must leave it.
        File.WriteAllText(Path.Combine(world.Host.DataFolder, "leaderboard_x.txt"), "kept");
        world.Host.Load(FrontWorld.Level);
        new GameObject("Reset").AddComponent<SaveReset>().DeleteSave();
        Assert.False(world.Host.Prefs.HasKey("TOTAL_STARS"));
        Assert.Equal(SplashSceneBuilder.SceneName, world.ActiveScene);
        Assert.True(File.Exists(Path.Combine(world.Host.DataFolder, "leaderboard_x.txt")));
    }
}
