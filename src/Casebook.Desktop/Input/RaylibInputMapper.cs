/*
 * Turns Raylib's polled input state into events on the engine's InputState. WindowRunner calls
 * Feed before the host's step, so that step sees the current input; under autoplay it skips the
 * call. Feed sends the pointer position first, then button, wheel and key changes, and last the
 * touches, whose end events read that position back. The set of fingers is kept between calls, so
 * one mapper must serve the whole run.
 */
using System.Numerics;
using Casebook.Engine;
using Raylib_cs;

namespace Casebook.Desktop.Input;

/// <summary>Feeds the engine's input from Raylib's, once per frame: mouse (y flipped to point up), wheel, keys, touches.</summary>
internal sealed class RaylibInputMapper
{
    private static readonly (KeyboardKey Raylib, KeyCode Engine)[] s_keys = BuildKeyTable();
    private readonly HashSet<int> m_fingers = new();
    private readonly HashSet<int> m_seen = new();

    /// <summary>
    /// The height flips y: at 720, a pointer 100 below the top is fed as 620.
    /// </summary>
    public void Feed(InputState input, int screenHeight)
    {
        var m = Raylib.GetMousePosition();
        input.FeedMousePosition(new Vector2(m.X, screenHeight - m.Y));
        Button(input, MouseButton.Left, 0);
        Button(input, MouseButton.Right, 1);
        Button(input, MouseButton.Middle, 2);
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel.X != 0 || wheel.Y != 0) input.FeedScroll(new Vector2(wheel.X, wheel.Y));

        foreach (var (rk, ek) in s_keys)
        {
            // Only changes are fed; a key held down or left alone produces no event in that frame.
            if (Raylib.IsKeyPressed(rk)) input.FeedKey(ek, true);
            else if (Raylib.IsKeyReleased(rk)) input.FeedKey(ek, false);
        }

        FeedTouches(input, screenHeight);
    }

    private static void Button(InputState input, MouseButton b, int index)
    {
        if (Raylib.IsMouseButtonPressed(b)) input.FeedMouseButton(index, true);
        else if (Raylib.IsMouseButtonReleased(b)) input.FeedMouseButton(index, false);
    }

    private void FeedTouches(InputState input, int screenHeight)
    {
        // Tracking starts at two touches and lasts until the set empties. Going from two fingers
        // to one, the lifted one ends and the other goes on as Moved.
        int count = Raylib.GetTouchPointCount();
        // On a desktop without a touch screen Raylib mirrors the mouse as touch 0; only report real multi-touch.
        if (count < 2 && m_fingers.Count == 0) return;
        m_seen.Clear();
        for (int i = 0; i < count; i++)
        {
            int id = Raylib.GetTouchPointId(i);
            var p = Raylib.GetTouchPosition(i);
            var pos = new Vector2(p.X, screenHeight - p.Y);
            // Add returns true only for an id not yet tracked, so a finger begins once and is then
            // Moved, even when it rests.
            input.FeedTouch(id, pos, m_fingers.Add(id) ? TouchPhase.Began : TouchPhase.Moved);
            m_seen.Add(id);
        }
        // Loops over a copy because the body removes from the set.
        foreach (var id in m_fingers.ToArray())
        {
            if (m_seen.Contains(id)) continue;
            m_fingers.Remove(id);
            // A lifted finger has no entry in Raylib's list, so its end takes the mouse position.
            input.FeedTouch(id, input.MousePosition, TouchPhase.Ended);
        }
    }

    private static (KeyboardKey, KeyCode)[] BuildKeyTable()
    {
        var list = new List<(KeyboardKey, KeyCode)>();
        // Relies on both enums numbering these keys consecutively: i = 25 pairs Z with Z.
        for (int i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, KeyCode.A + i));
        for (int i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        for (int i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        list.AddRange(new[]
        {
            (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Space, KeyCode.Space), (KeyboardKey.Enter, KeyCode.Return),
            (KeyboardKey.KpEnter, KeyCode.Return), (KeyboardKey.Tab, KeyCode.Tab), (KeyboardKey.Backspace, KeyCode.Backspace),
            (KeyboardKey.Delete, KeyCode.Delete), (KeyboardKey.Left, KeyCode.LeftArrow), (KeyboardKey.Right, KeyCode.RightArrow),
            (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow), (KeyboardKey.LeftShift, KeyCode.LeftShift),
            (KeyboardKey.RightShift, KeyCode.RightShift), (KeyboardKey.LeftControl, KeyCode.LeftControl),
            (KeyboardKey.RightControl, KeyCode.RightControl), (KeyboardKey.LeftAlt, KeyCode.LeftAlt), (KeyboardKey.RightAlt, KeyCode.RightAlt),
            (KeyboardKey.PageUp, KeyCode.PageUp), (KeyboardKey.PageDown, KeyCode.PageDown), (KeyboardKey.Home, KeyCode.Home),
            (KeyboardKey.End, KeyCode.End), (KeyboardKey.Equal, KeyCode.Plus), (KeyboardKey.KpAdd, KeyCode.Plus),
            (KeyboardKey.Minus, KeyCode.Minus), (KeyboardKey.KpSubtract, KeyCode.Minus),
        });
        return list.ToArray();
    }
}
