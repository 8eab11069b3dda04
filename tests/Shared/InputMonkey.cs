using System.Collections;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using Casebook.Engine;
using Casebook.Game;
using Casebook.Game.Audio;
using Casebook.Game.Autoplay;
using Casebook.Game.Core.Events;
using Casebook.Game.Settings;

namespace Casebook.Tests.Shared;

/// <summary>
/// Random input on every scene of the game, the same actions pass after pass: taps anywhere, taps on the buttons in
/// view (panels, the game's own scene changes), drags, wheel turns, pinches, keys, Escape, and idle waits. Each pass
/// reports the exceptions and error lines it caused and, after a full collection, the managed memory, live routines,
/// running tweens and event handlers it left: once the first pass has filled the caches the actions touch, a later pass that ends higher
/// holds on to something.
/// </summary>
internal sealed class InputMonkey
{
    private const int MaxFramesPerAction = 120;
    private const int LoadFrames = 5;
    private const int StrayActions = 8;

    private static readonly KeyCode[] s_keys =
    [
        KeyCode.Escape, KeyCode.Space, KeyCode.Return, KeyCode.Tab, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.UpArrow,
        KeyCode.DownArrow, KeyCode.Plus, KeyCode.Minus, KeyCode.C, KeyCode.V, KeyCode.F9,
    ];

    private readonly HeadlessHost m_host;
    private readonly BotHands m_hands;
    private readonly List<Button> m_buttons = [];
    private readonly List<Collider2D> m_colliders = [];

    public InputMonkey(HeadlessHost host)
    {
        m_host = host;
        m_hands = new BotHands(host.Input);
    }

