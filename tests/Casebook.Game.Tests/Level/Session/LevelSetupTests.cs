/*
 * Checks the state a level has right after loading, using the small scene that LevelWorld builds.
 * A test sets stars, language, items and slot counts first, calls Load, then reads the session
 * through world.Manager, the listed names, the slot texts and the log. The order matters, because
 * the scene is built from those values during Load. A few tests go further and call GetToShow,
 * GetFirstNotSeekable or ItemLabel.ClueName directly, to pin down rules that a whole run would
 * show only by chance.
 */
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Core.Events;
using Casebook.Game.Level;

namespace Casebook.Game.Tests.Level.Session;

/// <summary>What a level sets up when its scene is created: items per run, the first listing, the clue and the records.</summary>
public class LevelSetupTests
{
    /// <summary>
    /// The star costs in LevelWorld.Scoring add up: 1000, then 2000 more makes 3000, then 6000,
    /// 10000 and 15000. So 999 points are still no star and give 3 items, 1000 are one star and
    /// give 4. The fourth star already gives 7, and the fifth adds nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(999, 3)]
    [InlineData(1000, 4)]
    [InlineData(3000, 5)]
    [InlineData(6000, 6)]
    [InlineData(10000, 7)]
    [InlineData(15000, 7)]
    public void ItemsPerRunFollowThePlayersStarsOnTheLevel(int points, int expected)
    {
        using var world = new LevelWorld().WithItems(10);
        world.SetStars(points);
        world.Load();

        Assert.Equal(expected, world.Manager.objectsToFind);
        Assert.Equal(expected, world.Manager.m_maxScore);
        Assert.Equal(2, world.Listed.Length);
        // Two items are listed because MaxShown is 2 by default; the rest are counted as waiting.
        Assert.Equal(expected - 2, world.Manager.unShowed);
        Assert.True(world.Host.Log.Contains("nombre objets: " + expected, LogLevel.Debug));
    }

    [Fact]
    public void TheTimeChallengeSeeksEveryItemOfTheScene()
    {
        using var world = new LevelWorld().WithItems(10);
        world.SetTimeChallenge();
        world.Load();

        Assert.True(world.Manager.m_isModeContreMontre);
        // With no stars a normal run would seek 3 items; the challenge ignores that number and
        // takes all ten.
        Assert.Equal(10, world.Manager.objectsToFind);
        Assert.Equal(10, world.Manager.m_maxScore);
        Assert.False(world.Manager.m_isSpeedbarActive);
    }

