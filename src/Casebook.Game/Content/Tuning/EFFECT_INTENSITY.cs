namespace Casebook.Game.Content;

/// <summary>The three steps of a find's vibration.</summary>
public enum EFFECT_INTENSITY
{
    SOFT = 0,
    HARD = 1,
    VERY_HARD = 2,
}
