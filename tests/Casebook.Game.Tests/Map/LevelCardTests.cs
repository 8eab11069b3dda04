/*
 * Checks what the level cards on the map show for a given saved progress, together with the
 * objective line and the scroll position that centres a card. A test makes a MapWorld, writes
 * flags or a balance into its preferences, calls Open to build the scene and then reads the card's
 * child objects. Progress is written before Open so that the cards find it when they start. Where
 * a button needs an Animator, it is added from a SceneLoaded handler, since the cards do not exist
 * before the scene is built.
 */
using Casebook.Engine;
using Casebook.Game.Map;
using Casebook.Game.Progress;

namespace Casebook.Game.Tests.Map;

public class LevelCardTests
{
    [Fact]
    public void AFreshChapterHasItsFirstCardPlayableAndTheOthersLocked()
    {
        using var w = new MapWorld();
        w.Open();
        var first = w.Card(0);
        // No flag was written beforehand, so opening the map is what stores the unlock of the
        // first level; the loop below checks that it does so for no other card of the chapter.
        Assert.True(w.IsSet("LEVEL_UNLOCKED_" + w.Level(0, 0).name));
        Assert.False(first.m_lockIcon!.ActiveSelf);
        Assert.False(first.m_blurObject!.ActiveSelf);
        Assert.True(first.m_levelButton!.GameObject.ActiveSelf);
        Assert.Equal("Place 1.1", first.m_levelTitle!.GetComponent<Text>()!.Value);
        Assert.Equal("1", first.pins!.GetComponent<Text>()!.Value);
        // The 2 is the level's numberOfStarsToAnalyse in MapWorld; requiredStars is 1 there, so
        // the two cannot be mistaken for each other.
        Assert.Equal("2", first.m_requireStarNumber!.Value);
        Assert.True(first.clueQuestionMark!.ActiveSelf);
        Assert.False(first.m_analyzeButton!.GameObject.ActiveSelf);
        for (int i = 1; i < 6; i++)
        {
            var card = w.Card(i);
            Assert.True(card.m_lockIcon!.ActiveSelf);
            Assert.True(card.m_blurObject!.ActiveSelf);
            Assert.False(card.m_levelButton!.GameObject.ActiveSelf);
            // A locked place still shows its name and its picture, dimmed.
            Assert.True(card.m_levelTitle!.ActiveSelf);
            Assert.Equal($"Place 1.{i + 1}", card.m_levelTitle.GetComponent<Text>()!.Value);
            Assert.True(card.m_titleBox!.ActiveSelf);
            Assert.True(card.m_illustration!.GameObject.ActiveSelf);
            Assert.False(card.m_postit!.ActiveSelf);
            Assert.False(w.IsSet("LEVEL_UNLOCKED_" + w.Level(0, i).name));
        }
    }

    [Fact]
    public void FoundAndAnalysedCluesShowTheirButtons()
    {
        using var w = new MapWorld();
        // Only the second level needs its unlock flag written by hand, because opening the map
        // unlocks the first. Card 0 is then found and analysed, card 1 found only, which puts the
        // clue button on one and the analyse button on the other.
        w.Flag("LEVEL_UNLOCKED_" + w.Level(0, 1).name);
        w.Flag("CLUE_FOUND_" + w.Level(0, 0).name);
        w.Flag("CLUE_ANALYZED_" + w.Level(0, 0).name);
        w.Flag("CLUE_FOUND_" + w.Level(0, 1).name);
        w.Open();

        var analysed = w.Card(0);
        Assert.False(analysed.clueQuestionMark!.ActiveSelf);
        Assert.True(analysed.clueImage!.GameObject.ActiveSelf);
        Assert.True(analysed.m_clueButton!.GameObject.ActiveSelf);
        Assert.False(analysed.m_analyzeButton!.GameObject.ActiveSelf);
        Assert.True(analysed.trialTimeModeButton!.ActiveSelf);
        Assert.True(analysed.m_postit!.ActiveSelf);

        var found = w.Card(1);
        Assert.False(found.clueQuestionMark!.ActiveSelf);
        Assert.True(found.clueImage!.GameObject.ActiveSelf);
        Assert.False(found.m_clueButton!.GameObject.ActiveSelf);
        Assert.True(found.m_analyzeButton!.GameObject.ActiveSelf);
        Assert.True(found.m_postit!.ActiveSelf);
        Assert.False(found.m_lockIcon!.ActiveSelf);
    }

