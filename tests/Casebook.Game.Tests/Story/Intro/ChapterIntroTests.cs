/*
 * Checks the recap that opens a chapter on the map, using a MapStoryWorld whose before callback
 * changes preferences or chapter content. The recap plays while the chapter's key is unset; once
 * it has ended the key becomes 1, the layer fades and the skip button appears. Taps go through the
 * map's shared Next control, which serves the intro first and the clue dialogue afterwards.
 */
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Story;
using Casebook.Game.Tests.Audio;
using Casebook.Game.Tests.Story.Map;

namespace Casebook.Game.Tests.Story.Intro;

public class ChapterIntroTests
{
    [Fact]
    public void TheFirstVisitPlaysTheRecapThenTapsGoToTheClueDialogue()
    {
        using var w = new MapStoryWorld();
        Assert.True(w.Intro.IsPlaying);
        Assert.False(w.SkipButton.ActiveSelf);
        Assert.True(w.IntroLayer.ActiveSelf);
        Assert.Equal(1f, w.IntroLayer.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal("Awa", w.Intro.nameTextLeft!.Value);
        Assert.True(w.Intro.nameBoxLeft!.ActiveSelf);
        Assert.False(w.Intro.nameBoxRight!.ActiveSelf);
        // Starting the recap must not mark it as played; the key is written only after its end.
        Assert.Equal(0, w.Host.Prefs.GetInt(MapStoryWorld.ChapterKey));

        // First tap writes the line at once, the second moves to Moussa on the right: his plate names him, Awa's is
        // gone and her portrait is dimmed while she listens.
        w.Next.NextSentence();
        Assert.Equal("Where were we?", w.Intro.dialogueText!.Value);
        w.Next.NextSentence();
        Assert.Equal("Moussa", w.Intro.nameTextRight!.Value);
        Assert.True(w.Intro.nameBoxRight.ActiveSelf);
        Assert.False(w.Intro.nameBoxLeft.ActiveSelf);
        Assert.True(w.Intro.avatarRight!.Transform.LocalScale.X < 0f);
        Assert.Equal(Color.White, w.Intro.avatarRight.Color);
        Assert.Equal(PortraitDisplay.ListenerTint, w.Intro.avatarLeft!.Color);
        Assert.True(w.Playing(MapStoryWorld.MapMusic));

        w.TapUntil(() => !w.Intro.IsPlaying, "intro ended");
        // Ending and being recorded are separate moments: the key is still 0 right after the last
        // tap and turns 1 within the next quarter second.
        Assert.Equal(0, w.Host.Prefs.GetInt(MapStoryWorld.ChapterKey));
        w.Host.StepSeconds(0.25f);
        Assert.Equal(1, w.Host.Prefs.GetInt(MapStoryWorld.ChapterKey));
        w.Host.RunUntil(() => !w.IntroLayer.ActiveSelf, 60, "intro faded out");
        Assert.True(w.SkipButton.ActiveSelf);
        // The end of the recap is not reported as a dialogue end, so listeners for that event do
        // not react to it.
        Assert.Empty(w.DialogEnds);
        Assert.True(w.Playing(MapStoryWorld.MapMusic));

        // The same tap control must now drive the clue dialogue; if the finished intro still took
        // the taps, this would never end.
        w.Clue.StartDialogue(w.LevelAt(0), DIALOGUE_TYPE.ClueDialogue);
        w.TapUntil(() => !w.Clue.clueDialogueStarted, "taps reach the clue dialogue");
    }

    [Fact]
    public void ASecondVisitPlaysNoIntroAndSaysSo()
    {
        using var w = new MapStoryWorld(before: m => m.Host.Prefs.SetInt(MapStoryWorld.ChapterKey, 1));
        Assert.False(w.Intro.IsPlaying);
        Assert.True(w.Host.Logged(LogLevel.Info, IntroDialogueManager.ALREADY_PLAYED_MESSAGE));
        w.Host.Step();
        Assert.False(w.IntroLayer.ActiveSelf);
        Assert.True(w.SkipButton.ActiveSelf);
    }

    [Fact]
    public void AChapterWithoutSequencesClosesAtOnceAndCountsAsPlayed()
    {
        // With nothing to play, the key is already 1 before the first step, unlike the delayed
        // write after a real recap.
        using var w = new MapStoryWorld(before: m => m.Chapter.sequence.Clear());
        Assert.False(w.Intro.IsPlaying);
        Assert.Equal(1, w.Host.Prefs.GetInt(MapStoryWorld.ChapterKey));
        w.Host.Step();
        Assert.True(w.SkipButton.ActiveSelf);
    }

    [Fact]
    public void ChaptersWithTheSameEnglishNameShareOneIntroKey()
    {
        using var w = new MapStoryWorld(before: m =>
        {
            m.Host.Prefs.SetInt(MapStoryWorld.ChapterKey, 1);
            // The replacement chapter has another record name but the same English title. The key
            // follows the title, so the stored 1 also covers this chapter.
            m.Chapter = m.MakeChapter("Chapter2", MapStoryWorld.ChapterTitle, "port");
        });
        Assert.False(w.Intro.IsPlaying);
        Assert.True(w.Host.Logged(LogLevel.Info, IntroDialogueManager.ALREADY_PLAYED_MESSAGE));
    }

    /// <summary>
    /// An empty language gives empty text, whereas a named language without a translation gives the
    /// marker.
    /// </summary>
    [Theory]
    [InlineData("", "", "")]
    [InlineData("WOLOF", "Fan lanu nekkoon?", DialogueLines.MISSING_TRANSLATION)]
    [InlineData("fr", "Où en étions-nous ?", DialogueLines.MISSING_TRANSLATION)]
    public void TheIntroTakesTheTextOfTheLanguageAndMarksAMissingOne(string lang, string first, string second)
    {
        using var w = new MapStoryWorld(lang);
        w.Next.NextSentence();
        Assert.Equal(first, w.Intro.dialogueText!.Value);
        // The first tap completed line one, this one opens line two, and the next writes line two
        // in full so that its text can be compared.
        w.Next.NextSentence();
        w.Next.NextSentence();
        Assert.Equal(second, w.Intro.dialogueText.Value);
    }
}
