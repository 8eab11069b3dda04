using Casebook.Engine;

namespace Casebook.Game.Level;

/// <summary>The inventory screen: puts each stored clue in its cell.</summary>
public sealed class InventoryScreenCtrlr : Behaviour
{
    public InventoryManager? m_inventoryManager;

    /// <summary>Its children are the inventory cells, each with an <see cref="InventoryItemCtrlr"/>.</summary>
    public GameObject? m_inventoryItemsContainer;

    /// <summary>Shows the inventory whenever the screen becomes active.</summary>
    protected override void OnEnable() { }

    /// <summary>Sets up one cell per stored item, in order.</summary>
    public void DisplayInventory() { }

    /// <summary>Loads the scene named <paramref name="sceneName"/>.</summary>
    public void GotoScreen(string sceneName) { }
}
