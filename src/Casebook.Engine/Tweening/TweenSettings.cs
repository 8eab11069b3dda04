namespace Casebook.Engine;

/// <summary>
/// Fluent settings of a tween; each returns the tween itself with its own type, so settings chain:
/// <c>transform.DoMove(end, 0.5f).SetEase(Ease.OutBack).OnComplete(Land)</c>.
/// Set duration-related settings (delay, loops) before adding a tween to a sequence. Callbacks replace any earlier one.
/// </summary>
public static class TweenSettings
{
    /// <summary>Sets the ease curve (and resets its parameter to the default).</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        tween.EaseParameter = 0f;
        return tween;
    }

    /// <summary>Sets the ease curve with its parameter: overshoot for the Back eases, number of legs for Flash.</summary>
    public static T SetEase<T>(this T tween, Ease ease, float parameter) where T : Tween
    {
        tween.Ease = ease;
        tween.EaseParameter = float.IsNaN(parameter) ? 0f : parameter;
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> before starting.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = Tween.Sanitize(seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1 forever; 0 counts as 1).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopType = loopType;
        return tween;
    }

    /// <summary>Runs on unscaled time when <paramref name="ignoreTimeScale"/> is set (it then plays during a pause).</summary>
    public static T SetUpdate<T>(this T tween, bool ignoreTimeScale) where T : Tween
    {
        tween.UpdateType = ignoreTimeScale ? TweenUpdateType.Unscaled : TweenUpdateType.Scaled;
        return tween;
    }

    /// <summary>
    /// Marks the tween as movement for show (a slide-in, a drop, a camera glide): under reduced motion it skips its
    /// delay and ends at its first update, its callbacks firing as usual.
    /// </summary>
    public static T SetFlourish<T>(this T tween) where T : Tween
    {
        tween.IsFlourish = true;
        return tween;
    }

    /// <summary>Sets what the tween acts on (used by <see cref="Tweener.Kill"/>; a destroyed object kills the tween).</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Whether the tween is killed once complete; turn it off to restart or rewind a finished tween.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill = true) where T : Tween
    {
        tween.AutoKill = autoKill;
        return tween;
    }

    /// <summary>Called once, when the tween begins after its delay.</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : Tween
    {
        tween.StartCallback = callback;
        return tween;
    }

    /// <summary>Called every time the tween applies a value.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.UpdateCallback = callback;
        return tween;
    }

    /// <summary>Called at the end of each loop, the last one included.</summary>
    public static T OnStepComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.StepCompleteCallback = callback;
        return tween;
    }

    /// <summary>Called when every loop has played (or on <see cref="Tween.Complete"/>).</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }

    /// <summary>Called when the tween is killed, by hand or after completing.</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        tween.KillCallback = callback;
        return tween;
    }
}
