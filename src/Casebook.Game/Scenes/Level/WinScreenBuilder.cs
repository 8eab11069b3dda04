/*
 * Builds the win screen's object tree once under the given canvas and wires it to the components
 * that run it later. Build makes the panel and its left column, taking each score line from Line
 * and the drop effect from EndEffect, then hands over to LeaderboardTable for the right column.
 * The visible boxes hang under the panel, while the scoring, drop, layout and leaderboard
 * components sit on the root above it. WinScreenLayout receives references to the placed boxes and
 * treats their positions and sizes here as the designed state, so child names, child order and
 * array order are part of the contract with it.
 */
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Frontend;
using Casebook.Game.Results;
using Casebook.Game.Settings;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// The win screen, waiting above the screen until the level's end drops it in: the title and level name, the row of
/// five stars with their percentages, the four score lines that count up one after the other on their panels, the
/// total, the star counter the completed stars fly to, the continue button, and the leaderboard of ten with the
/// player's row highlighted.
/// </summary>
internal static class WinScreenBuilder
{
    /// <summary>Where the panel waits, above the screen.</summary>
    public static readonly Vector2 WaitingPosition = new(0f, 1300f);

    /// <summary>
    /// Centres of the two columns, measured from the panel's middle. The 760-wide score lines span
    /// -800 to -40 and the 752-wide leaderboard view spans 64 to 816, so both stay inside the
    /// panel's half width of 880.
    /// </summary>
    private const float LeftX = -420f, RightX = 440f;

    /// <summary>Room around the leaderboard's rows inside its scrolling view, for the highlight's edge; no more than the
    /// gap between rows, so a scrolled-away row never peeks in.</summary>
    public const float BoardInset = 6f;

