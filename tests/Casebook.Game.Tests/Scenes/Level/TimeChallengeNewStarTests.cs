/*
 * Plays a time-challenge run of one level up to its first star, once per language, and checks the
 * word shown beside that star. The language and the time-challenge flag are stored before the
 * level loads, and the run then goes through taps and stepped frames. The same word must also come
 * back from the localization lookup, which ties the panel to the text tables.
 */
using Casebook.Engine;
using Casebook.Game.Core.Localization;
using Casebook.Game.Level;
using PersistentBool = Vornik.PersistentBool;

namespace Casebook.Game.Tests.Scenes.Level;

/// <summary>The time-challenge end panel names a star won for the first time in the player's language.</summary>
public class TimeChallengeNewStarTests
{
    [Theory]
    [InlineData("en", "New")]
    [InlineData("fr", "Nouveau")]
    [InlineData("WOLOF", "Bees")]
    public void ANewStarIsLabelledFromTheTextTables(string lang, string label)
    {
        const string level = "1-2-Market";
        using var world = LevelSceneWorld.Shipped();
        world.Host.Prefs.SetString("persistentLang", lang);
        new PersistentBool("CONTRE_MONTRE", false).Set(true);
        world.SkipStory(level).Load(level, frames: 5);
        world.Host.Tap("BeginButton");
        world.Host.Step(5);
        var session = world.Session;
        int needed = session.m_timeChallengeScrob!.numberToFillFirstStar;
        for (int found = 0; found < needed && session.SeekableGameObjects.Count > 0; found++)
        {
            // Index 0 is taken on each pass, which relies on a found item leaving the list;
            // waiting for its destruction keeps the next pass from tapping it again.
            var next = session.SeekableGameObjects[0];
            world.Show(next);
            world.Host.Tap(next);
            world.Host.RunUntil(() => next.IsDestroyed, 120, "a find reaches its label");
        }
        session.GameOver();
        var fresh = world.Host.Scenes.AllObjects().First(go => go.Name == "New" && go.Transform.Parent!.Name == "Star1");
        // The label object is fetched while it may still be hidden, so its activation is what
        // marks the star as won.
        world.Host.RunUntil(() => fresh.ActiveSelf, 600, "the first star is won");
        world.Host.Step(2);
        Assert.Equal(label, fresh.GetComponent<Text>()!.Value);
        Assert.Equal(label, LocalizationManager.GetLocalizedValue("NEW"));
    }
}
