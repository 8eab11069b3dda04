/*
 * Loads the shipped content, expects neither errors nor warnings, and samples the default score
 * record to see that its combo tiers leave no gap between zero and the combo duration.
 */
using Casebook.Engine;
using Casebook.Game.Content;

namespace Casebook.Game.Tests.Content;

public class SampleContentTests
{
    [Fact]
    public void TheShippedContentLoadsCleanly_AndTheDefaultComboTiersCoverTheWholeBar()
    {
        using var host = new HeadlessHost();
        var db = ContentDatabase.Load(host.Resources);
        Assert.Empty(db.Errors);
        Assert.Empty(db.Warnings);
        Assert.NotNull(db.Get<GameModeConfig>("Default"));
        Assert.NotNull(db.Get<TimeChallengeScrob>("Default"));

        var score = db.Get<ScoreScrob>("Default")!;
        Assert.Equal([ComboPart.Part1, ComboPart.Part2, ComboPart.Part3], score.comboBonus.Select(c => c.part));
        for (float t = 0; t <= score.comboDuration; t += 0.05f)
            Assert.NotNull(score.GetComboStruct(t));
        // The summed float steps may stop just short of the end, so the exact duration is checked
        // separately.
        Assert.NotNull(score.GetComboStruct(score.comboDuration));
        Assert.Null(score.GetComboStruct(score.comboDuration + 0.01f));
    }
}
