namespace Casebook.Game.Content;

/// <summary>The mixer group a sound plays through.</summary>
public enum AudioTypes
{
    music = 0,
    sfx = 1,
}
