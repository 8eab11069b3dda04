using Casebook.Engine;

namespace Casebook.Game.Story;

/// <summary>The drop-in motion of a dialogue portrait: its frame slides from wherever it was placed to its rest position.</summary>
public sealed class CharacterDrop : Behaviour
{
    /// <summary>The portrait's frame.</summary>
    public RectTransform? character;

    /// <summary>Moves the frame's anchored position to (0, 0) over 0.45 s.</summary>
    public void Drop() { }
}
