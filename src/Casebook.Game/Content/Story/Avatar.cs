using Casebook.Engine;

namespace Casebook.Game.Content;

/// <summary>One character of the cast: the picture on their dialogue card and their face for each expression.</summary>
public sealed class Avatar
{
    public string name = string.Empty;

    /// <summary>The character's picture on a dialogue card; the story import gives it to every line they speak.</summary>
    public Sprite? portrait;

    public SpriteStruct sprites = new();
}
