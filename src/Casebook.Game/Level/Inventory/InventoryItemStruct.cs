using Casebook.Engine;

namespace Casebook.Game.Level;

/// <summary>One collected clue as stored in the inventory.</summary>
public sealed class InventoryItemStruct
{
    /// <summary>The item's name; the key of the list.</summary>
    public string name = string.Empty;

    /// <summary>The item's picture when it was added; not meaningful in a later run.</summary>
    public Sprite? sprite;

    public int level;
    public int power;
    public bool isUsed;
}
