/*
 * Opens scenes in a headless host, changes the language while they run, and checks that the texts
 * follow while the place in the scene is kept. Most tests start through Open, which stores English
 * before the game is installed, and then call Switch, which drives the game's own LanguageChanger.
 * Each test notes what must survive (dialogue index, score, listed items, map chapter and scroll)
 * before the switch and compares it afterwards. Expected dialogue lines are read from the loaded
 * content itself, so rewording a line doesn't break a test.
 */
using Casebook.Engine;
using Casebook.Game.Core.Language;
using Casebook.Game.Level;
using Casebook.Game.Story;
using Casebook.Game.Tests.Level;

namespace Casebook.Game.Tests.Frontend;

/// <summary>Switching the language live relabels what is on screen and loses no place: the running score, the listed items, the dialogue line.</summary>
public class LiveLanguageTests
{
    /// <summary>
    /// The stored language and the tutorial mark are written before Install, so the scene already
    /// finds them when it starts. With tutorialDone false the TUTO key stays absent, and the beach
    /// level then opens with its dialogue playing. The caller owns the returned host and disposes
    /// it.
    /// </summary>
    private static HeadlessHost Open(string scene, bool tutorialDone)
    {
        var host = new HeadlessHost();
        host.SystemLanguage = "en";
        host.MakeCurrent();
        host.Prefs.SetString("persistentLang", "en");
        if (tutorialDone) host.Prefs.SetInt("TUTO", 1);
        CasebookGame.Install(host, new GameLaunchOptions { Scene = scene });
        host.Step(5);
        return host;
    }

    /// <summary>
    /// Needs a current host with a scene running, because the changer is a component on a new
    /// object. Each call adds another "Languages" object and leaves it there.
    /// </summary>
    private static void Switch(string lang) => new GameObject("Languages").AddComponent<LanguageChanger>().ChangeLanguage(lang);

    [Theory]
    [InlineData("fr")]
    [InlineData("WOLOF")]
    public void ALevelDialogueGoesOnFromTheSameLineInTheNewLanguage(string lang)
    {
        using var host = Open("1-1-Beach", tutorialDone: false);
        var dialogue = DialogueManager.Instance!;
        Assert.True(dialogue.IsPlaying);
        dialogue.NextSentence();
        dialogue.NextSentence();
        // The index is one ahead of the line on screen: at 2, the sentence shown is lines[1], and
        // the next call brings lines[2].
        Assert.Equal(2, dialogue.m_dialogueIndex);
        var lines = dialogue.m_playingSequence!.dialogues;
        // Picks the expected text by the same language code the switch gets, so one test body
        // serves both French and Wolof.
        string In(int line) => GameLanguage.Pick(lines[line].localization, lang);

        Switch(lang);
        Assert.Equal(2, dialogue.m_dialogueIndex);
        Assert.Equal(In(1), dialogue.sentence);
        // A line is written to the text box on its speaker's side, so the box to check depends on
        // the position stored with that line.
        var shown = lines[1].position == Casebook.Game.Content.PortraitPosition.Right ? dialogue.dialogueTextRight : dialogue.dialogueText;
        Assert.Equal(In(1), shown!.Value);

        dialogue.NextSentence();
        Assert.Equal(In(2), dialogue.sentence);
    }

    [Fact]
    public void TheGameIntroGoesOnFromTheSameLineInTheNewLanguage()
    {
        using var host = Open("Intro", tutorialDone: false);
        var intro = IntroSentencesManager.Instance!;
        Assert.True(intro.IsPlaying);
        intro.NextSentence();
        intro.NextSentence();
        // The intro counts as the level dialogue does: index 2 while lines[1] is on screen.
        Assert.Equal(2, intro.m_dialogueIndex);
        var lines = intro.m_introScrob!.dialogues;

        Switch("fr");
        Assert.Equal(lines[1].localization.FR, intro.sentence);
        Assert.Equal(lines[1].localization.FR, intro.dialogueText!.Value);
        intro.NextSentence();
        Assert.Equal(lines[2].localization.FR, intro.sentence);
    }

