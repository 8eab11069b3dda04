/*
 * Checks the dialogue shown on the map after a clue is found, with the chapter intro already
 * marked as played so that taps reach it. StartDialogue shows the layer and swaps the map music
 * for the dialogue music; taps or Escape end the sequence and restore the map music.
 * ClueFoundDialoguePlayed turns true only once the layer has faded, and for the last level that is
 * also when the epilogue may start. Tests therefore check the end of the dialogue and the end of
 * the fade separately.
 */
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Story;

namespace Casebook.Game.Tests.Story.Map;

public class ClueDialogueTests
{
    // The chapter intro has played, so the map's taps go to the clue dialogue.
    private static MapStoryWorld Map(string lang = "en", Action<MapStoryWorld>? before = null) =>
        new(lang, w => { w.Host.Prefs.SetInt(MapStoryWorld.ChapterKey, 1); before?.Invoke(w); });

    [Fact]
    public void TheClueDialogueReplaysOnEveryRequestAndCountsAsPlayedOnceFaded()
    {
        using var w = Map();
        var level = w.LevelAt(1);
        Assert.Equal(MapStoryWorld.MapMusic, w.Clue.currentMusicName);
        // The first round sets the level's "_clue" preference, and the second proves that this
        // does not stop a replay.
        for (int round = 1; round <= 2; round++)
        {
            w.Clue.StartDialogue(level, DIALOGUE_TYPE.ClueDialogue);
            Assert.True(w.Clue.clueDialogueStarted);
            Assert.True(w.ClueLayer.ActiveSelf);
            Assert.True(w.Playing(ClueFoundMenuDialogue.DIALOGUE_MUSIC_NAME));
            Assert.False(w.Playing(MapStoryWorld.MapMusic));
            Assert.Equal(1, w.Host.Prefs.GetInt(level.name + "_clue"));
            Assert.Equal("Awa", w.Clue.nameTextLeft!.Value);
            Assert.True(w.ClueCardLeft.GameObject.ActiveSelf);

            w.TapUntil(() => !w.Clue.clueDialogueStarted, "dialogue ended");
            Assert.Equal("A clue!", w.Clue.dialogueText!.Value);
            Assert.Equal(round, w.DialogEnds.Count);
            Assert.True(w.Playing(MapStoryWorld.MapMusic));
            Assert.False(w.Playing(ClueFoundMenuDialogue.DIALOGUE_MUSIC_NAME));
            Assert.False(w.ClueCardLeft.GameObject.ActiveSelf);
            // Checked only in the first round, where nothing has set the flag yet; the second
            // round makes no claim about its value before the fade.
            if (round == 1) Assert.False(w.Clue.ClueFoundDialoguePlayed);
            w.Host.RunUntil(() => !w.ClueLayer.ActiveSelf, 60, "layer faded out");
            Assert.True(w.Clue.ClueFoundDialoguePlayed);
        }
        Assert.Equal(new[] { level.name + "_clue", level.name + "_clue" }, w.DialogEnds);
        // This is not the last level, so its dialogue must not open the epilogue.
        Assert.False(w.EpiloguePanel.ActiveSelf);
    }

    [Fact]
    public void ALiveLanguageSwitchRewritesTheLineOnScreenAndTheDialogueGoesOnInTheNewLanguage()
    {
        // Adds a second line, so that the dialogue has somewhere to go after the language switch.
        using var w = Map(before: m => m.LevelAt(1).sequence[0].dialogues.Add(MapStoryWorld.Line("Moussa", PortraitPosition.Right, null, "Look closer.", "Regarde mieux.")));
        w.Clue.StartDialogue(w.LevelAt(1), DIALOGUE_TYPE.ClueDialogue);
        var lines = w.Clue.m_playingSequence!.dialogues;
        // The index already points to the line after the one on screen: 1 while lines[0] is shown.
        Assert.Equal(1, w.Clue.m_dialogueIndex);

        new GameObject("Languages").AddComponent<Casebook.Game.Core.Language.LanguageChanger>().ChangeLanguage("fr");
        // Reads the text from the box on the speaker's side, as the other box does not show this
        // line.
        var shown = lines[0].position == PortraitPosition.Right ? w.Clue.dialogueTextRight : w.Clue.dialogueText;
        Assert.Equal(lines[0].localization.FR, shown!.Value);
        // The rewritten line counts as complete, so the single tap below moves on to line two.
        Assert.True(w.Clue.isSentenceDisplayed);

        w.Clue.NextSentence();
        // Compares the sentence to be typed and not the text on screen, which has only begun to
        // appear.
        Assert.Equal(lines[1].localization.FR, w.Clue.sentence);
    }

