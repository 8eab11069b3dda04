/*
 * Checks the credits from two sides: the text shown in the opened map scene, and the credit files
 * themselves, read without a scene. The scene tests look at the language and at whether the text
 * fits its band, while the file test looks for repeated headings, names and lines.
 */
using Casebook.Engine;

namespace Casebook.Game.Tests.Scenes.Map;

/// <summary>The credits rolled after the epilogue speak the player's language where they can.</summary>
public class CreditsTextTests
{
    [Theory]
    [InlineData("fr", "Un jeu de l'équipe Casebook")]
    [InlineData("en", "A game by the Casebook team")]
    [InlineData("WOLOF", "Po bu ekibu Casebook defar")]
    public void TheCreditsAreInThePlayersLanguage(string lang, string byline)
    {
        using var world = new MapWorld().SkipIntros();
        // Stored before the map opens, so the credits are filled in with this language.
        world.Host.Prefs.SetString("persistentLang", lang);
        world.Open();
        var text = world.Host.Scenes.AllObjects().First(o => o.Name == "CreditsText").GetComponent<Text>()!.Value;
        Assert.Contains(byline, text);
        // Expected in all three languages, so a translation must keep this attribution word for
        // word.
        Assert.Contains("Fluent Emoji © Microsoft Corporation", text);
    }

    [Theory]
    [InlineData("content/Credits/credits.txt", "Casebook team")]
    [InlineData("content/Credits/credits.fr.txt", "équipe Casebook")]
    [InlineData("content/Credits/credits.wo.txt", "ekibu Casebook")]
    public void EachRoleAndTheTeamAreCreditedOnce(string file, string team)
    {
        using var host = new HeadlessHost();
        // Carriage returns and blank lines are dropped, since repeated blanks would count as
        // duplicates below.
        var lines = host.Resources.ReadText(file)!.Replace("\r", string.Empty).Split('\n').Select(l => l.Trim()).Where(l => l.Length > 0).ToList();
        // A heading has at least one letter and equals its own upper case: "MUSIC" counts, but
        // "---" doesn't.
        var headings = lines.Where(l => l.Any(char.IsLetter) && l == l.ToUpperInvariant()).ToList();
        Assert.True(headings.Count >= 5, string.Join(" | ", headings));
        Assert.Equal(headings.Count, headings.Distinct().Count());
        Assert.Single(lines, l => l.Contains(team, StringComparison.Ordinal));
        // The title line is left out of both counts here; being upper case, it is still covered by
        // the heading check.
        Assert.Equal(lines.Where(l => l != "CASEBOOK").Count(), lines.Where(l => l != "CASEBOOK").Distinct().Count());
    }

    [Fact]
    public void TheBandUnderTheCreditsHoldsTheirWholeTextHoweverItWraps()
    {
        using var world = new MapWorld().SkipIntros().Open();
        var panel = world.Host.Scenes.AllObjects().First(o => o.Name == "EpiloguePanel").Transform;
        var text = panel.FindDeep("CreditsText")!.GetComponent<Text>()!;
        var band = (RectTransform)text.Transform.Parent!;
        // The height is measured at the text's present width, so it includes wrapping; one unit is
        // allowed for rounding.
        Assert.True(TextLayout.PreferredSize(text, text.RectTransform!.Rect.Width).Y <= text.RectTransform.Rect.Height + 1f);
        Assert.True(band.Rect.Height > text.RectTransform.Rect.Height);
    }
}
