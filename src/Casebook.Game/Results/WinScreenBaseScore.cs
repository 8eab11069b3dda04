using System.Collections;
using System.Globalization;
using Casebook.Engine;
using Casebook.Game.Progress;
using Casebook.Game.Content;
using Casebook.Game.Core.Language;
using Casebook.Game.Core.Navigation;
using Casebook.Game.Frontend;
using Casebook.Game.Level;
using Vornik;

namespace Casebook.Game.Results;

/// <summary>
/// The win-screen tally: counts up the four score lines one after the other, credits the level's points and a star,
/// and fills the level's star row from where it stood before this play; under reduced motion all of it shows at once.
/// </summary>
public sealed class WinScreenBaseScore : Singleton<WinScreenBaseScore>
{
    /// <summary>Pause between score lines, in seconds.</summary>
    public const float SCORE_DELAY = 0.35f;

    /// <summary>Child of a star's holder that is the star's percentage label.</summary>
    public const int PERCENTAGE_INDEX = 1;

    /// <summary>Coins for clearing a chapter.</summary>
    public const int CHAPTER_CLEARING_COINS_BONUS = 100;

    /// <summary>Seconds before the first score line.</summary>
    public const float FIRST_LINE_DELAY = 0.8f;

    /// <summary>Seconds a star takes to fill from empty to full; a partial fill takes its share.</summary>
    public const float STAR_FILL_SECONDS = 0.8f;

    /// <summary>Seconds a completed star's copy takes to fly to the counter.</summary>
    public const float STAR_FLIGHT_SECONDS = 0.8f;

    /// <summary>Label of a star completed in this play.</summary>
    public const string NEW_STAR_LABEL = "New";

    /// <summary>The label of a star just completed, in French.</summary>
    public const string NEW_STAR_LABEL_FR = "Nouveau";
    public const string NEW_STAR_LABEL_WO = "Bees";

    // Float sums of shares (0.3 + 0.7) may land a hair under 1; this close counts as a full star.
    private const float FULL_STAR = 0.9999f;

    public CanvasGroup? baseScorePanel;
    public CanvasGroup? comboPanel;
    public CanvasGroup? accuracyPanel;
    public CanvasGroup? cluePanel;

    /// <summary>The line value texts; each carries a <see cref="ScoreAnimation"/>.</summary>
    public Text? endBaseScore;
    public Text? comboScore;
    public Text? accuracyScore;
    public Text? clueScore;

    /// <summary>The running total.</summary>
    public Text? totalScore;

    /// <summary>The total-stars counter.</summary>
    public Text? starsNumberText;

    /// <summary>Leaves the screen; its action is authored.</summary>
    public Button? continueButton;

    /// <summary>Burst placed on a star when it completes.</summary>
    public GameObject? starEffect;

    /// <summary>The star-row filler of the screen's row.</summary>
    public FillStarManager? m_fillStarManager;

    /// <summary>The five radially filled star images, index 0 to 4, each under its own holder.</summary>
    public Image[] stars = Array.Empty<Image>();

    /// <summary>Template copied for each star that flies to the counter.</summary>
    public GameObject? fullStar;

    /// <summary>The level title.</summary>
    public Text? levelName;

    /// <summary>The chapters, for the chapter-clear check.</summary>
    public List<ChapterScrob> m_chapters = new();

    /// <summary>The against-the-clock flag.</summary>
    public PersistentBool modeContreMontre = new("CONTRE_MONTRE", false);

    /// <summary>The level's points key, bound when the tally starts.</summary>
    public PersistentInt? levelPointsPersistent;

    /// <summary>The level's points before this play.</summary>
    public int points;

    /// <summary>Hand-over between one star's fill and the next.</summary>
    public bool beginFillNextStars;

    // Taken when the tally starts: the level, this play's final score and the star segments of the scoring record.
    private string m_levelId = string.Empty;
    private int m_playScore;
    private StarSegments? m_segments;

    /// <summary>Sets the level title in the current language and makes the continue button interactable.</summary>
    protected override void Start()
    {
        string lang = GameStateManager.CurrentLanguage;
        var record = Host.Scenes.FindObjectOfType<ILevelRecordSource>(includeInactive: true)?.CurrentLevel;
        if (levelName is not null && record is not null)
        {
            if (lang == LocalizationManager.LANGUAGE_CODE_FRENCH) levelName.Value = record.levelName.FR;
            else if (lang == LocalizationManager.LANGUAGE_CODE_ENGLISH) levelName.Value = record.levelName.EN;
            else if (lang == GameLanguage.WOLOF) levelName.Value = GameLanguage.Pick(record.levelName, lang);
        }
        SetContinueInteractable();
    }

