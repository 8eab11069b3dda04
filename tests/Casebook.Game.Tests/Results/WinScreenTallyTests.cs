/*
 * Plays finished levels through the win screen's tally and checks what is saved, what is drawn and
 * when. Each test makes a WinWorld with earlier points or a language; those that need a tally call
 * Play, then step the host to a chosen moment or to the end. Saved values and on-screen values are
 * checked apart, because the tally saves first and animates afterwards.
 */
using System.Globalization;
using Casebook.Game.Results;

namespace Casebook.Game.Tests.Results;

public class WinScreenTallyTests
{
    /// <summary>
    /// Leaves room for float rounding where a fill is awaited rather than compared.
    /// </summary>
    private const float Eps = 1e-4f;

    [Fact]
    public void APlayOfFifteenHundredFromNothingFillsTheFirstStarThenAQuarterOfTheSecond()
    {
        using var w = new WinWorld(oldPoints: 0);
        // The first 1,000 points fill star 1; the other 500 are a quarter of the second star's
        // 2,000.
        w.Play(baseScore: 1500);

        // Saved as the tally starts, before any animation.
        Assert.Equal(1, w.StoredStars);
        Assert.Equal(1500, w.StoredPoints);
        // The counter still shows the old count although the new star is already saved; it moves
        // only when the full star reaches it.
        Assert.Equal("0", w.Counter.Value);

        w.Host.RunUntil(() => w.Labels[0].GameObject.ActiveSelf, 600, "first star starts");
        float started = (float)w.Host.Time.Time;
        w.Host.RunUntil(() => w.Labels[0].Value == WinScreenBaseScore.NEW_STAR_LABEL, 120, "first star full");
        Assert.InRange((float)w.Host.Time.Time - started, 0.75f, 0.85f);
        Assert.Equal(1f, w.Stars[0].FillAmount);

        w.Host.RunUntil(() => w.Labels[1].GameObject.ActiveSelf, 120, "second star starts");
        started = (float)w.Host.Time.Time;
        w.Host.RunUntil(() => w.Continue.Interactable && w.Stars[1].FillAmount >= 0.25f - Eps, 120, "second star filled");
        // Fill time follows the amount filled: a whole star takes about 0.8 s, so a quarter takes
        // about 0.2 s.
        Assert.InRange((float)w.Host.Time.Time - started, 0.15f, 0.25f);
        Assert.Equal("25%", w.Labels[1].Value);

        w.Host.RunUntil(() => w.Counter.Value == "1", 120, "the full star reached the counter");
        w.Host.StepSeconds(1f);
        Assert.Equal(0.25f, w.Stars[1].FillAmount, 4);
        Assert.Equal("1", w.Counter.Value);
        // Still 1: the star's arrival changes the label and does not credit it a second time.
        Assert.Equal(1, w.StoredStars);
    }

    [Fact]
    public void OldPointsOnAThresholdStartWithThatStarFullAndFillTheNextSegment()
    {
        // 1,000 is exactly the first threshold, so star 1 counts as already earned: it starts
        // full, its label stays hidden and no star is credited for it.
        using var w = new WinWorld(oldPoints: 1000);
        w.Play(baseScore: 500);
        Assert.Equal(1f, w.Stars[0].FillAmount);
        Assert.Equal(0f, w.Stars[1].FillAmount);
        Assert.Equal(0, w.StoredStars);

        w.RunToEnd();
        Assert.Equal(0.25f, w.Stars[1].FillAmount, 4);
        Assert.False(w.Labels[0].GameObject.ActiveSelf);
        Assert.Equal("25%", w.Labels[1].Value);
        Assert.Equal(1500, w.StoredPoints);
    }

    [Fact]
    public void CrossingTwoThresholdsCompletesTwoStarsOnScreenButCreditsOne()
    {
        using var w = new WinWorld(oldPoints: 0, totalStars: 4);
        // 3,500 points pass the thresholds 1,000 and 3,000. The saved total goes from 4 to 5 while
        // the counter on screen goes from 4 to 6, and the third star stays empty.
        w.Play(baseScore: 3500);
        Assert.Equal(5, w.StoredStars);

        w.Host.RunUntil(() => w.Labels[1].Value == WinScreenBaseScore.NEW_STAR_LABEL, 900, "second star full");
        w.Host.StepSeconds(1f);
        Assert.Equal(new[] { 1f, 1f, 0f }, w.Stars.Take(3).Select(s => s.FillAmount));
        Assert.Equal("6", w.Counter.Value);
        Assert.Equal(5, w.StoredStars);
    }

