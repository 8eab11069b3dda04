using System.Collections;
using Casebook.Engine;

namespace Casebook.Game.Story;

/// <summary>
/// The end of a dialogue layer: a short pause after the last line, then its fade group loses opacity frame by frame
/// until the layer can be hidden. The player owning the layer steps it from its update and hides the layer itself,
/// since what else happens on that frame (and in which order) is its own.
/// </summary>
internal sealed class DialogueFade
{
    /// <summary>Seconds between a dialogue's end and the start of the fade.</summary>
    public const float END_DELAY = 0.2f;

    /// <summary>Opacity lost per second while the layer fades out (a full fade takes 0.5 s).</summary>
    public const float FADE_SPEED = 2f;

    private bool m_fading;

    /// <summary>Starts the fade; <see cref="Step"/> carries it out.</summary>
    public void FadeOut() => m_fading = true;

    /// <summary>Cancels any fade and shows <paramref name="layer"/> fully opaque.</summary>
    public void Show(GameObject? layer)
    {
        m_fading = false;
        if (layer?.GetComponent<CanvasGroup>() is { } group) group.Alpha = 1f;
        layer?.SetActive(true);
    }

    /// <summary>
    /// One frame of the fade of <paramref name="layer"/>: true on the frame it is over (opacity 0, or no fade group to
    /// fade), when the caller hides the layer; false while fading or when no fade was started.
    /// </summary>
    public bool Step(GameObject? layer)
    {
        if (!m_fading) return false;
        if (layer?.GetComponent<CanvasGroup>() is { } group && group.Alpha > 0f)
        {
            group.Alpha = MathF.Max(0f, group.Alpha - FADE_SPEED * Time.DeltaTime);
            if (group.Alpha > 0f) return false;
        }
        m_fading = false;
        return true;
    }

    /// <summary>The pause after a dialogue's last line, then <paramref name="fadeOut"/>; run on the player, so that its StopAllCoroutines cancels it.</summary>
    public static IEnumerator EndPause(Action fadeOut)
    {
        yield return new WaitForSeconds(END_DELAY);
        fadeOut();
    }
}