    public static void Build(LevelSceneParts parts, Transform canvas)
    {
        var root = LevelStyle.Layer(canvas, "WinScreen");
        var panel = PanelStyle.Card(root.Transform, "WinPanel", new Vector2(1760f, 960f));
        // WinScreenLayout resizes the panel but leaves its position alone, so this waiting place
        // holds until the drop moves it.
        panel.RectTransform!.AnchoredPosition = WaitingPosition;
        var p = panel.Transform;
        // Made before the panel's other children, because later siblings are drawn over earlier
        // ones and the halo has to stay behind the title.
        var vfx = EndEffect(p);

        var title = LevelStyle.Caption(p, "Title", "LEVEL COMPLETE", "Case closed!", "Enquête bouclée !", 72f, PanelStyle.Accent, new Vector2(0f, 400f), new Vector2(1100f, 100f));
        var levelName = LevelStyle.Label(p, "LevelName", parts.Record.levelName?.EN ?? string.Empty, 44f, PanelStyle.Outline, new Vector2(0f, 328f), new Vector2(1100f, 64f));
        levelName.AutoSize = true;
        levelName.MaxFontSize = 44f;

        var tally = root.AddComponent<WinScreenBaseScore>();
        var row = GameObject.CreateUI("StarRow", p);
        row.RectTransform!.Place(LevelStyle.Centre, new Vector2(LeftX, 210f), new Vector2(720f, 150f));
        var stars = new Image[5];
        var percents = new RectTransform[5];
        for (int i = 0; i < 5; i++)
        {
            // The centres run -280, -140, 0, 140, 280. A pitch of 140 leaves 22 units between the
            // 118-wide stars and 10 between the 130-wide percentages below them.
            var (holder, fill) = LevelStyle.FillStar(row.Transform, $"Star{i + 1}", 118f, new Vector2(-280f + i * 140f, 14f));
            var percent = LevelStyle.Label(holder.Transform, "Percent", "0%", 36f, PanelStyle.Ink, new Vector2(0f, -84f), new Vector2(130f, 44f));
            // "Nouveau" is wider than a percentage: it shrinks to its star's width rather than run into the next one.
            percent.WordWrap = false;
            percent.AutoSize = true;
            percent.MaxFontSize = 36f;
            percent.GameObject.SetActive(false);
            // The layout gets the label's rectangle, not the star's, because larger text makes the
            // percentages taller while the stars keep their size.
            percents[i] = percent.RectTransform!;
            stars[i] = fill;
        }
        var fillStars = row.AddComponent<FillStarManager>();
        fillStars.stars = stars;
        fillStars.m_scoreScrob = parts.Records.Score;
        var fullStar = LevelStyle.Icon(row.Transform, "FullStar", "star", 118f);
        fullStar.GameObject.SetActive(false);
        var starEffect = LevelStyle.Icon(row.Transform, "StarBurst", "sparkles", 190f);
        starEffect.GameObject.AddComponent<Animation>().Clip = EffectClips.Sparkle();
        starEffect.GameObject.AddComponent<EffectReplay>();
        starEffect.GameObject.SetActive(false);

        (tally.baseScorePanel, tally.endBaseScore) = Line(p, "BaseLine", "SCORE FOUND", "Objects found", "Objets trouvés", 78f);
        (tally.comboPanel, tally.comboScore) = Line(p, "ComboLine", "SCORE COMBO", "Combo bonus", "Bonus combo", -4f);
        (tally.accuracyPanel, tally.accuracyScore) = Line(p, "AccuracyLine", "SCORE ACCURACY", "Accuracy bonus", "Bonus précision", -86f);
        (tally.cluePanel, tally.clueScore) = Line(p, "HintLine", "SCORE HINTS", "Hint bonus", "Bonus indices", -168f);
        // Listed from top to bottom, since the layout stacks the lines in array order when text is
        // larger. The designed centres are 82 apart (78, -4, -86, -168), which leaves 12 units
        // between panels 70 high.
        var lines = new[] { tally.baseScorePanel, tally.comboPanel, tally.accuracyPanel, tally.cluePanel };
        var totalBar = GameObject.CreateUI("TotalLine", p);
        var totalImg = totalBar.AddComponent<Image>();
        totalImg.Color = PanelStyle.Ink;
        totalImg.CornerRadius = 30f;
        // The bar's top is at -262 + 42 = -220 and the last score line ends at -168 - 35 = -203,
        // so the total stands 17 units below it, a wider gap than the 12 between the lines.
        totalBar.RectTransform!.Place(LevelStyle.Centre, new Vector2(LeftX, -262f), new Vector2(760f, 84f));
        var totalCaption = LevelStyle.Caption(totalBar.Transform, "Label", "SCORE TOTAL", "Total", "Total", 46f, PanelStyle.Cream, new Vector2(-200f, 0f), new Vector2(320f, 70f));
        totalCaption.Alignment = TextAlignment.Left;
        var total = LevelStyle.Label(totalBar.Transform, "Total", "0", 54f, LevelStyle.Gold, new Vector2(170f, 0f), new Vector2(380f, 74f));
        total.Alignment = TextAlignment.Right;

        // The pill spans -780 to -520 and the continue button -490 to -50, so they share the row
        // under the total with 30 units between them. Larger text moves both under the
        // leaderboard.
        var counter = LevelStyle.PillBox(p, "StarCounter", LevelStyle.Centre, new Vector2(LeftX - 230f, -380f), new Vector2(260f, 104f));
        var counterIcon = LevelStyle.Icon(counter.Transform, "Star", "star", 76f, new Vector2(-70f, 0f));
        var starsNumber = LevelStyle.Label(counter.Transform, "StarsNumber", "0", 52f, Color.White, new Vector2(40f, 0f), new Vector2(140f, 90f));
        // The button needs its callback before the component that handles it can be added to the
        // button's own object. The lambda captures this variable rather than its current value, so
        // it sees the assignment made just after; until then a press does nothing.
        ContinueButton? forward = null;
        var continueButton = LevelStyle.WideButton(p, "ContinueButton", PanelStyle.Green, "right-arrow", "CONTINUE", "Continue", "Continuer",
            new Vector2(440f, 116f), new Vector2(LeftX + 150f, -380f), () => forward?.GotoHome());
        forward = continueButton.GameObject.AddComponent<ContinueButton>();

        tally.totalScore = total;
        tally.starsNumberText = starsNumber;
        tally.continueButton = continueButton;
        tally.starEffect = starEffect.GameObject;
        tally.m_fillStarManager = fillStars;
        // The same array that fillStars holds, so both components work on the same five fill
        // images.
        tally.stars = stars;
        tally.fullStar = fullStar.GameObject;
        tally.levelName = levelName;
        tally.m_chapters = parts.Records.Chapters;

        var drop = root.AddComponent<WinScreen>();
        drop.winScreen = panel.RectTransform;
        drop.m_endVfx = vfx;
        // The layout's Awake records the position and size of the boxes it knows, so they must be
        // placed and assigned by the time it runs. A single box left null is skipped there.
        var layout = root.AddComponent<WinScreenLayout>();
        layout.panel = panel.RectTransform;
        layout.effect = vfx.RectTransform;
        layout.title = title.RectTransform;
        layout.levelName = levelName.RectTransform;
        layout.starRow = row.RectTransform;
        layout.percents = percents;
        // These three arrays run in parallel: the layout uses one index for a line, its caption
        // and its value. The lookups depend on the names "Label" and "Value" given in Line, and
        // renaming either child there makes the build fail here with a null reference.
        layout.lines = lines.Select(l => l.RectTransform!).ToArray();
        layout.lineCaptions = lines.Select(l => l.Transform.Find("Label")!.GameObject.RectTransform!).ToArray();
        layout.lineValues = lines.Select(l => l.Transform.Find("Value")!.GameObject.RectTransform!).ToArray();
        layout.totalLine = totalBar.RectTransform;
        layout.totalCaption = totalCaption.RectTransform;
        layout.totalValue = total.RectTransform;
        layout.counter = counter.RectTransform;
        layout.counterNumber = starsNumber.RectTransform;
        layout.counterIcon = counterIcon.RectTransform;
        layout.continueButton = continueButton.RectTransform;
        // Unlike the line lookups, a missing icon is tolerated: the field stays null and the
        // layout leaves it out.
        layout.continueIcon = continueButton.Transform.Find("Icon")?.GameObject.RectTransform;
        LeaderboardTable(root, p, layout);
    }

