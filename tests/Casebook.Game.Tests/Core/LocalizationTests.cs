/*
 * Tests the text tables, the stored language choice and the components that follow it. Most tests
 * write small JSON tables into a temporary resource folder, set the system or stored language,
 * call LocalizationManager.Init and then look up keys or read the host's log. The choice lives in
 * the persistentLang preference, which has to be set before Init to take effect there. Later
 * switches go through LanguageChanger, which stores the new language, reloads the texts and raises
 * the language event. The last test reads the shipped tables instead.
 */
using Casebook.Engine;
using Casebook.Game.Core.Events;
using Casebook.Game.Core.Language;
using Casebook.Game.Core.Localization;
using Casebook.Game.Core.Navigation;

namespace Casebook.Game.Tests.Core;

public class LocalizationTests
{
    /// <summary>A host over a resource folder holding only the given text tables.</summary>
    private static HeadlessHost HostWithTables(string? fr, string? en, string systemLanguage = "en", string? wolof = null)
    {
        var root = HeadlessHost.NewTempFolder();
        Directory.CreateDirectory(Path.Combine(root, "content", "Localization"));
        Directory.CreateDirectory(Path.Combine(root, "assets"));
        // A null argument leaves the file out altogether, which is how the tests produce a missing
        // table as opposed to a broken one.
        if (fr is not null) File.WriteAllText(Path.Combine(root, "content", "Localization", "fr.json"), fr);
        if (en is not null) File.WriteAllText(Path.Combine(root, "content", "Localization", "en.json"), en);
        if (wolof is not null) File.WriteAllText(Path.Combine(root, "content", "Localization", "wolof.json"), wolof);
        var host = new HeadlessHost(new HostOptions { DataFolder = HeadlessHost.NewTempFolder(), ResourceRoot = root, Seed = 1, EchoLevel = null });
        // Must be set before the caller runs Init, which consults it when no language has been
        // stored yet.
        host.SystemLanguage = systemLanguage;
        return host;
    }

    /// <summary>
    /// The keys overlap on purpose: HELLO and SWAP are in both tables, ONLY_FR is only here and ONE
    /// only in the English table, so a lookup shows which table answered.
    /// </summary>
    private const string Fr = """{ "items": [ { "key": "HELLO", "value": "Bonjour" }, { "key": "ONLY_FR", "value": "Seulement" }, { "key": "SWAP", "value": "{1} puis {0}" } ] }""";
    private const string En = """{ "items": [ { "key": "HELLO", "value": "Hello" }, { "key": "SWAP", "value": "{1} then {0}" }, { "key": "ONE", "value": "[{0}]" } ] }""";

    [Fact]
    public void FirstStartOnAFrenchDeviceChoosesFrenchAndItsDigitGrouping()
    {
        using var host = HostWithTables(Fr, En, systemLanguage: "fr");
        LocalizationManager.Init();
        // Nothing was stored beforehand, so this value comes from Init, which saves the language
        // it picked.
        Assert.Equal("fr", host.Prefs.GetString("persistentLang"));
        Assert.Equal("Bonjour", LocalizationManager.GetLocalizedValue("HELLO"));
        // French groups digits with U+202F, a narrow no-break space, not with an ordinary space.
        Assert.Equal("1\u202F234\u202F567", LocalizationManager.FormatInteger(1234567));
    }

    [Fact]
    public void FirstStartOnAnyOtherDeviceChoosesEnglish()
    {
        // Even a device set to Wolof starts in English; Wolof has to be chosen by the player.
        using var host = HostWithTables(Fr, En, systemLanguage: "wo");
        LocalizationManager.Init();
        Assert.Equal("en", host.Prefs.GetString("persistentLang"));
        Assert.Equal("1,234,567", LocalizationManager.FormatInteger(1234567));
    }

    private const string Wo = """{ "items": [ { "key": "HELLO", "value": "Salaam" } ] }""";

