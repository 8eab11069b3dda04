/*
 * Checks that the scoring and clock numbers let a run be scored, timed and ranked. Run hands each
 * scoring record to Check and tests the time-challenge records itself. Check goes through star
 * widths, item counts and combo bands, where ComboGap does the search, and ends with the range
 * rival scores are drawn from.
 */
using Casebook.Game.Results;

namespace Casebook.Game.Content.Checks;

/// <summary>The scoring and clock records: star widths, item counts, combo bands, rival scores and the time challenge.</summary>
public static class ScoringChecks
{
    private const string CHECK = "scoring";

    public static void Run(ContentDatabase db, CheckReport report)
    {
        foreach (var score in db.All<ScoreScrob>()) Check(score, report);
        foreach (var clock in db.All<TimeChallengeScrob>())
        {
            var file = CheckReport.FileOf(clock);
            // The thresholds must rise strictly from above zero: 5, 10, 15 passes and 5, 5, 15
            // fails.
            report.Expect(clock.numberToFillFirstStar > 0 && clock.numberToFillSecondStar > clock.numberToFillFirstStar
                && clock.numberToFillThirdStar > clock.numberToFillSecondStar, "time challenge", file, "numberToFill*Star",
                $"{clock.numberToFillFirstStar}, {clock.numberToFillSecondStar}, {clock.numberToFillThirdStar}: each star needs more finds than the one before");
        }
        foreach (var mode in db.All<GameModeConfig>())
            report.Expect(mode.timeChallengeDuration > 0, "time challenge", CheckReport.FileOf(mode), "timeChallengeDuration", $"{mode.timeChallengeDuration} s: the clock cannot run");
    }

    public static void Check(ScoreScrob score, CheckReport report)
    {
        var file = CheckReport.FileOf(score);
        int[] widths = [score.pointsToFillStar1, score.pointsToFillStar2, score.pointsToFillStar3, score.pointsToFillStar4, score.pointsToFillStar5];
        for (int s = 0; s < widths.Length; s++)
            report.Expect(widths[s] > 0, CHECK, file, $"pointsToFillStar{s + 1}", $"{widths[s]}: a star must be worth some points to fill");
        // The loop counts stars held, 0 to 4, while the field names start at 1, so a fault at 0
        // stars is reported as objectsNumberForStar1.
        for (int stars = 0; stars < widths.Length; stars++)
            report.Expect(score.ObjectsToSeek(stars) >= 1, CHECK, file, $"objectsNumberForStar{stars + 1}", $"{score.ObjectsToSeek(stars)}: a run seeks at least one item");
        report.Expect(score.comboDuration > 0, CHECK, file, "comboDuration", $"{score.comboDuration}: the combo bar has no length");
        // A gap at 0 is a real result and matches this pattern; null alone means full cover.
        if (ComboGap(score) is { } gap)
            report.Fail(CHECK, file, "comboBonus", $"no band covers {gap:0.###} s of combo time left (bands must cover 0..{score.comboDuration})");
        else
            report.Expect(true, CHECK, file, "comboBonus", "");
        // Rounds the minimum up to the next multiple of the grain; with a grain of 10, 101 becomes
        // (101 + 9) / 10 * 10 = 110. The maximum is exclusive, so it must lie above that. Widening
        // to long first keeps a large minimum from overflowing.
        long first = ((long)score.minLeaderboardScore + LeaderboardSystem.SCORE_GRAIN - 1) / LeaderboardSystem.SCORE_GRAIN * LeaderboardSystem.SCORE_GRAIN;
        report.Expect(score.minLeaderboardScore >= 0 && first < score.maxLeaderboardScore, CHECK, file, "minLeaderboardScore",
            $"[{score.minLeaderboardScore}, {score.maxLeaderboardScore}) holds no multiple of {LeaderboardSystem.SCORE_GRAIN}, so no rival score can be drawn");
    }

    /// <summary>The first combo time left from 0 to <c>comboDuration</c> that no band holds, or null when the bands cover it all.</summary>
    public static float? ComboGap(ScoreScrob score)
    {
        float covered = 0f;
        bool any = false;
        // The sweep needs the bands in order of their start, since covered marks how far the
        // stretch from 0 reaches without a break.
        foreach (var band in score.comboBonus.Where(b => b is not null).OrderBy(b => b.startLimit))
        {
            // Bands may touch: 0..2 then 2..5 goes on, while 0..2 then 3..5 returns 2.
            if (band.startLimit > covered && (any || band.startLimit > 0f)) return covered;
            if (band.endLimit < band.startLimit) continue;
            // Max keeps a band nested in a wider one from pulling the mark back: 0..5 then 1..3
            // stays at 5.
            covered = Math.Max(covered, band.endLimit);
            any = true;
        }
        // Bands that stop early return their end, and with no usable band the result is 0, even
        // for a zero duration.
        return any && covered >= score.comboDuration ? null : covered;
    }
}
