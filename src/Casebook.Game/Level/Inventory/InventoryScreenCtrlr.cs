using Casebook.Engine;

namespace Casebook.Game.Level;

/// <summary>The inventory screen: puts each stored clue in its cell.</summary>
public sealed class InventoryScreenCtrlr : Behaviour
{
    public InventoryManager? m_inventoryManager;

    /// <summary>Its children are the inventory cells, each with an <see cref="InventoryItemCtrlr"/>.</summary>
    public GameObject? m_inventoryItemsContainer;

    /// <summary>Shows the inventory whenever the screen becomes active.</summary>
    protected override void OnEnable() => DisplayInventory();

    /// <summary>Sets up one cell per stored item, in order.</summary>
    public void DisplayInventory()
    {
        var manager = m_inventoryManager.Exists() ? m_inventoryManager : InventoryManager.Instance;
        if (manager is null || !m_inventoryItemsContainer.Exists()) return;
        var items = manager.GetInventory().items;
        var cells = m_inventoryItemsContainer.Transform;
        for (int k = 0; k < items.Count && k < cells.ChildCount; k++)
        {
            if (cells.GetChild(k).GetComponent<InventoryItemCtrlr>() is { } cell)
                cell.SetupItem(items[k], manager.GetPoolItemSprite(items[k].name));
        }
    }

    /// <summary>Loads the scene named <paramref name="sceneName"/>.</summary>
    public void GotoScreen(string sceneName) => Host.Scenes.LoadScene(sceneName);
}
