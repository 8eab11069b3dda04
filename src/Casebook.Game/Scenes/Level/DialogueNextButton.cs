using Casebook.Engine;
using Casebook.Game.Story;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// The tap on a level's dialogue layer: a line still being typed is completed at once; a line fully shown gives way
/// to the next one.
/// </summary>
public sealed class DialogueNextButton : Behaviour
{
    /// <summary>Applies the tap to the scene's dialogue player.</summary>
    public void NextSentence()
    {
        if (DialogueManager.Instance is not { } dialogue) return;
        if (dialogue.isSentenceDisplayed)
        {
            dialogue.isSentenceDisplayed = false;
            dialogue.DisplayNextSentence();
        }
        else
        {
            dialogue.FinishWriting();
            dialogue.isSentenceDisplayed = true;
        }
    }
}
