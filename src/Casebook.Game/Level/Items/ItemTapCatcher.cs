using Casebook.Engine;

namespace Casebook.Game.Level;

/// <summary>
/// Keeps every tap on an item on the item. A tap goes to the first enabled handler from the object hit upwards, so
/// without this an item whose <see cref="EvidenceItemCtrlr"/> the tutorial has disabled would pass its taps on to the
/// picture behind it, which counts them as misses (ripple, accuracy lost). With it such an item ignores the tap.
/// </summary>
public sealed class ItemTapCatcher : Behaviour, IPointerClickHandler
{
    /// <summary>Takes the tap; the item's own controller, when enabled, judges it.</summary>
    public void OnPointerClick(PointerEventData data)
    {
    }
}
