/*
 * Checks how LocalizationManager picks a table by device language, looks up keys and formats
 * integers. Each test sets the language and calls Init through InitOnDevice, then reads through
 * the static methods. The tables come from the fixture folder or are written by the test itself. A
 * failed load still counts as ready, and lookups then give back the key.
 */
using System.Globalization;
using Casebook.Engine;

namespace Vornik.Tests.Localization;

public class LocalizationManagerTests
{
    /// <summary>
    /// The language must be set before Init, which chooses the table from it.
    /// </summary>
    private static void InitOnDevice(TestWorld w, string language)
    {
        w.Host.SystemLanguage = language;
        LocalizationManager.Init();
    }

    [Fact]
    public void EnglishDevice_LoadsTheEnglishTable_KeepingTheFirstOfARepeatedKey()
    {
        using var w = new TestWorld(TestWorld.FixtureRoot);
        // A "de" device ends up with the English table and English digit grouping.
        InitOnDevice(w, "de");
        Assert.True(LocalizationManager.GetIsReady());
        Assert.Equal("First case closed", LocalizationManager.GetLocalizedValue("CHALLENGE_FIRST_LEVEL"));
        Assert.Equal("1,234,567", LocalizationManager.FormatInteger(1234567));
        Assert.Contains("Data loaded, dictionary contains: 4 entries", w.Messages(LogLevel.Info));
        Assert.Contains(w.Messages(LogLevel.Warning), m => m.Contains("'CHALLENGE_FIRST_LEVEL' repeated"));
    }

    [Fact]
    public void FrenchDevice_LoadsTheFrenchTable_AndGroupsDigitsTheFrenchWay()
    {
        using var w = new TestWorld(TestWorld.FixtureRoot);
        InitOnDevice(w, "fr");
        Assert.Equal("objets trouvés", LocalizationManager.GetLocalizedValue("OBJ_objects_found"));
        // The expected text is built from the fr-FR culture, so the test does not depend on which
        // separator character the platform uses. The line after it makes sure that this differs
        // from the English form.
        Assert.Equal(1234567.ToString("N0", CultureInfo.GetCultureInfo("fr-FR")), LocalizationManager.FormatInteger(1234567));
        Assert.NotEqual("1,234,567", LocalizationManager.FormatInteger(1234567));
        // A language taken from the device is not stored as a saved choice.
        Assert.False(w.Prefs.HasKey("persistentLang"));
    }

    [Fact]
    public void MissingKey_ReturnsTheKey_WithAWarning()
    {
        using var w = new TestWorld(TestWorld.FixtureRoot);
        InitOnDevice(w, "en");
        Assert.Equal("CHALLENGE_NOPE", LocalizationManager.GetLocalizedValue("CHALLENGE_NOPE"));
        Assert.Contains("Missing loca string: CHALLENGE_NOPE", w.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// Three ways to fail: no file at all (null), JSON that breaks off, and valid JSON without the
    /// expected array.
    /// </summary>
    [Theory]
    [InlineData(null, "Cannot find file: content/Localization")]
    [InlineData("{ \"items\": [ { \"key\": \"A\", ", "is not valid JSON")]
    [InlineData("{ \"entries\": [] }", "has no \"items\" array")]
    public void UnusableTable_LeavesItEmptyButReady_AndASecondInitDoesNotRetry(string? json, string error)
    {
        using var w = json is null ? TestWorld.WithResources() : TestWorld.WithResources(("content/Localization/en.json", json));
        InitOnDevice(w, "en");
        Assert.True(LocalizationManager.GetIsReady());
        Assert.Empty(LocalizationManager.localizedText);
        Assert.Contains(w.Messages(LogLevel.Error), m => m.Contains(error));

        // The table is now good and maps "A" to "a". Getting "A" back shows that the key was
        // returned as missing, so the second Init did not load it.
        w.WriteResource("content/Localization/en.json", "{ \"items\": [ { \"key\": \"A\", \"value\": \"a\" } ] }");
        InitOnDevice(w, "en");
        Assert.Equal("A", LocalizationManager.GetLocalizedValue("A"));
    }

    [Fact]
    public void LookupBeforeTheFirstLoad_BehavesAsAMissingKey()
    {
        using var w = new TestWorld(TestWorld.FixtureRoot);
        Assert.False(LocalizationManager.GetIsReady());
        Assert.Equal("OBJ_objects_found", LocalizationManager.GetLocalizedValue("OBJ_objects_found"));
    }

    /// <summary>
    /// The authored text is itself the key. It is set before Step, during which LocalizedText
    /// starts and replaces it.
    /// </summary>
    [Fact]
    public void LocalizedText_TranslatesItsAuthoredTextWhenItStarts()
    {
        using var w = new TestWorld(TestWorld.FixtureRoot);
        InitOnDevice(w, "en");
        var go = GameObject.CreateUI("Label");
        var text = go.AddComponent<Text>();
        text.Value = "CHALLENGE_FIND_FIVE";
        go.AddComponent<LocalizedText>();
        w.Host.Step();
        Assert.Equal("Sharp eyes", text.Value);
    }
}
