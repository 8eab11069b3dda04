/*
 * Builds the map's extras button and the hidden panel behind it, and wires both to one ExtrasPanel
 * component. Build creates that component first, since the buttons take its methods as click
 * handlers, then fills its fields as the matching objects come into being. SwapPuzzleRow adds the
 * left half of the puzzle row, while Build places the sliding puzzle in the right half. Nothing
 * here creates clue entries: the component receives the chapters, an empty grid and the no-clue
 * text.
 */
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;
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
        // The component sits on an object of its own, outside the panel, so hiding the panel does
        // not deactivate it.
        var extras = new GameObject(nameof(ExtrasPanel)).AddComponent<ExtrasPanel>();
        extras.m_chapters = parts.Records.Chapters;

        var open = PanelStyle.RoundIconButton(canvas, "ExtrasButton", PanelStyle.Cream, "wrapped-gift", 128f, extras.Open);
        open.RectTransform!.Place(new Vector2(1f, 1f), new Vector2(-96f, -250f), new Vector2(128f, 128f));

        var panel = LevelStyle.Layer(canvas, "ExtrasPanel");
        LevelStyle.Veil(panel.Transform, 0.7f);
        var card = PanelStyle.PopInCard(panel.Transform, "Card", new Vector2(1400f, 900f));
        var c = card.Transform;
        LevelStyle.Icon(c, "Icon", "wrapped-gift", 96f, new Vector2(-190f, 370f));
        LevelStyle.Caption(c, "Title", "EXTRAS", "EXTRAS", "BONUS", 64f, PanelStyle.Ink, new Vector2(40f, 370f), new Vector2(400f, 90f));

        SwapPuzzleRow(c, extras);
        LevelStyle.WideButton(c, "SlidingPuzzleButton", PanelStyle.Green, "map", "EXTRAS SLIDING PUZZLE", "Sliding puzzle", "Taquin", new Vector2(656f, 120f),
            new Vector2(343f, 214f), extras.OpenSlidingPuzzle);

        LevelStyle.Caption(c, "CluesTitle", "EXTRAS ANALYSED CLUES", "Replay an analysed clue", "Rejouer un indice analysé", 44f, PanelStyle.Accent,
            new Vector2(0f, 100f), new Vector2(1100f, 60f));
        var grid = GameObject.CreateUI("ClueGrid", c);
        grid.RectTransform!.Place(LevelStyle.Centre, new Vector2(0f, -130f), new Vector2(1200f, 400f));
        extras.m_clueGrid = grid.Transform;
        var none = LevelStyle.Caption(c, "NoClue", "EXTRAS NO CLUE", "No clue analysed yet: analyse one on its level card.",
            "Aucun indice analysé pour l'instant : analyses-en un sur sa carte de niveau.", 36f, PanelStyle.Outline, new Vector2(0f, -100f), new Vector2(1150f, 60f));
        none.RaycastTarget = false;
        // The text lies within the grid's area (y from -330 to 70), and neither is hidden here;
        // the component holds both.
        extras.m_noClueText = none.GameObject;

        var close = PanelStyle.RoundIconButton(c, "CloseButton", PanelStyle.Accent, "cross-mark", 104f, extras.Close);
        close.RectTransform!.Place(new Vector2(1f, 1f), new Vector2(-36f, -36f), new Vector2(104f, 104f));
        // Hidden only once its content is built; the open button hangs from the canvas, so it
        // stays visible.
        panel.SetActive(false);
        extras.m_panel = panel;
        return extras;
    }

    /// <summary>
    /// Array order is the left-to-right order of the buttons. The row's layout assumes three
    /// entries: a fourth would be centred at x = 101, over the sliding puzzle button, which starts
    /// at 15.
    /// </summary>
    private static readonly (DifficultyMode Difficulty, string Key, string English, string French)[] SwapDifficulties =
    [
        (DifficultyMode.EASY, "EXTRAS EASY", "Easy", "Facile"),
        (DifficultyMode.MEDIUM, "EXTRAS MEDIUM", "Medium", "Moyen"),
        (DifficultyMode.HARD, "EXTRAS HARD", "Hard", "Difficile"),
    ];

    // The swap puzzle under its name, one button per difficulty: a harder one cuts the picture finer and displaces more tiles.
    private static void SwapPuzzleRow(Transform card, ExtrasPanel extras)
    {
        const float x = -343f, width = 212f, gap = 10f;
        // The row's left edge: -343 - 318 - 10 = -671. Its 656 units end at -15, mirroring the
        // sliding puzzle button's 15 to 671.
        float left = x - 1.5f * width - gap;
        LevelStyle.Icon(card, "SwapPuzzleIcon", "photo", 56f, new Vector2(left + 40f, 272f));
        // Beside its picture, as the wide buttons hold theirs.
        var title = LevelStyle.Caption(card, "SwapPuzzleTitle", "EXTRAS SWAP PUZZLE", "Swap puzzle", "Puzzle à échanger", 40f, PanelStyle.Ink,
            new Vector2(x + 40f, 272f), new Vector2(3f * width + 2f * gap - 80f, 56f));
        title.Alignment = TextAlignment.Left;
        title.RaycastTarget = false;
        for (int i = 0; i < SwapDifficulties.Length; i++)
        {
            // Declared inside the loop, so each click handler captures its own difficulty rather
            // than the last one.
            var (difficulty, key, english, french) = SwapDifficulties[i];
            var button = PanelStyle.Button(card, "SwapPuzzle" + difficulty, PanelStyle.Green, new Vector2(width, 92f),
                new Vector2(x + (i - 1) * (width + gap), 190f), () => extras.OpenSwapPuzzle(difficulty), 46f);
            var caption = LevelStyle.Caption(button.Transform, "Caption", key, english, french, 36f, Color.White, Vector2.Zero, new Vector2(width, 92f));
            // Replaces the size given above with the button's own, less 14 units at each side,
            // leaving 184 for the word.
            caption.RectTransform!.Stretch(14f, 0f, 14f, 0f);
            caption.RaycastTarget = false;
        }
    }
}
