/*
 * Drives the epilogue through its manager in a headless world: a test builds a world with a chosen
 * number of pages, starts the epilogue, turns pages with DisplayNextSequence and steps the host's
 * clock to see when the credits begin to roll. ReadTheLastPage is the shared check of the wait on
 * the final page, so it has to be called just after that page comes up. Results are read back from
 * the panel, the page's texts and pictures, the credits' scroll state, the music and the
 * epiloguePlayed preference.
 */
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Map;
using Casebook.Game.Tests.Story.Map;

namespace Casebook.Game.Tests.Map.Epilogue;

public class EpilogueTests
{
    private static readonly Sprite Beach = Sprite.FromAsset("assets/art/emoji/beach-umbrella.svg", new Vector2(128, 128));
    private static readonly Sprite Port = Sprite.FromAsset("assets/art/emoji/ship.svg", new Vector2(128, 128));

    /// <summary>
    /// Backgrounds alternate by index, so Map(3) gives Beach, Port, Beach, and a turn from one page
    /// to the next shows up as a change of sprite as well as of sentence.
    /// </summary>
    private static MapStoryWorld Map(int pages, string lang = "en", int screenHeight = 1080) => new(lang, w =>
    {
        w.Host.Prefs.SetInt(MapStoryWorld.ChapterKey, 1);
        for (int i = 0; i < pages; i++)
        {
            var page = new EpilogueStruct { background = i % 2 == 0 ? Beach : Port, leftCharacter = w.Awa, rightCharacter = w.Moussa };
            (page.sentence.EN, page.sentence.FR, page.sentence.WOLOF) = ($"Page {i + 1}.", $"Page {i + 1} en français.", $"Xët {i + 1}.");
            w.Epilogue.sequences.Add(page);
        }
    }, screenHeight);

    [Fact]
    public void ThreePagesStartTheCreditsWithTheThirdAndEndOnTheFourthTurn()
    {
        using var w = Map(3);
        var epilogue = w.EpilogueManager;
        epilogue.StartEpilogue();
        Assert.True(w.EpiloguePanel.ActiveSelf);
        Assert.True(w.Playing(MapStoryWorld.EpilogueMusic));
        Assert.False(w.Playing(MapStoryWorld.MapMusic));
        Assert.Equal("Page 1.", epilogue.sentenceBox!.Value);
        Assert.Same(Beach, epilogue.background!.Sprite);
        Assert.Same(w.Awa, epilogue.leftPicture!.Sprite);
        Assert.Same(w.Moussa, epilogue.righPicture!.Sprite);
        Assert.True(epilogue.righPicture.Transform.LocalScale.X < 0f);

        epilogue.DisplayNextSequence();
        Assert.Equal("Page 2.", epilogue.sentenceBox.Value);
        Assert.Same(Port, epilogue.background.Sprite);
        // The mirrored scale is checked again after a turn, because a flip applied anew on each
        // page would turn the picture back on page 2.
        Assert.True(epilogue.righPicture.Transform.LocalScale.X < 0f);
        Assert.False(w.Credits.m_shouldScroll);
        epilogue.DisplayNextSequence();
        Assert.Equal("Page 3.", epilogue.sentenceBox.Value);
        ReadTheLastPage(w);
        // One second of rolling is enough to move the credits and fade the page out, yet
        // epiloguePlayed is still 0: the turn past the last page writes it, not the credits.
        w.Host.StepSeconds(1f);
        Assert.True(w.Credits.m_currentY > 0f);
        Assert.Equal(0f, epilogue.page!.Alpha);
        Assert.Equal(0, w.Host.Prefs.GetInt("epiloguePlayed"));

        // Opening counts as the first turn: StartEpilogue shows page 1, two calls show pages 2 and
        // 3, and this call finds no page left and ends the epilogue.
        epilogue.DisplayNextSequence();
        Assert.False(epilogue.IsRunning);
        Assert.Equal(1, w.Host.Prefs.GetInt("epiloguePlayed"));
        Assert.False(w.EpiloguePanel.ActiveSelf);
        Assert.True(w.Playing(MapStoryWorld.MapMusic));
        Assert.False(w.Playing(MapStoryWorld.EpilogueMusic));
        Assert.False(w.Credits.m_shouldScroll);
        Assert.Equal(0f, w.Credits.m_currentY);
        // The layer is back at minus half of the default screen height (1080 / 2 = 540), and the
        // page is opaque again, so a replay does not begin with a faded page.
        Assert.Equal(-540f, w.CreditsLayer.LocalPosition.Y);
        Assert.Equal(1f, epilogue.page.Alpha);
    }

