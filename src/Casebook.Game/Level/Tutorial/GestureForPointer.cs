using Casebook.Engine;

namespace Casebook.Game.Level;

/// <summary>
/// Marks a part of a tutorial gesture picture as the one for a mouse (the wheel) or for fingers (the pinch): the
/// lesson shows only the parts for the pointer the player has, since two bare fingertips mean nothing on a desktop.
/// </summary>
public sealed class GestureForPointer : Behaviour
{
    /// <summary>Shown with a mouse; otherwise shown for touch.</summary>
    public bool mouse;

    /// <summary>Whether this part belongs to the pointer the player has.</summary>
    public bool Fits(bool mousePresent) => mouse == mousePresent;
}
