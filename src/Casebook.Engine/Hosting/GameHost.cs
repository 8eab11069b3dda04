using System.Diagnostics;

namespace Casebook.Engine;

/// <summary>
/// One running game: its clock, input, scenes, behaviours, routines, tweens, interface, physics, audio, preferences,
/// random source, resources and log. Class-wide state that the game's design keeps in static members resolves through
/// <see cref="Current"/>, so that two hosts (two tests) never see each other's state.
/// </summary>
public class GameHost : IDisposable
{
    private static readonly AsyncLocal<GameHost?> s_current = new();
    private static GameHost? s_process;

    // Loader threads (the records read at start) find their state here while the main thread adds its own.
    private readonly System.Collections.Concurrent.ConcurrentDictionary<Type, object> m_state = new();
    private readonly List<Behaviour> m_creationQueue = new();
    private readonly List<EngineObject> m_destroyQueue = new();
    private int m_deferDepth;
    private bool m_disposed;

    public GameHost(HostOptions options)
    {
        Options = options;
        Log = new LogBook { EchoLevel = options.EchoLevel ?? LogLevel.Error, Echo = options.EchoLevel is null ? null : Console.Error };
        s_current.Value = this;
        Log.FrameSource = () => Time?.FrameCount ?? 0;
        DataFolder = options.DataFolder;
        Directory.CreateDirectory(DataFolder);
        Resources = new ResourceStore(options.ResourceRoot ?? ResourceStore.FindDefaultRoot());
        int seed = options.Seed ?? Environment.TickCount;
        if (options.Seed is null) Log.Write(LogLevel.Info, $"Random seed {seed}.");
        Random = new GameRandom(seed);
        Time = new GameClock();
        Input = new InputState();
        Screen = new ScreenInfo();
        Screen.SetSize(options.ScreenWidth, options.ScreenHeight);
        Glyphs = options.Glyphs ?? GlyphMetricsLoader.LoadDefault(Resources);
        BoldGlyphs = options.Glyphs ?? GlyphMetricsLoader.LoadBold(Resources);
        Prefs = options.InMemoryPreferences ? PreferenceStore.InMemory(Log) : new PreferenceStore(DataFolder, Log);
        Behaviours = new BehaviourRegistry();
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        Tweens = new TweenManager(this);
        Canvases = new CanvasSystem(this);
        Pointer = new EventSystem(this);
        Physics = new Physics2DWorld(this);
        Audio = new AudioSystem(this, options.AudioBackend ?? new RecordingAudioBackend());
        Haptics = new HapticsDevice(this);
        m_fitScreens = Canvases.FitScreens;
        m_pointerEvents = Pointer.Process;
        m_physics = Physics.Step;
        m_tweens = Tweens.Update;
        m_audio = Audio.Update;
        m_layout = Canvases.Layout;
    }

    // The frame's system calls, bound once so a frame allocates nothing.
    private readonly Action m_fitScreens, m_pointerEvents, m_physics, m_tweens, m_audio, m_layout;

    /// <summary>The host of the calling code. Throws when none is running.</summary>
    public static GameHost Current => CurrentOrNull ?? throw new InvalidOperationException("No game host is running here.");

    public static GameHost? CurrentOrNull
    {
        get
        {
            var h = s_current.Value ?? s_process;
            return h is { m_disposed: false } ? h : null;
        }
    }

    /// <summary>Makes this host the fallback for threads that never saw a host (the desktop's single game).</summary>
    public void MakeProcessDefault() => s_process = this;

    /// <summary>Makes this host current for the calling flow of execution.</summary>
    public void MakeCurrent() => s_current.Value = this;

    public HostOptions Options { get; }
    public LogBook Log { get; }
    public string DataFolder { get; }
    public ResourceStore Resources { get; }
    public GameRandom Random { get; }
    public GameClock Time { get; }
    public InputState Input { get; }
    public ScreenInfo Screen { get; }
    public IGlyphMetrics Glyphs { get; }

    /// <summary>Metrics of the bold face (the same as <see cref="Glyphs"/> when a test gives its own metrics).</summary>
    public IGlyphMetrics BoldGlyphs { get; }
    public PreferenceStore Prefs { get; }

