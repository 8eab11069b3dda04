using Casebook.Engine;

namespace Casebook.Game.Results;

/// <summary>A star of the time-challenge screen that flies to its counter, adds one to it and disappears.</summary>
public sealed class WinScreenStarMovement : Behaviour
{
    /// <summary>The place it flies to.</summary>
    public Transform? target;

    /// <summary>The counter value it wrote last.</summary>
    public int starsNumber;

    /// <summary>Starts the 0.5 s move to the target.</summary>
    protected override void FixedUpdate() { }
}
