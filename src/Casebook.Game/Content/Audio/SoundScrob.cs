namespace Casebook.Game.Content;

/// <summary>A scene's registry of named sounds.</summary>
public sealed class SoundScrob : ContentRecord
{
    public Sound[] sounds = [];
}
