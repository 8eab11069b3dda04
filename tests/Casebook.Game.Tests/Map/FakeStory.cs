using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Map;

namespace Casebook.Game.Tests.Map;

/// <summary>Stands in for the map's story players: records what it is asked and ends each clue dialogue at once unless held.</summary>
public sealed class FakeStory : Behaviour, IMapClueDialogue, IChapterIntroPlayer, IEpiloguePlayer
{
    public readonly List<(string Level, DIALOGUE_TYPE Type, float At)> Dialogues = new();
    public ChapterScrob? IntroChapter;
    public ChapterScrob? DialogueChapter;
    public int Epilogues;

    /// <summary>When set, a requested clue dialogue stays on screen until <see cref="EndDialogue"/>.</summary>
    public bool Hold;

    public bool ClueFoundDialoguePlayed { get; private set; }

    void IMapClueDialogue.SetChapter(ChapterScrob chapter) => DialogueChapter = chapter;

    void IChapterIntroPlayer.SetChapter(ChapterScrob chapter) => IntroChapter = chapter;

    public void StartDialogue(LevelScrob levelScrob, DIALOGUE_TYPE dialogueType)
    {
        Dialogues.Add((levelScrob.name, dialogueType, Time.TimeSinceStart));
        if (!Hold) ClueFoundDialoguePlayed = true;
    }

    public void EndDialogue() => ClueFoundDialoguePlayed = true;

    public void StartEpilogue() => Epilogues++;
}
