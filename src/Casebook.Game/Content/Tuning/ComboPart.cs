namespace Casebook.Game.Content;

/// <summary>The three tiers of a combo.</summary>
public enum ComboPart
{
    Part1 = 0,
    Part2 = 1,
    Part3 = 2,
}
