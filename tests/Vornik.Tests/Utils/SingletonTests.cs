/*
 * Checks where Singleton gets its instance and how long that instance lives. Instance returns a
 * component already placed in the scene, or else creates one that outlives scene loads, and after
 * the game has quit it returns null with a warning. Instances belong to the running host, so each
 * test opens its own.
 */
using Casebook.Engine;
using Vornik;

namespace Vornik.Tests.Utils;

public class SingletonTests
{
    private sealed class Manager : Singleton<Manager>
    {
        /// <summary>
        /// Counts wake-ups, so a test can tell that a created instance woke exactly once, and when.
        /// </summary>
        public int Awakes { get; private set; }
        protected override void Awake() => Awakes++;
    }

    [Fact]
    public void InstanceFindsTheSceneComponentAndLosesItWithItsScene()
    {
        using var host = new HeadlessHost();
        Manager? placed = null;
        host.Scenes.Register("A", _ => placed = new GameObject("managers").AddComponent<Manager>());
        host.Scenes.Register("B", _ => new GameObject("nothing"));
        host.Load("A");
        Assert.Same(placed, Manager.Instance);
        Assert.Same(placed, Manager.Instance);

        // Loading B removes scene A and its placed component, so the next access has to create a
        // fresh instance, named after its type.
        host.Load("B");
        var created = Manager.Instance!;
        Assert.NotSame(placed, created);
        Assert.Equal(typeof(Manager).FullName + " (Singleton)", created.Name);
        Assert.Equal(1, created.Awakes);
    }

    [Fact]
    public void AnInstanceCreatedOnDemandSurvivesSceneLoads()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register("A", _ => { });
        host.Scenes.Register("B", _ => { });
        host.Load("A");
        var created = Manager.Instance;
        host.Load("B");
        Assert.Same(created, Manager.Instance);
        // Living in the persistent scene is what keeps the created object when B replaces A.
        Assert.Same(host.Scenes.PersistentScene, created!.GameObject.Scene);
    }

    [Fact]
    public void AnInstanceCreatedDuringASceneBuildWakesAtOnce()
    {
        using var host = new HeadlessHost();
        // Starts at -1 so that a builder that never ran cannot be mistaken for one that saw no
        // wake-up.
        int awakesSeenByBuilder = -1;
        host.Scenes.Register("A", _ => awakesSeenByBuilder = Manager.Instance!.Awakes);
        host.Load("A");
        Assert.Equal(1, awakesSeenByBuilder);
    }

    [Fact]
    public void AfterQuitInstanceReturnsNothingAndWarnsEachTime()
    {
        using var host = new HeadlessHost(new HostOptions { DataFolder = HeadlessHost.NewTempFolder(), Seed = 1, EchoLevel = null });
        // Creates the instance before quitting, so that there is one to be destroyed.
        _ = Manager.Instance;
        host.Quit();
        Assert.Null(Manager.Instance);
        Assert.Null(Manager.Instance);
        var warning = "[Singleton] Instance '" + typeof(Manager).FullName + "' already destroyed. Returning null.";
        // Two reads after quitting must leave two warnings, so the message is not limited to the
        // first.
        Assert.Equal(2, host.Log.Snapshot().Count(e => e.Message == warning && e.Level == LogLevel.Warning));
    }

    [Fact]
    public void TwoGamesNeverShareAnInstance()
    {
        Manager a, b;
        using (var h1 = new HeadlessHost())
        {
            a = Manager.Instance!;
            // The second host opens while the first is still running, so the second read must not
            // return the first game's instance.
            using var h2 = new HeadlessHost();
            b = Manager.Instance!;
        }
        Assert.NotSame(a, b);
    }
}