    [Theory]
    [InlineData("WOLOF")]
    [InlineData("wolof")]
    public void WolofReadsItsOwnTextsThenFrenchThenEnglish_WithTheFrenchGrouping(string stored)
    {
        // The system language stays "en" here, so the Wolof texts below prove that a stored choice
        // goes before the device's language.
        using var host = HostWithTables(Fr, En, wolof: Wo);
        host.Prefs.SetString("persistentLang", stored);
        LocalizationManager.Init();
        // The tables' name for Wolof is brought in line with the records' one.
        Assert.Equal("WOLOF", host.Prefs.GetString("persistentLang"));
        Assert.Equal("Salaam", LocalizationManager.GetLocalizedValue("HELLO"));
        // The Wolof table holds HELLO alone, so this text comes from the French one.
        Assert.Equal("Seulement", LocalizationManager.GetLocalizedValue("ONLY_FR"));
        // ONE is in neither the Wolof nor the French table. The English "[{0}]" is used and filled
        // with x.
        Assert.Equal("[x]", LocalizationManager.GetLocalizedValueWithParam("ONE;x"));
        Assert.Equal("wo-SN", LocalizationManager.Culture.Name);
        Assert.Equal("1\u202F234\u202F567", LocalizationManager.FormatInteger(1234567));

        new GameObject("changer").AddComponent<LanguageChanger>().ChangeLanguage("en");
        Assert.Equal("Hello", LocalizationManager.GetLocalizedValue("HELLO"));
        new GameObject("changer").AddComponent<LanguageChanger>().ChangeLanguage("WOLOF");
        Assert.Equal("Salaam", LocalizationManager.GetLocalizedValue("HELLO"));
    }

    [Fact]
    public void WithoutAWolofFileTheMissingFileIsLoggedAndTheFrenchTextsShow()
    {
        using var host = HostWithTables(Fr, En);
        host.Prefs.SetString("persistentLang", "WOLOF");
        LocalizationManager.Init();
        // The logged name has the platform's separator and no file extension.
        Assert.True(host.Log.Contains("Cannot find file: Localization" + Path.DirectorySeparatorChar + "wolof", LogLevel.Error));
        Assert.Equal("Bonjour", LocalizationManager.GetLocalizedValue("HELLO"));
    }

    /// <summary>
    /// The part before the first semicolon is the key and the rest are arguments. "SWAP;a;b" fills
    /// "{1} then {0}" with a as 0 and b as 1, giving "b then a". "ONE;" passes one empty argument
    /// and gives "[]". An unknown key gives the fallback text whatever its arguments.
    /// </summary>
    [Theory]
    [InlineData("SWAP;a;b", "b then a")]
    [InlineData("ONE;", "[]")]
    [InlineData("HELLO", "Hello")]
    [InlineData("NOPE;x", "Localized text not found")]
    public void ParameterisedLookups(string textComp, string expected)
    {
        using var host = HostWithTables(Fr, En);
        LocalizationManager.Init();
        Assert.Equal(expected, LocalizationManager.GetLocalizedValueWithParam(textComp));
    }

    [Fact]
    public void ATextWithMorePlaceholdersThanArgumentsIsShownUnformatted()
    {
        using var host = HostWithTables(Fr, En);
        LocalizationManager.Init();
        // SWAP needs two arguments and gets one, so the raw text comes back with a warning instead
        // of an exception.
        Assert.Equal("{1} then {0}", LocalizationManager.GetLocalizedValueWithParam("SWAP;a"));
        Assert.True(host.Log.Contains("does not fit", LogLevel.Warning));
    }

    [Fact]
    public void SwitchingLanguageReplacesTheWholeTableAndRaisesTheEventEachTime()
    {
        using var host = HostWithTables(Fr, En);
        host.Prefs.SetString("persistentLang", "fr");
        LocalizationManager.Init();
        var changer = new GameObject("changer").AddComponent<LanguageChanger>();
        int events = 0;
        EventManager.onLanguageChange += () => events++;

        Assert.Equal("Seulement", LocalizationManager.GetLocalizedValue("ONLY_FR"));
        changer.ChangeLanguage("en");
        // English does not fall back on French, so a key that only the French table has is lost
        // after the switch.
        Assert.Equal("Localized text not found", LocalizationManager.GetLocalizedValue("ONLY_FR"));
        Assert.Equal("en", host.Prefs.GetString("persistentLang"));

        changer.ChangeLanguage("fr");
        changer.ChangeLanguage("fr");
        // One event for "en" and two for "fr": choosing the language already in use raises it
        // again.
        Assert.Equal(3, events);
        Assert.Equal("Bonjour", LocalizationManager.GetLocalizedValue("HELLO"));

        // An unsupported code is ignored entirely: no event is raised and the stored language
        // stays French.
        changer.ChangeLanguage("de");
        Assert.Equal(3, events);
        Assert.Equal("fr", host.Prefs.GetString("persistentLang"));
    }

