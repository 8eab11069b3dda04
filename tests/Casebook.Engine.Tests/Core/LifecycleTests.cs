/*
 * Pins down when the engine calls behaviours: creation, first frame, updates, destruction, scene
 * loads and quitting. Recorders write each call as tag and method name into a CallJournal, and the
 * tests compare positions or whole sequences in it; without a tag the entry starts with the dot.
 * Scene builders run inside host.Load, which also runs a frame, so Start and Update calls can
 * appear before any explicit Step. ActionBehaviour injects code into a frame where a test must act
 * from within one.
 */
using Casebook.Engine;

namespace Casebook.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void SceneLoadRunsEveryCreationCallBeforeAnyFirstFrameCall_AndBuilderFieldsAreSetBeforeAwake()
    {
        using var host = new HeadlessHost();
        var journal = new CallJournal();
        string? tagSeenInAwake = null;
        host.Scenes.Register("S", _ =>
        {
            for (int i = 0; i < 3; i++)
            {
                var r = new GameObject("o" + i).AddComponent<Recorder>();
                r.Journal = journal;
                r.Tag = "r" + i;
            }
            var probe = new GameObject("probe").AddComponent<AwakeProbe>();
            probe.Value = "authored";
            probe.Seen = v => tagSeenInAwake = v;
        });
        host.Load("S");

        Assert.Equal("authored", tagSeenInAwake);
        int lastCreation = journal.Calls.FindLastIndex(c => c.EndsWith(".Awake") || c.EndsWith(".OnEnable"));
        int firstStart = journal.Calls.FindIndex(c => c.EndsWith(".Start"));
        // If no Start was recorded, firstStart is -1 and the check fails, so it also proves that
        // Load ran the first frame.
        Assert.True(lastCreation < firstStart, string.Join(", ", journal.Calls));
        Assert.Equal(new[] { "r0.Awake", "r0.OnEnable", "r1.Awake", "r1.OnEnable", "r2.Awake", "r2.OnEnable" }, journal.Calls.Take(6));
    }

    /// <summary>
    /// Seen is assigned last in the builder. Had Awake run inside AddComponent, Seen would be null
    /// and the test's variable would stay null.
    /// </summary>
    private sealed class AwakeProbe : Behaviour
    {
        public string Value { get; set; } = "";
        public Action<string>? Seen { get; set; }
        protected override void Awake() => Seen?.Invoke(Value);
    }

    [Fact]
    public void RunOrderPutsFirstFrameCallsOfEarlierTypesFirst()
    {
        using var host = new HeadlessHost();
        var journal = new CallJournal();
        host.Scenes.Register("S", _ =>
        {
            // The card is created first on purpose, so creation order alone would give the
            // opposite result.
            var late = new GameObject("card").AddComponent<Recorder>();
            late.Journal = journal; late.Tag = "card";
            var early = new GameObject("controller").AddComponent<EarlyRecorder>();
            early.Journal = journal; early.Tag = "controller";
        });
        host.Load("S");

        var starts = journal.Calls.Where(c => c.EndsWith(".Start")).ToList();
        Assert.Equal(new[] { "controller.Start", "card.Start" }, starts);
    }

    [Fact]
    public void StartRunsBeforeTheFirstFixedAndEveryFrameCall()
    {
        using var host = new HeadlessHost();
        var journal = new CallJournal();
        host.Scenes.Register("S", _ => new GameObject("a").AddComponent<Recorder>().Journal = journal);
        host.Load("S");
        host.Step(3);

        int start = journal.Calls.IndexOf(".Start");
        Assert.True(start >= 0);
        // IndexOf gives -1 for a missing entry, so these two checks also fail if Update or
        // FixedUpdate never ran.
        Assert.True(start < journal.Calls.IndexOf(".Update"));
        Assert.True(start < journal.Calls.IndexOf(".FixedUpdate"));
    }

    [Fact]
    public void AwakeRunsOnFirstActivation_EvenForADisabledComponent_ButStartWaitsForEnabling()
    {
        using var host = new HeadlessHost();
        var journal = new CallJournal();
        var go = new GameObject("a");
        // Deactivated before the component is added; on an active object the next step would
        // already have called Awake.
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        r.Journal = journal;
        r.Enabled = false;
        host.Step();
        Assert.Empty(journal.Calls);

        go.SetActive(true);
        // Awake comes from SetActive itself, with no step, while OnEnable is held back because the
        // component is disabled.
        Assert.Equal(new[] { ".Awake" }, journal.Calls);
        host.Step();
        Assert.DoesNotContain(".Start", journal.Calls);

        r.Enabled = true;
        host.Step();
        // FixedUpdate entries are filtered out because only the order of the other calls is under
        // test.
        Assert.Equal(new[] { ".Awake", ".OnEnable", ".Start", ".Update" }, journal.Calls.Where(c => !c.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrame_WithDisableThenDestroyCalls()
    {
        using var host = new HeadlessHost();
        var journal = new CallJournal();
        var victim = new GameObject("victim");
        var child = new GameObject("child", victim.Transform).AddComponent<Recorder>();
        child.Journal = journal; child.Tag = "child";
        bool existedAfterRequest = false;
        var killer = new GameObject("killer").AddComponent<ActionBehaviour>();
        killer.OnUpdate = () =>
        {
            // The second frame must return here. Otherwise it would ask again and overwrite
            // existedAfterRequest with false, since the victim is gone by then.
            if (victim.IsDestroyRequested) return;
            EngineObject.Destroy(victim);
            existedAfterRequest = !victim.IsDestroyed && GameObject.Find("victim") is not null;
        };
        host.Step(2);

        Assert.True(existedAfterRequest);
        Assert.True(victim.IsDestroyed);
        // The child was never destroyed directly; it goes with its parent and still gets OnDisable
        // before OnDestroy.
        Assert.True(child.IsDestroyed);
        Assert.Null(GameObject.Find("victim"));
        Assert.Equal(new[] { "child.OnDisable", "child.OnDestroy" }, journal.Calls.SkipWhile(c => !c.EndsWith("OnDisable")));
    }

    [Fact]
    public void ObjectsMarkedToSurviveLoadsAreKept_OthersAreDestroyed()
    {
        using var host = new HeadlessHost();
        GameObject? kept = null, dropped = null;
        host.Scenes.Register("A", _ =>
        {
            kept = new GameObject("kept");
            EngineObject.DontDestroyOnLoad(kept);
            dropped = new GameObject("dropped");
        });
        host.Scenes.Register("B", _ => new GameObject("fresh"));
        host.Load("A");
        host.Load("B");

        Assert.False(kept!.IsDestroyed);
        Assert.True(dropped!.IsDestroyed);
        Assert.NotNull(GameObject.Find("kept"));
        Assert.NotNull(GameObject.Find("fresh"));
        Assert.Equal("B", host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void ALoadAskedForDuringAFrameHappensAtItsEnd()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register("A", _ => new GameObject("a").AddComponent<ActionBehaviour>().OnUpdate = () => host.LoadScene("B"));
        host.Scenes.Register("B", _ => new GameObject("b"));
        // No Step follows: the frame run by Load triggers the request in Update, and B replaces A
        // when that frame ends.
        host.Load("A");
        Assert.Equal("B", host.Scenes.ActiveScene.Name);
        Assert.NotNull(GameObject.Find("b"));
    }

    [Fact]
    public void AnUnknownSceneIsLoggedAndTheCurrentSceneStays()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register("A", _ => new GameObject("a"));
        host.Load("A");
        host.LoadScene("Nowhere");
        // LoadScene only records the request, so a frame has to end before the unknown name is
        // noticed and logged.
        host.Step();
        Assert.Equal("A", host.Scenes.ActiveScene.Name);
        Assert.True(host.Log.Contains("'Nowhere' is not in the scene list", LogLevel.Error));
    }

    [Fact]
    public void AnExceptionInAComponentIsLoggedWithItsObjectAndTheFrameGoesOn()
    {
        using var host = new HeadlessHost(new HostOptions { DataFolder = HeadlessHost.NewTempFolder(), Seed = 1, EchoLevel = null });
        var root = new GameObject("Level");
        // Nested under Level so that the log message must show the full path, Level/Broken, and
        // not only the object's name.
        var bad = new GameObject("Broken", root.Transform).AddComponent<ActionBehaviour>();
        bad.OnUpdate = () => throw new InvalidOperationException("boom");
        var good = new GameObject("Fine").AddComponent<Recorder>();
        host.Step(3);

        // The failing Update runs in the same frames, yet the other object gets all three of its
        // own.
        Assert.Equal(3, good.Updates);
        Assert.True(host.Log.Contains("Update on 'Level/Broken' threw InvalidOperationException: boom", LogLevel.Error));
    }

    [Fact]
    public void QuitCallsEveryLiveBehaviourThenDestroysTheScenes()
    {
        var journal = new CallJournal();
        // Declared outside the using block so it can still be inspected after disposal, which is
        // what triggers the quit calls.
        Recorder r;
        using (var host = new HeadlessHost())
        {
            r = new GameObject("a").AddComponent<Recorder>();
            r.Journal = journal;
            host.Step();
        }
        Assert.Equal(new[] { ".Quit", ".OnDisable", ".OnDestroy" }, journal.Calls.SkipWhile(c => c != ".Quit"));
        Assert.True(r.IsDestroyed);
    }
}

/// <summary>A behaviour whose every-frame call runs a given action.</summary>
internal sealed class ActionBehaviour : Behaviour
{
    /// <summary>
    /// Read anew each frame, so it can be set after AddComponent; while it is null, Update does
    /// nothing.
    /// </summary>
    public Action? OnUpdate { get; set; }
    public Action? OnDestroyAction { get; set; }
    protected override void Update() => OnUpdate?.Invoke();
    protected override void OnDestroy() => OnDestroyAction?.Invoke();
}
