/*
 * Installs the game directly on the Intro scene, lets it run for 240 steps and reads the language
 * from the first line of dialogue. One test leaves the choice to the device and expects it to be
 * stored; the other passes a language at launch and expects the stored preference to stay
 * untouched.
 */
using Casebook.Engine;
using Casebook.Game.Story;

namespace Casebook.Game.Tests.Frontend;

/// <summary>A game opened straight on a later scene (the command line's --scene) chooses its language as the splash would.</summary>
public class LaunchLanguageTests
{
    /// <summary>
    /// A device language the game uses is kept, fr giving fr, while de falls back to en.
    /// </summary>
    [Theory]
    [InlineData("fr", "fr", "Dakar, à l'aube")]
    [InlineData("de", "en", "Dakar, at dawn")]
    public void TheIntroOpenedFirstOnAFreshDeviceSpeaksTheDevicesLanguageOrEnglish(string device, string chosen, string start)
    {
        using var host = new HeadlessHost();
        host.SystemLanguage = device;
        host.MakeCurrent();
        CasebookGame.Install(host, new GameLaunchOptions { Scene = "Intro" });
        host.Step(60 * 4);
        Assert.Equal(chosen, host.Prefs.GetString("persistentLang", ""));
        Assert.StartsWith(start, IntroSentencesManager.Instance!.dialogueText!.Value);
    }

    [Theory]
    [InlineData("", "fr", "Dakar, à l'aube")]
    [InlineData("en", "fr", "Dakar, à l'aube")]
    [InlineData("fr", "en", "Dakar, at dawn")]
    public void TheCommandLinesLanguageHoldsForTheRunAndLeavesTheStoredChoiceAlone(string stored, string asked, string start)
    {
        using var host = new HeadlessHost();
        // A German device would lead to English, so French text below can only come from the
        // launch option.
        host.SystemLanguage = "de";
        host.MakeCurrent();
        if (stored != "") host.Prefs.SetString("persistentLang", stored);
        CasebookGame.Install(host, new GameLaunchOptions { Scene = "Intro", Language = asked });
        host.Step(60 * 4);
        Assert.StartsWith(start, IntroSentencesManager.Instance!.dialogueText!.Value);
        Assert.Equal(asked, Casebook.Game.Core.Navigation.GameStateManager.CurrentLanguage);
        Assert.Equal(stored, host.Prefs.GetString("persistentLang", ""));
        // GetString returns its default for an absent key, so only HasKey proves that the run
        // stored nothing.
        Assert.Equal(stored != "", host.Prefs.HasKey("persistentLang"));
    }
}
