namespace Casebook.Game.Content;

/// <summary>One of a level's five stars.</summary>
public enum Stars
{
    Star1 = 0,
    Star2 = 1,
    Star3 = 2,
    Star4 = 3,
    Star5 = 4,
}
