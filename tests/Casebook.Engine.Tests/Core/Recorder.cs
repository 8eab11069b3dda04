/*
 * Records the order in which the engine makes its life calls, so a test can compare it with an
 * expected list. Recorders that are given the same journal write into one list, which keeps the
 * calls of different objects in sequence.
 */
using Casebook.Engine;

namespace Casebook.Engine.Tests.Core;

/// <summary>A shared journal of life calls, for order assertions.</summary>
internal sealed class CallJournal
{
    public List<string> Calls { get; } = new();
    public void Add(string s) => Calls.Add(s);
}

/// <summary>A behaviour that writes each life call to the journal as "Tag.Call".</summary>
internal class Recorder : Behaviour
{
    public CallJournal? Journal { get; set; }
    public string Tag { get; set; } = "";
    public int Updates { get; private set; }
    public int FixedUpdates { get; private set; }

    /// <summary>
    /// Without a journal the note is dropped, though the two counters still rise.
    /// </summary>
    private void Note(string what) => Journal?.Add($"{Tag}.{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    /// <summary>
    /// Only the first update is noted, so a run of many frames adds one entry, while Updates counts
    /// them all.
    /// </summary>
    protected override void Update() { Updates++; if (Updates == 1) Note("Update"); }
    protected override void FixedUpdate() { FixedUpdates++; if (FixedUpdates == 1) Note("FixedUpdate"); }
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnApplicationQuit() => Note("Quit");
}

[RunOrder(-100)]
internal sealed class EarlyRecorder : Recorder
{
}
