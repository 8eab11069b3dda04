using Casebook.Engine;

namespace Casebook.Game.Content;

/// <summary>One step of the epilogue: a background, two characters and a sentence.</summary>
public sealed class EpilogueStruct
{
    public Sprite? background;
    public Sprite? rightCharacter;
    public Sprite? leftCharacter;
    public LocalStruct sentence = new();
}