    [Fact]
    public void AFullRowRunsNoFillAndFreesTheContinueButton()
    {
        // 15,000 is the last threshold, so no segment is left to fill; the points are still added
        // up and saved.
        using var w = new WinWorld(oldPoints: 15000);
        w.Play(baseScore: 800);
        Assert.All(w.Stars, s => Assert.Equal(1f, s.FillAmount));
        w.RunToEnd();
        Assert.All(w.Labels, l => Assert.False(l.GameObject.ActiveSelf));
        Assert.Equal(0, w.StoredStars);
        Assert.Equal(15800, w.StoredPoints);
    }

    [Fact]
    public void AgainstTheClockTheTallyFillsNoStarAndClearsTheFlag()
    {
        using var w = new WinWorld(oldPoints: 0, againstTheClock: true);
        w.Play(baseScore: 2000);
        w.RunToEnd();
        // Extra time after the end would show a fill or label that started late; 2,000 points
        // would otherwise fill star 1 and half of star 2.
        w.Host.StepSeconds(1.5f);
        // The default of -1 separates a flag written back to 0 from a key that is missing.
        Assert.Equal(0, w.Host.Prefs.GetInt("CONTRE_MONTRE", -1));
        Assert.All(w.Stars, s => Assert.Equal(0f, s.FillAmount));
        Assert.All(w.Labels, l => Assert.False(l.GameObject.ActiveSelf));
    }

    [Fact]
    public void TheLinesShowOneAfterTheOtherAndTheTotalEndsExact()
    {
        // Points far past the last threshold keep star fills out of the line timing.
        using var w = new WinWorld(oldPoints: 100000);
        w.Play(baseScore: 9000, combo: 0, accuracy: 3345, clue: 1000);
        var panels = new[] { w.Tally.baseScorePanel!, w.Tally.comboPanel!, w.Tally.accuracyPanel!, w.Tally.cluePanel! };

        w.Host.StepSeconds(0.7f);
        Assert.All(panels, p => Assert.Equal(0f, p.Alpha));
        w.Host.RunUntil(() => panels[0].Alpha == 1f, 30, "base line shown");
        Assert.Equal(0f, panels[1].Alpha);
        w.Host.RunUntil(() => panels[1].Alpha == 1f, 60, "combo line shown");
        // By the time the second line shows, the first has finished counting and the total already
        // holds its exact value.
        Assert.Equal("9,000", w.Lines[0].Value);
        Assert.Equal("9,000", w.Total.Value);

        w.RunToEnd();
        Assert.Equal(new[] { "9,000", "0", "3,345", "1,000" }, w.Lines.Select(l => l.Value));
        Assert.Equal("13,345", w.Total.Value);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    public void TheTotalUsesTheGroupSeparatorOfTheLanguage(string lang)
    {
        using var w = new WinWorld(lang, oldPoints: 100000);
        w.Play(baseScore: 12345);
        w.RunToEnd();
        // Taken from the culture data, not typed in, because the French separator is a special
        // space that varies between versions of that data.
        string separator = CultureInfo.GetCultureInfo(lang == "fr" ? "fr-FR" : "en-US").NumberFormat.NumberGroupSeparator;
        Assert.Equal("12" + separator + "345", w.Total.Value);
    }

    [Theory]
    [InlineData("en", "The market")]
    [InlineData("fr", "Le marché")]
    [InlineData("WOLOF", "Le marché")]
    [InlineData("de", "authored title")]
    public void TheTitleIsTheLevelNameInTheLanguage(string lang, string title)
    {
        // No play is needed, since the title is set once the scene has loaded. The level has
        // English and French names only: WOLOF falls back to French, and de leaves the authored
        // text.
        using var w = new WinWorld(lang);
        Assert.Equal(title, w.Tally.levelName!.Value);
    }
}
