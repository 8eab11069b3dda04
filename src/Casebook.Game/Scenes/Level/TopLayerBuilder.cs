using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Frontend;
using Casebook.Game.Level;
using Casebook.Game.Settings;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// The top game layer: the home button and the score on the left, the clock with the combo bar (or the
/// time-challenge bar) under it in the middle, the time-challenge stars and the pause button on the right, and the
/// bonus pop-up "comboBonusBox" that jumps up where an item is found.
/// </summary>
internal static class TopLayerBuilder
{
    /// <summary>Font size of the pop-up's text, the 100 % of the combo bands' sizes.</summary>
    public const float ComboFontSize = 64f;

    private static readonly Vector2 TopLeft = new(0f, 1f), TopMid = new(0.5f, 1f), TopRight = new(1f, 1f);

    internal static readonly HudPlace Home = new(TopLeft, new Vector2(84f, -84f), new Vector2(112f, 112f));
    internal static readonly HudPlace Score = new(TopLeft, new Vector2(164f, -84f), new Vector2(400f, 100f), new Vector2(0f, 0.5f));
    internal static readonly HudPlace Clock = new(TopMid, new Vector2(0f, -76f), new Vector2(320f, 100f));

    /// <summary>The frame of the combo bar and of the time-challenge bar, which take turns under the clock.</summary>
    internal static readonly HudPlace BarFrame = new(TopMid, new Vector2(0f, -160f), new Vector2(480f, 52f));

    internal static readonly HudPlace Stars = new(TopRight, new Vector2(-180f, -84f), new Vector2(380f, 100f), new Vector2(1f, 0.5f));

    public static void Build(LevelSceneParts parts, Transform canvas)
    {
        var top = LevelStyle.Layer(canvas, "TopUI");
        parts.Top = top;
        var t = top.Transform;

        var leave = top.AddComponent<LeaveLevelConfirm>();
        Home.Apply(PanelStyle.RoundIconButton(t, "HomeButton", PanelStyle.Cream, "house", Home.Size.X, leave.Ask).RectTransform!);

        var score = LevelStyle.PillBox(t, "ScorePill", Score);
        LevelStyle.Icon(score.Transform, "Coin", "coin", 72f, new Vector2(-148f, 0f));
        var scoreText = LevelStyle.Label(score.Transform, "Score", "0", 54f, Color.White, new Vector2(36f, 0f), new Vector2(300f, 90f));
        scoreText.AutoSize = true;
        scoreText.MaxFontSize = 54f;
        scoreText.GameObject.AddComponent<ScoreDisplay>();
        parts.ScoreText = scoreText;

        var clock = LevelStyle.PillBox(t, "ClockPill", Clock);
        LevelStyle.Icon(clock.Transform, "Stopwatch", "stopwatch", 70f, new Vector2(-104f, 0f));
        parts.TimerText = LevelStyle.Label(clock.Transform, "Clock", "00:00", 54f, Color.White, new Vector2(34f, 0f), new Vector2(220f, 90f));

        parts.Speedbar = Bar(t, "SpeedBar", "fire", Color.Hex("#FF8C1A"), 1f);
        parts.TimeBar = Bar(t, "TimeChallengeBar", "hourglass", Color.Hex("#4FC3F7"), 1f);
        TimeChallengeBox(parts, t);

        parts.ComboBox = ComboBox(t);
        PausePanelBuilder.Build(t);
        leave.panel = LeaveQuestion(t, leave);
    }