    /// <summary>
    /// The data folder is read only this run (another copy of the game holds it, or it cannot be written): every
    /// saved file, not only the preferences, is left as it is. The store has said so once.
    /// </summary>
    public bool SavesNothing => Prefs.IsReadOnly;
    public SceneManager Scenes { get; }
    public RoutineScheduler Routines { get; }
    public TweenManager Tweens { get; }
    public CanvasSystem Canvases { get; }
    public EventSystem Pointer { get; }
    public Physics2DWorld Physics { get; }
    public AudioSystem Audio { get; }
    public HapticsDevice Haptics { get; }

    /// <summary>Pictures of the screen the game asks for; a window saves them when told to keep them.</summary>
    public ScreenCaptures Captures { get; } = new();
    internal BehaviourRegistry Behaviours { get; }

    /// <summary>True while <see cref="Step"/> runs.</summary>
    public bool IsInFrame { get; private set; }

    /// <summary>True once <see cref="Quit"/> has begun.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>
    /// The player asked for less motion: punches hold still, overshooting eases settle without overshoot, endless
    /// tween loops and looping clips hold their first pose, and tweens marked as flourishes end at once
    /// (see <see cref="TweenSettings.SetFlourish{T}"/>). Read live, so a change takes effect on the next frame.
    /// </summary>
    public bool ReducedMotion { get; set; }

    /// <summary>The device's UTC clock; tests replace it to move time.</summary>
    public Func<DateTime> UtcClock { get; set; } = static () => DateTime.UtcNow;

    /// <summary>The device's language as a two-letter code ("fr", "en", ...); tests set it.</summary>
    public string SystemLanguage { get; set; } = DeviceLanguage.Detect();

    /// <summary>The current UTC date and time from <see cref="UtcClock"/>.</summary>
    public DateTime UtcNow => UtcClock();

    /// <summary>Set when the game asks to end (the host loop stops after the current frame).</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>What the process ends with once the loop stops: 0, or what a failed run asked for.</summary>
    public int ExitCode { get; private set; }

    /// <summary>Asks the host loop to stop after the current frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Asks the host loop to stop after the current frame, the run having failed (<paramref name="exitCode"/> is not 0).</summary>
    public void RequestQuit(int exitCode)
    {
        ExitCode = exitCode;
        QuitRequested = true;
    }

    /// <summary>Exceptions thrown by components since the host started.</summary>
    public int ExceptionCount { get; private set; }

    /// <summary>The class-wide state of type T for this game, created on first use (once, whatever thread asks).</summary>
    public T GetState<T>() where T : class, new()
    {
        if (m_state.TryGetValue(typeof(T), out var s)) return (T)s;
        lock (m_state) return (T)m_state.GetOrAdd(typeof(T), static _ => new T());
    }

    /// <summary>
    /// Runs one frame of <paramref name="unscaledSeconds"/>. The order inside a frame is fixed:
    /// <list type="number">
    /// <item>the clock advances and input events of the last frame are applied;</item>
    /// <item>canvases fit the screen; first-frame calls of components created since the last frame;</item>
    /// <item>pointer events go to the topmost element under each pointer;</item>
    /// <item>fixed steps, as many as the elapsed scaled time asks (each: fixed calls, physics overlaps, routines waiting for a fixed step);</item>
    /// <item>first-frame calls of components created during the fixed steps;</item>
    /// <item>every-frame calls;</item>
    /// <item>routines whose wait is over, then tweens;</item>
    /// <item>late calls; audio volumes; interface layout;</item>
    /// <item>routines waiting for the end of the frame;</item>
    /// <item>destruction of what was destroyed during the frame;</item>
    /// <item>a scene load asked for during the frame, after the pictures asked for in the old scene are taken.</item>
    /// </list>
    /// Drawing follows, done by the desktop host. Objects added or removed during the frame never change a list under iteration.
    /// </summary>
    public void Step(float unscaledSeconds)
    {
        if (m_disposed) return;
        s_current.Value = this;
        IsInFrame = true;
        try
        {
            Time.BeginFrame(unscaledSeconds);
            Input.BeginFrame();
            Guard("canvas fitting", m_fitScreens);
            Behaviours.RunStarts();
            Guard("pointer events", m_pointerEvents);
            int steps = 0;
            while (Time.TryTakeFixedStep())
            {
                Time.InFixedStep = true;
                try
                {
                    Behaviours.RunFixedUpdate();
                    Guard("physics", m_physics);
                    Routines.RunFixedPhase();
                }
                finally
                {
                    Time.InFixedStep = false;
                }
                if (++steps >= 8) { Time.DropFixedBacklog(); break; }
            }
            Behaviours.RunStarts();
            Behaviours.RunUpdate();
            Routines.RunFramePhase();
            Guard("tweens", m_tweens);
            Behaviours.RunLateUpdate();
            Guard("audio", m_audio);
            Guard("layout", m_layout);
            Routines.RunEndOfFramePhase();
            RunDestroyQueue();
            if (Scenes.IsLoadPending && Captures.HasPending) Captures.TakePending?.Invoke();
            Scenes.RunPendingLoad();
        }
        finally
        {
            IsInFrame = false;
        }
    }

