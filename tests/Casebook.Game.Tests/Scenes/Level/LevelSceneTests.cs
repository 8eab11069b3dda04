/*
 * Loads shipped levels in a headless host and checks that the objects the level's components look
 * up exist, are wired to each other and react to play. The first test compares the built scene
 * with the picture record it came from, for every shipped level. The others play one market level,
 * where a tap on an item must score and a tap on bare picture must cost accuracy, or check the
 * scene list against the records. Settings and story flags are written before Load, so the level
 * starts with them in force.
 */
using Casebook.Engine;
using Casebook.Game.Settings;
using Casebook.Game.Content;
using Casebook.Game.Level;
using Casebook.Game.Results;
using Casebook.Game.Scenes.Level;
using Casebook.Game.Story;

namespace Casebook.Game.Tests.Scenes.Level;

/// <summary>Building the shipped levels: what the level's components look for is there and wired, and the level plays.</summary>
public class LevelSceneTests
{
    [Theory]
    [MemberData(nameof(LevelSceneWorld.ShippedLevels), MemberType = typeof(LevelSceneWorld))]
    public void EveryShippedLevelBuildsAndRunsItsOpeningWithoutAnError(string levelId)
    {
        using var world = LevelSceneWorld.Shipped();
        // Sixty frames let the opening run for a while, so errors raised after the build are
        // caught too.
        world.Load(levelId, frames: 60);

        Assert.Empty(world.Lines(LogLevel.Error));
        Assert.Equal(0, world.Host.ExceptionCount);
        // The record serves as the expected value below, so the counts follow the content when a
        // level is edited.
        var picture = LevelRecords.Current.Database.Get<LevelSceneScrob>(levelId)!;

        var background = world.Named("Background")!;
        Assert.NotNull(background.GetComponent<UIZoomImage>());
        Assert.NotNull(background.GetComponent<UIScroll>());
        Assert.NotNull(background.GetComponent<BackgroundCtrlr>());
        Assert.NotNull(background.GetComponentInParent<ScrollRect>());

        var session = world.Session;
        Assert.Same(world.Named("Items"), session.itemsContainer);
        Assert.Equal(picture.items.Count, session.itemsContainer!.Transform.ChildCount);
        Assert.Equal(picture.maxObjectsToShow, session.wordSlots.Count);
        // A level with fewer items to find than slots lists just those: with 6 slots and an
        // m_maxScore of 4, four objects are seekable.
        Assert.Equal(Math.Min(picture.maxObjectsToShow, session.m_maxScore), session.SeekableGameObjects.Count);
        Assert.NotNull(session.m_scoreScrob);
        Assert.NotNull(session.m_gameModeConfig);
        Assert.NotNull(session.m_timeChallengeScrob);
        Assert.NotNull(session.progressionUI);
        // Tutorial objects are compared for the tutorial level alone.
        if (levelId == HiddenObjectsManager.TUTO_SCENE) Assert.Equal(picture.tutorialItems.Count, session.tutoGameObjectsToFind.Length);

        var ui = world.Interface;
        Assert.Equal(Ho_UIManager.COMBO_BONUS_BOX, ui.m_comboBonusBox!.Name);
        // The combo box must sit directly under the top bar, as its immediate parent is compared
        // and not just any ancestor.
        Assert.Same(ui.m_topUICanvas, ui.m_comboBonusBox.Transform.Parent!.GameObject);
        Assert.NotNull(ui.HintDonut!.Transform.Parent!.GameObject.GetComponent<Button>());
        foreach (var part in new object?[] { ui.HintBox, ui.m_vfxItemDisappear, ui.m_clueBox, ui.m_clueImage, ui.m_clueName, ui.BeginPanel,
                     ui.RippleEffect, ui.m_bottomUICanvas, ui.timeChallengeBox, ui.timeChallengeStarNumber })
            Assert.NotNull(part);

        var dialogue = world.Host.Scenes.FindObjectOfType<DialogueManager>()!;
        // The dialogue manager must hold the very same canvases as the interface manager; copies
        // with equal names would not pass.
        Assert.Same(ui.m_topUICanvas, dialogue.m_gameUICanvas);
        Assert.Same(ui.m_bottomUICanvas, dialogue.m_bottom_canvas);
        Assert.NotNull(world.Host.Scenes.FindObjectOfType<WinScreenBaseScore>());
        Assert.Equal(10, world.Named("Leaderboard")!.Transform.ChildCount);
        Assert.Equal(Camera.MainCameraTag, Camera.Main!.GameObject.Tag);
    }

    [Fact]
    public void ATapOnAListedItemIsAFind_AndATapOnBarePictureIsAMiss()
    {
        const string level = "1-2-Market";
        using var world = LevelSceneWorld.Shipped();
        world.SkipStory(level).Load(level, frames: 5);
        world.Host.Tap("BeginButton");
        world.Host.Step(5);
        var session = world.Session;

        var item = session.SeekableGameObjects[0];
        // The slot is found by the item's name before the tap, because its name changes once the
        // find has landed.
        var slot = session.wordSlots.Find(s => s.Name == item.Name)!;
        world.Show(item);
        world.Host.Tap(item);
        Assert.True(world.Interface.m_vfxItemDisappear!.ActiveSelf);
        // This is the first find of the run, so the score is the base score alone.
        Assert.Equal(session.m_scoreScrob!.baseScore, session.m_score);
        world.Host.RunUntil(() => item.IsDestroyed, 120, "the found item reaches its label");
        // The landed find gives up its slot, which therefore no longer carries the item's name.
        Assert.NotEqual(item.Name, slot.Name);

        // Read just before the miss, so the difference below is the cost of that one tap.
        int accuracy = session.m_accuracyBonus;
        world.Host.Tap(world.BarePicturePoint());
        Assert.True(world.Interface.RippleEffect!.ActiveSelf);
        Assert.Equal(accuracy - session.m_scoreScrob.accuracyMalus, session.m_accuracyBonus);
        Assert.Empty(world.Lines(LogLevel.Error));
    }

    [Fact]
    public void RegisteringPutsOneSceneInTheListPerLevelRecord()
    {
        using var world = LevelSceneWorld.Shipped();
        var records = LevelRecords.Current.Database.All<LevelScrob>();
        // Compares the sequences in order, so a level registered twice, left out or out of place
        // fails.
        Assert.Equal(records.Select(r => r.name), world.Ids);
        Assert.All(world.Ids, id => Assert.True(world.Host.Scenes.Contains(id)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMissShowsACrossInItsRippleWhileShapeFeedbackIsOn(bool shapes)
    {
        const string level = "1-2-Market";
        using var world = LevelSceneWorld.Shipped();
        // The setting goes through a static call, so this world's host is made current first.
        world.Host.MakeCurrent();
        AccessibilitySettings.SetShapeFeedbackOn(shapes);
        world.SkipStory(level).Load(level, frames: 5);
        world.Host.Tap("BeginButton");
        world.Host.Step(5);
        world.Host.Tap(world.BarePicturePoint());
        var ripple = world.Interface.RippleEffect!;
        Assert.True(ripple.ActiveSelf);
        // The ripple shows in both cases; only its cross follows the setting. Find must return the
        // cross even when it is inactive.
        Assert.Equal(shapes, ripple.Transform.Find("Cross")!.GameObject.ActiveSelf);
    }
}