    /// <summary>The tally: saves the results, counts the four lines, then fills the stars.</summary>
    public IEnumerator SetScores()
    {
        m_levelId = CurrentLevelId();
        levelPointsPersistent = new PersistentInt(m_levelId + FillStarManager.POINTS_KEY_SUFFIX, 0);
        points = levelPointsPersistent.Get();
        var session = Host.Scenes.FindObjectOfType<HiddenObjectsManager>();
        if (session is null) Log.Warning($"WinScreenBaseScore: no level session in '{m_levelId}'; the score lines show 0.");
        m_segments = StarSegments.Of(session?.m_scoreScrob ?? m_fillStarManager?.m_scoreScrob, nameof(WinScreenBaseScore));

        m_fillStarManager?.SetFillStarsBeforeShowScore(m_levelId);
        if (starsNumberText is not null)
            starsNumberText.Value = TotalStarPersistentManager.Instance!.GetTotalStars().ToString(CultureInfo.InvariantCulture);
        SetStarsNumber();

        var lines = new (CanvasGroup? Panel, Text? Box, int Value)[]
        {
            (baseScorePanel, endBaseScore, session?.m_score ?? 0),
            (comboPanel, comboScore, session?.m_comboBonus ?? 0),
            (accuracyPanel, accuracyScore, session?.m_accuracyBonus ?? 0),
            (cluePanel, clueScore, session?.m_clueScore ?? 0),
        };
        // Under reduced motion the lines show their final values at once, without counting.
        bool atOnce = Host.ReducedMotion;
        if (!atOnce) yield return new WaitForSeconds(FIRST_LINE_DELAY);
        int total = 0;
        foreach (var (panel, box, value) in lines)
        {
            if (atOnce) ShowLine(panel, box, value, total);
            else yield return ScoreLine(panel, box, value, total);
            total += value;
        }
        if (WinScreenLeaderboard.HasInstance) WinScreenLeaderboard.Instance?.Reveal();

        if (modeContreMontre.Get())
        {
            SetContinueInteractable();
            modeContreMontre.Set(false);
        }
        else
        {
            SetStars();
        }
    }

    /// <summary>The label of a star just completed: French in French, the English word in every other language.</summary>
    public static string NewStarLabel(string lang) => lang switch { "fr" => NEW_STAR_LABEL_FR, "WOLOF" => NEW_STAR_LABEL_WO, _ => NEW_STAR_LABEL };

    /// <summary>Adds the chapter-clearing coins when the chapter's last level meets its star requirement.</summary>
    public void CheckIfLastLevelCleared(int chapterIndex)
    {
        Log.Info("index: " + chapterIndex);
        if (chapterIndex < 0 || chapterIndex >= m_chapters.Count || m_chapters[chapterIndex] is not { } chapter)
        {
            Log.Warning($"WinScreenBaseScore: no chapter at index {chapterIndex} of {m_chapters.Count}; no chapter-clearing coins.");
            return;
        }
        var progression = LevelProgressionController.Instance!;
        int sum = 0;
        var objectives = chapter.objectives;
        for (int i = 0; i < objectives.Count; i++)
        {
            if (objectives[i]?.levelScrob is not { } level) continue;
            int levelStars = progression.GetNumberOfStars(level.GetLevelId(), level.maxStars);
            sum += levelStars;
            if (i == objectives.Count - 1 && levelStars >= 1 && sum >= level.requiredStars)
                progression.AddCoins(CHAPTER_CLEARING_COINS_BONUS);
        }
    }

    /// <summary>Adds this play's score to the level's points and credits at most one star.</summary>
    internal void SetStarsNumber()
    {
        var score = Host.Scenes.FindObjectOfType<Score>();
        if (score is null) Log.Warning($"WinScreenBaseScore: no running score in '{m_levelId}'; this play counts 0 points.");
        m_playScore = score?.ScoreAmount ?? 0;
        LevelProgressionController.Instance!.AddPoints(m_levelId, m_playScore);
        if (m_segments is null) return;
        // Only the segment the old points lie in is tested: one play credits at most one star.
        int k = m_segments.SegmentOf(points);
        if (k > 0 && m_playScore >= m_segments.End(k) - points) TotalStarPersistentManager.Instance!.AddTotalStars(1);
        var progression = LevelProgressionController.Instance!;
        GameAchievements.StarsChanged(m_chapters, level => progression.GetNumberOfStars(level.GetLevelId(), level.maxStars));
    }

    /// <summary>Starts the fill of the star this play lands in, with its carry into the next.</summary>
    internal void SetStars()
    {
        int k = m_segments?.SegmentOf(points) ?? 0;
        if (k == 0 || StarAt(k - 1) is not { } star)
        {
            SetContinueInteractable();
            return;
        }
        var segments = m_segments!;
        int room = segments.End(k) - points;
        float fill = (float)Math.Min(m_playScore, room) / segments.Width(k);
        float carry = m_playScore >= room && k < StarSegments.COUNT ? (float)(m_playScore - room) / segments.Width(k + 1) : 0f;
        StartCoroutine(FillStar2(star, fill, carry, k - 1));
    }