    /// <summary>The question the home button asks: leaving loses the run. Over the whole layer, hidden until asked.</summary>
    private static GameObject LeaveQuestion(Transform layer, LeaveLevelConfirm leave)
    {
        var panel = LevelStyle.Layer(layer, "LeavePanel");
        PanelStyle.Veil(panel.Transform, "Veil");
        var card = PanelStyle.PopInCard(panel.Transform, "Card", new Vector2(1100f, 560f));
        LevelStyle.Icon(card.Transform, "Icon", "house", 120f, new Vector2(0f, 170f));
        var question = LevelStyle.Caption(card.Transform, "Question", "LEAVE CONFIRM", "Leave the case? This run will be lost.",
            "Quitter l’enquête ? Cette partie sera perdue.", 46f, PanelStyle.Ink, new Vector2(0f, 10f), new Vector2(860f, 160f));
        question.WordWrap = true;
        // Wide enough for "Keep playing" with its margin.
        var size = new Vector2(500f, 124f);
        LevelStyle.WideButton(card.Transform, "LeaveButton", PanelStyle.Accent, "house", "LEAVE", "Leave", "Quitter", size, new Vector2(-265f, -170f), leave.Leave);
        LevelStyle.WideButton(card.Transform, "StayButton", PanelStyle.Green, "magnifying-glass-right", "STAY", "Keep playing", "Continuer", size,
            new Vector2(265f, -170f), leave.Stay);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A bar under the clock: a dark frame (hidden until its bar runs) with an icon and a horizontal fill.</summary>
    private static Image Bar(Transform layer, string name, string emoji, Color color, float fill)
    {
        var frame = LevelStyle.PillBox(layer, name + "Frame", BarFrame);
        var inner = LevelStyle.Fill(frame.Transform, name, null, color, FillMethod.Horizontal, fill);
        inner.CornerRadius = 16f;
        inner.RectTransform!.Stretch(62f, 10f, 12f, 10f);
        LevelStyle.Icon(frame.Transform, "Icon", emoji, 64f, new Vector2(-212f, 2f));
        frame.SetActive(false);
        return inner;
    }

    /// <summary>The three time-challenge stars of the run and the count of stars held, hidden outside that mode.</summary>
    private static void TimeChallengeBox(LevelSceneParts parts, Transform layer)
    {
        var box = LevelStyle.PillBox(layer, "TimeChallengeBox", Stars);
        var stars = new Image[3];
        for (int i = 0; i < 3; i++)
            stars[i] = LevelStyle.FillStar(box.Transform, $"Star{i + 1}", 74f, new Vector2(-130f + i * 80f, 0f)).Fill;
        var held = LevelStyle.Label(box.Transform, "StarsHeld", "0", 44f, LevelStyle.Gold, new Vector2(140f, 0f), new Vector2(80f, 80f));
        box.AddComponent<TimeChallengeFillStar>();
        box.SetActive(false);
        parts.TimeChallengeBox = box;
        parts.TimeChallengeStars = stars;
        parts.TimeChallengeStarNumber = held;
    }

    /// <summary>The bonus pop-up: an empty holder the level moves to a find, whose dark pill and text pop up each time it is shown.</summary>
    private static GameObject ComboBox(Transform layer)
    {
        var box = GameObject.CreateUI(Ho_UIManager.COMBO_BONUS_BOX, layer);
        box.RectTransform!.Place(LevelStyle.Centre, Vector2.Zero, new Vector2(340f, 112f));
        var pop = GameObject.CreateUI("Pop", box.Transform);
        pop.RectTransform!.Stretch();
        pop.AddComponent<CanvasGroup>();
        var pill = pop.AddComponent<Image>();
        pill.Color = PanelStyle.Ink.WithAlpha(0.72f);
        pill.CornerRadius = 56f;
        pill.RaycastTarget = false;
        pop.AddComponent<Animation>().Clip = EffectClips.PopUp(90f);
        pop.AddComponent<EffectReplay>();
        var text = PanelStyle.Label(pop.Transform, "Bonus", "+0", ComboFontSize, Color.White, bold: true);
        text.RectTransform!.Stretch(10f, 0f, 10f, 0f);
        text.WordWrap = false;
        text.ShadowColor = Color.Black.WithAlpha(0.6f);
        text.ShadowOffset = new Vector2(3f, -3f);
        box.SetActive(false);
        return box;
    }
}
