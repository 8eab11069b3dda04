using Casebook.Engine;

namespace Casebook.Game.Level;

/// <summary>One cell of the inventory screen.</summary>
public sealed class InventoryItemCtrlr : Behaviour
{
    /// <summary>Dims the cell and shows <paramref name="sprite"/> in its first child's image.</summary>
    public void SetupItem(InventoryItemStruct invItem, Sprite? sprite) { }
}
