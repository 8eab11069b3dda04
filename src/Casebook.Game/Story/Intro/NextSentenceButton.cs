using Casebook.Engine;

namespace Casebook.Game.Story;

/// <summary>
/// The tap on any dialogue layer, routed to the player of the current scene: on the map to the chapter intro until it
/// has played and to the clue dialogue afterwards, in "Intro" to the game intro, in a level to the level's dialogue.
/// </summary>
public sealed class NextSentenceButton : Behaviour
{
    /// <summary>The chapter map's scene.</summary>
    public const string MENU_LEVEL = "MenuLevel_v2";

    /// <summary>The game intro's scene.</summary>
    public const string INTRO_LEVEL = "Intro";

    /// <summary>Writes the current line at once, or moves on to the next one when it is already written.</summary>
    public void NextSentence()
    {
        switch (Host.Scenes.ActiveScene.Name)
        {
            case MENU_LEVEL:
                var intro = IntroDialogueManager.Instance;
                if (intro is null || intro.IntroPlayed || intro.m_chapterScrob is null) ClueFoundMenuDialogue.Instance?.NextSentence();
                else intro.NextSentence();
                break;
            case INTRO_LEVEL:
                IntroSentencesManager.Instance?.NextSentence();
                break;
            default:
                DialogueManager.Instance?.NextSentence();
                break;
        }
    }
}
