/*
 * Gives the win screen tests a complete scene and shortcuts to drive it. The constructor writes
 * the preferences, registers Build under the level id and loads it, so the properties Build
 * assigns are ready when the constructor returns. A test then calls Play to start the tally and
 * steps Host, or calls RunToEnd, and reads the texts, fills and stored values. It must be
 * disposed, as it restores the thread's culture.
 */
using System.Globalization;
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Level;
using Casebook.Game.Results;

namespace Casebook.Game.Tests.Results;

/// <summary>
/// A level scene holding the win screen: four score lines with their counters, the running total, a star row of five
/// stars (each with its percentage label) and its filler, the stars counter, the continue button, plus the level
/// session and running score the tally reads. Star widths 1,000 / 2,000 / 3,000 / 4,000 / 5,000, so the thresholds
/// are 1,000, 3,000, 6,000, 10,000 and 15,000.
/// </summary>
internal sealed class WinWorld : IDisposable
{
    /// <summary>
    /// Serves as scene name, level name and prefix of the points key, so the three have to stay the
    /// same.
    /// </summary>
    public const string LevelId = "1-2-Market";

    /// <summary>
    /// A field initializer runs before the constructor body, so this holds the culture from before
    /// the host and the language preference can affect it.
    /// </summary>
    private readonly CultureInfo m_culture = CultureInfo.CurrentCulture;

    public WinWorld(string lang = "en", int oldPoints = 0, int totalStars = 0, bool againstTheClock = false)
    {
        Host = new HeadlessHost();
        // Preferences go in before Load, so that components find them when they start.
        Host.Prefs.SetString("persistentLang", lang);
        // Zero leaves the key unset, as for a level never played, instead of storing a 0.
        if (oldPoints != 0) Host.Prefs.SetInt(LevelId + "points", oldPoints);
        if (totalStars != 0) Host.Prefs.SetInt(TotalStarPersistentManager.TOTAL_STARS, totalStars);
        if (againstTheClock) Host.Prefs.SetInt("CONTRE_MONTRE", 1);
        Host.Scenes.Register(LevelId, _ => Build());
        Host.Load(LevelId);
    }

    public HeadlessHost Host { get; }

    /// <summary>
    /// One record serves both the session and the star filler, so the tally and the row work from
    /// the same thresholds.
    /// </summary>
    public ScoreScrob Record { get; } = new()
    {
        name = "Stars",
        pointsToFillStar1 = 1000,
        pointsToFillStar2 = 2000,
        pointsToFillStar3 = 3000,
        pointsToFillStar4 = 4000,
        pointsToFillStar5 = 5000,
    };

    public WinScreenBaseScore Tally { get; private set; } = null!;
    public HiddenObjectsManager Session { get; private set; } = null!;
    public Score Score { get; private set; } = null!;
    public Image[] Stars { get; } = new Image[5];
    public Text[] Labels { get; } = new Text[5];
    public Text[] Lines { get; } = new Text[4];
    public Text Total { get; private set; } = null!;
    public Text Counter { get; private set; } = null!;
    public Button Continue { get; private set; } = null!;

    /// <summary>
    /// Read from the preferences on each call, so a test sees what has been saved at that moment
    /// and not what is on screen.
    /// </summary>
    public int StoredPoints => Host.Prefs.GetInt(LevelId + "points");
    public int StoredStars => Host.Prefs.GetInt(TotalStarPersistentManager.TOTAL_STARS);

    /// <summary>Hands the tally a finished play (the final score is the sum of the four lines) and starts it.</summary>
    public void Play(int baseScore, int combo = 0, int accuracy = 0, int clue = 0)
    {
        Session.m_score = baseScore;
        Session.m_comboBonus = combo;
        Session.m_accuracyBonus = accuracy;
        Session.m_clueScore = clue;
        // Kept equal to the sum of the four lines, for example 9,000 + 0 + 3,345 + 1,000 = 13,345;
        // a different sum would make the lines and the saved points disagree.
        Score.ScoreAmount = baseScore + combo + accuracy + clue;
        // RunToEnd waits for this button to become interactable, so without the reset it could
        // return before the tally has run.
        Continue.Interactable = false;
        // Tests check saved values straight after Play, without a step, so they rely on the
        // coroutine running up to its first yield at once.
        Tally.StartCoroutine(Tally.SetScores());
    }

    /// <summary>Steps until the tally has ended (the continue button is interactable again).</summary>
    public void RunToEnd() => Host.RunUntil(() => Continue.Interactable, 900, "tally ended");

