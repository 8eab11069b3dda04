using Casebook.Engine;

namespace Casebook.Game.Map;

/// <summary>On a card's padlock: the opening animation calls <see cref="SetUnlocked"/> at its end.</summary>
public sealed class PadlockEvent : Behaviour
{
    /// <summary>Tells the card above that the padlock has opened.</summary>
    public void SetUnlocked()
    {
        if (GetComponentInParent<MenuLevel>() is { } card) card.isPadlockAnimFinished = true;
        else Log.Warning("PadlockEvent on '" + GameHost.PathOf(GameObject) + "' is not under a level card; the opening is not reported.");
    }
}
