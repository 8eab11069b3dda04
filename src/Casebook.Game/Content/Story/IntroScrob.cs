/*
 * Holds the intro's music name and its lines as data.
 */
namespace Casebook.Game.Content;

/// <summary>The game intro.</summary>
public sealed class IntroScrob : ContentRecord
{
    public string musicName = "IntroGame";

    public List<DialogueStruct> dialogues = new();
}
