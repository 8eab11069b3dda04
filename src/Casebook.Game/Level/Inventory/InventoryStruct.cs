namespace Casebook.Game.Level;

/// <summary>The persisted inventory: the collected items in the order they were added.</summary>
public sealed class InventoryStruct
{
    public List<InventoryItemStruct> items = new();
}