    [Theory]
    [InlineData("fr", "Un indice !")]
    [InlineData("en", "A clue!")]
    [InlineData("WOLOF", "Firnde!")]
    [InlineData("", "")]
    public void LinesShowInThePlayersLanguageAndAnEmptyTextIsMarkedMissing(string lang, string expected)
    {
        // The added line has no text in any of the named languages, so each shows the marker,
        // while the empty language shows empty text.
        using var w = Map(lang, m => m.LevelAt(2).sequence[0].dialogues.Add(MapStoryWorld.Line("Moussa", PortraitPosition.Right, null, "", "")));
        w.Clue.StartDialogue(w.LevelAt(2), DIALOGUE_TYPE.ClueDialogue);
        w.Clue.NextSentence();
        Assert.Equal(expected, w.Clue.dialogueText!.Value);
        // Opens the second line, and the following tap writes it in full on the right-hand side.
        w.Clue.NextSentence();
        w.Clue.NextSentence();
        Assert.Equal(lang is "fr" or "en" or "WOLOF" ? DialogueLines.MISSING_TRANSLATION : "", w.Clue.dialogueTextRight!.Value);
    }

    [Fact]
    public void ALevelWithoutAClueDialogueCountsAsPlayedAtOnce()
    {
        // Changing the trigger of the level's sequence leaves no clue-found sequence to play,
        // although the level still has one.
        using var w = Map(before: m => m.LevelAt(0).sequence[0].triggerTime = SequenceStruct.TriggerTime.Beginning);
        w.Clue.StartDialogue(w.LevelAt(0), DIALOGUE_TYPE.ClueDialogue);
        w.Host.Step();
        Assert.True(w.Clue.ClueFoundDialoguePlayed);
        Assert.False(w.ClueLayer.ActiveSelf);
        Assert.Empty(w.DialogEnds);
        Assert.True(w.Playing(MapStoryWorld.MapMusic));

        // Idle, a tap neither writes nor ends anything.
        w.Next.NextSentence();
        Assert.Empty(w.DialogEnds);
    }

    [Fact]
    public void EscapeEndsTheDialogueAtOnce()
    {
        using var w = Map();
        w.Clue.StartDialogue(w.LevelAt(3), DIALOGUE_TYPE.ClueDialogue);
        w.Host.TapKey(KeyCode.Escape);
        Assert.False(w.Clue.clueDialogueStarted);
        Assert.Single(w.DialogEnds);
        Assert.True(w.Playing(MapStoryWorld.MapMusic));
        // Escape skips the remaining lines but not the fade, so the played flag still comes later.
        w.Host.RunUntil(() => w.Clue.ClueFoundDialoguePlayed, 60, "faded after escape");
    }

    /// <summary>
    /// The epilogue starts while its preference is unset and stays closed once that is 1; the
    /// dialogue itself plays in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheLastLevelsClueDialogueLeadsToTheEpilogueUntilItHasEndedOnce(bool epiloguePlayed, bool epilogueStarts)
    {
        using var w = Map(before: m =>
        {
            if (epiloguePlayed) m.Host.Prefs.SetInt("epiloguePlayed", 1);
            // Gives the epilogue a sentence, so that it has something to run.
            m.Epilogue.sequences.Add(new EpilogueStruct { sentence = { EN = "The end." } });
        });
        w.Clue.StartDialogue(w.LastLevel, DIALOGUE_TYPE.ClueDialogue);
        Assert.False(w.EpiloguePanel.ActiveSelf);
        w.TapUntil(() => !w.Clue.clueDialogueStarted, "dialogue ended");
        // The epilogue is decided only after the fade, so checking right after the last tap would
        // be too early.
        w.Host.RunUntil(() => w.Clue.ClueFoundDialoguePlayed, 60, "faded out");
        Assert.Equal(epilogueStarts, w.EpiloguePanel.ActiveSelf);
        Assert.Equal(epilogueStarts, w.EpilogueManager.IsRunning);
        Assert.Equal(epilogueStarts, w.Playing(MapStoryWorld.EpilogueMusic));
    }
}