    /// <summary>
    /// The cost is 2 stars, so the second case also shows that a balance exactly equal to the cost
    /// is enough.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void TheAnalyseAttentionRunsOnlyWhenTheBalanceCoversTheCost(int balance, bool runs)
    {
        using var w = new MapWorld();
        w.Flag("CLUE_FOUND_" + w.Level(0, 0).name);
        w.Balance = balance;
        w.Host.Scenes.SceneLoaded += _ => w.Card(0).m_analyzeButton!.GameObject.AddComponent<Animator>();
        w.Open();
        Assert.Equal(runs, w.Card(0).m_analyzeButton!.GetComponent<Animator>()!.Enabled);
    }

    [Fact]
    public void ThePlayInvitationPlaysOncePerInstallation()
    {
        using var w = new MapWorld();
        w.Flag("LEVEL_UNLOCKED_" + w.Level(0, 1).name);
        // Both cards are playable and both get an Animator, so the test can tell that only the
        // first invites. The handler runs again on the second Open and gives the rebuilt cards new
        // Animators, so the Idle seen there comes from the stored flag.
        w.Host.Scenes.SceneLoaded += _ =>
        {
            for (int i = 0; i < 2; i++) Invitation(w.Card(i).m_levelButton!.GameObject);
        };
        w.Open();
        w.Host.Step();
        Assert.Equal("Invite", w.Card(0).m_levelButton!.GetComponent<Animator>()!.CurrentState);
        Assert.Equal("Idle", w.Card(1).m_levelButton!.GetComponent<Animator>()!.CurrentState);
        Assert.True(w.IsSet(ProgressKeys.PLAY_BUTTON_ANIM_PLAYED));

        w.Open();
        w.Host.Step();
        Assert.Equal("Idle", w.Card(0).m_levelButton!.GetComponent<Animator>()!.CurrentState);
    }

    /// <summary>
    /// Gives the button two states, with Idle as the default and the play trigger leading to
    /// Invite, so CurrentState alone tells whether the trigger was fired.
    /// </summary>
    private static void Invitation(GameObject button)
    {
        var animator = button.AddComponent<Animator>();
        animator.AddState("Idle", new AnimationClip("Idle", WrapMode.Loop, 1f));
        animator.AddState("Invite", new AnimationClip("Invite", WrapMode.Loop, 1f));
        animator.AddTrigger(MenuLevel.PLAY_BUTTON_ANIM_TRIGGER, "Invite");
        animator.DefaultState = "Idle";
    }

    [Fact]
    public void PlayLoadsTheLevelAFrameLaterAndTheClockButtonSetsTheMode()
    {
        using var w = new MapWorld();
        string level = w.Level(0, 0).name;
        // An empty scene under the level's name gives the load a target; the change is awaited
        // below because it does not happen within the call.
        w.Host.Scenes.Register(level, _ => { });
        w.Open();
        w.Card(0).LoadLevelTimeTrialMode();
        Assert.True(w.IsSet(ProgressKeys.CONTRE_MONTRE));
        w.Host.RunUntil(() => w.Host.Scenes.ActiveScene.Name == level, 5, "level loaded");
    }

