namespace Casebook.Game.Content;

/// <summary>The stars at which an item may be listed first: from its minStars to its maxStars, any when maxStars is 0.</summary>
public static class StarWindow
{
    public static bool Holds(int minStars, int maxStars, int stars) => maxStars == 0 || (maxStars >= stars && minStars <= stars);
}
