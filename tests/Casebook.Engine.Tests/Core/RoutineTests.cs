/*
 * Checks how coroutines are started, resumed and ended by the headless engine. Each test opens its
 * own host before it creates an owner, because the routines run only as that host is stepped. The
 * routines are local iterator functions that write to captured variables, and the test reads those
 * variables between steps. Starting a routine already runs it to its first yield, so the expected
 * counts include one step made before the host moves.
 */
using System.Collections;
using Casebook.Engine;

namespace Casebook.Engine.Tests.Core;

public class RoutineTests
{
    private static Behaviour Owner() => new GameObject("owner").AddComponent<ActionBehaviour>();

    [Fact]
    public void AStartedRoutineRunsItsFirstStepInsideTheStartingCall()
    {
        using var host = new HeadlessHost();
        var steps = new List<string>();
        IEnumerator R()
        {
            steps.Add("first");
            yield return null;
            steps.Add("second");
        }
        // R runs up to its yield before StartCoroutine returns, so "first" is in the list with no
        // frame stepped. The next Step resumes it after the yield and lets it run off its end,
        // which marks it done.
        var routine = Owner().StartCoroutine(R());
        Assert.Equal(new[] { "first" }, steps);
        Assert.False(routine.IsDone);
        host.Step();
        Assert.Equal(new[] { "first", "second" }, steps);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void WaitForSecondsFollowsScaledTimeAndStopsWhileTimeIsPaused()
    {
        using var host = new HeadlessHost();
        bool done = false;
        IEnumerator R()
        {
            yield return new WaitForSeconds(0.5f);
            done = true;
        }
        Owner().StartCoroutine(R());
        // The wait has already begun here, since R reached its yield inside StartCoroutine. Two
        // seconds of stepping would be four times the wait if the paused time counted.
        host.Time.TimeScale = 0f;
        host.StepSeconds(2f);
        Assert.False(done);
        host.Time.TimeScale = 1f;
        // The pause used up none of the wait, so the full 0.5 s is left: 30 frames at 60 a second,
        // with one frame either way for rounding.
        int frames = host.RunUntil(() => done, 120);
        Assert.InRange(frames, 29, 31);
    }

    [Fact]
    public void RealtimeWaitsIgnoreTheTimeScale()
    {
        using var host = new HeadlessHost();
        bool done = false;
        IEnumerator R()
        {
            yield return new WaitForSecondsRealtime(0.25f);
            done = true;
        }
        Owner().StartCoroutine(R());
        // Scaled time stands still from here on, so only a wait measured in real time can end. At
        // 60 frames a second 0.25 s takes about 15 frames, well inside the limit of 30.
        host.Time.TimeScale = 0f;
        host.RunUntil(() => done, 30);
    }

    [Fact]
    public void EndOfFrameResumesInTheSameFrameAfterEveryFrameCalls()
    {
        using var host = new HeadlessHost();
        var order = new List<string>();
        var owner = new GameObject("o").AddComponent<ActionBehaviour>();
        long frameOfStart = -1, frameOfResume = -1;
        bool started = false;
        owner.OnUpdate = () =>
        {
            order.Add("update");
            // Update runs in both stepped frames, but the routine must start only in the first, or
            // a second "end of frame" would join the list.
            if (started) return;
            started = true;
            frameOfStart = host.Time.FrameCount;
            owner.StartCoroutine(EndOfFrame());
        };
        IEnumerator EndOfFrame()
        {
            yield return WaitForEndOfFrame.Instance;
            frameOfResume = host.Time.FrameCount;
            order.Add("end of frame");
        }
        host.Step(2);
        // Both values begin at -1 and would also match if nothing had run; the order check below
        // rules that out.
        Assert.Equal(frameOfStart, frameOfResume);
        Assert.Equal(new[] { "update", "end of frame", "update" }, order);
    }

    [Fact]
    public void RoutinesWaitForConditionsOtherRoutinesAndNestedSteps()
    {
        using var host = new HeadlessHost();
        var owner = Owner();
        bool gate = false;
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add("inner");
            yield return null;
            log.Add("inner done");
        }
        IEnumerator Other()
        {
            yield return new WaitUntil(() => gate);
            log.Add("gate open");
        }
        IEnumerator Outer()
        {
            yield return Inner();
            var other = owner.StartCoroutine(Other());
            yield return other;
            log.Add("outer done");
        }
        owner.StartCoroutine(Outer());
        // Outer takes Inner's steps as its own, then starts Other and waits on it. Five frames are
        // more than Inner needs, so the log stops at "inner done" only because the gate is still
        // shut.
        host.Step(5);
        Assert.Equal(new[] { "inner", "inner done" }, log);
        gate = true;
        // Two frames are enough for Other to see the gate open and finish, and for Outer, which
        // waits on Other's handle, to resume after it.
        host.Step(2);
        Assert.Equal(new[] { "inner", "inner done", "gate open", "outer done" }, log);
    }