    /// <summary>
    /// The rows follow the order of play: a clue not found names the place, a found one asks for
    /// cost minus balance stars (2 - 1 gives the singular "1 star", 2 - 0 the plural), a covered
    /// cost asks for the analysis, and an analysed clue points to the next chapter. Language codes
    /// are case-sensitive: "wolof" gets "..." or the English text, depending on the line.
    /// </summary>
    [Theory]
    [InlineData("en", false, false, 0, 2, "Go to: Place 1.1")]
    [InlineData("fr", false, false, 0, 2, "Aller à : Lieu 1.1")]
    [InlineData("WOLOF", false, false, 0, 2, "Dem ca : Lieu 1.1")]
    [InlineData("en", true, false, 1, 2, "Get 1 star")]
    [InlineData("en", true, false, 0, 2, "Get 2 stars")]
    [InlineData("fr", true, false, 1, 2, "Obtenir 1 étoile")]
    [InlineData("fr", true, false, 0, 3, "Obtenir 3 étoiles")]
    [InlineData("WOLOF", true, false, 0, 2, "Am 2 biddiiw")]
    [InlineData("en", true, false, 2, 2, "Analyze the clue")]
    [InlineData("fr", true, false, 5, 2, "Analyser l'indice")]
    [InlineData("WOLOF", true, false, 2, 2, "Saytu firnde bi")]
    [InlineData("wolof", true, false, 2, 2, "...")]
    [InlineData("en", true, true, 0, 2, "Go to chapter 2")]
    [InlineData("fr", true, true, 0, 2, "Aller au chapitre 2")]
    [InlineData("WOLOF", true, true, 0, 2, "Dem ci saar 2")]
    [InlineData("wolof", true, true, 0, 2, "Go to chapter 2")]
    public void ObjectiveLinesFollowStateAndLanguage(string lang, bool found, bool analysed, int balance, int cost, string expected)
    {
        // No WOLOF name is given, so the Wolof row shows the French "Lieu 1.1".
        var name = new Casebook.Game.Content.LocalStruct { FR = "Lieu 1.1", EN = "Place 1.1" };
        Assert.Equal(expected, ObjectiveLine.For(lang, false, found, analysed, balance, cost, 0, name));
        // With the second argument true the line is empty whatever the other values are, so every
        // row checks this too.
        Assert.Equal(string.Empty, ObjectiveLine.For(lang, true, found, analysed, balance, cost, 0, name));
    }

    [Fact]
    public void OnlyTheFrontierCardWritesTheObjective()
    {
        using var w = new MapWorld("fr");
        // Level 1 is finished and level 2 is unlocked without its clue, so card 1 is the one whose
        // place the objective names. The finished card before it and the locked cards after it
        // must not overwrite that text.
        w.Flag("LEVEL_UNLOCKED_" + w.Level(0, 1).name);
        w.Flag("CLUE_FOUND_" + w.Level(0, 0).name);
        w.Flag("CLUE_ANALYZED_" + w.Level(0, 0).name);
        w.Open();
        Assert.Equal("Aller à : Lieu 1.2", w.Objectives.getCurrentObjective());
        Assert.Equal("Aller à : Lieu 1.2", w.Objectives.m_objectiveText!.Value);
    }

    [Fact]
    public void FocusCentresTheItemAndKeepsAxesThatDoNotScroll()
    {
        using var w = new MapWorld();
        w.Open();
        var strip = w.Map.scrollRect!;
        // The strip does not scroll vertically, so the expected Y is read back from the property
        // instead of assuming that 0.3 was kept.
        strip.VerticalNormalizedPosition = 0.3f;
        Assert.Equal(new System.Numerics.Vector2(0f, strip.VerticalNormalizedPosition), ScrollFocus.CalculateFocusedScrollPosition(strip, w.Card(0).RectTransform!));
        // The content is 2400 wide in a 1000-wide view, leaving 1400 to scroll. Card 2 has its
        // centre at 1000, and 1000 - 500 gives 500 / 1400. Card 0 would need -300 and card 5 would
        // need 1700, so they are held at 0 and 1.
        Assert.Equal(500f / 1400f, ScrollFocus.CalculateFocusedScrollPosition(strip, w.Card(2).RectTransform!).X, 4);
        Assert.Equal(1f, ScrollFocus.CalculateFocusedScrollPosition(strip, w.Card(5).RectTransform!).X);
        strip.Content!.LocalScale = new System.Numerics.Vector3(0.25f, 1f, 1f);
        // Scaled to 600 wide, the content fits the view: the position stays.
        float before = strip.HorizontalNormalizedPosition;
        Assert.Equal(before, ScrollFocus.CalculateFocusedScrollPosition(strip, w.Card(5).RectTransform!).X);
    }
}
