/*
 * Runs the game's opening scene headless, from its first line to the change of scene. Game
 * installs a small content database, registers the intro and usually a following scene, then loads
 * the intro; the content has to be in place before the load because the scene is built from it.
 * The tests then tap through the lines or step time, and read the result from
 * IntroSentencesManager, the "intro" preference and the active scene.
 */
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Audio;
using Casebook.Game.Content;
using Casebook.Game.Scenes;
using Casebook.Game.Story;
using Casebook.Game.Tests.Audio;

namespace Casebook.Game.Tests.Story.Intro;

public class GameIntroTests
{
    /// <summary>
    /// Registered straight after the intro, which makes it the scene the intro moves on to.
    /// </summary>
    private const string After = "MenuLevel_v2";

    private static readonly Sprite Awa = Sprite.FromAsset("assets/art/emoji/woman-detective-dark.svg", new Vector2(256, 256));

    /// <summary>A game whose content holds the intro record and the scene's sound registry, with "Intro" then the map in its list.</summary>
    private static HeadlessHost Game(string lang = "en", bool seen = false, bool withNext = true, Action<IntroScrob>? edit = null)
    {
        var host = AudioTestKit.NewHost();
        host.Prefs.SetString("persistentLang", lang);
        if (seen) host.Prefs.SetInt("intro", 1);
        var intro = new IntroScrob { name = IntroSceneBuilder.INTRO_RECORD };
        intro.dialogues.Add(Line("Narrator", Awa, "Dakar, at dawn.", "Dakar, à l'aube."));
        // No portrait and no French text: the scene keeps the previous line's picture here, and in
        // French it shows the missing marker.
        intro.dialogues.Add(Line("Awa", null, "A case begins.", ""));
        edit?.Invoke(intro);
        var registry = AudioTestKit.Registry("IntroGame", "discussion");
        registry.name = IntroSceneBuilder.SOUND_REGISTRY;
        // The database is keyed by record type, then by record name. The names must equal the
        // constants of IntroSceneBuilder, since the scene looks its records up by them.
        GameContent.Use(new ContentDatabase(new()
        {
            [typeof(IntroScrob)] = new() { [intro.name] = intro },
            [typeof(SoundScrob)] = new() { [registry.name] = registry },
        }, new(), new()));
        host.Scenes.Register(IntroSceneBuilder.SceneName, IntroSceneBuilder.Build);
        // Without this registration nothing follows the intro in the scene list, which is the case
        // the error test needs.
        if (withNext) host.Scenes.Register(After, _ => new GameObject("Map"));
        host.Load(IntroSceneBuilder.SceneName);
        return host;
    }

    private static DialogueStruct Line(string who, Sprite? art, string en, string fr)
    {
        var line = new DialogueStruct { characterName = who, avatar = art };
        (line.localization.EN, line.localization.FR) = (en, fr);
        return line;
    }

    [Fact]
    public void TheIntroTypesItsLinesUnderItsMusicThenMovesOnToTheNextScene()
    {
        using var host = Game();
        var intro = IntroSentencesManager.Instance!;
        Assert.True(host.Recorder().IsPlayingClip("IntroGame"));
        Assert.True(intro.IsPlaying);
        Assert.Equal("Narrator", intro.characterName!.Value);
        Assert.Same(Awa, intro.characterImage!.Sprite);
        Assert.Equal(Color.White, intro.characterImage.Color);

        // The title veil takes the first tap and fades away; then the screen is the next-sentence control.
        var veil = GameObject.Find("IntroOverlay")!;
        host.Tap(veil);
        host.RunUntil(() => !veil.ActiveSelf, 60, "overlay gone");
        Assert.Equal("Dakar, at dawn.", intro.dialogueText!.Value);
        Assert.True(intro.isSentenceDisplayed);

        // Line one is already complete, so a single tap moves on to line two. The next tap writes
        // line two in full and the third ends the intro.
        host.Tap("NextSentenceButton");
        Assert.Equal("Awa", intro.characterName.Value);
        // The second line has no art of its own, so the first line's sprite stays on screen.
        Assert.Same(Awa, intro.characterImage.Sprite);
        host.Tap("NextSentenceButton");
        Assert.Equal("A case begins.", intro.dialogueText.Value);
        Assert.Equal(0, host.Prefs.GetInt("intro"));
        host.Tap("NextSentenceButton");
        // The preference is written at the last tap, while the intro scene is still active; the
        // scene change follows after a short delay.
        Assert.Equal(1, host.Prefs.GetInt("intro"));
        Assert.Equal(IntroSceneBuilder.SceneName, host.Scenes.ActiveScene.Name);
        host.RunUntil(() => host.Scenes.ActiveScene.Name == After, 30, "next scene after 0.1 s");
    }

    [Fact]
    public void OnceSeenTheIntroMovesOnAtOnce()
    {
        using var host = Game(seen: true);
        // One step is enough here, with no tap and no wait for lines.
        host.Step();
        Assert.Equal(After, host.Scenes.ActiveScene.Name);
    }

    /// <summary>
    /// WOLOF is missing on both lines because Line sets only the English and French texts. An empty
    /// language shows empty text and not the marker.
    /// </summary>
    [Theory]
    [InlineData("fr", "Dakar, à l'aube.", DialogueLines.MISSING_TRANSLATION)]
    [InlineData("WOLOF", DialogueLines.MISSING_TRANSLATION, DialogueLines.MISSING_TRANSLATION)]
    [InlineData("", "", "")]
    public void TheIntroShowsTheLanguagesTextOrMarksItMissing(string lang, string first, string second)
    {
        using var host = Game(lang);
        var intro = IntroSentencesManager.Instance!;
        // Calls the manager directly, so the title veil does not take this tap. The calls complete
        // line one, open line two, then complete line two.
        intro.NextSentence();
        Assert.Equal(first, intro.dialogueText!.Value);
        intro.NextSentence();
        intro.NextSentence();
        Assert.Equal(second, intro.dialogueText.Value);
    }

    [Fact]
    public void WithoutASceneAfterItTheIntroStaysAndSaysSo()
    {
        // With its lines removed the intro ends without a tap, and the wait of 0.3 s outlasts the
        // 0.1 s delay before the scene change. The attempt to move on has therefore been made by
        // the time of the checks.
        using var host = Game(withNext: false, edit: i => i.dialogues.Clear());
        host.StepSeconds(0.3f);
        Assert.Equal(IntroSceneBuilder.SceneName, host.Scenes.ActiveScene.Name);
        Assert.Contains(host.LogLines, l => l.Level == LogLevel.Error && l.Message.Contains("no scene follows 'Intro'"));
    }

    [Fact]
    public void TheGamesOwnIntroRecordAndSoundsFitTheScene()
    {
        // Installs no content of its own, so the expected values are read from the record instead
        // of being written here. The first line needs a French text, because an empty one would
        // show the marker and fail the comparison.
        using var host = AudioTestKit.NewHost();
        host.Prefs.SetString("persistentLang", "fr");
        host.Scenes.Register(IntroSceneBuilder.SceneName, IntroSceneBuilder.Build);
        host.Load(IntroSceneBuilder.SceneName);
        var record = GameContent.Database.Get<IntroScrob>(IntroSceneBuilder.INTRO_RECORD)!;
        var intro = IntroSentencesManager.Instance!;
        Assert.True(intro.IsPlaying);
        Assert.Equal(record.dialogues[0].characterName, intro.characterName!.Value);
        Assert.True(host.Recorder().IsPlayingClip(record.musicName));
        intro.FinishWriting();
        Assert.Equal(record.dialogues[0].localization.FR, intro.dialogueText!.Value);
    }
}
