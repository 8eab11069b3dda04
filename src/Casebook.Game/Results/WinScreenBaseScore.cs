using System.Collections;
using Casebook.Engine;
using Casebook.Game.Content;
using Vornik;

namespace Casebook.Game.Results;

/// <summary>
/// The win-screen tally: counts up the four score lines one after the other, credits the level's points and a star,
/// and fills the level's star row from where it stood before this play.
/// </summary>
public sealed class WinScreenBaseScore : Singleton<WinScreenBaseScore>
{
    /// <summary>Pause between score lines, in seconds.</summary>
    public const float SCORE_DELAY = 0.35f;

    /// <summary>Child of a star's holder that is the star's percentage label.</summary>
    public const int PERCENTAGE_INDEX = 1;

    /// <summary>Coins for clearing a chapter.</summary>
    public const int CHAPTER_CLEARING_COINS_BONUS = 100;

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

    /// <summary>Sets the level title in the current language and makes the continue button interactable.</summary>
    protected override void Start() { }

    /// <summary>The tally: saves the results, counts the four lines, then fills the stars.</summary>
    public IEnumerator SetScores()
    {
        yield break;
    }

    /// <summary>Adds the chapter-clearing coins when the chapter's last level meets its star requirement.</summary>
    public void CheckIfLastLevelCleared(int chapterIndex) { }

    /// <summary>Adds this play's score to the level's points and credits at most one star.</summary>
    internal void SetStarsNumber() { }

    /// <summary>Starts the fill of the star this play lands in, with its carry into the next.</summary>
    internal void SetStars() { }

    /// <summary>Fills one star by <paramref name="amount"/>, flies it to the counter when full, then fills the next by the carry.</summary>
    internal IEnumerator FillStar2(Image star, float amount, float amountToFillNextStar, int i)
    {
        yield break;
    }

    /// <summary>Starts the line counter of <paramref name="box"/> toward <paramref name="value"/> from <paramref name="oldTotal"/>.</summary>
    internal void SetScoreAnimation(Text box, int value, int oldTotal) { }
}
