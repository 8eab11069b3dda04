using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Story;

/// <summary>The drop-in motion of a dialogue portrait: its frame slides from wherever it was placed to its rest position.</summary>
public sealed class CharacterDrop : Behaviour
{
    /// <summary>Seconds of the slide.</summary>
    public const float DROP_DURATION = 0.45f;

    /// <summary>The portrait's frame.</summary>
    public RectTransform? character;

    /// <summary>Moves the frame's anchored position to (0, 0) over 0.45 s.</summary>
    public void Drop()
    {
        if (character is null)
        {
            Log.Once(LogLevel.Warning, "drop-no-frame:" + GameHost.PathOf(GameObject),
                $"CharacterDrop on '{GameHost.PathOf(GameObject)}' has no portrait frame; the portrait shows without its drop.");
            return;
        }
        character.DoAnchorPos(Vector2.Zero, DROP_DURATION).SetFlourish();
    }

    /// <summary>Lets the portrait carried by <paramref name="holder"/> drop in, when the holder carries the motion.</summary>
    public static void DropIn(GameObject? holder) => holder?.GetComponent<CharacterDrop>()?.Drop();
}
