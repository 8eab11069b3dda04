/*
 * Checks when a requested picture is taken relative to a scene change. A behaviour requests one
 * and loads another scene in the same Update; the TakePending callback empties the queue and notes
 * the active scene, so the recorded name reveals the order.
 */
using Casebook.Engine;

namespace Casebook.Engine.Tests.Screen;

public class ScreenCapturesTests
{
    private sealed class AskThenLeave : Behaviour
    {
        protected override void Update()
        {
            Host.Captures.Request("old scene");
            Host.Scenes.LoadScene("New");
        }
    }

    [Fact]
    public void APictureAskedForInAFrameThatLeavesTheSceneIsTakenBeforeTheNextSceneIsBuilt()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register("Old", _ => new GameObject("asker").AddComponent<AskThenLeave>());
        host.Scenes.Register("New", _ => new GameObject("new"));
        host.Captures.Enabled = true;
        var taken = new List<(string Name, string Scene)>();
        host.Captures.TakePending = () =>
        {
            while (host.Captures.TryTake(out var name)) taken.Add((name, host.Scenes.ActiveScene.Name));
        };
        host.Load("Old", 0);
        host.Step();
        Assert.Equal([("old scene", "Old")], taken);
        Assert.Equal("New", host.Scenes.ActiveScene.Name);

        // Without a scene change the pictures wait for the host to take them after the frame, as it draws it.
        host.Captures.Request("later");
        // No scene change happens in this step, so the callback is not run: the list keeps its one
        // entry and the request stays pending.
        host.Step();
        Assert.Single(taken);
        Assert.True(host.Captures.HasPending);
    }
}
