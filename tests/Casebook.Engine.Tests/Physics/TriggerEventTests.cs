/*
 * Checks when trigger colliders report enter, stay and exit, and to whom. Make builds an object
 * with a collider and a journal, and the journals of one test share a list, so the order of calls
 * across objects can be compared. New overlaps are found by Physics.Step, which the tests call
 * directly, while disabling or destroying a collider raises the exit without waiting for a step. A
 * pair counts only if at least one side is a trigger and the two belong to different objects.
 */
using System.Numerics;
using Casebook.Engine;

namespace Casebook.Engine.Tests.Physics;

public class TriggerEventTests
{
    private static (GameObject Go, T Collider, TriggerJournal Journal) Make<T>(string name, List<string> calls, Vector2 at, bool trigger)
        where T : Collider2D, new()
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = new Vector3(at, 0);
        var c = go.AddComponent<T>();
        c.IsTrigger = trigger;
        var j = go.AddComponent<TriggerJournal>();
        j.Calls = calls;
        return (go, c, j);
    }

    [Fact]
    public void EnterStayExitReachBothObjects()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        var (probe, _, _) = Make<CircleCollider2D>("probe", calls, new Vector2(5, 0), trigger: true);
        Make<BoxCollider2D>("drawer", calls, Vector2.Zero, trigger: false);

        host.Physics.Step();
        Assert.Empty(calls);

        probe.Transform.LocalPosition = new Vector3(0.8f, 0, 0);
        // The first step after the move raises enter, and the two that follow raise stay, so enter
        // and stay never come in the same step.
        host.Physics.Step();
        host.Physics.Step();
        host.Physics.Step();
        probe.Transform.LocalPosition = new Vector3(5, 0, 0);
        host.Physics.Step();
        // The pair was dropped by the step before, so this one must add no second exit.
        host.Physics.Step();

        Assert.Equal(new[]
        {
            "probe:enter:drawer", "drawer:enter:probe",
            "probe:stay:drawer", "drawer:stay:probe",
            "probe:stay:drawer", "drawer:stay:probe",
            "probe:exit:drawer", "drawer:exit:probe",
        }, calls);
        Assert.Equal(0, host.Physics.TriggerPairCount);
    }

    [Fact]
    public void DisablingOrDestroyingMidOverlapExitsAtOnce()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        var (_, zone, _) = Make<BoxCollider2D>("zone", calls, Vector2.Zero, trigger: true);
        var (item, itemBox, _) = Make<BoxCollider2D>("item", calls, Vector2.Zero, trigger: false);
        host.Physics.Step();
        calls.Clear();

        itemBox.Enabled = false;
        // The exits are in the list before any step has run, and the step below must not repeat
        // them.
        Assert.Equal(new[] { "zone:exit:item", "item:exit:zone" }, calls);
        host.Physics.Step();
        Assert.Equal(2, calls.Count);

        itemBox.Enabled = true;
        host.Physics.Step();
        // The two exits are still in the list, so the new enter is the third entry.
        Assert.Equal("zone:enter:item", calls[2]);

        calls.Clear();
        zone.GameObject.SetActive(false);   // the zone's own journal goes inactive too: only the item hears of it
        Assert.Equal(new[] { "item:exit:zone" }, calls);
        zone.GameObject.SetActive(true);
        // The overlap has to be found again before the next part, or destroying the item would
        // have no pair to end.
        host.Physics.Step();

        calls.Clear();
        EngineObject.Destroy(item);
        // The item's own journal goes down with it, so only the zone hears of the exit.
        Assert.Equal(new[] { "zone:exit:item" }, calls);
        Assert.Equal(0, host.Physics.TriggerPairCount);
    }

    [Fact]
    public void PlainPairsAndCollidersOfOneObjectRaiseNothing()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        Make<BoxCollider2D>("a", calls, Vector2.Zero, trigger: false);
        Make<BoxCollider2D>("b", calls, Vector2.Zero, trigger: false);
        var (c, _, _) = Make<BoxCollider2D>("c", calls, new Vector2(10, 0), trigger: true);
        // Both of these are triggers and overlap at the same place, ten units from a and b, so
        // belonging to one object is the only thing that keeps them silent.
        c.AddComponent<CircleCollider2D>().IsTrigger = true;

        host.Physics.Step();
        Assert.Empty(calls);
    }

    [Fact]
    public void AHandlerDisablingAnotherColliderGetsItsExitInTheSamePass()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        var (_, _, sensor) = Make<BoxCollider2D>("sensor", calls, Vector2.Zero, trigger: true);
        var (_, clue, _) = Make<BoxCollider2D>("clue", calls, new Vector2(0.5f, 0), trigger: false);
        // This runs while the physics step is still delivering the enter, so the set of pairs
        // changes in the middle of the pass.
        sensor.OnEnter = other => ((Behaviour)other).Enabled = false;

        host.Physics.Step();

        // Both sides get their enter before either exit, even though the clue's collider is
        // already off when its own enter arrives.
        Assert.Equal(new[] { "sensor:enter:clue", "clue:enter:sensor", "sensor:exit:clue", "clue:exit:sensor" }, calls);
        Assert.False(clue.Enabled);
        Assert.Equal(0, host.ExceptionCount);
    }

    [Fact]
    public void ManyCollidersSweepToTheSamePairsAsBruteForce()
    {
        using var host = new HeadlessHost();
        // The fixed seed gives the same layout on each run, so a failure can be repeated.
        var rnd = new Random(7);
        var colliders = new List<Collider2D>();
        for (int i = 0; i < 200; i++)
        {
            var go = new GameObject("c" + i);
            go.Transform.LocalPosition = new Vector3((float)rnd.NextDouble() * 40, (float)rnd.NextDouble() * 40, 0);
            go.Transform.LocalRotation = (float)rnd.NextDouble() * 360;
            Collider2D c = i % 2 == 0 ? go.AddComponent<BoxCollider2D>() : go.AddComponent<CircleCollider2D>();
            // Shape goes by twos and trigger by threes, so boxes and circles both occur with and
            // without the trigger flag.
            c.IsTrigger = i % 3 == 0;
            colliders.Add(c);
        }
        host.Physics.Step();

        // Compares every pair once, with no sweep or bounds sorting, and applies the same rule as
        // the engine: one trigger is enough.
        int expected = 0;
        for (int i = 0; i < colliders.Count; i++)
            for (int j = i + 1; j < colliders.Count; j++)
                if ((colliders[i].IsTrigger || colliders[j].IsTrigger) && colliders[i].Overlaps(colliders[j])) expected++;
        // Without this, a layout with hardly any overlaps could let both counts agree at zero.
        Assert.True(expected > 10);
        Assert.Equal(expected, host.Physics.TriggerPairCount);
    }
}
