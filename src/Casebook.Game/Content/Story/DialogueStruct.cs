using Casebook.Engine;

namespace Casebook.Game.Content;

/// <summary>One spoken line.</summary>
public sealed class DialogueStruct
{
    /// <summary>Speaker's name; also the text-table key of the displayed name.</summary>
    public string characterName = string.Empty;

    /// <summary>Portrait with this line's expression; none shows no portrait.</summary>
    public Sprite? avatar;

    public PortraitPosition position = PortraitPosition.Left;

    /// <summary>The line in each language.</summary>
    public LocalStruct localization = new();

    /// <summary>Expression of the speaker on this line, a member name of <see cref="SpriteStruct"/> ("HAPPY", …); empty reads as "NEUTRAL".</summary>
    public string expression = string.Empty; // added for results
}
