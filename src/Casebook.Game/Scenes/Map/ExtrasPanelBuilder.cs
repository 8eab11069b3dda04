using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Map;
using Casebook.Game.Scenes.Level;
using Casebook.Game.Settings;

namespace Casebook.Game.Scenes.Map;

/// <summary>
/// The extras on the map: a button under the gear, and its panel with the swap and sliding puzzles and the list of
/// analysed clues to replay.
/// </summary>
internal static class ExtrasPanelBuilder
{
    public static ExtrasPanel Build(MapSceneParts parts)
    {
        var canvas = parts.Canvas;
        var extras = new GameObject(nameof(ExtrasPanel)).AddComponent<ExtrasPanel>();
        extras.m_chapters = parts.Records.Chapters;

        var open = PanelStyle.RoundIconButton(canvas, "ExtrasButton", PanelStyle.Cream, "wrapped-gift", 128f, extras.Open);
        open.RectTransform!.Place(new Vector2(1f, 1f), new Vector2(-96f, -250f), new Vector2(128f, 128f));

        var panel = LevelStyle.Layer(canvas, "ExtrasPanel");
        LevelStyle.Veil(panel.Transform, 0.7f);
        var card = PanelStyle.Card(panel.Transform, "Card", new Vector2(1300f, 900f));
        card.AddComponent<CanvasGroup>();
        card.AddComponent<PanelPopIn>();
        var c = card.Transform;
        LevelStyle.Icon(c, "Icon", "wrapped-gift", 96f, new Vector2(-190f, 370f));
        LevelStyle.Caption(c, "Title", "EXTRAS", "EXTRAS", "BONUS", 64f, PanelStyle.Ink, new Vector2(40f, 370f), new Vector2(400f, 90f));

        var size = new Vector2(610f, 120f);
        LevelStyle.WideButton(c, "SwapPuzzleButton", PanelStyle.Green, "photo", "EXTRAS SWAP PUZZLE", "Swap puzzle", "Puzzle à échanger", size,
            new Vector2(-318f, 230f), extras.OpenSwapPuzzle);
        LevelStyle.WideButton(c, "SlidingPuzzleButton", PanelStyle.Green, "map", "EXTRAS SLIDING PUZZLE", "Sliding puzzle", "Taquin", size,
            new Vector2(318f, 230f), extras.OpenSlidingPuzzle);

        LevelStyle.Caption(c, "CluesTitle", "EXTRAS ANALYSED CLUES", "Replay an analysed clue", "Rejouer un indice analysé", 44f, PanelStyle.Accent,
            new Vector2(0f, 110f), new Vector2(1100f, 70f));
        var grid = GameObject.CreateUI("ClueGrid", c);
        grid.RectTransform!.Place(LevelStyle.Centre, new Vector2(0f, -130f), new Vector2(1200f, 400f));
        extras.m_clueGrid = grid.Transform;
        var none = LevelStyle.Caption(c, "NoClue", "EXTRAS NO CLUE", "No clue analysed yet: analyse one on its level card.",
            "Aucun indice analysé pour l'instant : analyses-en un sur sa carte de niveau.", 36f, PanelStyle.Outline, new Vector2(0f, -100f), new Vector2(1150f, 60f));
        none.RaycastTarget = false;
        extras.m_noClueText = none.GameObject;

        var close = PanelStyle.RoundIconButton(c, "CloseButton", PanelStyle.Accent, "cross-mark", 104f, extras.Close);
        close.RectTransform!.Place(new Vector2(1f, 1f), new Vector2(-36f, -36f), new Vector2(104f, 104f));
        panel.SetActive(false);
        extras.m_panel = panel;
        return extras;
    }
}
