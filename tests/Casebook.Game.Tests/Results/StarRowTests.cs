/*
 * Checks how FillStarManager draws a row of five stars from the points stored for a level. Row
 * builds the scene around a given scoring record; each test then stores points, calls
 * SetFillStarsBeforeShowScore and compares the fill amounts. Points are stored after the scene has
 * loaded, so the call itself must read them.
 */
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Results;

namespace Casebook.Game.Tests.Results;

public class StarRowTests
{
    /// <summary>
    /// Differs from the fills the theory expects, so a star that was never written can be told from
    /// one set to 0 or 1.
    /// </summary>
    private const float Untouched = 0.3f;

    /// <summary>Widths 1,000 … 5,000: thresholds 1,000, 3,000, 6,000, 10,000, 15,000; "u" is a star left as authored.</summary>
    [Theory]
    [InlineData(0, "0|u|u|u|u")]
    [InlineData(500, "0.5|u|u|u|u")]
    [InlineData(1000, "1|u|u|u|u")]
    [InlineData(2000, "1|0.5|u|u|u")]
    [InlineData(3000, "1|1|u|u|u")]
    [InlineData(7000, "1|1|1|0.25|u")]
    [InlineData(15000, "1|1|1|1|1")]
    [InlineData(90000, "1|1|1|1|1")]
    public void TheRowIsDrawnFromTheStoredPoints(int points, string expected)
    {
        using var host = new HeadlessHost();
        var row = Row(host, out var stars, new ScoreScrob
        {
            name = "Stars", pointsToFillStar1 = 1000, pointsToFillStar2 = 2000, pointsToFillStar3 = 3000,
            pointsToFillStar4 = 4000, pointsToFillStar5 = 5000,
        });
        // The key is the level id followed directly by "points". With 7,000 stored, three stars
        // take 6,000 and the remaining 1,000 of 4,000 fills the fourth to 0.25.
        host.Prefs.SetInt("1-3-Portpoints", points);

        row.SetFillStarsBeforeShowScore("1-3-Port");

        var want = expected.Split('|').Select(v => v == "u" ? Untouched : float.Parse(v, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(want, stars.Select(s => MathF.Round(s.FillAmount, 4)));
    }

    [Fact]
    public void ARecordWithAnEmptyStarLeavesTheRowAsItIsAndSaysWhy()
    {
        using var host = new HeadlessHost();
        // Only the first star gets a width. 500 points would half fill it, yet it must stay
        // untouched too: a broken record is refused as a whole.
        var row = Row(host, out var stars, new ScoreScrob { name = "Broken", pointsToFillStar1 = 1000 });
        host.Prefs.SetInt("1-3-Portpoints", 500);

        row.SetFillStarsBeforeShowScore("1-3-Port");

        Assert.All(stars, s => Assert.Equal(Untouched, s.FillAmount));
        Assert.Contains(host.LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("'Broken'") && l.Message.Contains("star 2"));
    }

    private static FillStarManager Row(HeadlessHost host, out Image[] stars, ScoreScrob record)
    {
        // A lambda cannot capture an out parameter, so the scene callback fills this local array
        // and it is handed out after Load.
        var images = new Image[5];
        FillStarManager filler = null!;
        host.Scenes.Register("Row", _ =>
        {
            var canvas = GameObject.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            for (int i = 0; i < 5; i++)
            {
                images[i] = GameObject.CreateUI("Star" + i, canvas.Transform).AddComponent<Image>();
                images[i].FillAmount = Untouched;
            }
            filler = canvas.AddComponent<FillStarManager>();
            filler.stars = images;
            filler.m_scoreScrob = record;
        });
        host.Load("Row");
        stars = images;
        return filler;
    }
}
