/*
 * Pins down how progress is stored in the host's preferences: the exact keys, the values that
 * count as set, and the defaults read while a key is absent. The tests write through a manager or
 * key object and read the raw preference, or change the raw preference and ask the manager again.
 * Stored keys must keep their spelling, because a changed key would no longer find progress
 * already saved under the old one.
 */
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Progress;

namespace Casebook.Game.Tests.Progress;

public class ProgressRecordsTests
{
    /// <summary>
    /// Each row pairs a key prefix with a reader and a writer for one kind of flag; an empty prefix
    /// means the id alone is the key. The lambdas look up the manager instance when called, because
    /// the host that provides it is created later, inside the test.
    /// </summary>
    public static TheoryData<string, Func<string, bool>, Action<string>> PerLevelFlags => new()
    {
        { "CLUE_FOUND_", id => ClueFoundPersistentManager.Instance!.HasClueFound(id), id => ClueFoundPersistentManager.Instance!.SetClueFound(id) },
        { "CLUE_ANALYZED_", id => ClueAnalyzedPersistentManager.Instance!.HasClueAnalyzed(id), id => ClueAnalyzedPersistentManager.Instance!.SetClueAnalyzed(id) },
        { "LEVEL_UNLOCKED_", id => LevelUnlockedPersistentManager.Instance!.GetLevelUnlocked(id), id => LevelUnlockedPersistentManager.Instance!.SetLevelUnlocked(id) },
        { "", id => DialoguePersistenceManager.Instance!.HasDialoguePlayed(id), id => DialoguePersistenceManager.Instance!.SetDialoguePlayed(id) },
        { "", id => IntroPersistentManager.Instance!.HasIntroPlayed(id), id => IntroPersistentManager.Instance!.SetIntroPlayed(id) },
        { "", id => TutoPersistentManager.Instance!.HasTutoPlayed(id), id => TutoPersistentManager.Instance!.SetTutoPlayed(id) },
    };

    [Theory]
    [MemberData(nameof(PerLevelFlags))]
    public void FlagsUseTheIdVerbatimAndReadTheStoreOnEveryQuery(string prefix, Func<string, bool> has, Action<string> set)
    {
        using var host = new HeadlessHost();
        const string id = "2-3 Marché Sandaga, l'étal!";
        Assert.False(has(id));
        set(id);
        Assert.Equal(1, host.Prefs.GetInt(prefix + id));
        Assert.True(has(id));
        Assert.False(has(id.Replace(' ', '_')));
        // Writing 2 directly into the store shows two things at once: the manager keeps no cached
        // answer, and only the value 1 reads as set.
        host.Prefs.SetInt(prefix + id, 2);
        Assert.False(has(id));
    }

    [Fact]
    public void TheLevelPlayedLastIsAPlainStringEmptyWhileAbsent()
    {
        using var host = new HeadlessHost();
        var manager = LastLevelPlayedPersistentManager.Instance!;
        Assert.Equal("", manager.GetLastLevelPlayed());
        manager.SetLastLevelPlayed("1-2 Market");
        Assert.Equal("1-2 Market", host.Prefs.GetString("LEVEL_PLAYED"));
        host.Prefs.SetString("LEVEL_PLAYED", "2-1-Port");
        Assert.Equal("2-1-Port", manager.GetLastLevelPlayed());
    }

    [Fact]
    public void GameWideValuesReadTheirDefaultsWhileAbsent()
    {
        using var host = new HeadlessHost();
        Assert.Equal("...", ProgressKeys.CurrentObjective().Get());
        Assert.Equal(0, ProgressKeys.ChapterIndex().Get());
        Assert.False(ProgressKeys.Flag(ProgressKeys.CONTRE_MONTRE).Get());
        ProgressKeys.ObjectiveCleared("Find the net").Set(1);
        ProgressKeys.CurrentObjective().Set("Find the net");
        Assert.Equal(1, host.Prefs.GetInt("Find the net_cleared"));
        Assert.Equal("Find the net", host.Prefs.GetString("currentObjective"));
    }

    [Fact]
    public void ChaptersWhoseEnglishNamesDifferOnlyBySpacesAndUnderscoresShareTheIntroKey()
    {
        var spaced = new ChapterScrob { chapterName = { EN = "The Old  Port" } };
        var underscored = new ChapterScrob { chapterName = { EN = "The_Old _Port", FR = "Le vieux port" } };
        // Each space becomes one underscore and runs are not merged, so the two spaces in "Old
        // Port" give two underscores. "The_Old _Port" reaches the same key, and its French name
        // plays no part.
        Assert.Equal("The_Old__Port", ProgressKeys.ChapterIntroKey(spaced));
        Assert.Equal(ProgressKeys.ChapterIntroKey(spaced), ProgressKeys.ChapterIntroKey(underscored));
    }
}