    /// <summary>One score line on its panel (hidden by its group until its turn): a caption and the counting value.</summary>
    private static (CanvasGroup Panel, Text Value) Line(Transform panel, string name, string key, string english, string french, float y)
    {
        var line = GameObject.CreateUI(name, panel);
        var img = line.AddComponent<Image>();
        img.Color = PanelStyle.Tile;
        img.CornerRadius = 26f;
        img.OutlineWidth = 3f;
        img.OutlineColor = PanelStyle.Outline.WithAlpha(0.5f);
        line.RectTransform!.Place(LevelStyle.Centre, new Vector2(LeftX, y), new Vector2(760f, 70f));
        var group = line.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        // The caption spans -360 to 20 and the value 20 to 360, so they meet without overlapping
        // and keep 20 units from each end of the 760-wide panel.
        var caption = LevelStyle.Caption(line.Transform, "Label", key, english, french, 38f, PanelStyle.Ink, new Vector2(-170f, 0f), new Vector2(380f, 60f));
        caption.Alignment = TextAlignment.Left;
        var value = LevelStyle.Label(line.Transform, "Value", "0", 42f, PanelStyle.Ink, new Vector2(190f, 0f), new Vector2(340f, 60f));
        value.Alignment = TextAlignment.Right;
        value.GameObject.AddComponent<ScoreAnimation>();
        return (group, value);
    }

