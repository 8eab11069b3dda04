using Casebook.Engine;

namespace Casebook.Game.Story;

/// <summary>Types a dialogue line letter by letter into its text, as every story player of the map and the intro does.</summary>
internal static class LineTyping
{
    /// <summary>
    /// Clears <paramref name="target"/> and types <paramref name="line"/> into it over its length ÷
    /// <paramref name="typeSpeed"/> seconds, linearly; <paramref name="typed"/> runs once the whole line shows.
    /// </summary>
    public static Tween Type(Text target, string line, float typeSpeed, Action typed)
    {
        target.Value = string.Empty;
        float duration = typeSpeed > 0f ? line.Length / typeSpeed : 0f;
        return target.DoText(line, duration).SetEase(Ease.Linear).OnComplete(typed);
    }
}
