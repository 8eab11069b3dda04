using Casebook.Engine;

namespace Casebook.Game.Content;

/// <summary>One portrait per expression of a character.</summary>
public sealed class SpriteStruct
{
    public Sprite? NEUTRAL;
    public Sprite? HAPPY;
    public Sprite? SHOCKED;
    public Sprite? SAD;
    public Sprite? ANGRY;
    public Sprite? CONFUSED;
    public Sprite? WORRIED;
    public Sprite? SPECIAL;
}