    [Fact]
    public void DeactivatingTheOwnerStopsItsRoutines_DisablingTheComponentDoesNot()
    {
        using var host = new HeadlessHost();
        int ticks = 0;
        IEnumerator Ticker()
        {
            while (true) { ticks++; yield return null; }
        }
        var owner = Owner();
        owner.StartCoroutine(Ticker());
        owner.Enabled = false;
        host.Step(3);
        // One tick came from the start call and three from the steps, so disabling the component
        // cost the routine nothing.
        Assert.Equal(4, ticks);
        owner.GameObject.SetActive(false);
        host.Step(3);
        Assert.Equal(4, ticks);
        // The count shows that the routine was removed from the host, not just held until the
        // object is active again.
        Assert.Equal(0, host.Routines.Count);
    }

    [Fact]
    public void StopAllCoroutinesStopsEveryRoutine_AndDestroyingTheOwnerEndsThoseStartedWhileItWasTornDown()
    {
        using var host = new HeadlessHost();
        int ticks = 0;
        IEnumerator Ticker()
        {
            while (true) { ticks++; yield return null; }
        }
        var owner = Owner();
        var routines = Enumerable.Range(0, 5).Select(_ => owner.StartCoroutine(Ticker())).ToList();
        owner.StopAllCoroutines();
        Assert.All(routines, r => Assert.True(r.IsDone));
        host.Step(2);
        // Each of the five routines ticked once as it was started, and the two steps after the
        // stop added nothing.
        Assert.Equal(5, ticks);
        Assert.Equal(0, host.Routines.Count);

        // A component that starts a routine as it is destroyed does not keep it running on a dead object.
        var dying = new GameObject("dying").AddComponent<ActionBehaviour>();
        for (int i = 0; i < 3; i++) dying.StartCoroutine(Ticker());
        // This start happens during the teardown, so clearing only the three earlier routines
        // would leave a fourth in the count below.
        dying.OnDestroyAction = () => dying.StartCoroutine(Ticker());
        EngineObject.Destroy(dying.GameObject);
        host.Step(3);
        Assert.Equal(0, host.Routines.Count);
    }

    [Fact]
    public void ARoutineThatThrowsIsLoggedAndEnds()
    {
        using var host = new HeadlessHost(new HostOptions { DataFolder = HeadlessHost.NewTempFolder(), Seed = 1, EchoLevel = null });
        IEnumerator Bad()
        {
            yield return null;
            throw new InvalidOperationException("routine boom");
        }
        var r = Owner().StartCoroutine(Bad());
        // The first step of Bad ended at its yield inside StartCoroutine, so the exception is
        // thrown while the host steps. It must be caught and logged there, or this call would
        // throw and fail the test.
        host.Step(2);
        Assert.True(r.IsDone);
        Assert.True(host.Log.Contains("routine boom", LogLevel.Error));
    }

    [Fact]
    public void RunningRoutinesAllocateNothingPerFrame()
    {
        using var host = new HeadlessHost();
        var owner = Owner();
        // One wait object is shared by all the waiters, as a new one for each yield would itself
        // allocate. At 1000 s it can't run out within the 110 frames stepped.
        var wait = new WaitForSeconds(1000f);
        IEnumerator Waiter() { while (true) yield return wait; }
        IEnumerator Spinner() { while (true) yield return null; }
        for (int i = 0; i < 25; i++) { owner.StartCoroutine(Waiter()); owner.StartCoroutine(Spinner()); }
        // These frames let one-time costs, such as growing lists and first-use setup, fall outside
        // the measurement.
        host.Step(10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(100);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The limit is for all 100 frames and 50 routines together. Even one 24-byte object per
        // frame would come to 2400 bytes and fail.
        Assert.True(allocated < 1024, $"{allocated} bytes allocated over 100 frames");
    }
}
