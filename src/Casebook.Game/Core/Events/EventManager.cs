/*
 * Connects code that announces game moments with code that reacts to them, without either knowing
 * the other. Subscribing through a static event stores the handler in the Lists object of the
 * current game host; a Trigger method reads the matching field and hands it to Raise, with the
 * event's name for the log. Raise calls the handlers one by one on the caller's stack and passes
 * exceptions to Report, so a Trigger call returns only once its handlers have finished. A handler
 * that triggers another event runs that one to its end before the outer event continues.
 */
using Casebook.Engine;
using Casebook.Game.Content;
using Vornik;

namespace Casebook.Game.Core.Events;

/// <summary>
/// The hub of the game's twelve events. The handler lists are class-wide (one set per running game), so listeners
/// register without an instance; raising goes through <c>EventManager.Instance</c>. Handlers run at once, in
/// registration order; adding a handler twice calls it twice; removing takes away its most recent registration.
/// A handler that throws is logged and the others still run.
/// </summary>
public sealed class EventManager : Singleton<EventManager>
{
    /// <summary>
    /// Each field is one combined delegate, null while nobody listens; Raise and HandlerCount both
    /// rely on that null.
    /// </summary>
    private sealed class Lists
    {
        public Action? onEnteredScene;
        public Action? onSceneCompleted;
        public Action? onPause;
        public Action? onUnPause;
        public Action? onDialogStart;
        public Action<string>? onDialogEnd;
        public Action? onLanguageChange;
        public Action<LevelScrob>? onMiniGameAnalyze;
        public Action? onMiniCompleted;
        public Action<bool>? onAnswerGiven;
        public Action<int>? onGameEnded;
        public Action<LevelScrob>? onMiniGameRetry;
    }

    /// <summary>
    /// Looked up on each use rather than cached in a static field, so a new current host gets its
    /// own lists and not the handlers of the previous one.
    /// </summary>
    private static Lists L => GameHost.Current.GetState<Lists>();

#pragma warning disable IDE1006 // event names follow the game's design
    /// <summary>
    /// Removal matches by target and method, so unsubscribe with the same method on the same
    /// object; a lambda written out again may not match. Removing a handler that isn't registered
    /// changes nothing.
    /// </summary>
    public static event Action onEnteredScene { add => L.onEnteredScene += value; remove => L.onEnteredScene -= value; }
    public static event Action onSceneCompleted { add => L.onSceneCompleted += value; remove => L.onSceneCompleted -= value; }
    public static event Action onPause { add => L.onPause += value; remove => L.onPause -= value; }
    public static event Action onUnPause { add => L.onUnPause += value; remove => L.onUnPause -= value; }
    public static event Action onDialogStart { add => L.onDialogStart += value; remove => L.onDialogStart -= value; }
    public static event Action<string> onDialogEnd { add => L.onDialogEnd += value; remove => L.onDialogEnd -= value; }
    public static event Action onLanguageChange { add => L.onLanguageChange += value; remove => L.onLanguageChange -= value; }
    public static event Action<LevelScrob> onMiniGameAnalyze { add => L.onMiniGameAnalyze += value; remove => L.onMiniGameAnalyze -= value; }
    public static event Action onMiniCompleted { add => L.onMiniCompleted += value; remove => L.onMiniCompleted -= value; }
    public static event Action<bool> onAnswerGiven { add => L.onAnswerGiven += value; remove => L.onAnswerGiven -= value; }
    public static event Action<int> onGameEnded { add => L.onGameEnded += value; remove => L.onGameEnded -= value; }
    public static event Action<LevelScrob> onMiniGameRetry { add => L.onMiniGameRetry += value; remove => L.onMiniGameRetry -= value; }
#pragma warning restore IDE1006

    /// <summary>
    /// The delegate is read before the first handler runs, and delegates are immutable. A handler
    /// added or removed during the raise therefore counts only from the next one, and one removed
    /// midway is still called this time.
    /// </summary>
    public void TriggerEnterScene() => Raise(L.onEnteredScene, nameof(onEnteredScene));
    public void TriggerSceneCompleted() => Raise(L.onSceneCompleted, nameof(onSceneCompleted));
    public void TriggerOnPause() => Raise(L.onPause, nameof(onPause));
    public void TriggerOnUnPause() => Raise(L.onUnPause, nameof(onUnPause));
    public void TriggerOnDialogStart() => Raise(L.onDialogStart, nameof(onDialogStart));
    public void TriggerOnDialogEnd(string _sequenceId) => Raise(L.onDialogEnd, _sequenceId, nameof(onDialogEnd));

    /// <summary>The language code is not passed on: listeners read the current language themselves.</summary>
    public void TriggerOnLanguageChange(string _lang) => Raise(L.onLanguageChange, nameof(onLanguageChange));

    public void TriggerOnMiniGameAnalyze(LevelScrob _currentLevelScrob) => Raise(L.onMiniGameAnalyze, _currentLevelScrob, nameof(onMiniGameAnalyze));
    public void TriggerOnMiniCompleted() => Raise(L.onMiniCompleted, nameof(onMiniCompleted));
    public void TriggerOnAnswerGiven(bool _isValid) => Raise(L.onAnswerGiven, _isValid, nameof(onAnswerGiven));
    public void TriggerOnGameEnded(int _starCount) => Raise(L.onGameEnded, _starCount, nameof(onGameEnded));
    public void TriggerOnMiniGameRetry(LevelScrob _currentLevelScrob) => Raise(L.onMiniGameRetry, _currentLevelScrob, nameof(onMiniGameRetry));

    /// <summary>Handlers registered on all twelve events, for the fault tests that look for listeners left behind.</summary>
    internal static int HandlerCount
    {
        get
        {
            var l = L;
            Delegate?[] all = [l.onEnteredScene, l.onSceneCompleted, l.onPause, l.onUnPause, l.onDialogStart, l.onDialogEnd, l.onLanguageChange,
                l.onMiniGameAnalyze, l.onMiniCompleted, l.onAnswerGiven, l.onGameEnded, l.onMiniGameRetry];
            // An event without listeners counts as 0 and a handler added twice counts as 2: two on
            // onPause and one on onGameEnded give 3.
            return all.Sum(static d => d?.GetInvocationList().Length ?? 0);
        }
    }

    private static void Raise(Action? list, string name)
    {
        if (list is null) return;
        // Calling the combined delegate directly would stop at the first exception, so the list is
        // split and each handler gets its own try.
        foreach (var d in list.GetInvocationList())
        {
            try { ((Action)d)(); }
            catch (Exception e) { Report(name, d, e); }
        }
    }

    /// <summary>
    /// Same steps for events that carry a value; each handler gets the same argument, so changes to
    /// a shared object are visible to later handlers.
    /// </summary>
    private static void Raise<TArg>(Action<TArg>? list, TArg arg, string name)
    {
        if (list is null) return;
        foreach (var d in list.GetInvocationList())
        {
            try { ((Action<TArg>)d)(arg); }
            catch (Exception e) { Report(name, d, e); }
        }
    }

    /// <summary>
    /// Names the handler's class and method, since the exception goes no further and the code that
    /// raised the event never learns of it.
    /// </summary>
    private static void Report(string eventName, Delegate handler, Exception e) =>
        Log.Error($"EventManager: a handler of {eventName} ({handler.Method.DeclaringType?.Name}.{handler.Method.Name}) threw {e.GetType().Name}: {e.Message}");
}
