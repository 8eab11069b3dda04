using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Frontend;
using Casebook.Game.Progress;
using Casebook.Game.Settings;

namespace Casebook.Game.Scenes.Map;

/// <summary>The trophy button in the column under the map's gear and the achievements panel it opens and closes.</summary>
internal static class AchievementsPanelBuilder
{
    private const float ROW_HEIGHT = 60f;

    public static AchievementsPanel Build(Transform canvas)
    {
        var root = GameObject.CreateUI("Achievements", canvas);
        root.RectTransform!.Stretch();
        // Third in the column under the gear (-96) and the extras (-250); a little smaller, so that on the widest
        // screens (the shortest canvas) it stays clear of the next-chapter arrow at mid-height.
        var openButton = PanelStyle.RoundIconButton(root.Transform, "AchievementsButton", PanelStyle.Cream, "trophy", 112f, null);
        openButton.RectTransform!.Place(new Vector2(1f, 1f), new Vector2(-96f, -384f), new Vector2(112f, 112f));
        var opener = openButton.GameObject.AddComponent<PanelOpener>();
        openButton.OnClick.AddListener(opener.OpenAndClose);

        var panelGo = GameObject.CreateUI("AchievementsPanel", root.Transform);
        panelGo.RectTransform!.Stretch();
        PanelStyle.Veil(panelGo.Transform, "Veil");
        int count = GameAchievements.All.Count;
        var card = PanelStyle.PopInCard(panelGo.Transform, "Card", new Vector2(1100f, 200f + count * ROW_HEIGHT));
        opener.panel = panelGo;
        var panel = panelGo.AddComponent<AchievementsPanel>();

        panel.title = PanelStyle.Label(card.Transform, "Title", "Achievements", 60f, PanelStyle.Ink, bold: true);
        panel.title.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(760f, 90f));
        var close = PanelStyle.RoundIconButton(card.Transform, "CloseButton", PanelStyle.Accent, "cross-mark", 104f, opener.OpenAndClose);
        close.RectTransform!.Place(new Vector2(1f, 1f), new Vector2(-36f, -36f), new Vector2(104f, 104f));

        for (int i = 0; i < count; i++)
        {
            float y = -150f - i * ROW_HEIGHT;
            var tick = PanelStyle.Icon(card.Transform, $"Tick{i}", "check-mark-button", new Vector2(52f, 52f));
            tick.RectTransform!.Place(new Vector2(0f, 1f), new Vector2(70f, y), new Vector2(52f, 52f));
            // The name from the tick to the card's middle, the progress from there to the right edge, side by side
            // with a gap: a long text shrinks in its own column rather than run into the other.
            var name = PanelStyle.Label(card.Transform, $"Name{i}", "", 36f, PanelStyle.Ink, bold: true);
            name.WordWrap = false;
            name.AutoSize = true;
            name.MinFontSize = 24f;
            name.MaxFontSize = 36f;
            name.Alignment = TextAlignment.Left;
            name.RectTransform!.Place(new Vector2(0f, 1f), new Vector2(330f, y), new Vector2(440f, ROW_HEIGHT - 6f));
            var progress = PanelStyle.Label(card.Transform, $"Progress{i}", "", 32f, PanelStyle.Outline);
            progress.WordWrap = false;
            progress.AutoSize = true;
            progress.MinFontSize = 22f;
            progress.MaxFontSize = 32f;
            progress.Alignment = TextAlignment.Right;
            progress.RectTransform!.Place(new Vector2(1f, 1f), new Vector2(-295f, y), new Vector2(490f, ROW_HEIGHT - 6f));
            panel.rows.Add((name, progress, tick));
        }
        panelGo.SetActive(false);
        return panel;
    }
}
