/*
 * Runs whole levels in a LevelWorld and checks what one tap sets off. Each test sets the items,
 * counts and mode first, calls Load, then taps and reads the manager, the slots and the results. A
 * listed item scores at once but leaves its slot only when its flight ends, so tests of the refill
 * step the host until then. A tap that finds nothing costs 50 of the 200 accuracy points, and the
 * mode and the place of the tap decide what else it costs.
 */
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Level;
using Vornik;
using Timer = Casebook.Game.Level.Timer;

namespace Casebook.Game.Tests.Level.Items;

/// <summary>Taps on items and on the picture: finds, misses, the flight to the label, the refill and the clue.</summary>
public class SeekableItemTests
{
    /// <summary>
    /// Builds a new PersistentBool at each read, with false as the default, so a test asks for the
    /// flag after the run and keeps no copy from before it.
    /// </summary>
    private static bool ClueFoundFlag => new PersistentBool("CLUE_FOUND", false).Get();

    [Fact]
    public void AFoundItemPulses_FliesToItsLabel_AndItsSlotTakesTheNextWaitingItem()
    {
        using var world = new LevelWorld().WithItems(6);
        // Three of the six items are chosen and two are shown, which leaves exactly one waiting.
        // That is why unShowed ends at 0 after a single find.
        world.Scoring.objectsNumberForStar1 = 3;
        world.Load();
        string name = world.Listed[0];
        var item = world.Item(name);
        // The slot index and the waiting name are taken before the tap, because the arrival gives
        // the slot a new name and the old one could no longer be looked up.
        int slot = world.Manager.wordSlots.FindIndex(s => s.Name == name);
        string waiting = world.Manager._nextToFind![0].name;

        world.Tap(name);
        Assert.Equal(new Vector3(1.5f), item.Transform.LocalScale);
        Assert.Equal(item.Transform.Parent!.ChildCount - 1, item.Transform.GetSiblingIndex());

        // The pulse to 1.5 is over within a tenth of a second. The flight is then checked in two
        // stages: within 20 units of the label first, then the item's removal, which is when the
        // slot must hold the next name.
        world.Host.StepSeconds(0.1f);
        Assert.Equal(Vector3.One, item.Transform.LocalScale);
        var target = world.Manager.wordSlots[slot].Transform.Position;
        world.Host.RunUntil(() => Vector3.Distance(item.Transform.Position, target) < 20f, 40, "close to the label");
        world.Host.RunUntil(() => !item.Exists(), 10, "arrival");

        Assert.Equal(waiting, world.Manager.wordSlots[slot].Name);
        Assert.Equal("en-" + waiting, world.SlotText(slot).Value);
        Assert.DoesNotContain(name, world.Listed);
        Assert.Equal(0, world.Manager.unShowed);
    }

    [Fact]
    public void ASecondTapDuringTheFlightIsNotASecondFind()
    {
        using var world = new LevelWorld().WithItems(4);
        world.Load();
        string name = world.Listed[0];

        world.Tap(name);
        world.Tap(name);

        // One find is worth 1000, and the accuracy bonus is still whole at 200. The second tap
        // therefore counts neither as a find nor as a miss, which would have left 150.
        Assert.Equal(1000, world.Manager.m_score);
        Assert.Equal(200, world.Manager.m_accuracyBonus);
    }

    [Fact]
    public void TappingAnUnlistedItemIsAMiss_RippleAtTheTapSoundAndAccuracy()
    {
        using var world = new LevelWorld().WithItems(6);
        world.Scoring.objectsNumberForStar1 = 6;
        world.Load();
        // All six items are chosen for this run, so the one picked here is waiting for a label and
        // is not seekable yet. First throws if every item is seekable, so the setup must leave one
        // waiting.
        var unlisted = Enumerable.Range(0, 6).Select(i => world.Item("item" + i)).First(go => !go.GetComponent<EvidenceItemCtrlr>()!.isSeekable);
        var at = world.Host.ScreenPointOf(unlisted);

        world.Host.Tap(unlisted);

        Assert.Equal(150, world.Manager.m_accuracyBonus);
        Assert.Equal(0, world.Manager.m_score);
        Assert.Contains("LoseGame", world.Played);
        Assert.True(world.Ripple.ActiveSelf);
        Assert.Equal(at, new Vector2(world.Ripple.Transform.Position.X, world.Ripple.Transform.Position.Y));
    }

    [Fact]
    public void AgainstTheClockAMissOnAnItemAlsoCostsThePenaltySeconds_ABackgroundTapDoesNot()
    {
        using var world = new LevelWorld().WithItems(4);
        world.SetTimeChallenge();
        world.Load();
        var clock = new GameObject("Clock").AddComponent<Timer>();
        clock.startTime = 60f;
        var unlisted = Enumerable.Range(0, 4).Select(i => world.Item("item" + i)).First(go => !go.GetComponent<EvidenceItemCtrlr>()!.isSeekable);

        // The miss takes 5 seconds, 60 down to 55, and the lower limit of 54.9 leaves room for the
        // time the tap itself steps through.
        world.Host.Tap(unlisted);
        Assert.InRange(clock.startTime, 54.9f, 55f);

        // Here the clock loses only the stepping time, but accuracy drops again: 200 less two
        // misses of 50 is 100.
        world.Host.Tap(new Vector2(960, 300));
        Assert.InRange(clock.startTime, 54.85f, 54.95f);
        Assert.Equal(100, world.Manager.m_accuracyBonus);
    }

