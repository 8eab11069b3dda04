using Casebook.Game.Content;

namespace Casebook.Game.Map;

/// <summary>The clue-dialogue player of the map, as the chapter controller and the level cards use it.</summary>
public interface IMapClueDialogue
{
    /// <summary>Set once a clue dialogue has faded out; stays set for the rest of the map visit.</summary>
    bool ClueFoundDialoguePlayed { get; }

    /// <summary>Receives the chapter the map shows.</summary>
    void SetChapter(ChapterScrob chapter);

    /// <summary>Plays the level's sequences of that trigger time (the card always asks for the clue dialogue).</summary>
    void StartDialogue(LevelScrob levelScrob, DIALOGUE_TYPE dialogueType);
}
