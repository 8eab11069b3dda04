using Casebook.Engine;
using Vornik;

namespace Casebook.Game.Settings;

/// <summary>
/// The player's accessibility and learning settings, each a stored value read fresh on every query. A change raises
/// <see cref="Changed"/> so the screens in view can follow at once (text size, motion, marks).
/// </summary>
public static class AccessibilitySettings
{
    public const string LABEL_PEEK = "LABEL_PEEK";
    public const string TEXT_SIZE = "TEXT_SIZE";
    public const string REDUCED_MOTION = "REDUCED_MOTION";
    public const string OUT_OF_VIEW_MARK = "OUT_OF_VIEW_MARK";
    public const string SHAPE_FEEDBACK = "SHAPE_FEEDBACK";

    /// <summary>The text sizes a player can choose, in percent of the designed size.</summary>
    public static readonly int[] TextSizes = { 100, 125, 150 };

    private sealed class Listeners
    {
        public Action<string>? changed;
    }

    /// <summary>Raised after any of these settings is written, with the key that changed; the listeners belong to the running game.</summary>
    public static event Action<string>? Changed
    {
        add => GameHost.Current.GetState<Listeners>().changed += value;
        remove => GameHost.Current.GetState<Listeners>().changed -= value;
    }

    /// <summary>Screens listening for changes, for the fault tests that look for listeners left behind.</summary>
    internal static int ListenerCount => GameHost.Current.GetState<Listeners>().changed?.GetInvocationList().Length ?? 0;

    /// <summary>Holding a label shows the object's name in the other two languages; off until the player turns it on.</summary>
    public static bool IsLabelPeekOn() => new PersistentBool(LABEL_PEEK, false).Get();

    public static void SetLabelPeekOn(bool on) => Write(LABEL_PEEK, () => new PersistentBool(LABEL_PEEK, false).Set(on));

    /// <summary>The text size in percent, one of <see cref="TextSizes"/>; a stored value outside them reads as 100.</summary>
    public static int TextSizePercent()
    {
        int stored = new PersistentInt(TEXT_SIZE, 100).Get();
        return Array.IndexOf(TextSizes, stored) >= 0 ? stored : 100;
    }

    /// <summary>The text size as a factor of the designed size (1, 1.25 or 1.5).</summary>
    public static float TextScale() => TextSizePercent() / 100f;

    public static void SetTextSizePercent(int percent)
    {
        if (Array.IndexOf(TextSizes, percent) < 0) percent = 100;
        Write(TEXT_SIZE, () => new PersistentInt(TEXT_SIZE, 100).Set(percent));
    }

    /// <summary>No shakes, no flying copies, tallies shown at once; off until the player turns it on.</summary>
    public static bool IsReducedMotionOn() => new PersistentBool(REDUCED_MOTION, false).Get();

    public static void SetReducedMotionOn(bool on) => Write(REDUCED_MOTION, () => new PersistentBool(REDUCED_MOTION, false).Set(on));

    /// <summary>Labels of items out of view carry an icon as well as the grey; on until the player turns it off.</summary>
    public static bool IsOutOfViewMarkOn() => new PersistentBool(OUT_OF_VIEW_MARK, true).Get();

    public static void SetOutOfViewMarkOn(bool on) => Write(OUT_OF_VIEW_MARK, () => new PersistentBool(OUT_OF_VIEW_MARK, true).Set(on));

    /// <summary>Right and wrong answers show a shape (tick, cross) as well as their colour; on until the player turns it off.</summary>
    public static bool IsShapeFeedbackOn() => new PersistentBool(SHAPE_FEEDBACK, true).Get();

    public static void SetShapeFeedbackOn(bool on) => Write(SHAPE_FEEDBACK, () => new PersistentBool(SHAPE_FEEDBACK, true).Set(on));

    private static void Write(string key, Action write)
    {
        write();
        GameHost.Current.GetState<Listeners>().changed?.Invoke(key);
    }
}
