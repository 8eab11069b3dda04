/*
 * Checks which items HiddenObjectLevelLoader picks from a scene. Port builds a container of
 * ordinary items with one clue among them, and Choose asks the loader for a number of them. The
 * choice depends on the inventory and on the time challenge flag, so tests set these before they
 * call Choose. The picks are random, so the tests repeat them or check only what must hold for any
 * draw.
 */
using Casebook.Engine;
using Casebook.Game.Level;
using Vornik;

namespace Casebook.Game.Tests.Level.Session;

/// <summary>Which items a run seeks: uncollected clues always, collected ones never, every item against the clock.</summary>
public class ItemListBuildingTests
{
    private const string Scene = "3-2-Port";

    /// <summary>A scene of ordinary items "item0" … and one clue "key" in the middle; returns the loader's choice.</summary>
    private static (HeadlessHost Host, GameObject Container) Port(int ordinary)
    {
        var host = new HeadlessHost();
        GameObject? container = null;
        host.Scenes.Register(Scene, _ =>
        {
            // The container is filled in when Load runs this delegate, which is why it can be
            // returned as not null afterwards.
            container = new GameObject("Items");
            for (int i = 0; i < ordinary + 1; i++)
            {
                // The clue takes the place of an ordinary item and its number is skipped. With 4
                // ordinary items the children are item0, item1, key, item3 and item4.
                bool isKey = i == ordinary / 2;
                var go = new GameObject(isKey ? "key" : "item" + i, container.Transform);
                var item = go.AddComponent<EvidenceItemCtrlr>();
                item.name = go.Name;
                item.is_key = isKey;
            }
        });
        host.Load(Scene);
        return (host, container!);
    }

    private static SHiddenItem[] Choose(GameObject container, int count) =>
        HiddenObjectLevelLoader.Instance!.LoadLevel(Scene, count, container);

    [Fact]
    public void AnUncollectedClueIsAlwaysChosenFirst_ThenRandomOrdinaryItems()
    {
        var (host, container) = Port(20);
        using var _ = host;

        // One draw could put the clue first by luck, so the choice is repeated twenty times.
        for (int run = 0; run < 20; run++)
        {
            var chosen = Choose(container, 8);
            Assert.Equal(8, chosen.Length);
            Assert.Equal("key", chosen[0].name);
            Assert.Equal(8, chosen.Select(c => c.name).Distinct().Count());
            Assert.All(chosen.Skip(1), c => Assert.False(c.isEvidence));
        }
        Assert.Equal(Scene, HiddenObjectLevelLoader.Instance!.thisLevelSceneName);
    }

    [Fact]
    public void ACollectedClueIsNeverChosen_AndEachDrawThatHitsItLeavesTheRunOneShorter()
    {
        var (host, container) = Port(20);
        using var _ = host;
        InventoryManager.Instance!.AddItem(new EvidenceItemStruct { name = "key" });

        var lengths = new HashSet<int>();
        // A draw that hits the collected clue is dropped and not replaced, so some runs have 7
        // items and others 8. The many repeats make it practically certain that both lengths turn
        // up.
        for (int run = 0; run < 200; run++)
        {
            var chosen = Choose(container, 8);
            Assert.DoesNotContain(chosen, c => c.isEvidence);
            Assert.Equal(chosen.Length, chosen.Select(c => c.name).Distinct().Count());
            lengths.Add(chosen.Length);
        }
        Assert.Contains(8, lengths);
        Assert.Contains(7, lengths);
        Assert.All(lengths, l => Assert.InRange(l, 1, 8));
    }

    [Fact]
    public void AgainstTheClockEveryItemIsChosen_ClueIncluded_InRandomOrder()
    {
        var (host, container) = Port(20);
        using var _ = host;
        InventoryManager.Instance!.AddItem(new EvidenceItemStruct { name = "key" });
        new PersistentBool("CONTRE_MONTRE", false).Set(true);

        var chosen = Choose(container, 21);

        Assert.Equal(21, chosen.Length);
        // Sorted, the ids must be 0 to 20 with no gap or repeat, so the clue is among them
        // although it is already in the inventory.
        Assert.Equal(Enumerable.Range(0, 21), chosen.Select(c => c.id).Order());
        // The unsorted ids must differ from the scene's order. A fair shuffle of 21 items gives
        // that same order so rarely that it can be ignored.
        Assert.NotEqual(Enumerable.Range(0, 21), chosen.Select(c => c.id));
    }

    [Fact]
    public void EachItemIsDescribedWithItsPlaceAmongTheContainersChildren()
    {
        var (host, container) = Port(4);
        using var _ = host;
        // The value is changed after the scene is built and before Choose, so it shows up only if
        // LoadLevel reads the components at the time of the call.
        container.Transform.GetChild(3).GetComponent<EvidenceItemCtrlr>()!.minStars = 2;

        Choose(container, 3);

        var all = HiddenObjectLevelLoader.Instance!._allObjects;
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, all.Select(a => a.id));
        Assert.Equal(new[] { "item0", "item1", "key", "item3", "item4" }, all.Select(a => a.name));
        Assert.Equal(2, all[3].minStars);
        // Nothing sets maxStars in this scene, so 5 is what an item has by default.
        Assert.Equal(5, all[3].maxStars);
        Assert.True(all[2].isEvidence);
    }

    [Fact]
    public void AskingForMoreItemsThanTheSceneHasChoosesWhatThereIs_WithAWarning()
    {
        var (host, container) = Port(4);
        using var _ = host;

        var chosen = Choose(container, 10);

        // The scene holds 4 ordinary items and the clue. Asking for 10 returns these 5 without an
        // exception or empty places in the array.
        Assert.Equal(5, chosen.Length);
        Assert.True(host.Log.Contains("level '" + Scene + "' has too few items for 10", LogLevel.Warning));
    }
}
