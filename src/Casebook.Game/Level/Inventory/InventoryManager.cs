using Casebook.Engine;
using Vornik;

namespace Casebook.Game.Level;

/// <summary>The persisted list of the clues the player has found, kept as one JSON text in the preference store.</summary>
public sealed class InventoryManager : Singleton<InventoryManager>
{
    /// <summary>Where a stored text that could not be read whole is kept, so nothing the player earned is silently lost.</summary>
    public const string CORRUPT_KEY_SUFFIX = ".corrupt";

    /// <summary>Not used.</summary>
    public InventoryStruct m_inventory = new();

    /// <summary>The clue items of the scene, children of this object.</summary>
    public List<GameObject> m_inventoryPool = new();

    public PersistentString m_persistentInventoryData = new("persistentInventoryData", string.Empty);

    /// <summary>Reads the stored inventory once and fills the pool with the clue items under this object.</summary>
    protected override void Start()
    {
        GetInventory();
        m_inventoryPool.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (child.GetComponent<EvidenceItemCtrlr>() is { is_key: true }) m_inventoryPool.Add(child);
        }
    }

    /// <summary>
    /// The stored inventory, read anew; an empty one is stored when there is none. A damaged text is logged, kept
    /// aside under the key + <see cref="CORRUPT_KEY_SUFFIX"/>, and replaced by the entries that could be read.
    /// </summary>
    public InventoryStruct GetInventory()
    {
        // A fresh member: the store may have been changed behind this one's cache (a progress reset).
        string text = new PersistentString(m_persistentInventoryData.Key, string.Empty).Get();
        if (string.IsNullOrEmpty(text))
        {
            var empty = new InventoryStruct();
            SaveInventory(empty);
            return empty;
        }
        var inventory = InventoryJson.Read(text, out string? damage);
        if (damage is not null) Repair(text, inventory, damage);
        return inventory;
    }

    /// <summary>Writes <paramref name="inv"/> as JSON to the preference store.</summary>
    public void SaveInventory(InventoryStruct inv) => m_persistentInventoryData.Set(InventoryJson.Write(inv));

    /// <summary>Adds the clue described by <paramref name="evd"/> unless an item of that name is already stored.</summary>
    public void AddItem(EvidenceItemStruct evd)
    {
        var inventory = GetInventory();
        var item = CreateInventoryItemFromEvidence(evd);
        if (FirstNamed(inventory, item.name) is not null) return;
        if (item.sprite is null)
            Log.Warning("InventoryManager: no clue item named '" + evd.name + "' under '" + Name + "'; it is stored without a picture.");
        inventory.items.Add(item);
        SaveInventory(inventory);
    }

    /// <summary>Builds the stored form of a found clue, its picture taken from the pool.</summary>
    public InventoryItemStruct CreateInventoryItemFromEvidence(EvidenceItemStruct evd) => new()
    {
        name = evd.name,
        level = evd.level,
        power = evd.power,
        sprite = GetPoolItemSprite(evd.name),
    };

    /// <summary>The picture of the first pool object whose item is named <paramref name="name"/>.</summary>
    public Sprite? GetPoolItemSprite(string name)
    {
        for (int i = 0; i < m_inventoryPool.Count; i++)
        {
            var go = m_inventoryPool[i];
            if (go.Exists() && go.GetComponent<EvidenceItemCtrlr>() is { } item && item.name == name)
                return go.GetComponent<Image>()?.Sprite;
        }
        return null;
    }

    /// <summary>The first stored item named <paramref name="name"/>, or null.</summary>
    public InventoryItemStruct? GetItem(string name) => FirstNamed(GetInventory(), name);

    /// <summary>Whether a stored item is named <paramref name="name"/>.</summary>
    public bool IsItemCollected(string name) => GetItem(name) is not null;

    /// <summary>Removes the first stored item with <paramref name="invItem"/>'s name and saves.</summary>
    public void RemoveItem(InventoryItemStruct invItem)
    {
        var inventory = GetInventory();
        if (FirstNamed(inventory, invItem.name) is { } stored) inventory.items.Remove(stored);
        SaveInventory(inventory);
    }

    private static InventoryItemStruct? FirstNamed(InventoryStruct inventory, string name)
    {
        foreach (var item in inventory.items)
            if (item.name == name) return item;
        return null;
    }

    /// <summary>Keeps the damaged text aside (after any kept before) and stores what could be read.</summary>
    private void Repair(string damagedText, InventoryStruct readable, string damage)
    {
        string key = m_persistentInventoryData.Key;
        var aside = new PersistentString(key + CORRUPT_KEY_SUFFIX, string.Empty);
        string before = aside.Get();
        aside.Set(before.Length == 0 ? damagedText : before + "\n" + damagedText);
        Log.Warning("InventoryManager: the stored inventory \"" + key + "\" is damaged (" + damage + "); " + readable.items.Count
            + " clues were kept, and the damaged text is kept under \"" + key + CORRUPT_KEY_SUFFIX + "\".");
        SaveInventory(readable);
    }
}
