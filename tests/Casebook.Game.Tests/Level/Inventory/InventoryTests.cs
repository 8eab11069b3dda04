/*
 * Checks how found clues are stored as JSON in the preferences, read back, recovered from broken
 * text and shown on screen, along with paging between stages. Most tests call Scene, whose load
 * starts an InventoryManager on a small items container, and then work through the manager while
 * inspecting the preference text directly. The stored text is the shared state: a test may
 * overwrite it after the load, and the manager's next read takes the new text into account.
 */
using System.Numerics;
using System.Text.Json;
using Casebook.Engine;
using Casebook.Game.Level;

namespace Casebook.Game.Tests.Level.Inventory;

/// <summary>The persisted list of found clues: first start, one entry per name, its JSON, and damaged texts.</summary>
public class InventoryTests
{
    /// <summary>
    /// The tests also read this key with ".corrupt" appended, where text that could not be read
    /// whole is set aside.
    /// </summary>
    private const string Key = "persistentInventoryData";

    /// <summary>A scene whose inventory manager sits on an items container with two clues and one ordinary item.</summary>
    private static (HeadlessHost Host, InventoryManager Manager) Scene()
    {
        var host = new HeadlessHost();
        // Assigned inside the scene callback, which runs during Load, so it is set by the time the
        // tuple is returned.
        InventoryManager? manager = null;
        host.Scenes.Register("Level", _ =>
        {
            var container = GameObject.CreateUI("Items");
            manager = container.AddComponent<InventoryManager>();
            foreach (var (name, isKey) in new[] { ("shell", true), ("cup", false), ("map", true) })
            {
                var go = GameObject.CreateUI(name, container.Transform);
                // The sprite takes the item's name, which lets a test match the stored sprite name
                // to the picture.
                go.AddComponent<Image>().Sprite = Sprite.FromSvg(name, "<svg/>", new Vector2(10, 10));
                var item = go.AddComponent<EvidenceItemCtrlr>();
                item.name = name;
                item.is_key = isKey;
            }
        });
        host.Load("Level");
        return (host, manager!);
    }

    [Fact]
    public void OnFirstStartTheInventoryIsStoredEmpty_AndNothingIsCollected()
    {
        var (host, manager) = Scene();
        // Disposes the host when the test ends; the deconstruction above cannot declare it with
        // using itself.
        using var _ = host;

        Assert.Equal("{\"items\":[]}", host.Prefs.GetString(Key));
        Assert.Empty(manager.GetInventory().items);
        Assert.False(manager.IsItemCollected("shell"));
        // The pool keeps the key items in container order, so "cup" is left out and "map" moves up
        // to index 1.
        Assert.Equal(new[] { "shell", "map" }, manager.m_inventoryPool.Select(g => g.Name));
    }

    [Fact]
    public void AClueIsStoredOncePerName_WithItsPictureFromThePool_InTheStoredMemberOrder()
    {
        var (host, manager) = Scene();
        using var _ = host;
        var found = new EvidenceItemStruct { name = "map", level = 3, power = 2, is_key = true };

        manager.AddItem(found);
        // Adding the same name again must leave one entry, which Assert.Single checks below.
        manager.AddItem(found);

        var items = manager.GetInventory().items;
        Assert.Single(items);
        Assert.Equal(("map", 3, 2, false), (items[0].name, items[0].level, items[0].power, items[0].isUsed));
        Assert.True(manager.IsItemCollected("map"));
        var picture = manager.m_inventoryPool[1].GetComponent<Image>()!.Sprite!;
        Assert.Same(picture, manager.GetPoolItemSprite("map"));
        using var doc = JsonDocument.Parse(host.Prefs.GetString(Key));
        var entry = doc.RootElement.GetProperty("items")[0];
        // Property order is compared as well, so reordering the stored members fails here even
        // though the JSON would mean the same.
        Assert.Equal(new[] { "name", "sprite", "level", "power", "isUsed" }, entry.EnumerateObject().Select(p => p.Name));
        Assert.Equal(picture.Name, entry.GetProperty("sprite").GetProperty("name").GetString());

        manager.RemoveItem(items[0]);
        Assert.False(manager.IsItemCollected("map"));
    }

    [Fact]
    public void AClueMissingFromThePoolIsStillKept_WithoutAPicture()
    {
        var (host, manager) = Scene();
        using var _ = host;

        // No object in the scene has this name, so there is no picture to take; the clue is still
        // stored and a warning is logged.
        manager.AddItem(new EvidenceItemStruct { name = "elsewhere" });

        Assert.True(manager.IsItemCollected("elsewhere"));
        Assert.Null(manager.GetItem("elsewhere")!.sprite);
        Assert.True(host.Log.Contains("no clue item named 'elsewhere'", LogLevel.Warning));
    }

    /// <summary>
    /// Pairs a stored text with the names that must survive. In the third text the entry without a
    /// name is dropped, while "map" stays although its power is not a number. The fourth breaks off
    /// inside its third entry, and the two complete ones before it are kept. Where no item list can
    /// be read, nothing is kept.
    /// </summary>
    public static TheoryData<string, string[]> DamagedTexts => new()
    {
        { "not json at all", [] },
        { "[1,2,3]", [] },
        { "{\"items\":[{\"name\":\"shell\",\"level\":1},{\"level\":2},{\"name\":\"map\",\"power\":\"x\"}]}", ["shell", "map"] },
        { "{\"items\":[{\"name\":\"shell\"},{\"name\":\"map\"},{\"name\":\"cu", ["shell", "map"] },
        { "{\"items\":42}", [] },
    };

