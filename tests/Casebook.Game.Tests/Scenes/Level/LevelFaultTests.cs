/*
 * Writes small level files with deliberate faults into a throw-away content folder, loads them as
 * scenes and checks both the log and what was built. Record supplies the level record the tests
 * share, Item writes one entry of a picture file, and each test assembles its own picture or
 * leaves it out. A fault has to end in a log line and a reduced level, not in an exception.
 */
using Casebook.Engine;
using Casebook.Game.Level;

namespace Casebook.Game.Tests.Scenes.Level;

/// <summary>Level files with faults: each fault is logged with the file it is in, and the level is built with what is usable.</summary>
public class LevelFaultTests
{
    private const string Record = "{ \"levelName\": { \"FR\": \"Essai\", \"EN\": \"Trial\" } }";

    /// <summary>
    /// Builds the JSON by plain interpolation without escaping, so names and sprites must not
    /// contain quotes or backslashes.
    /// </summary>
    private static string Item(string name, string sprite, bool clue = false) =>
        $"{{ \"name\": \"{name}\", \"sprite\": \"{sprite}\", \"position\": [0, 0], \"size\": 150, \"is_key\": {(clue ? "true" : "false")}, " +
        $"\"localization\": {{ \"FR\": \"{name}\", \"EN\": \"{name}\" }} }}";

    [Fact]
    public void ABrokenPictureIsBuiltWithItsUsableItems_AndEachFaultNamesTheFile()
    {
        // Of the five entries two are usable: ghost names art that does not exist, blank has no
        // sprite, and the second crab repeats a name. None is marked as the clue, which is a fault
        // of its own.
        string items = string.Join(", ",
            Item("crab", "art/emoji/crab.svg"),
            Item("key", "art/emoji/key.svg"),
            Item("ghost", "art/emoji/no-such-art.svg"),
            "{ \"name\": \"blank\", \"position\": [10, 10], \"size\": 120 }",
            Item("crab", "art/emoji/fish.svg"));
        // Adds faults outside the items: a backdrop kind that is not known, a colour with five
        // digits, a maxObjectsToShow of 9, and a tutorial item that is not in the list.
        string picture = "{ \"backdrop\": { \"kind\": \"moon\", \"palette\": [\"#12345\"] }, \"maxObjectsToShow\": 9, " +
                         "\"tutorialItems\": [\"unicorn\"], \"items\": [" + items + "] }";
        using var world = LevelSceneWorld.WithFiles(
            ("content/LevelScrob/Broken.json", Record),
            ("content/LevelSceneScrob/Broken.json", picture));
        world.Load("Broken");

        const string file = "content/LevelSceneScrob/Broken.json";
        // Only warnings that contain the picture file's path count, so a fault reported without
        // its file fails the check below.
        var warnings = world.Lines(LogLevel.Warning).Where(l => l.Message.Contains(file)).Select(l => l.Message).ToList();
        foreach (var fault in new[] { "no-such-art.svg", "'blank' has no sprite", "'crab' appears twice", "no item is the level's clue",
                     "a run may seek", "maxObjectsToShow 9", "'tutorialItems[0]': 'unicorn' is not an item", "kind 'moon'", "palette entry 0 '#12345'" })
            Assert.Contains(warnings, w => w.Contains(fault));
        Assert.Empty(world.Lines(LogLevel.Error));

        var session = world.Session;
        // The first crab stays and the later one with the fish art is dropped; the order of the
        // file is kept.
        Assert.Equal(new[] { "crab", "key" }, Enumerable.Range(0, session.itemsContainer!.Transform.ChildCount).Select(i => session.itemsContainer.Transform.GetChild(i).Name));
        // The 9 asked for is brought down to 6, and six word slots are built although only two
        // items are left to fill them.
        Assert.Equal(6, session.wordSlots.Count);
        Assert.Equal(6, session.maxObjectsToShow);
        Assert.Equal(2, session.SeekableGameObjects.Count);
    }

    [Fact]
    public void ALevelWithSeveralCluesGetsAnInventoryWithACellPerClue()
    {
        // Two of the three items are clues, so the inventory must get two cells; the crab gets
        // none.
        string picture = "{ \"items\": [" + string.Join(", ", Item("key", "art/emoji/key.svg", clue: true), Item("map", "art/emoji/map.svg", clue: true),
            Item("crab", "art/emoji/crab.svg")) + "] }";
        using var world = LevelSceneWorld.WithFiles(("content/LevelScrob/Clues.json", Record), ("content/LevelSceneScrob/Clues.json", picture));
        world.Load("Clues");

        var screen = world.Named("InventoryScreen")!;
        Assert.False(screen.ActiveSelf);
        Assert.Equal(2, screen.GetComponent<InventoryScreenCtrlr>()!.m_inventoryItemsContainer!.Transform.ChildCount);
        world.Host.Tap("BeginButton");
        world.Host.Step();
        world.Host.Tap("InventoryButton");
        Assert.True(screen.ActiveSelf);
    }

    [Fact]
    public void ALevelWithoutItsPictureFileIsBuiltBare_WithAnErrorNamingTheMissingFile()
    {
        using var world = LevelSceneWorld.WithFiles(("content/LevelScrob/Bare.json", Record));
        world.Load("Bare", frames: 10);

        // A missing picture is logged as an error, unlike the faults inside a picture above, which
        // are warnings only.
        Assert.Contains(world.Lines(LogLevel.Error), l => l.Message.Contains("content/LevelSceneScrob/Bare.json is missing"));
        Assert.Equal(0, world.Host.ExceptionCount);
        Assert.Equal(0, world.Session.itemsContainer!.Transform.ChildCount);
        // Even with no picture to show, the Background object is built, so code that looks it up
        // by name finds it.
        Assert.NotNull(world.Named("Background"));
    }
}