    /// <summary>Fills one star by <paramref name="amount"/>, flies it to the counter when full, then fills the next by the carry.</summary>
    internal IEnumerator FillStar2(Image star, float amount, float amountToFillNextStar, int i)
    {
        var label = LabelOf(star);
        label?.GameObject.SetActive(true);
        beginFillNextStars = false;

        float end = star.FillAmount + amount;
        star.DoFillAmount(end, end * STAR_FILL_SECONDS).SetFlourish()
            .OnUpdate(() =>
            {
                if (label is not null) label.Value = Percent(star.FillAmount);
            })
            .OnComplete(() =>
            {
                if (star.FillAmount >= FULL_STAR) CompleteStar(star, label);
                beginFillNextStars = true;
            });

        yield return new WaitUntil(() => beginFillNextStars);
        SetContinueInteractable();
        if (amountToFillNextStar > 0f && StarAt(i + 1) is { } next) StartCoroutine(FillStar2(next, amountToFillNextStar, 0f, i + 1));
    }

    /// <summary>Starts the line counter of <paramref name="box"/> toward <paramref name="value"/> from <paramref name="oldTotal"/>.</summary>
    internal void SetScoreAnimation(Text? box, int value, int oldTotal)
    {
        if (box?.GetComponent<ScoreAnimation>() is { } counter)
        {
            counter.Begin(value, oldTotal, totalScore);
            return;
        }
        Log.Warning($"WinScreenBaseScore: a score line of '{m_levelId}' has no counter; it shows its value at once.");
        ShowValues(box, value, oldTotal);
    }

    private void ShowValues(Text? box, int value, int oldTotal)
    {
        var culture = CultureInfo.CurrentCulture;
        if (box is not null) box.Value = value.ToString("N0", culture);
        if (totalScore is not null) totalScore.Value = (oldTotal + value).ToString("N0", culture);
    }

    /// <summary>Shows one line's panel with its final value and the running total.</summary>
    private void ShowLine(CanvasGroup? panel, Text? box, int value, int oldTotal)
    {
        if (panel is not null) panel.Alpha = 1f;
        ShowValues(box, value, oldTotal);
    }

    /// <summary>Shows one line's panel, counts the line and waits for it, then pauses.</summary>
    private IEnumerator ScoreLine(CanvasGroup? panel, Text? box, int value, int oldTotal)
    {
        if (panel is not null) panel.Alpha = 1f;
        SetScoreAnimation(box, value, oldTotal);
        if (box?.GetComponent<ScoreAnimation>() is { } counter) yield return new WaitUntil(() => counter.beginNextScoreAnimation);
        yield return new WaitForSeconds(SCORE_DELAY);
    }

    /// <summary>The burst, the exact full fill, the "New" label and a copy of the full star flying to the counter.</summary>
    private void CompleteStar(Image star, Text? label)
    {
        var position = star.Transform.Position;
        if (starEffect is not null)
        {
            starEffect.Transform.Position = position;
            starEffect.SetActive(true);
        }
        star.FillAmount = 1f;
        if (label is not null) label.Value = NewStarLabel(GameStateManager.CurrentLanguage);
        if (fullStar is null)
        {
            Log.Warning($"WinScreenBaseScore: no full-star template in '{m_levelId}'; the counter rises without a flying star.");
            AddOneToCounter();
            return;
        }
        var holder = star.Transform.Parent ?? star.Transform;
        var template = fullStar;
        var target = starsNumberText?.Transform.Parent?.Position ?? position;
        InterfaceCopy.Fly(() =>
        {
            var copy = InterfaceCopy.Of(template, holder.Parent ?? holder);
            copy.Transform.LocalScale = star.Transform.LocalScale;
            return copy;
        }, position, target, STAR_FLIGHT_SECONDS, AddOneToCounter);
    }

    private void AddOneToCounter()
    {
        if (starsNumberText is null) return;
        if (int.TryParse(starsNumberText.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int shown))
            starsNumberText.Value = (shown + 1).ToString(CultureInfo.InvariantCulture);
        else
            Log.Warning($"WinScreenBaseScore: the star counter reads '{starsNumberText.Value}', not a number; left as it is.");
    }

    private Image? StarAt(int index)
    {
        if (index >= 0 && index < stars.Length && stars[index] is { } star) return star;
        Log.Warning($"WinScreenBaseScore: no star image {index} in '{m_levelId}'; that star is not filled.");
        return null;
    }

    /// <summary>The star's percentage label: child <see cref="PERCENTAGE_INDEX"/> of the star's holder.</summary>
    private static Text? LabelOf(Image star)
    {
        var holder = star.Transform.Parent;
        if (holder is null || holder.ChildCount <= PERCENTAGE_INDEX) return null;
        return holder.GetChild(PERCENTAGE_INDEX).GameObject.GetComponent<Text>();
    }

    /// <summary>Whole percent of a fill, rounded down: 0.576 shows "57%".</summary>
    private static string Percent(float fill) =>
        ((int)MathF.Floor(fill * 100f + 0.001f)).ToString(CultureInfo.InvariantCulture) + "%";

    private void SetContinueInteractable()
    {
        if (continueButton is not null) continueButton.Interactable = true;
    }

    /// <summary>The level being played: the game state's level id, or the active scene's name (a level's scene is named by its id).</summary>
    private string CurrentLevelId()
    {
        string id = GameStateManager.Instance?.m_levelName ?? string.Empty;
        return id.Length > 0 ? id : Host.Scenes.ActiveScene.Name;
    }
}
