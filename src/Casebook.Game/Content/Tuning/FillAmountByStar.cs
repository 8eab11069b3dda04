namespace Casebook.Game.Content;

/// <summary>A star and an amount; kept for the scoring records' shape, nothing refers to it.</summary>
public sealed class FillAmountByStar
{
    public Stars star;
    public int amount;
}
