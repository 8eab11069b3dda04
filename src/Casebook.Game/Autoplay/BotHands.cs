using System.Collections;
using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Autoplay;

/// <summary>
/// The bot's hands: the raw input a player produces, fed into the host between frames. Each gesture is a routine
/// that lasts the frames the gesture takes, so the game sees presses and releases on separate frames.
/// </summary>
internal sealed class BotHands
{
    private const int FirstFinger = 0;
    private const int SecondFinger = 1;

    private readonly InputState m_input;

    public BotHands(InputState input) => m_input = input;

    /// <summary>Presses and releases the left button at a screen point.</summary>
    public IEnumerator Tap(Vector2 screen)
    {
        m_input.FeedMousePosition(screen);
        m_input.FeedMouseButton(0, true);
        yield return null;
        m_input.FeedMouseButton(0, false);
        yield return null;
    }

    /// <summary>
    /// Holds the left button from one point to another over <paramref name="frames"/> frames, keeps it still there for
    /// <paramref name="hold"/> frames, then lets go. Let go while moving, a drag is a flick: a scroll view's inertia
    /// carries its content on past the point aimed at.
    /// </summary>
    public IEnumerator Drag(Vector2 from, Vector2 to, int frames, int hold = 0)
    {
        frames = Math.Max(1, frames);
        m_input.FeedMousePosition(from);
        m_input.FeedMouseButton(0, true);
        yield return null;
        for (int i = 1; i <= frames; i++)
        {
            m_input.FeedMousePosition(Vector2.Lerp(from, to, (float)i / frames));
            yield return null;
        }
        for (int i = 0; i < hold; i++) yield return null;
        m_input.FeedMouseButton(0, false);
        yield return null;
    }

    /// <summary>Turns the wheel by <paramref name="notches"/> each frame for <paramref name="frames"/> frames, pointer at a screen point.</summary>
    public IEnumerator Wheel(Vector2 at, float notches, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            m_input.FeedMousePosition(at);
            m_input.FeedScroll(new Vector2(0f, notches));
            yield return null;
        }
    }

    /// <summary>Two fingers around a screen point, spreading from one gap to another (a wider end gap zooms in).</summary>
    public IEnumerator Pinch(Vector2 centre, float fromGap, float toGap, int frames)
    {
        frames = Math.Max(1, frames);
        var half = new Vector2(fromGap * 0.5f, 0f);
        m_input.FeedTouch(FirstFinger, centre - half, TouchPhase.Began);
        m_input.FeedTouch(SecondFinger, centre + half, TouchPhase.Began);
        yield return null;
        for (int i = 1; i <= frames; i++)
        {
            half = new Vector2(Mathf.Lerp(fromGap, toGap, (float)i / frames) * 0.5f, 0f);
            m_input.FeedTouch(FirstFinger, centre - half, TouchPhase.Moved);
            m_input.FeedTouch(SecondFinger, centre + half, TouchPhase.Moved);
            yield return null;
        }
        m_input.FeedTouch(FirstFinger, centre - half, TouchPhase.Ended);
        m_input.FeedTouch(SecondFinger, centre + half, TouchPhase.Ended);
        yield return null;
    }

    /// <summary>Presses and releases a key.</summary>
    public IEnumerator Key(KeyCode key)
    {
        m_input.FeedKey(key, true);
        yield return null;
        m_input.FeedKey(key, false);
        yield return null;
    }
}
