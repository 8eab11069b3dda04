using Casebook.Engine;
using Casebook.Game.Content;

namespace Casebook.Game.Story;

/// <summary>The face badge of a spoken line: the speaker's picture, in the cast, for the line's expression.</summary>
public static class ExpressionBadge
{
    /// <summary>The expression of a line that names none.</summary>
    public const string NEUTRAL = "NEUTRAL";

    /// <summary>
    /// The picture of <paramref name="line"/>'s expression for its speaker (the first cast member of that name), or
    /// the speaker's neutral picture when the expression is empty, unknown (logged once) or has no picture; null when
    /// there is no cast or the speaker is not in it.
    /// </summary>
    public static Sprite? Find(AvatarContainer? cast, DialogueStruct line)
    {
        if (cast is null) return null;
        Avatar? speaker = null;
        foreach (var a in cast.avatar)
        {
            if (a is null || a.name != line.characterName) continue;
            speaker = a;
            break;
        }
        if (speaker is null) return null;

        var sprites = speaker.sprites;
        string expression = string.IsNullOrWhiteSpace(line.expression) ? NEUTRAL : line.expression.Trim().ToUpperInvariant();
        Sprite? face;
        switch (expression)
        {
            case NEUTRAL: face = sprites.NEUTRAL; break;
            case "HAPPY": face = sprites.HAPPY; break;
            case "SHOCKED": face = sprites.SHOCKED; break;
            case "SAD": face = sprites.SAD; break;
            case "ANGRY": face = sprites.ANGRY; break;
            case "CONFUSED": face = sprites.CONFUSED; break;
            case "WORRIED": face = sprites.WORRIED; break;
            case "SPECIAL": face = sprites.SPECIAL; break;
            default:
                Log.Once(LogLevel.Warning, "expression:" + line.expression,
                    $"Dialogue: expression '{line.expression}' of {line.characterName} is not one of the cast's; the neutral face is shown.");
                face = null;
                break;
        }
        return face ?? sprites.NEUTRAL;
    }
}
