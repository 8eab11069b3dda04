namespace Casebook.Game.Level;

/// <summary>One item of a level's scene as the item-list builder sees it: where it sits, what it is called, and its star window.</summary>
public struct SHiddenItem
{
    /// <summary>Sibling index of the item under the items container.</summary>
    public int id;

    /// <summary>The item's name; unique within a level.</summary>
    public string name;

    /// <summary>The item is the level's clue.</summary>
    public bool isEvidence;

    /// <summary>Lowest star count on the level at which the item may be among the first items shown.</summary>
    public int minStars;

    /// <summary>Highest such star count; 0 means no limit.</summary>
    public int maxStars;

    public SHiddenItem(int id, string name, bool isEvidence, int minStars, int maxStars)
    {
        this.id = id;
        this.name = name;
        this.isEvidence = isEvidence;
        this.minStars = minStars;
        this.maxStars = maxStars;
    }
}