    [Fact]
    public void AListedItemWithoutASlotOfItsNameIsAMiss()
    {
        using var world = new LevelWorld().WithItems(4);
        world.Load();
        string name = world.Listed[0];
        // Renaming the slot breaks the lookup by name while the item itself stays listed. The find
        // must then be refused as a whole: no points, no flight, and the 50 points of a miss.
        world.Manager.wordSlots.Find(s => s.Name == name)!.Name = "renamed";

        world.Tap(name);

        Assert.Equal(0, world.Manager.m_score);
        Assert.Equal(150, world.Manager.m_accuracyBonus);
        Assert.False(world.Ctrl(name).canMove);
    }

    [Fact]
    public void ATapOnTheBackgroundOnlyCostsAccuracy()
    {
        using var world = new LevelWorld().WithItems(2);
        world.Load();

        // This point must stay clear of the items, or the tap would become a find or a miss on an
        // item, with its ripple and sound.
        world.Host.Tap(new Vector2(960, 300));

        Assert.Equal(150, world.Manager.m_accuracyBonus);
        Assert.False(world.Ripple.ActiveSelf);
        Assert.DoesNotContain("LoseGame", world.Played);
    }

    [Fact]
    public void WithThreeShownAndOneWaiting_TheFreedSlotIsRefilled_ThenItsFrameHides()
    {
        using var world = new LevelWorld().WithItems(4);
        // Shown items and slots are both set to three before Load, so four chosen items leave one
        // waiting and each slot starts filled.
        world.MaxShown = 3;
        world.SlotCount = 3;
        world.Scoring.objectsNumberForStar1 = 4;
        world.Load();
        string waiting = world.Manager._nextToFind![0].name;

        var first = world.Manager.SeekableGameObjects[0];
        int slot = world.Manager.wordSlots.FindIndex(s => s.Name == first.Name);
        world.FindFirstListed();
        Assert.Equal(waiting, world.Manager.wordSlots[slot].Name);
        Assert.All(world.Frames, f => Assert.True(f.ActiveSelf));

        // The only waiting item is now in a slot, so this second find has no successor. Its frame
        // hides in place and the other two stay, without the list closing up.
        var next = world.Manager.SeekableGameObjects[0];
        int freed = world.Manager.wordSlots.FindIndex(s => s.Name == next.Name);
        world.FindFirstListed();
        Assert.False(world.Frames[freed].ActiveSelf);
        Assert.Equal(2, world.Frames.Count(f => f.ActiveSelf));
    }

    [Fact]
    public void TheClueFoundLastInANormalRunGoesToTheInventory_AndTheLevelWaitsForItsBox()
    {
        using var world = new LevelWorld().WithItems(1);
        world.Items.Add(new LevelWorld.ItemSpec("key", IsKey: true));
        world.Scoring.objectsNumberForStar1 = 2;
        world.Load();
        Assert.Contains("key", world.Listed);

        // The ordinary item goes first so that the clue is the last find. Waiting for a list of
        // one makes sure the first flight has ended before the clue is tapped.
        world.Tap(world.Listed.First(n => n != "key"));
        world.Host.RunUntil(() => world.Listed.Length == 1, 60);
        var clue = world.Item("key");
        world.Tap("key");
        world.Host.RunUntil(() => !clue.Exists(), 60);

        Assert.True(InventoryManager.Instance!.IsItemCollected("key"));
        Assert.True(ClueFoundFlag);
        Assert.True(world.Level.clueFound);
        // Both items are found, yet the results stay off: in a normal run a clue found last holds
        // the level open.
        Assert.False(world.Results.Enabled);
    }

    [Fact]
    public void AClueFoundAgainstTheClockIsNeitherStoredNorAnnounced_AndTheLastFindEndsTheLevel()
    {
        using var world = new LevelWorld().WithItems(2);
        world.Items.Add(new LevelWorld.ItemSpec("key", IsKey: true));
        world.SetTimeChallenge();
        world.Load();

        // Three finds cover both ordinary items and the clue, as a run against the clock seeks
        // every item. The order does not matter, because the checks look only at the state after
        // the last find.
        for (int i = 0; i < 3; i++) world.FindFirstListed();

        Assert.False(InventoryManager.Instance!.IsItemCollected("key"));
        Assert.False(ClueFoundFlag);
        Assert.False(world.Level.clueFound);
        Assert.True(world.Results.Enabled);
    }
}