    [Theory]
    [MemberData(nameof(DamagedTexts))]
    public void ADamagedTextKeepsItsGoodEntries_IsSetAside_AndIsRebuilt(string stored, string[] kept)
    {
        var (host, manager) = Scene();
        using var _ = host;
        // Written after the load, which has already stored an empty inventory, so GetInventory has
        // to read the preference again to see it.
        host.Prefs.SetString(Key, stored);

        var inventory = manager.GetInventory();

        Assert.Equal(kept, inventory.items.Select(i => i.name));
        // The set-aside copy is the exact original text, while the main key is rewritten with just
        // the surviving entries.
        Assert.Equal(stored, host.Prefs.GetString(Key + ".corrupt"));
        Assert.True(host.Log.Contains("\"" + Key + "\" is damaged", LogLevel.Warning));
        Assert.Equal(kept, InventoryJsonNames(host.Prefs.GetString(Key)));
        foreach (var name in kept) Assert.True(manager.IsItemCollected(name));
    }

    [Fact]
    public void AWholeTextIsNotSetAside()
    {
        var (host, manager) = Scene();
        using var _ = host;
        // The sprite here carries an instanceID and no name, and the text must still count as
        // whole.
        host.Prefs.SetString(Key, "{\"items\":[{\"name\":\"shell\",\"sprite\":{\"instanceID\":1234},\"level\":1,\"power\":1,\"isUsed\":false}]}");

        Assert.True(manager.IsItemCollected("shell"));
        Assert.False(host.Prefs.HasKey(Key + ".corrupt"));
    }

    [Fact]
    public void TheInventoryScreenPutsEachStoredClueInItsCell()
    {
        var (host, manager) = Scene();
        using var _ = host;
        manager.AddItem(new EvidenceItemStruct { name = "shell" });
        manager.AddItem(new EvidenceItemStruct { name = "map" });
        var cells = GameObject.CreateUI("Cells");
        for (int i = 0; i < 3; i++)
        {
            var cell = GameObject.CreateUI("Cell" + i, cells.Transform);
            cell.AddComponent<Image>();
            cell.AddComponent<InventoryItemCtrlr>();
            // The picture is the cell's first child and starts disabled, so an enabled one shows
            // that the screen filled the cell.
            GameObject.CreateUI("Picture", cell.Transform).AddComponent<Image>().Enabled = false;
        }
        var screenGo = GameObject.CreateUI("Screen");
        // Kept inactive until both references are set, because activating the screen is what fills
        // the cells.
        screenGo.SetActive(false);
        var screen = screenGo.AddComponent<InventoryScreenCtrlr>();
        screen.m_inventoryManager = manager;
        screen.m_inventoryItemsContainer = cells;

        screenGo.SetActive(true);

        for (int i = 0; i < 2; i++)
        {
            var cell = cells.Transform.GetChild(i);
            // A filled cell's own image turns half transparent; the third cell, with no clue for
            // it, keeps full white and a disabled picture.
            Assert.Equal(new Color(1, 1, 1, 0.5f), cell.GetComponent<Image>()!.Color);
            var picture = cell.GetChild(0).GetComponent<Image>()!;
            Assert.True(picture.Enabled);
            Assert.Same(manager.GetPoolItemSprite(i == 0 ? "shell" : "map"), picture.Sprite);
        }
        Assert.Equal(Color.White, cells.Transform.GetChild(2).GetComponent<Image>()!.Color);
        Assert.False(cells.Transform.GetChild(2).GetChild(0).GetComponent<Image>()!.Enabled);
    }

    /// <summary>
    /// With three stages the index stays within 0 to 2: from 2 a step of 1 would give 3, so it
    /// remains 2, and from 0 a step of -1 remains 0.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0)]
    [InlineData(0, 1, 1)]
    [InlineData(2, 1, 2)]
    [InlineData(2, -1, 1)]
    public void PagingStagesStopsAtEitherEnd(int from, int dir, int expected)
    {
        using var host = new HeadlessHost();
        var stages = new GameObject("Stages");
        for (int i = 0; i < 3; i++) new GameObject("Stage" + i, stages.Transform).SetActive(i == from);
        var pager = new GameObject("Pager").AddComponent<GameplayScreenCtrlr>();
        pager.m_stagesContainer = stages;
        pager.m_currentStageIndex = from;

        pager.GotoStage(dir);

        Assert.Equal(expected, pager.m_currentStageIndex);
        // Exactly one stage may be active afterwards, so the one left behind must have been
        // switched off.
        for (int i = 0; i < 3; i++) Assert.Equal(i == expected, stages.Transform.GetChild(i).GameObject.ActiveSelf);
    }

    /// <summary>
    /// Parses the stored text without the manager, so the rebuilt JSON is checked independently of
    /// the code that wrote it. It throws if the text is not valid JSON or has no items.
    /// </summary>
    private static string[] InventoryJsonNames(string json)
    {
        using var doc = JsonDocument.Parse(json);
        return doc.RootElement.GetProperty("items").EnumerateArray().Select(e => e.GetProperty("name").GetString()!).ToArray();
    }
}
