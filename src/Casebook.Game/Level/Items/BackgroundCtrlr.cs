using Casebook.Engine;

namespace Casebook.Game.Level;

/// <summary>The background picture: a tap that hits no item costs accuracy.</summary>
public sealed class BackgroundCtrlr : Behaviour, IPointerClickHandler
{
    /// <summary>Lowers the accuracy bonus by one miss.</summary>
    public void OnPointerClick(PointerEventData data) => HiddenObjectsManager.Instance?.UpdateAccuracyBonus();
}
