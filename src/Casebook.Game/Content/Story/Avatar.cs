namespace Casebook.Game.Content;

/// <summary>One character of the cast and its portraits.</summary>
public sealed class Avatar
{
    public string name = string.Empty;
    public SpriteStruct sprites = new();
}