    // The last page shows whole, its credits waiting, for as long as its sentence takes to read; then they roll.
    private static void ReadTheLastPage(MapStoryWorld w)
    {
        var epilogue = w.EpilogueManager;
        float reading = EpilogueManager.ReadingSeconds(epilogue.sentenceBox!.Value);
        Assert.True(epilogue.CreditsPending);
        // Steps to 0.1 s before the reading time, then 0.2 s more to land 0.1 s past it, so the
        // check does not hang on one exact frame. It holds only if no time was stepped since the
        // page appeared.
        w.Host.StepSeconds(reading - 0.1f);
        Assert.False(w.Credits.m_shouldScroll);
        Assert.Equal(1f, epilogue.page!.Alpha);
        w.Host.StepSeconds(0.2f);
        Assert.False(epilogue.CreditsPending);
        Assert.True(w.Credits.m_shouldScroll);
    }

    [Fact]
    public void TurningTheLastPageBeforeItsCreditsEndsTheEpilogueAndAReplayReadsItAgain()
    {
        using var w = Map(2);
        var epilogue = w.EpilogueManager;
        epilogue.StartEpilogue();
        epilogue.DisplayNextSequence();
        w.Host.StepSeconds(1f);
        epilogue.DisplayNextSequence();
        Assert.False(epilogue.IsRunning);
        // Waits out the longest reading time after the epilogue has ended, so that a wait left
        // running would have started the credits by now.
        w.Host.StepSeconds(EpilogueManager.LAST_PAGE_MAX_SECONDS);
        Assert.False(w.Credits.m_shouldScroll);

        epilogue.StartEpilogue();
        epilogue.DisplayNextSequence();
        // The full wait is expected again: the second already spent on this page in the first run
        // must not shorten it.
        ReadTheLastPage(w);
    }

    [Fact]
    public void ASinglePageStartsTheCreditsWithIt()
    {
        using var w = Map(1);
        w.EpilogueManager.StartEpilogue();
        Assert.Equal("Page 1.", w.EpilogueManager.sentenceBox!.Value);
        ReadTheLastPage(w);
        w.EpilogueManager.DisplayNextSequence();
        Assert.False(w.EpilogueManager.IsRunning);
    }

    [Fact]
    public void WithoutAnEpilogueRecordTheFinishedGameStillRollsItsCredits_SaidOnce()
    {
        using var w = Map(1);
        // With no record there is no sentence to read, so the credits scroll at once, without any
        // step of the clock, and a single turn ends the epilogue.
        w.EpilogueManager.epilogueScrob = null;
        for (int time = 0; time < 3; time++)
        {
            w.EpilogueManager.StartEpilogue();
            Assert.True(w.EpiloguePanel.ActiveSelf);
            Assert.True(w.Credits.m_shouldScroll);
            w.EpilogueManager.DisplayNextSequence();
            Assert.False(w.EpilogueManager.IsRunning);
            Assert.Equal(1, w.Host.Prefs.GetInt("epiloguePlayed"));
        }
        // Three rounds ran above, so a single matching line shows that the warning is not repeated
        // on each start.
        Assert.Single(w.Host.LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("no epilogue record"));
    }

    /// <summary>
    /// Map fills only EN, FR and WOLOF, so "de" has no sentence and the box is expected empty while
    /// the pictures still appear.
    /// </summary>
    [Theory]
    [InlineData("WOLOF", "Xët 1.")]
    [InlineData("fr", "Page 1 en français.")]
    [InlineData("de", "")]
    public void PagesShowTheSentenceInThePlayersLanguageAndAlwaysTheirPictures(string lang, string sentence)
    {
        using var w = Map(2, lang);
        w.EpilogueManager.StartEpilogue();
        Assert.Equal(sentence, w.EpilogueManager.sentenceBox!.Value);
        Assert.Same(Beach, w.EpilogueManager.background!.Sprite);
        Assert.Same(w.Awa, w.EpilogueManager.leftPicture!.Sprite);
    }

    [Theory]
    [InlineData(1080, 200f)]
    [InlineData(2160, 400f)]
    public void TheCreditsMoveWithTheScreenHeightAndLoopOnceGoneBy(int screenHeight, float perSecond)
    {
        using var w = Map(1, screenHeight: screenHeight);
        w.EpilogueManager.StartEpilogue();
        w.Host.RunUntil(() => w.Credits.m_shouldScroll, 60 * 10, "the credits");
        // The start is measured one step after scrolling was switched on, so the second that
        // follows contains only scrolling frames. The tolerance is 3 percent: 6 units at 200 a
        // second, 12 at 400.
        w.Host.Step();
        float start = w.CreditsLayer.LocalPosition.Y;
        w.Host.StepSeconds(1f);
        Assert.Equal(perSecond, w.CreditsLayer.LocalPosition.Y - start, perSecond * 0.03f);

        // The layer is 2000 high: past 2000 + the screen height the credits start over.
        float end = 2000f + screenHeight;
        Assert.Equal(end, w.Credits.m_endY);
        // The credits only move upward while rolling, so a position below the start means they
        // began again; m_currentY must then be under a tenth of a second of travel, 20 or 40
        // units.
        w.Host.RunUntil(() => w.CreditsLayer.LocalPosition.Y < start, 60 * 60, "credits looped");
        Assert.True(w.Credits.m_currentY < perSecond * 0.1f);
    }
}