    [Fact]
    public void TheBeginPanelOfATimedRunSaysContreLaMontreInFrenchAndRelabelsOnASwitch()
    {
        using var host = new HeadlessHost();
        host.SystemLanguage = "en";
        host.MakeCurrent();
        host.Prefs.SetInt("TUTO", 1);
        // The device language is English and the launch option asks for French, so the French
        // texts checked below can come from the option alone.
        CasebookGame.Install(host, new GameLaunchOptions { Scene = "1-2-Market", Language = "fr", TimeChallenge = true });
        host.Step(5);
        host.TapKey(KeyCode.Escape);
        host.Step(60);
        var begin = host.Scenes.FindObjectOfType<BeginButtonManager>()!;
        Assert.Equal("Contre la montre", begin.timeChallengeText!.Value);
        Assert.True(begin.timeChallengeText.GameObject.ActiveInHierarchy);
        Assert.Equal("Le marché Sandaga", begin.levelName!.Value);

        // The same panel object is read again after the switch, so its labels must change in place
        // and not through a rebuilt panel.
        Switch("en");
        Assert.Equal("Time challenge", begin.timeChallengeText.Value);
        Assert.NotEqual("Le marché Sandaga", begin.levelName.Value);
    }

    [Fact]
    public void ALevelInPlayKeepsItsScoreAndItsListedItemsAndRelabelsThem()
    {
        using var host = Open("1-2-Market", tutorialDone: true);
        LevelOpening.Pass(host);
        var session = HiddenObjectsManager.Instance!;
        // The score is set by hand to a value that a reset or a replayed level would not give
        // back, so a switch that restarts the run is noticed.
        session.m_score = 1234;
        // Slot names tell which items are listed, and label texts tell how they read. ToList takes
        // the values now: a lazy query would read the slots again after the switch and compare the
        // new state with itself.
        var listed = session.wordSlots.Where(s => s.ActiveInHierarchy).Select(s => s.Name).ToList();
        var before = session.wordSlots.Where(s => s.ActiveInHierarchy).Select(s => Casebook.Game.Level.LabelSlots.TextOf(s)!.Value).ToList();
        Assert.NotEmpty(listed);

        Switch("fr");
        Assert.Equal(1234, session.m_score);
        Assert.Equal(listed, session.wordSlots.Where(s => s.ActiveInHierarchy).Select(s => s.Name).ToList());
        var after = session.wordSlots.Where(s => s.ActiveInHierarchy).Select(s => Casebook.Game.Level.LabelSlots.TextOf(s)!.Value).ToList();
        // The lists differ as soon as one label does, so an item spelled alike in both languages
        // does no harm.
        Assert.NotEqual(before, after);

        // To Wolof and back: the run and its labels are as they were.
        Switch("WOLOF");
        Assert.NotEqual(after, session.wordSlots.Where(s => s.ActiveInHierarchy).Select(s => Casebook.Game.Level.LabelSlots.TextOf(s)!.Value).ToList());
        Switch("en");
        Assert.Equal(1234, session.m_score);
        Assert.Equal(before, session.wordSlots.Where(s => s.ActiveInHierarchy).Select(s => Casebook.Game.Level.LabelSlots.TextOf(s)!.Value).ToList());
    }

    [Fact]
    public void TheMapSwitchedToWolofAndBackKeepsItsChapterItsStripAndItsTexts()
    {
        using var host = new HeadlessHost();
        host.MakeCurrent();
        host.Prefs.SetString("persistentLang", "en");
        // The chapter intros seen, so no line is being typed while the language changes.
        foreach (var record in Casebook.Game.Content.GameContent.Database.All<Casebook.Game.Content.ChapterScrob>())
            host.Prefs.SetInt(Casebook.Game.Progress.ProgressKeys.ChapterIntroKey(record), 1);
        CasebookGame.Install(host, new GameLaunchOptions { Scene = "MenuLevel_v2" });
        host.Step(30);
        // Joins the texts of the active objects into one string, so a single comparison covers the
        // whole screen, including the number of texts and their order.
        string Shown() => string.Join("|", host.Scenes.FindObjectsOfType<Text>().Where(t => t.GameObject.ActiveInHierarchy).Select(t => t.Value));
        var map = host.Scenes.FindObjectOfType<Casebook.Game.Map.ZoneUnlocker>()!;
        var strip = host.Scenes.FindObjectOfType<ScrollRect>()!;
        // Chapter, scroll position and texts are copied together before the first switch, as the
        // map and strip objects go on changing.
        var (chapter, scroll, texts) = (map.m_chapterIndex, strip.Content!.AnchoredPosition, Shown());

        Switch("WOLOF");
        Assert.NotEqual(texts, Shown());
        Switch("en");
        Assert.Equal((chapter, scroll), (map.m_chapterIndex, strip.Content!.AnchoredPosition));
        // Splitting the strings makes a failure point to the text that differs instead of to one
        // long line.
        Assert.Equal(texts.Split('|'), Shown().Split('|'));
    }
}
