using Casebook.Engine;

namespace Casebook.Game.Level;

/// <summary>One cell of the inventory screen.</summary>
public sealed class InventoryItemCtrlr : Behaviour
{
    /// <summary>Colour of a cell that holds a clue.</summary>
    private static readonly Color FilledCellColour = new(1f, 1f, 1f, 0.5f);

    /// <summary>Dims the cell and shows <paramref name="sprite"/> in its first child's image.</summary>
    public void SetupItem(InventoryItemStruct invItem, Sprite? sprite)
    {
        Log.Debug("Setup");
        if (GetComponent<Image>() is { } cell) cell.Color = FilledCellColour;
        if (Transform.ChildCount == 0 || Transform.GetChild(0).GetComponent<Image>() is not { } picture)
        {
            Log.Warning("InventoryItemCtrlr: cell '" + Name + "' has no picture child for '" + invItem.name + "'.");
            return;
        }
        picture.Enabled = true;
        picture.Sprite = sprite;
    }
}
