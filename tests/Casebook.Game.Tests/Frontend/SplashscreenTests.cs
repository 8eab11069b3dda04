/*
 * Checks how the splash screen is left, by a press, a key or its own timer, and what it stores on
 * the way. FrontWorld supplies the host and its scenes, and ActiveScene tells whether the intro
 * has taken over. The stored values are the chosen language and the mark for the first objective
 * dialogue.
 */
using Casebook.Engine;
using Casebook.Game.Frontend;
using Casebook.Game.Scenes;

namespace Casebook.Game.Tests.Frontend;

public class SplashscreenTests
{
    [Fact]
    public void APressOnTheFirstFrameLoadsTheNextSceneAtOnce()
    {
        using var world = new FrontWorld();
        world.Host.LoadScene(SplashSceneBuilder.SceneName);
        // The press is fed after the scene is loaded but before any step, so the very first frame
        // already sees the button down.
        world.Host.Input.FeedMouseButton(0, true);
        world.Host.Step();
        Assert.Equal(IntroSceneBuilder.SceneName, world.ActiveScene);
    }

    [Theory]
    [InlineData(KeyCode.Space)]
    [InlineData(KeyCode.Return)]
    public void SpaceOrEnterContinuesAsATapDoes(KeyCode key)
    {
        using var world = new FrontWorld();
        world.Host.Load(SplashSceneBuilder.SceneName);
        world.Host.PressKey(key);
        Assert.Equal(IntroSceneBuilder.SceneName, world.ActiveScene);
    }

    [Fact]
    public void WithoutATapTheNextSceneLoadsAfterThreeSecondsOfGameTime()
    {
        using var world = new FrontWorld();
        world.Host.Load(SplashSceneBuilder.SceneName);
        // The two steps bracket the limit: at 2.95 seconds the splash is still up, and at 3.05 the
        // intro has replaced it.
        world.Host.StepSeconds(2.95f);
        Assert.Equal(SplashSceneBuilder.SceneName, world.ActiveScene);
        world.Host.StepSeconds(0.1f);
        Assert.Equal(IntroSceneBuilder.SceneName, world.ActiveScene);
        Assert.Equal(0, world.Host.ExceptionCount);
        Assert.Equal(0, world.Host.Log.Count(LogLevel.Error));
    }

    /// <summary>
    /// The third case has a device set to Wolof: the first start stores English for it, and the
    /// title texts follow the stored language rather than the device's.
    /// </summary>
    [Theory]
    [InlineData("fr", "fr", "TOUCHE POUR CONTINUER", "Les mystères de Dakar")]
    [InlineData("en", "en", "TAP TO CONTINUE", "The Dakar mysteries")]
    [InlineData("wo", "en", "TAP TO CONTINUE", "The Dakar mysteries")]
    public void TheFirstStartPicksTheLanguageAndTheTitleTextsFollowIt(string device, string stored, string prompt, string subtitle)
    {
        using var world = new FrontWorld(device);
        world.Host.Load(SplashSceneBuilder.SceneName);
        Assert.Equal(stored, world.Host.Prefs.GetString("persistentLang"));
        Assert.Equal(prompt, GameObject.Find("ContinueText")!.GetComponent<Text>()!.Value);
        Assert.Equal(subtitle, GameObject.Find("Subtitle")!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void EveryStartMarksTheFirstObjectiveDialogueAsPlayed_EvenAfterTheStoreIsEmptied()
    {
        using var world = new FrontWorld();
        world.Host.Load(SplashSceneBuilder.SceneName);
        Assert.Equal(1, world.Host.Prefs.GetInt(Splashscreen.FIRST_OBJECTIVE_SEQUENCE));
        // Emptying the store removes the mark, so finding it again after the second load shows
        // that it is written on each start and not just on the first.
        world.Host.Prefs.DeleteAll();
        world.Host.Load(SplashSceneBuilder.SceneName);
        Assert.Equal(1, world.Host.Prefs.GetInt(Splashscreen.FIRST_OBJECTIVE_SEQUENCE));
    }
}
