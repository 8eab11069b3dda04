using System.Numerics;

namespace Casebook.Engine;

/// <summary>The current host's input.</summary>
public static class Input
{
    private static InputState State => GameHost.Current.Input;

    public static Vector2 MousePosition => State.MousePosition;

    /// <summary>Whether the device has a mouse (a desktop), so the game can show mouse gestures rather than touch ones.</summary>
    public static bool MousePresent => State.MousePresent;
    public static Vector2 MouseScrollDelta => State.MouseScrollDelta;
    public static int TouchCount => State.TouchCount;
    public static Touch GetTouch(int index) => State.GetTouch(index);
    public static bool GetKey(KeyCode key) => State.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);
    public static bool GetMouseButton(int button) => State.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);
    public static float GetAxis(string name) => State.GetAxis(name);
}
