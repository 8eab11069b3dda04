using Casebook.Game.Content;

namespace Casebook.Game.Level;

/// <summary>An item's inventory properties, handed to the inventory when a clue is found.</summary>
public sealed class EvidenceItemStruct
{
    public string name = string.Empty;
    public int level;
    public bool is_key;
    public int power = 1;
    public LocalStruct localization = new();
}