    /// <summary>
    /// The leaderboard: a title, ten rows (rank, "Name", score) and the highlight placed over the player's row, in a box
    /// that stays transparent until the score lines have counted, so the rank does not give the total away.
    /// </summary>
    private static void LeaderboardTable(GameObject root, Transform winPanel, WinScreenLayout layout)
    {
        var box = LevelStyle.Layer(winPanel, "LeaderboardBox");
        var reveal = box.AddComponent<CanvasGroup>();
        reveal.Alpha = 0f;
        var panel = box.Transform;
        var title = LevelStyle.Caption(panel, "LeaderboardTitle", "LEADERBOARD", "Leaderboard", "Classement", 46f, PanelStyle.Ink, new Vector2(RightX, 262f), new Vector2(700f, 64f));
        // All ten rows show at the designed text size; larger text shows fewer and the table scrolls for the rest.
        var view = GameObject.CreateUI("LeaderboardView", panel);
        // Wider than the highlight, so the mask never clips its outline.
        view.RectTransform!.Place(LevelStyle.Centre, new Vector2(RightX, -100f), new Vector2(752f, 620f + 2f * BoardInset));
        view.AddComponent<RectMask2D>();
        // The rows and the highlight turn their raycasts off, so this transparent image gives the
        // pointer a surface to hit over the whole view, including the gaps between rows.
        view.AddComponent<Image>().Color = Color.Clear;
        var content = GameObject.CreateUI("LeaderboardContent", view.Transform);
        // Held by its top edge, so when the layout makes it taller it grows downward and the first
        // row stays at the top. At the designed size it is exactly as tall as the view (ten rows
        // of 62 plus the insets), which leaves nothing to scroll.
        content.RectTransform!.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(752f, 620f + 2f * BoardInset), new Vector2(0.5f, 1f));
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content.RectTransform;
        scroll.Horizontal = false;
        scroll.MovementType = ScrollMovementType.Clamped;
        var table = GameObject.CreateUI("Leaderboard", content.Transform);
        // Inset so the highlight's edge is not clipped over the first and last rows.
        table.RectTransform!.Stretch(0f, BoardInset, 0f, BoardInset);
        var rows = new RectTransform[10];
        for (int i = 0; i < 10; i++)
        {
            var rowGo = GameObject.CreateUI($"Row{i + 1}", table.Transform);
            var img = rowGo.AddComponent<Image>();
            img.Color = i % 2 == 0 ? PanelStyle.Tile : PanelStyle.Cream;
            img.CornerRadius = 18f;
            img.RaycastTarget = false;
            // Rows hang from the table's top at a pitch of 62, which leaves 6 units between them.
            // Row 1 is centred at -31 and row 10 at -31 - 558 = -589, so its lower edge is at
            // -617, within the 620 available.
            rowGo.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0f, -31f - i * 62f), new Vector2(720f, 56f));
            // The layout finds the cells by child index: rank 0, name 1, score 2. Keep this
            // creation order, or larger text will give the cells each other's widths.
            var rank = LevelStyle.Label(rowGo.Transform, "Rank", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 36f,
                i < 3 ? PanelStyle.Accent : PanelStyle.Outline, new Vector2(-318f, 0f), new Vector2(70f, 50f));
            rank.Alignment = TextAlignment.Center;
            var name = LevelStyle.Label(rowGo.Transform, "Name", string.Empty, 36f, PanelStyle.Ink, new Vector2(-50f, 0f), new Vector2(440f, 50f), bold: false);
            name.Alignment = TextAlignment.Left;
            name.WordWrap = false;
            // A long name shrinks to stay on one line in its 440 units, because the score cell
            // begins right where the name cell ends, at 170.
            name.AutoSize = true;
            name.MaxFontSize = 36f;
            var score = LevelStyle.Label(rowGo.Transform, "Score", string.Empty, 36f, PanelStyle.Ink, new Vector2(260f, 0f), new Vector2(180f, 50f));
            score.Alignment = TextAlignment.Right;
            rows[i] = rowGo.RectTransform;
        }
        // A child of the content, so it scrolls with the rows, but not of the table, whose
        // children are just the ten rows. Made after the table, it is drawn over them, and its
        // faint fill lets the text show through.
        var highlight = GameObject.CreateUI("PlayerHighlight", content.Transform);
        var glow = highlight.AddComponent<Image>();
        glow.Color = LevelStyle.Gold.WithAlpha(0.22f);
        glow.CornerRadius = 20f;
        glow.OutlineWidth = 5f;
        glow.OutlineColor = Color.Hex("#E89B1A");
        glow.RaycastTarget = false;
        // Reaches 8 units past a row at each side and 4 above and below. Even with its outline of
        // 5 it is at most 746 wide, inside the 752-wide view.
        highlight.RectTransform!.Place(LevelStyle.Centre, Vector2.Zero, new Vector2(736f, 64f));
        highlight.SetActive(false);

        var board = root.AddComponent<WinScreenLeaderboard>();
        board.m_leaderboard = table;
        board.m_leaderboardHighLight = highlight;
        board.m_revealGroup = reveal;
        board.m_scroll = scroll;
        layout.boardTitle = title.RectTransform;
        layout.boardView = view.RectTransform;
        layout.boardContent = content.RectTransform;
        layout.rows = rows;
        layout.highlight = highlight.RectTransform;
        // Lets the layout ask the board to bring the player's row back into view after it has
        // moved or resized the rows.
        layout.board = board;
    }

    /// <summary>The effect shown as the panel drops in: a golden halo behind the title and sparkles at its corners.</summary>
    private static GameObject EndEffect(Transform panel)
    {
        // One layer holds the whole effect, so it can be switched on as a unit and the layout can
        // raise it by half the panel's growth to keep it level with the top edge.
        var vfx = LevelStyle.Layer(panel, "EndVfx");
        var halo = GameObject.CreateUI("Halo", vfx.Transform);
        var img = halo.AddComponent<Image>();
        img.Sprite = EffectSprites.Glow();
        img.Color = LevelStyle.Gold.WithAlpha(0.55f);
        img.RaycastTarget = false;
        halo.RectTransform!.Place(LevelStyle.Centre, new Vector2(0f, 420f), new Vector2(900f, 360f));
        var spots = new[] { new Vector2(-780f, 400f), new Vector2(780f, 400f), new Vector2(-640f, 470f), new Vector2(640f, 470f) };
        for (int i = 0; i < spots.Length; i++)
        {
            var sparkle = LevelStyle.Icon(vfx.Transform, $"Sparkle{i}", i < 2 ? "sparkles" : "star", i < 2 ? 130f : 80f, spots[i]);
            // The last value steps through 0.9, 1.1, 1.3 and 1.5, so no two of the four twinkle
            // alike.
            sparkle.GameObject.AddComponent<Animation>().Clip = AnimationClip.Pulse("Twinkle", 1.2f, 0.9f + 0.2f * i);
        }
        vfx.SetActive(false);
        return vfx;
    }
}
