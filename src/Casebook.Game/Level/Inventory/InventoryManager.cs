using Casebook.Engine;
using Vornik;

namespace Casebook.Game.Level;

/// <summary>The persisted list of the clues the player has found, kept as one JSON text in the preference store.</summary>
public sealed class InventoryManager : Singleton<InventoryManager>
{
    /// <summary>Not used.</summary>
    public InventoryStruct m_inventory = new();

    /// <summary>The clue items of the scene, children of this object.</summary>
    public List<GameObject> m_inventoryPool = new();

    public PersistentString m_persistentInventoryData = new("persistentInventoryData", string.Empty);

    /// <summary>Reads the stored inventory once and fills the pool with the clue items under this object.</summary>
    protected override void Start() { }

    /// <summary>The stored inventory, read anew; an empty one is stored when there is none.</summary>
    public InventoryStruct GetInventory()
    {
        return new InventoryStruct();
    }

    /// <summary>Writes <paramref name="inv"/> as JSON to the preference store.</summary>
    public void SaveInventory(InventoryStruct inv) { }

    /// <summary>Adds the clue described by <paramref name="evd"/> unless an item of that name is already stored.</summary>
    public void AddItem(EvidenceItemStruct evd) { }

    /// <summary>Builds the stored form of a found clue, its picture taken from the pool.</summary>
    public InventoryItemStruct CreateInventoryItemFromEvidence(EvidenceItemStruct evd)
    {
        return new InventoryItemStruct();
    }

    /// <summary>The picture of the first pool object whose item is named <paramref name="name"/>.</summary>
    public Sprite? GetPoolItemSprite(string name)
    {
        return null;
    }

    /// <summary>The first stored item named <paramref name="name"/>, or null.</summary>
    public InventoryItemStruct? GetItem(string name)
    {
        return null;
    }

    /// <summary>Whether a stored item is named <paramref name="name"/>.</summary>
    public bool IsItemCollected(string name)
    {
        return false;
    }

    /// <summary>Removes the first stored item with <paramref name="invItem"/>'s name and saves.</summary>
    public void RemoveItem(InventoryItemStruct invItem) { }
}
