using Casebook.Engine;
using Casebook.Game.Level;

namespace Casebook.Game.Tests.Scenes.Level;

/// <summary>The tutorial in the shipped first level, where the items lie on the picture that counts misses.</summary>
public class TutorialSceneTests
{
    private const string Beach = HiddenObjectsManager.TUTO_SCENE;

    private static LevelSceneWorld FirstLesson(int width = 1920, int height = 1080)
    {
        var world = LevelSceneWorld.Shipped();
        world.Host.Screen.SetSize(width, height);
        world.SkipDialogues(Beach).Load(Beach, frames: 5);
        world.Host.Tap("BeginButton");
        world.Host.Step(5);
        return world;
    }

    [Fact]
    public void ATapOnAnItemTheLessonMadeUntappableDoesNothingAtAll()
    {
        using var world = FirstLesson();
        var session = world.Session;
        var other = session.tutoGameObjectsToFind[1];
        Assert.False(other.GetComponent<EvidenceItemCtrlr>()!.Enabled);
        int accuracy = session.m_accuracyBonus;
        var ripple = world.Interface.RippleEffect!;
        ripple.SetActive(false);

        world.Host.Tap(other);
        world.Host.Step(2);

        Assert.Equal(accuracy, session.m_accuracyBonus);
        Assert.False(ripple.ActiveSelf);
        Assert.True(other.Exists() && session.SeekableGameObjects.Contains(other));
    }
}