    /// <summary>
    /// Runs inside Load, called from the constructor. The tally finds what it needs through the
    /// fields wired here, so a new field on the win screen has to be set here as well.
    /// </summary>
    private void Build()
    {
        var level = new LevelScrob { name = LevelId };
        level.levelName.EN = "The market";
        level.levelName.FR = "Le marché";
        var sessionObject = new GameObject("Session");
        Session = sessionObject.AddComponent<HiddenObjectsManager>();
        Session.m_levelScrob = level;
        Session.m_scoreScrob = Record;
        Score = sessionObject.AddComponent<Score>();

        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = GameObject.CreateUI("WinPanel", canvas.Transform);
        Tally = panel.AddComponent<WinScreenBaseScore>();
        Tally.baseScorePanel = LinePanel(panel, 0, out var line0);
        Tally.comboPanel = LinePanel(panel, 1, out var line1);
        Tally.accuracyPanel = LinePanel(panel, 2, out var line2);
        Tally.cluePanel = LinePanel(panel, 3, out var line3);
        (Tally.endBaseScore, Tally.comboScore, Tally.accuracyScore, Tally.clueScore) = (line0, line1, line2, line3);
        Total = TextUnder(panel.Transform, "Total", "0");
        Tally.totalScore = Total;
        // The placeholder stays visible when the language has no title, which is how the title
        // test recognises that case.
        Tally.levelName = TextUnder(panel.Transform, "Title", "authored title");

        var counterHolder = GameObject.CreateUI("StarsCounter", panel.Transform);
        counterHolder.RectTransform!.AnchoredPosition = new Vector2(700, 400);
        Counter = TextUnder(counterHolder.Transform, "StarsNumber", "");
        Tally.starsNumberText = Counter;

        var button = GameObject.CreateUI("Continue", panel.Transform);
        button.AddComponent<Image>();
        Continue = button.AddComponent<Button>();
        Tally.continueButton = Continue;

        var effect = GameObject.CreateUI("StarBurst", panel.Transform);
        effect.SetActive(false);
        Tally.starEffect = effect;
        var template = GameObject.CreateUI("FullStar", panel.Transform);
        template.AddComponent<Image>();
        template.SetActive(false);
        Tally.fullStar = template;

        var row = GameObject.CreateUI("StarRow", panel.Transform);
        for (int i = 0; i < 5; i++)
        {
            var holder = GameObject.CreateUI("Star" + i, row.Transform);
            // Places the five holders evenly around the middle, at x = -400, -200, 0, 200 and 400.
            holder.RectTransform!.AnchoredPosition = new Vector2(-400 + 200 * i, 0);
            var star = GameObject.CreateUI("Fill", holder.Transform).AddComponent<Image>();
            star.Type = ImageType.Filled;
            star.FillAmount = 0f;
            Stars[i] = star;
            // The tally is given the fill images but not the labels; a label is looked up among
            // the children of the star's holder by WinScreenBaseScore.PERCENTAGE_INDEX. The fill
            // must therefore be created first and the label second.
            Labels[i] = TextUnder(holder.Transform, "Percentage", "0%");
            Labels[i].GameObject.SetActive(false);
        }
        var filler = row.AddComponent<FillStarManager>();
        // Filler and tally each get their own array of the same images, so replacing an entry in
        // one cannot change the other or Stars.
        filler.stars = (Image[])Stars.Clone();
        filler.m_scoreScrob = Record;
        Tally.m_fillStarManager = filler;
        Tally.stars = (Image[])Stars.Clone();
    }

    /// <summary>
    /// Builds one hidden line and records its text in Lines. The counter sits on the same object as
    /// the text, and alpha starts at 0 so that a test can see the line being revealed.
    /// </summary>
    private CanvasGroup LinePanel(GameObject parent, int index, out Text value)
    {
        var panel = GameObject.CreateUI("Line" + index, parent.Transform);
        var group = panel.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        value = TextUnder(panel.Transform, "Value", "0");
        value.GameObject.AddComponent<ScoreAnimation>();
        Lines[index] = value;
        return group;
    }

    private static Text TextUnder(Transform parent, string name, string value)
    {
        var text = GameObject.CreateUI(name, parent).AddComponent<Text>();
        text.Value = value;
        return text;
    }

    public void Dispose()
    {
        // The host goes first, so that nothing it does while closing can change the culture after
        // it is put back.
        Host.Dispose();
        CultureInfo.CurrentCulture = m_culture;
    }
}
