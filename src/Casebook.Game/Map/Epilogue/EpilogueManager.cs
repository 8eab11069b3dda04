using System.Collections;
using Casebook.Engine;
using Casebook.Game.Audio;
using Casebook.Game.Content;
using Casebook.Game.Core.Language;
using Casebook.Game.Core.Navigation;
using Casebook.Game.Progress;
using Vornik;

namespace Casebook.Game.Map;

/// <summary>
/// The epilogue on the map: illustrated pages, each with a background, a character on each side and one sentence,
/// under the epilogue music; the credits roll once the last page has been read (the page fades away so they never
/// cover it unread), and one more page turn ends it.
/// </summary>
public sealed class EpilogueManager : Singleton<EpilogueManager>, IEpiloguePlayer
{
    /// <summary>The epilogue panel.</summary>
    public GameObject? epiloguePanel;

    /// <summary>The page background.</summary>
    public Image? background;

    /// <summary>The character on the right, mirrored.</summary>
    public Image? righPicture;

    /// <summary>The character on the left.</summary>
    public Image? leftPicture;

    /// <summary>The page's sentence.</summary>
    public Text? sentenceBox;

    /// <summary>Carries the <see cref="CreditsScrolling"/> of the credits.</summary>
    public GameObject? creditsPanel;

    /// <summary>The page (its picture, characters and sentence), faded away once the last one has been read.</summary>
    public CanvasGroup? page;

    /// <summary>Seconds a last page shows before the credits, at the least and at the most.</summary>
    public const float LAST_PAGE_MIN_SECONDS = 4f, LAST_PAGE_MAX_SECONDS = 9f;

    /// <summary>Reading time per letter of the last sentence.</summary>
    public const float SECONDS_PER_LETTER = 0.055f;

    /// <summary>Seconds the read page takes to fade before the credits.</summary>
    public const float PAGE_FADE_SECONDS = 0.8f;

    /// <summary>The pages and the epilogue music.</summary>
    public EpilogueScrob? epilogueScrob;

    /// <summary>Sentences still to show.</summary>
    public Queue<string> sentences = new();

    /// <summary>Position of the next page.</summary>
    public int sequenceIndex;

    /// <summary>Music playing before the epilogue, played again after it.</summary>
    public string currentMusicName = string.Empty;

    /// <summary>The epilogue has ended once.</summary>
    public PersistentBool m_epiloguePlayed = ProgressKeys.Flag(ProgressKeys.EPILOGUE_PLAYED);

    private bool m_running;
    private Routine? m_lastPage;

    /// <summary>True from the start of the epilogue to its end.</summary>
    public bool IsRunning => m_running;

    /// <summary>The last page is showing and its credits wait for it to be read.</summary>
    public bool CreditsPending => m_lastPage is not null;

    /// <summary>Seconds the last page shows before its credits, longer for a longer sentence.</summary>
    public static float ReadingSeconds(string sentence) =>
        Math.Clamp(1.5f + sentence.Length * SECONDS_PER_LETTER, LAST_PAGE_MIN_SECONDS, LAST_PAGE_MAX_SECONDS);

    /// <summary>
    /// Shows the epilogue from its first page under its music. Without an epilogue record (a damaged file) the
    /// finished game still rolls its credits, on a panel without pages; that is said once a run.
    /// </summary>
    public void StartEpilogue()
    {
        sequenceIndex = 0;
        epiloguePanel?.SetActive(true);
        ShowPage();
        var audio = AudioManager.Instance;
        currentMusicName = audio?.MusicName ?? string.Empty;
        sentences.Clear();
        if (epilogueScrob is null)
        {
            Log.Once(LogLevel.Warning, "epilogue-missing:" + GameHost.PathOf(GameObject),
                $"EpilogueManager on '{GameHost.PathOf(GameObject)}' has no epilogue record; the credits roll without it.");
            m_running = true;
            Credits()?.SetShouldScroll(true, true);
            return;
        }
        audio?.Stop(currentMusicName);
        audio?.Play(epilogueScrob.musicName);

        string lang = GameStateManager.CurrentLanguage;
        foreach (var page in epilogueScrob.sequences) sentences.Enqueue(SentenceIn(page, lang));
        m_running = true;
        DisplayNextSequence();
    }

    /// <summary>Shows the next page (starting the credits with the last one), or ends the epilogue after it.</summary>
    public void DisplayNextSequence()
    {
        if (!m_running) return;
        if (sentences.Count == 0)
        {
            Credits()?.SetShouldScroll(false, true);
            EndEpilogue();
            return;
        }
        string text = sentences.Dequeue();
        if (sentences.Count == 0) m_lastPage = StartCoroutine(RollCreditsOnceRead(text));
        if (sentenceBox is not null) sentenceBox.Value = text;
        var pages = epilogueScrob?.sequences;
        var page = pages is not null && sequenceIndex < pages.Count ? pages[sequenceIndex] : null;
        if (background is not null) background.Sprite = page?.background;
        if (righPicture is not null)
        {
            var t = righPicture.Transform;
            if (t.LocalScale.X > 0f) t.LocalScale = t.LocalScale with { X = -t.LocalScale.X };
            righPicture.Sprite = page?.rightCharacter;
        }
        if (leftPicture is not null) leftPicture.Sprite = page?.leftCharacter;
        sequenceIndex++;
    }

    /// <summary>Records the epilogue as seen, gives the map its music back and hides the panel.</summary>
    public void EndEpilogue()
    {
        m_running = false;
        ShowPage();
        m_epiloguePlayed.Set(true);
        var audio = AudioManager.Instance;
        if (epilogueScrob is not null) audio?.Stop(epilogueScrob.musicName);
        audio?.Play(currentMusicName);
        epiloguePanel?.SetActive(false);
    }

    // The last page is read whole; then it fades and the credits rise from below the screen over the bare backdrop.
    private IEnumerator RollCreditsOnceRead(string sentence)
    {
        yield return new WaitForSeconds(ReadingSeconds(sentence));
        m_lastPage = null;
        page?.DoFade(0f, PAGE_FADE_SECONDS);
        Credits()?.SetShouldScroll(true, true);
    }

    // Back to a whole page, with no fade or wait left over from an earlier showing.
    private void ShowPage()
    {
        if (m_lastPage is not null) StopCoroutine(m_lastPage);
        m_lastPage = null;
        if (page is null) return;
        Host.Tweens.Kill(page);
        page.Alpha = 1f;
    }

    /// <summary>A page's sentence for "en" or "fr"; any other language shows none (the pictures still show).</summary>
    internal static string SentenceIn(EpilogueStruct? page, string lang) => GameLanguage.Pick(page?.sentence, lang);

    private CreditsScrolling? Credits()
    {
        var credits = creditsPanel?.GetComponent<CreditsScrolling>();
        if (credits is null)
            Log.Once(LogLevel.Warning, "epilogue-no-credits:" + GameHost.PathOf(GameObject),
                $"EpilogueManager on '{GameHost.PathOf(GameObject)}' has no credits panel with its scrolling; the credits do not move.");
        return credits;
    }
}