    [Fact]
    public void ANormalLevelStartsWithACombo_RecordsTheLevel_AndRaisesSceneEnteredAtTheEndOfItsFirstFrame()
    {
        using var world = new LevelWorld().WithItems(5);
        int entered = 0;
        // Subscribed before Load, since the event is raised during the first frame and would
        // otherwise be missed.
        EventManager.onEnteredScene += () => entered++;
        world.Load();

        Assert.Equal(1, entered);
        Assert.True(world.Manager.m_isSpeedbarActive);
        Assert.True(world.Speedbar.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal(2, world.Manager.m_speedbarInitiator);
        Assert.Equal(200, world.Manager.m_accuracyBonus);
        Assert.Equal(300, world.Manager.m_clueScore);
        Assert.Equal(LevelWorld.PopupFontSize, world.Manager.defaultComboFontSize);
        Assert.Equal(LevelWorld.DefaultLevelId, world.Host.Prefs.GetString("LEVEL_PLAYED"));
        // The index counts from zero: LevelWorld puts the level in its second chapter.
        Assert.Equal(1, world.Host.Prefs.GetInt("persistentChapterIndex"));
        Assert.Equal(1f, Time.TimeScale);

        // The combo lasts 5 seconds in the test scoring, so 5.1 steps just past its end and the
        // initiator drops from 2 to 0.
        world.Host.StepSeconds(5.1f);
        Assert.Equal(0, world.Manager.m_speedbarInitiator);
    }

    [Fact]
    public void TheFirstListedItemsAlwaysFallWithinTheirStarWindow()
    {
        using var world = new LevelWorld().WithItems(3);
        world.SetStars(3000); // 2 stars
        world.Load();
        // The last two numbers are the lowest and highest star count, both inclusive. With 2
        // stars, 3 to 5 and 3 to 4 are too high, 0 to 1 is too low and 2 to 2 fits. A highest
        // count of 0 lifts the window altogether, so "noLimit" passes although its lowest is 4.
        var items = new[]
        {
            new SHiddenItem(0, "tooFew", false, 3, 5),
            new SHiddenItem(1, "tooMany", false, 0, 1),
            new SHiddenItem(2, "noLimit", false, 4, 0),
            new SHiddenItem(3, "exact", false, 2, 2),
            new SHiddenItem(4, "tooFewAgain", false, 3, 4),
        };

        for (int run = 0; run < 40; run++)
        {
            // GetToShow reorders the array it is given, moving the shown items to the front, so
            // each round works on a copy.
            var toFind = (SHiddenItem[])items.Clone();
            var shown = world.Manager.GetToShow(toFind, 2);
            // The names are sorted before comparing, because the order of the two shown items is
            // not part of the rule.
            Assert.Equal(new[] { "exact", "noLimit" }, shown.Select(s => s.name).Order());
            Assert.Equal(shown, toFind.Take(2));
            Assert.Equal(toFind.Skip(2), world.Manager._nextToFind);
            // Five items less two shown leaves 3 in every round, so the count is set afresh and
            // does not add up over calls.
            Assert.Equal(3, world.Manager.unShowed);
        }
    }

    [Fact]
    public void TooFewItemsInTheirStarWindowListFewer_AndARefillMayListAnItemOutsideIt()
    {
        using var world = new LevelWorld();
        world.Items.Add(new LevelWorld.ItemSpec("early", MinStars: 0, MaxStars: 5));
        world.Items.Add(new LevelWorld.ItemSpec("late1", MinStars: 2, MaxStars: 5));
        world.Items.Add(new LevelWorld.ItemSpec("late2", MinStars: 3, MaxStars: 5));
        world.Load();

        // No stars are stored, so only "early", whose window starts at 0, may be listed first. One
        // of the two places stays empty and a warning names the level's content.
        Assert.Equal(new[] { "early" }, world.Listed);
        Assert.Equal(2, world.Manager.unShowed);
        Assert.True(world.Host.Log.Contains("content/LevelScrob/2-1-Market.json", LogLevel.Warning));

        world.FindFirstListed();
        Assert.Single(world.Listed);
        // The player still has no stars, yet one of the late items is listed: a refill does not
        // apply the window. Which of the two comes is left open.
        Assert.StartsWith("late", world.Listed[0]);
    }

    [Fact]
    public void FewerChosenItemsThanPlacesListWhatThereIs()
    {
        using var world = new LevelWorld().WithItems(1);
        world.MaxShown = 3;
        world.SlotCount = 3;
        world.Load();

        Assert.Equal(new[] { "item0" }, world.Listed);
        Assert.Equal(0, world.Manager.unShowed);
        Assert.True(world.Host.Log.Contains("only 1 items were chosen for 3 places", LogLevel.Warning));
    }

    [Fact]
    public void AnItemWithoutAFreeSlotIsListedWithoutALabel_WithOneWarning()
    {
        using var world = new LevelWorld().WithItems(5);
        world.MaxShown = 3;
        world.SlotCount = 1;
        world.Load();

        Assert.Equal(3, world.Listed.Length);
        Assert.Equal(world.Listed[0], world.Manager.wordSlots[0].Name);
        Assert.Equal("en-" + world.Listed[0], world.SlotText(0).Value);
        // Two of the three listed items lack a slot, but the warning is logged once.
        Assert.Single(world.Host.LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("no free label slot"));
    }

    [Theory]
    [InlineData("en", "en-")]
    [InlineData("fr", "fr-")]
    [InlineData("WOLOF", "wo-")]
    [InlineData("de", "fr-")]
    public void LabelsAreInTheLanguageOfTheRun(string lang, string prefix)
    {
        using var world = new LevelWorld().WithItems(4);
        world.SetLanguage(lang);
        world.Load();

        for (int i = 0; i < 2; i++)
        {
            Assert.Equal(world.Listed[i], world.Manager.wordSlots[i].Name);
            Assert.Equal(prefix + world.Listed[i], world.SlotText(i).Value);
        }
    }

    [Fact]
    public void ALanguageChangeRewritesEveryLabelInItsOwnSlot()
    {
        using var world = new LevelWorld().WithItems(4);
        world.Load();
        // The slot names are kept to show that the rewrite changes only the text and does not move
        // items between slots.
        var before = world.Manager.wordSlots.Select(s => s.Name).ToArray();

        // Storing the language does not by itself announce it, so the test also raises the change
        // event.
        world.SetLanguage("fr");
        EventManager.Instance!.TriggerOnLanguageChange("fr");

        Assert.Equal("fr", world.Manager.lang);
        Assert.Equal(before, world.Manager.wordSlots.Select(s => s.Name));
        for (int i = 0; i < 2; i++) Assert.Equal("fr-" + before[i], world.SlotText(i).Value);
    }

    [Fact]
    public void TheClueGivesItsPictureAndItsNameInTheRunsLanguage()
    {
        using var world = new LevelWorld().WithItems(3);
        world.Items.Add(new LevelWorld.ItemSpec("key", IsKey: true));
        world.SetLanguage("fr");
        world.Load();

        Assert.Equal("fr-key", world.Manager.m_clueItem);
        Assert.Same(world.Item("key").GetComponent<Image>()!.Sprite, world.Manager.m_clueItemSprite);
    }

    /// <summary>
    /// The third argument of ClueName is the name to keep. An empty French or Wolof name gives way
    /// to the English one, while "de" matches no language and returns "kept", unlike labels, which
    /// turn French.
    /// </summary>
    [Theory]
    [InlineData("fr", "F", "E", "W", "F")]
    [InlineData("fr", "", "E", "W", "E")]
    [InlineData("en", "F", "E", "W", "E")]
    [InlineData("WOLOF", "F", "E", "W", "W")]
    [InlineData("WOLOF", "F", "E", "", "E")]
    [InlineData("de", "F", "E", "W", "kept")]
    public void TheClueNameFallsBackToEnglishAndAnotherCodeKeepsIt(string lang, string fr, string en, string wo, string expected)
    {
        var loc = new LocalStruct { FR = fr, EN = en, WOLOF = wo };
        Assert.Equal(expected, ItemLabel.ClueName(loc, lang, "kept"));
    }

    [Fact]
    public void ALabelTurnsGreyWhileItsItemIsOutOfView()
    {
        using var world = new LevelWorld().WithItems(2);
        world.Load();
        var item = world.Item(world.Listed[0]);
        int slot = world.Manager.wordSlots.FindIndex(s => s.Name == world.Listed[0]);

        world.Host.Step();
        Assert.Equal(Color.White, world.SlotText(slot).Color);

        // The picture is 1920 wide, so x = 2500 puts the item past its right edge. The next frame
        // updates both isVisible and the label colour.
        item.RectTransform!.AnchoredPosition = new Vector2(2500, 700);
        world.Host.Step();
        Assert.False(item.GetComponent<EvidenceItemCtrlr>()!.isVisible);
        Assert.Equal(new Color(0.48f, 0.48f, 0.48f, 1f), world.SlotText(slot).Color);
    }

    [Fact]
    public void AWaitingEntryThatNamesNoUnlistedItemIsSkipped_NeverAnsweredWithAnotherItem()
    {
        using var world = new LevelWorld().WithItems(4);
        world.Load();
        var manager = world.Manager;
        string listed = world.Listed[0];
        var unlisted = Enumerable.Range(0, 4).Select(i => manager.itemsContainer!.Transform.GetChild(i).GameObject)
            .First(go => !go.GetComponent<EvidenceItemCtrlr>()!.isSeekable);
        // Three entries wait: one names no item, one names an item already listed, and only the
        // last can be used. The first call skips two and returns the third; the second call finds
        // nothing left.
        manager._nextToFind =
        [
            new SHiddenItem(9, "ghost", false, 0, 5),
            new SHiddenItem(0, listed, false, 0, 5),
            new SHiddenItem(1, unlisted.Name, false, 0, 5),
        ];
        manager.unShowed = 3;

        Assert.Same(unlisted, manager.GetFirstNotSeekable());
        Assert.Null(manager.GetFirstNotSeekable());
        Assert.Empty(manager._nextToFind);
        // The caller counts the one it lists; the two skipped entries are taken off here.
        Assert.Equal(1, manager.unShowed);
        Assert.True(world.Host.Log.Contains("waiting item 'ghost'", LogLevel.Warning));
    }
}
