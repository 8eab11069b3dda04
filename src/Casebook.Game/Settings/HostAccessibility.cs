using Casebook.Engine;

namespace Casebook.Game.Settings;

/// <summary>
/// Keeps the engine's text scale and reduced motion in step with the player's settings, from the start of the game
/// and at once whenever a setting changes, so every screen follows without a word of its own.
/// </summary>
public static class HostAccessibility
{
    /// <summary>Applies the settings to <paramref name="host"/> now and after every change of them.</summary>
    public static void Follow(GameHost host)
    {
        Apply(host);
        AccessibilitySettings.Changed += key =>
        {
            if (key is AccessibilitySettings.TEXT_SIZE or AccessibilitySettings.REDUCED_MOTION) Apply(host);
        };
    }

    private static void Apply(GameHost host)
    {
        host.Canvases.TextScale = AccessibilitySettings.TextScale();
        host.ReducedMotion = AccessibilitySettings.IsReducedMotionOn();
    }
}
