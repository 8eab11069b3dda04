/*
 * Checks the two ways out of a running level by tapping its buttons and then reading the active
 * scene and the time scale. InPlay starts a shipped level and gets past its Begin panel for both
 * tests, and TopHomeButton picks out the home button of the top bar. Each test owns its world and
 * disposes of it.
 */
using Casebook.Engine;
using Casebook.Game.Frontend;

namespace Casebook.Game.Tests.Scenes.Level;

/// <summary>Leaving a level in play: the home button asks first, the pause panel's home control does not.</summary>
public class LeaveLevelTests
{
    private const string Market = "1-2-Market";

    private static LevelSceneWorld InPlay()
    {
        var world = LevelSceneWorld.Shipped();
        // An empty scene under the menu's name gives both ways out somewhere to go, without
        // building a menu.
        world.Host.Scenes.Register(UICtrlr.MENU_SCENE, _ => { });
        world.SkipStory(Market).Load(Market, frames: 5);
        world.Host.Tap("BeginButton");
        world.Host.Step(5);
        return world;
    }

    /// <summary>
    /// Searched under TopUI because the pause panel has a HomeButton too, and Named returns the
    /// first match in the scene.
    /// </summary>
    private static GameObject TopHomeButton(LevelSceneWorld world) => world.Named("TopUI")!.Transform.Find("HomeButton")!.GameObject;

    [Fact]
    public void TheHomeButtonAsksFirst_StayingResumesTheRun_LeavingGoesToTheMap()
    {
        using var world = InPlay();
        var question = world.Named("LeavePanel")!;

        world.Host.Tap(TopHomeButton(world));
        Assert.Equal(Market, world.Host.Scenes.ActiveScene.Name);
        Assert.True(question.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);

        world.Host.Tap("StayButton");
        Assert.False(question.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(Market, world.Host.Scenes.ActiveScene.Name);

        // Leaving is tried on a resumed run, so the question also has to open a second time.
        world.Host.Tap(TopHomeButton(world));
        world.Host.Tap("LeaveButton");
        world.Host.Step(2);
        Assert.Equal(UICtrlr.MENU_SCENE, world.Host.Scenes.ActiveScene.Name);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void ThePausePanelsHomeControlLeavesAtOnce()
    {
        using var world = InPlay();
        world.Host.Tap("PauseButton");
        world.Host.Tap(world.Named("PausePanel")!.Transform.FindDeep("HomeButton")!.GameObject);
        world.Host.Step(2);
        Assert.Equal(UICtrlr.MENU_SCENE, world.Host.Scenes.ActiveScene.Name);
    }
}
