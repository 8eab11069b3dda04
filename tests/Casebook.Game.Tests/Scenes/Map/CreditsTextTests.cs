using Casebook.Engine;

namespace Casebook.Game.Tests.Scenes.Map;

/// <summary>The credits rolled after the epilogue speak the player's language where they can.</summary>
public class CreditsTextTests
{
    [Theory]
    [InlineData("fr", "Un jeu de l'équipe Casebook")]
    [InlineData("en", "A game by the Casebook team")]
    [InlineData("WOLOF", "A game by the Casebook team")]
    public void TheCreditsAreInFrenchWhenTheGameIsElseInEnglish(string lang, string byline)
    {
        using var world = new MapWorld().SkipIntros();
        world.Host.Prefs.SetString("persistentLang", lang);
        world.Open();
        var text = world.Host.Scenes.AllObjects().First(o => o.Name == "CreditsText").GetComponent<Text>()!.Value;
        Assert.Contains(byline, text);
        Assert.Contains("Fluent Emoji © Microsoft Corporation", text);
    }
}
