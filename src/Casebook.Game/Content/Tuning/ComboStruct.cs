namespace Casebook.Game.Content;

/// <summary>One combo tier: the speed-bar range it covers and what a find inside it earns.</summary>
public sealed class ComboStruct
{
    public ComboPart part;

    /// <summary>Lowest speed-bar value of the tier, inclusive.</summary>
    public float startLimit;

    /// <summary>Highest speed-bar value of the tier, inclusive.</summary>
    public float endLimit;

    /// <summary>Points added to the base score for a find within this tier.</summary>
    public int amount;

    public Casebook.Engine.Color Color;

    /// <summary>Size of the combo text as a percentage of its default size.</summary>
    public float comboTextSizePercentage;
}