    private void Guard(string what, Action phase)
    {
        try
        {
            phase();
        }
        catch (Exception e)
        {
            ExceptionCount++;
            Log.Write(LogLevel.Error, $"Engine {what} failed: {e}");
        }
    }

    /// <summary>Loads a scene now (between frames) or at the end of the current frame.</summary>
    public void LoadScene(string name) => Scenes.LoadScene(name);

    internal bool IsCreationDeferred => m_deferDepth > 0;

    /// <summary>Holds back creation calls until the returned scope ends, so a builder can set fields before components wake.</summary>
    public IDisposable DeferCreation()
    {
        m_deferDepth++;
        return new CreationScope(this);
    }

    private sealed class CreationScope : IDisposable
    {
        private GameHost? m_host;
        public CreationScope(GameHost host) => m_host = host;

        public void Dispose()
        {
            var host = m_host;
            if (host is null) return;
            m_host = null;
            host.EndDeferCreation();
        }
    }

    private void EndDeferCreation()
    {
        if (--m_deferDepth > 0) return;
        // Creation calls may create more objects; they wake in the same pass.
        for (int i = 0; i < m_creationQueue.Count; i++) m_creationQueue[i].FlushDeferredCreation();
        m_creationQueue.Clear();
    }

    internal void QueueCreation(Behaviour b) => m_creationQueue.Add(b);

    internal void QueueDestroy(EngineObject obj)
    {
        if (IsInFrame) m_destroyQueue.Add(obj);
        else obj.DestroyNow();
    }

    internal void RunDestroyQueue()
    {
        for (int i = 0; i < m_destroyQueue.Count; i++) m_destroyQueue[i].DestroyNow();
        m_destroyQueue.Clear();
    }

    internal void ReportException(Behaviour b, string call, Exception e)
    {
        ExceptionCount++;
        Log.Write(LogLevel.Error, $"{b.GetType().Name}.{call} on '{PathOf(b.GameObject)}' threw {e.GetType().Name}: {e.Message}{Environment.NewLine}{e.StackTrace}");
    }

    internal void ReportRoutineException(Routine r, Exception e)
    {
        ExceptionCount++;
        var where = r.Owner is { } o ? $"{o.GetType().Name} on '{PathOf(o.GameObject)}'" : "a host routine";
        Log.Write(LogLevel.Error, $"Routine of {where} threw {e.GetType().Name}: {e.Message}{Environment.NewLine}{e.StackTrace}");
    }

    /// <summary>The object's path from its root, for log lines.</summary>
    public static string PathOf(GameObject go)
    {
        var parts = new List<string>();
        for (var t = go.Transform; t is not null; t = t.Parent) parts.Add(t.Name);
        parts.Reverse();
        return string.Join("/", parts);
    }

    /// <summary>Ends the game: quit calls to every live behaviour, then every scene is destroyed and the store closed.</summary>
    public void Quit()
    {
        if (IsQuitting || m_disposed) return;
        s_current.Value = this;
        IsQuitting = true;
        foreach (var b in Behaviours.Live.ToArray()) b.CallApplicationQuit();
        foreach (var scene in Scenes.LoadedScenes.ToArray())
            foreach (var root in scene.RootObjects.ToArray())
                root.DestroyNow();
        Routines.StopAll();
        Tweens.KillAll();
    }

    public virtual void Dispose()
    {
        if (m_disposed) return;
        Quit();
        Audio.Dispose();
        Prefs.Dispose();
        m_disposed = true;
        if (s_process == this) s_process = null;
        if (s_current.Value == this) s_current.Value = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>A monotonic wall clock for real-time hosts.</summary>
    public static Func<double> WallClock()
    {
        var sw = Stopwatch.StartNew();
        return () => sw.Elapsed.TotalSeconds;
    }
}