    [Fact]
    public void AMissingFileIsLoggedAndNotRetried()
    {
        using var host = HostWithTables(null, null);
        LocalizationManager.Init();
        Assert.True(host.Log.Contains("Cannot find file: Localization" + Path.DirectorySeparatorChar + "en", LogLevel.Error));
        // Ready means that loading was attempted, not that texts were found.
        Assert.True(LocalizationManager.GetIsReady());
        // The log is emptied so that a second complaint, if Init tried the file again, could be
        // told from the first.
        host.Log.Clear();
        LocalizationManager.Init();
        Assert.False(host.Log.Contains("Cannot find file"));
        Assert.Equal("Localized text not found", LocalizationManager.GetLocalizedValue("HELLO"));
    }

    /// <summary>
    /// The first case cannot be parsed at all; the second is valid JSON but lacks the expected
    /// array. Each has its own message.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "is not valid JSON")]
    [InlineData("""{ "entries": [] }""", "has no \"items\" array")]
    public void ABrokenTableIsLoggedWithItsPath(string en, string message)
    {
        using var host = HostWithTables(Fr, en);
        LocalizationManager.Init();
        Assert.True(host.Log.Contains("Localization" + Path.DirectorySeparatorChar + "en' " + message, LogLevel.Error));
        // The French table is intact, yet it does not stand in for a broken English one.
        Assert.Equal("Localized text not found", LocalizationManager.GetLocalizedValue("HELLO"));
    }

    [Fact]
    public void OfTwoEqualKeysTheFirstIsKept()
    {
        using var host = HostWithTables(Fr, """{ "items": [ { "key": "K", "value": "first" }, { "key": "K", "value": "second" } ] }""");
        LocalizationManager.Init();
        Assert.Equal("first", LocalizationManager.GetLocalizedValue("K"));
        Assert.True(host.Log.Contains("key 'K' repeated", LogLevel.Warning));
    }

    [Fact]
    public void LocalizedTextTakesItsKeyFromTheAuthoredTextAndFollowsTheLanguage()
    {
        using var host = HostWithTables(Fr, En);
        host.Prefs.SetString("persistentLang", "en");
        LocalizationManager.Init();
        var go = GameObject.CreateUI("label");
        var text = go.AddComponent<Text>();
        // The key has to be in the text before LocalizedText is added, because the component takes
        // it from there.
        text.Value = "HELLO";
        go.AddComponent<LocalizedText>();
        host.Step();
        Assert.Equal("Hello", text.Value);
        new GameObject("changer").AddComponent<LanguageChanger>().ChangeLanguage("fr");
        // No frame is stepped after the change, so the label must be updated within ChangeLanguage
        // itself.
        Assert.Equal("Bonjour", text.Value);
    }

    [Fact]
    public void LoadLevelResetsTheViewEvenForTheActiveScene()
    {
        using var host = HostWithTables(Fr, En);
        host.Scenes.Register("1-1-Beach", _ => { });
        host.Load("1-1-Beach");
        var gsm = GameStateManager.Instance!;
        // Moves away from view 0 first, as the reset could not be seen otherwise.
        gsm.ChangeView(2);
        gsm.LoadLevel("1-1-Beach");
        host.Step();
        Assert.Equal(0, gsm.ViewId);
        Assert.Equal("1-1-Beach", gsm.LevelName);
    }

    [Fact]
    public void TheRealTablesHoldTheKeysTheCodeNames()
    {
        using var host = new HeadlessHost();
        // For WOLOF a key also passes when only the French or English table holds it, given the
        // fallback order.
        foreach (var lang in new[] { "en", "fr", "WOLOF" })
        {
            host.Prefs.SetString("persistentLang", lang);
            LocalizationManager.ChangeLanguage();
            foreach (var key in new[] { "TAP TO CONTINUE", "PAUSE", "SETTINGS" })
                Assert.NotEqual(LocalizationManager.MISSING_TEXT, LocalizationManager.GetLocalizedValue(key));
        }
    }
}