    /// <summary>What one pass over every scene did and left behind.</summary>
    public sealed record Pass(int Number, int Scenes, int Actions, int SceneChanges, long Frames, int Exceptions, IReadOnlyList<string> Errors,
        long ManagedBytes, int Routines, IReadOnlyList<string> Tweens, int Handlers, TimeSpan Elapsed)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"pass {Number}: {Scenes} scenes, {Actions} actions, {SceneChanges} scene changes, {Frames} frames, {Exceptions} exceptions, {Errors.Count} error lines, managed {ManagedBytes / 1024.0 / 1024.0:0.0} MB, {Routines} routines, {Tweens.Count} tweens, {Handlers} event handlers ({Elapsed.TotalSeconds:0.0} s)");
    }

    /// <summary>Installs the game on the host and plays <paramref name="passes"/> passes of <paramref name="actionsPerScene"/> actions on each scene.</summary>
    public static IReadOnlyList<Pass> Run(HeadlessHost host, int actionsPerScene, int passes, Action<Pass>? onPass = null)
    {
        host.MakeCurrent();
        CasebookGame.Install(host, new GameLaunchOptions());
        // The sound cache is made ready on a worker meanwhile; a clip half made or half read when the memory is taken
        // would count as growth (a music track is megabytes), so that work ends before the first pass.
        ClipProvider.For(host).StartWarmUp().GetAwaiter().GetResult();
        host.MakeCurrent();
        var monkey = new InputMonkey(host);
        var reports = new List<Pass>();
        for (int p = 1; p <= passes; p++)
        {
            var pass = monkey.PlayPass(p, actionsPerScene);
            reports.Add(pass);
            onPass?.Invoke(pass);
        }
        return reports;
    }

    /// <summary>The first way the passes fail: an exception or error line, or a pass after the second that ends above it by more than the slack.</summary>
    public static string? Verdict(IReadOnlyList<Pass> passes, double memorySlack = 0.05)
    {
        foreach (var p in passes)
            if (p.Exceptions > 0 || p.Errors.Count > 0)
                return $"pass {p.Number}: {p.Exceptions} exceptions, error lines:\n" + string.Join("\n", p.Errors.Take(10));
        if (passes.Count < 3) return null;
        var settled = passes[1];
        foreach (var p in passes.Skip(2))
        {
            if (p.Routines > settled.Routines) return $"live routines grew from pass 2 to pass {p.Number}";
            if (p.Tweens.Count > settled.Tweens.Count) return $"running tweens grew from pass 2 to pass {p.Number}:\n" + string.Join("\n", p.Tweens);
            if (p.Handlers > settled.Handlers) return $"event handlers grew from pass 2 to pass {p.Number}";
            // Last, as the least precise: the counts above name what is held when they grow.
            if (p.ManagedBytes > settled.ManagedBytes * (1 + memorySlack)) return $"managed memory grew from pass 2 to pass {p.Number}";
        }
        return null;
    }

    private Pass PlayPass(int number, int actionsPerScene)
    {
        var clock = Stopwatch.StartNew();
        var scenes = m_host.Scenes.SceneNames;
        int exceptionsBefore = m_host.ExceptionCount;
        var tally = new Tally();
        // Each scene gets the same actions every pass: a later pass repeats what the first one warmed up.
        for (int s = 0; s < scenes.Count; s++) PlayScene(scenes[s], new Random(3 + s), actionsPerScene, tally);
        // The same scene at the end of every pass, so each measure is taken in the same place, and nothing of the
        // monkey's own holds a scene it played.
        m_host.Load(scenes[0], LoadFrames);
        m_buttons.Clear();
        m_colliders.Clear();
        var errors = m_host.LogLines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Message).ToList();
        // The log is a bounded ring that would fill up over the passes: read, then emptied so it is not measured.
        m_host.Log.Clear();
        return new Pass(number, scenes.Count, tally.Actions, tally.SceneChanges, tally.Frames, m_host.ExceptionCount - exceptionsBefore, errors,
            LiveManagedBytes(), m_host.Routines.Count, m_host.Tweens.Describe(), EventManager.HandlerCount + AccessibilitySettings.ListenerCount, clock.Elapsed);
    }

    private sealed class Tally
    {
        public int Actions;
        public int SceneChanges;
        public long Frames;
    }

    // A method of its own, so no local of the loop (a scene, a button) is still alive when the heap is measured.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void PlayScene(string scene, Random random, int actions, Tally tally)
    {
        m_host.Load(scene, LoadFrames);
        tally.Frames += LoadFrames;
        int away = 0;
        for (int a = 0; a < actions; a++)
        {
            var before = m_host.Scenes.ActiveScene;
            tally.Frames += Play(Act(random));
            tally.Actions++;
            if (!ReferenceEquals(before, m_host.Scenes.ActiveScene)) tally.SceneChanges++;
            // A button that leads elsewhere (most scenes have a way home) is followed for a while, then the scene
            // under test comes back, so every scene gets most of its actions.
            away = m_host.Scenes.ActiveScene.Name == scene ? 0 : away + 1;
            if (away < StrayActions) continue;
            m_host.Load(scene, LoadFrames);
            tally.Frames += LoadFrames;
            away = 0;
        }
    }

    private static long LiveManagedBytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private int Play(IEnumerator action)
    {
        int frames = 0;
        for (; frames < MaxFramesPerAction && action.MoveNext(); frames++) m_host.Step(1);
        return frames;
    }

    private IEnumerator Act(Random random)
    {
        var size = new Vector2(m_host.Screen.Width, m_host.Screen.Height);
        Vector2 Point() => new((float)random.NextDouble() * size.X, (float)random.NextDouble() * size.Y);
        int roll = random.Next(20);
        return roll switch
        {
            < 5 => m_hands.Tap(Point()),
            < 8 => TapButton(random) ?? m_hands.Tap(Point()),
            < 10 => TapCollider(random) ?? m_hands.Tap(Point()),
            < 12 => m_hands.Drag(Point(), Point(), random.Next(2, 20)),
            12 => m_hands.Wheel(Point(), random.Next(2) == 0 ? 1f : -1f, random.Next(1, 6)),
            13 => m_hands.Pinch(Point(), 100f, random.Next(40, 400), random.Next(2, 12)),
            14 => m_hands.Key(KeyCode.Escape),
            < 18 => m_hands.Key(s_keys[random.Next(s_keys.Length)]),
            _ => Idle(random.Next(10, MaxFramesPerAction)),
        };
    }

    /// <summary>A tap on one of the buttons that would take it now, or null when none is in view.</summary>
    private IEnumerator? TapButton(Random random)
    {
        m_buttons.Clear();
        foreach (var b in m_host.Scenes.FindObjectsOfType<Button>())
            if (b.IsActiveAndEnabled && b.IsInteractable()) m_buttons.Add(b);
        if (m_buttons.Count == 0) return null;
        // Ordered by path so the same pick is made every pass whatever order the scene lists them in.
        m_buttons.Sort((x, y) => string.CompareOrdinal(GameHost.PathOf(x.GameObject), GameHost.PathOf(y.GameObject)));
        return m_hands.Tap(m_host.ScreenPointOf(m_buttons[random.Next(m_buttons.Count)].GameObject));
    }

    /// <summary>A tap on one of the world objects that take taps (the hidden items, the puzzles' pieces), or null when there is none.</summary>
    private IEnumerator? TapCollider(Random random)
    {
        m_colliders.Clear();
        if (Camera.Main is null) return null;
        foreach (var c in m_host.Scenes.FindObjectsOfType<Collider2D>())
            if (c.IsActiveAndEnabled) m_colliders.Add(c);
        if (m_colliders.Count == 0) return null;
        m_colliders.Sort((x, y) => string.CompareOrdinal(GameHost.PathOf(x.GameObject), GameHost.PathOf(y.GameObject)));
        return m_hands.Tap(m_host.ScreenPointOf(m_colliders[random.Next(m_colliders.Count)].GameObject));
    }

    private static IEnumerator Idle(int frames)
    {
        for (int i = 0; i < frames; i++) yield return null;
    }
}
