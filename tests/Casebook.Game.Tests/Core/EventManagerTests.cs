/*
 * Pins down how EventManager delivers events: handlers are added to its static events, and the
 * Trigger methods are called on the instance behind them. The tests cover the lifetime of that
 * instance across scene loads, the order and removal of handlers, listeners destroyed with their
 * scene, and handlers that throw. Each test starts from a host of its own.
 */
using Casebook.Engine;
using Casebook.Game.Core.Events;

namespace Casebook.Game.Tests.Core;

public class EventManagerTests
{
    /// <summary>
    /// Subscribes for as long as the object lives: the handler added in Awake is taken off in
    /// OnDestroy. Without that removal the static event would keep a reference to the destroyed
    /// listener.
    /// </summary>
    private sealed class Listener : Behaviour
    {
        public List<string> Heard { get; } = new();
        public void OnLanguage() => Heard.Add("language");
        public void OnEnd(string id) => Heard.Add("end:" + id);
        protected override void Awake() => EventManager.onLanguageChange += OnLanguage;
        protected override void OnDestroy() => EventManager.onLanguageChange -= OnLanguage;
    }

    [Fact]
    public void RaisingWithoutAHubCreatesOneThatSurvivesLoads_AndReusesIt()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register("A", _ => { });
        host.Load("A");
        // No hub was placed in the scene, so reading Instance has to create it.
        EventManager.Instance!.TriggerOnPause();
        var hub = GameObject.Find("Casebook.Game.Core.Events.EventManager (Singleton)");
        Assert.NotNull(hub);
        host.Load("A");
        EventManager.Instance!.TriggerOnPause();
        // After two loads and two triggers, one object of that name means that the hub was kept
        // and used again, not created a second time.
        Assert.Single(host.Scenes.AllObjects(), g => g.Name == hub!.Name);
    }

    [Fact]
    public void HandlersRunInRegistrationOrder_TwiceWhenAddedTwice_AndRemovalTakesTheLatest()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        Action a = () => calls.Add("a");
        Action b = () => calls.Add("b");
        EventManager.onSceneCompleted += a;
        EventManager.onSceneCompleted += b;
        EventManager.onSceneCompleted += a;
        EventManager.Instance!.TriggerSceneCompleted();
        Assert.Equal(new[] { "a", "b", "a" }, calls);

        calls.Clear();
        // From a, b, a the last a goes, leaving a, b. Removing a handler that was never added must
        // change nothing.
        EventManager.onSceneCompleted -= a;
        EventManager.onSceneCompleted -= (() => calls.Add("never registered"));
        EventManager.Instance!.TriggerSceneCompleted();
        Assert.Equal(new[] { "a", "b" }, calls);
    }

    [Fact]
    public void TheLanguageEventCarriesNoCode_AndADestroyedListenerIsNoLongerCalled()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register("A", _ => new GameObject("l").AddComponent<Listener>());
        host.Scenes.Register("B", _ => { });
        host.Load("A");
        var listener = host.Scenes.FindObjectOfType<Listener>()!;
        EventManager.Instance!.TriggerOnLanguageChange("fr");
        Assert.Equal(new[] { "language" }, listener.Heard);

        // Loading B destroys the listener along with scene A. The reference held here still gives
        // access to its list, which must not have grown.
        host.Load("B");
        EventManager.Instance!.TriggerOnLanguageChange("en");
        Assert.Equal(new[] { "language" }, listener.Heard);
    }

    [Fact]
    public void AThrowingHandlerIsLoggedAndTheOthersStillRun()
    {
        using var host = new HeadlessHost(new HostOptions { DataFolder = HeadlessHost.NewTempFolder(), Seed = 1, EchoLevel = null });
        var heard = new List<string>();
        // The throwing handler is registered first, so the second one is heard only if delivery
        // goes on after the exception.
        EventManager.onDialogEnd += _ => throw new InvalidOperationException("bad listener");
        EventManager.onDialogEnd += id => heard.Add(id);
        EventManager.Instance!.TriggerOnDialogEnd("first_objective");
        Assert.Equal(new[] { "first_objective" }, heard);
        Assert.True(host.Log.Contains("bad listener", LogLevel.Error));
    }

    [Fact]
    public void RaisingAnEventWithNoListenerDoesNothing()
    {
        using var host = new HeadlessHost();
        EventManager.Instance!.TriggerOnGameEnded(3);
        Assert.Equal(0, host.ExceptionCount);
    }
}
