using Casebook.Engine;

namespace Casebook.Game.Story;

/// <summary>
/// The typed line every dialogue player shows: typed letter by letter, written at once on a tap while it types, and
/// given way to the next line on a tap once it is written.
/// </summary>
internal static class LineTyping
{
    /// <summary>Characters typed per second, unless a player is given another speed.</summary>
    public const float CHARS_PER_SECOND = 35f;

    /// <summary>
    /// Clears <paramref name="target"/> and types <paramref name="line"/> into it over its length ÷
    /// <paramref name="typeSpeed"/> seconds, linearly; <paramref name="typed"/> runs once the whole line shows.
    /// </summary>
    public static Tween Type(Text target, string line, float typeSpeed, Action typed)
    {
        target.Value = string.Empty;
        // Sized for the whole line from the first letter: a line that fits only smaller does not shrink as it is typed.
        target.FitText = line;
        float duration = typeSpeed > 0f ? line.Length / typeSpeed : 0f;
        return target.DoText(line, duration).SetEase(Ease.Linear).OnComplete(typed);
    }

    /// <summary>Stops <paramref name="typing"/> where it is, without its completion, and forgets it.</summary>
    public static void Stop(ref Tween? typing)
    {
        typing?.Kill();
        typing = null;
    }

    /// <summary>Stops <paramref name="typing"/> and writes the whole <paramref name="line"/> into <paramref name="target"/> at once.</summary>
    public static void Finish(ref Tween? typing, Text? target, string line)
    {
        Stop(ref typing);
        if (target is not null) target.Value = line;
    }

    /// <summary>
    /// A tap on a dialogue: a <paramref name="written"/> line gives way to the next (<paramref name="showNext"/>, with
    /// the flag cleared first), a line still typing is written at once (<paramref name="finish"/>, then the flag set).
    /// </summary>
    public static void Tap(ref bool written, Action showNext, Action finish)
    {
        if (written)
        {
            written = false;
            showNext();
        }
        else
        {
            finish();
            written = true;
        }
    }
}
