using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Level;
using Casebook.Game.Settings;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// The inventory of a level with several clues: a briefcase button on the top layer opens a panel with one cell per
/// clue of the picture, where each collected clue shows its picture.
/// </summary>
internal static class InventoryScreenBuilder
{
    /// <summary>Builds the inventory when the level hides more than one clue; a level with one clue has no use for it.</summary>
    public static void Build(LevelSceneParts parts, Transform canvas)
    {
        int cells = 0;
        foreach (var go in parts.ItemObjects)
            if (go.GetComponent<EvidenceItemCtrlr>() is { is_key: true }) cells++;
        if (cells < 2) return;

        var screen = LevelStyle.Layer(canvas, "InventoryScreen");
        LevelStyle.Veil(screen.Transform, 0.55f);
        var card = PanelStyle.PopInCard(screen.Transform, "Card", new Vector2(1200f, 640f));
        LevelStyle.Caption(card.Transform, "Title", "INVENTORY", "Clues collected", "Indices récoltés", 60f, PanelStyle.Ink, new Vector2(0f, 230f), new Vector2(900f, 90f));
        var grid = GameObject.CreateUI("Cells", card.Transform);
        grid.RectTransform!.Place(LevelStyle.Centre, new Vector2(0f, 10f), new Vector2(1100f, 240f));
        float step = MathF.Min(220f, 1100f / Math.Max(1, cells));
        for (int i = 0; i < cells; i++)
        {
            var cell = GameObject.CreateUI($"Cell{i}", grid.Transform);
            var img = cell.AddComponent<Image>();
            img.Color = PanelStyle.Tile;
            img.CornerRadius = 30f;
            img.OutlineWidth = 4f;
            img.OutlineColor = PanelStyle.Outline;
            cell.RectTransform!.Place(LevelStyle.Centre, new Vector2((i - (cells - 1) * 0.5f) * step, 0f), new Vector2(step - 24f, step - 24f));
            cell.AddComponent<InventoryItemCtrlr>();
            var picture = LevelStyle.Icon(cell.Transform, "Picture", "question-mark", step - 70f);
            picture.Enabled = false;
        }
        var ctrl = screen.AddComponent<InventoryScreenCtrlr>();
        ctrl.m_inventoryManager = parts.Items.GetComponent<InventoryManager>();
        ctrl.m_inventoryItemsContainer = grid;
        LevelStyle.WideButton(card.Transform, "CloseButton", PanelStyle.Green, "cross-mark", "CLOSE", "Close", "Fermer",
            new Vector2(420f, 116f), new Vector2(0f, -220f), () => screen.SetActive(false));
        screen.SetActive(false);

        var open = PanelStyle.RoundIconButton(parts.Top.Transform, "InventoryButton", PanelStyle.Cream, "briefcase", 112f, () => screen.SetActive(true));
        open.RectTransform!.Place(new Vector2(0f, 1f), new Vector2(84f, -214f), new Vector2(112f, 112f));
    }
}
