/*
 * Carries a level card from a request to analyse its clue to the opening of the next card.
 * AnalyzeClue checks the star balance, opens the mini-game or raises the success flag itself, then
 * starts a coroutine that waits for that flag. Once the flag is up, the coroutine records the
 * analysis and takes the stars. AnimateStars then flies the stars and starts the clue dialogue,
 * while, except at a chapter's last level, WaitForDialogueEnd waits for that dialogue, scrolls to
 * the next card and has its padlock opened. These routines signal each other through fields on the
 * card, such as unlockNextLevel, which must be cleared before the routine waiting on it starts.
 */
using System.Collections;
using Casebook.Engine;
using Casebook.Game.Frontend;
using Casebook.Game.Content;
using Casebook.Game.Progress;
using Casebook.Game.Results;

namespace Casebook.Game.Map;

public sealed partial class MenuLevel
{
    /// <summary>
    /// The running wait for a mini-game win, null when there is none; AnalyzeClue and OnDestroy
    /// stop it through StopCompletionWait.
    /// </summary>
    private Routine? m_completionWait;

    /// <summary>Requests the clue analysis: refused, launched as a mini-game, or (mini-games off) granted at once.</summary>
    public void AnalyzeClue()
    {
        // Every card shares the one success flag: a wait left running by an analysis closed unwon on another card
        // would take this card's win for its own and record a clue never analysed.
        StopCompletionWait();
        foreach (var other in zoneUnlocker?.m_levels ?? [])
            if (other.Exists() && other.GetComponent<MenuLevel>() is { } card && card != this) card.StopCompletionWait();
        if (m_levelScrob is null) return;
        int balance = Balance, cost = StarCost;
        bool analysed = ClueAnalyzed;
        bool miniGames = MiniGamesEnabled();
        if (balance < cost)
        {
            // With 2 stars for a cost of 3, a new clue is refused, but an analysed one can still
            // be replayed: no wait is started, so this call charges and records nothing. A balance
            // equal to the cost goes on below.
            if (!analysed) MenuUIManager.Instance!.ShowNotEnoughStarPanel();
            else if (miniGames) LaunchMiniGame();
            return;
        }
        if (miniGames) LaunchMiniGame();
        else isMiniGameSucceed.Set(true);
        m_completionWait = StartCoroutine(WaitForMiniGameToFinish());
    }

    /// <summary>When the level is the game's last: the epilogue; otherwise the clue dialogue again.</summary>
    public void OnClueButtonPressed()
    {
        if (m_levelScrob is null || zoneUnlocker is null) return;
        if (zoneUnlocker.IsGameLastLevel(m_levelId))
        {
            MenuUIManager.Instance!.ShowEpiloguePanel();
            MapStory.Epilogue?.StartEpilogue();
            return;
        }
        MapStory.ClueDialogue?.StartDialogue(m_levelScrob, DIALOGUE_TYPE.ClueDialogue);
    }

    private void StopCompletionWait()
    {
        if (m_completionWait is null) return;
        StopCoroutine(m_completionWait);
        m_completionWait = null;
    }

    /// <summary>
    /// The card's own config wins over the first content record. With neither, the answer is false,
    /// and AnalyzeClue raises the success flag itself.
    /// </summary>
    private bool MiniGamesEnabled()
    {
        var config = m_gameModeConfig ?? FirstConfig();
        if (config is not null) return config.areMiniGamesEnabled;
        Log.Once(LogLevel.Warning, "MenuLevel.noGameModeConfig",
            "MenuLevel: no GameModeConfig record (content/GameModeConfig/); clue analyses succeed without a mini-game.");
        return false;
    }

    private static GameModeConfig? FirstConfig()
    {
        var all = GameContent.Database.All<GameModeConfig>();
        return all.Count > 0 ? all[0] : null;
    }

    private void LaunchMiniGame()
    {
        if (MapStory.Launcher is not { } launcher) return;
        launcher.SetLevelScrob(m_levelScrob!);
        launcher.SetupMiniGameUIs();
        launcher.ShowAnticipationScreen();
    }

    // The keys are written before any animation, so leaving the map mid-sequence keeps the analysis.
    private IEnumerator WaitForMiniGameToFinish()
    {
        while (!isMiniGameSucceed.Get()) yield return null;
        yield return new WaitForSecondsRealtime(0.5f);
        // Uses up the win: the flag is persistent and shared, so left true it would end the next
        // analysis's wait at once.
        isMiniGameSucceed.Set(false);
        var map = zoneUnlocker!;
        if (map.IsGameLastLevel(m_levelId)) m_gameFinished.Set(true);
        int p = GetLevelIndex();
        SetShown(clueImage?.GameObject, true);
        SetShown(m_clueButton?.GameObject, true);
        // SpawnStar copies the template's position, so moving it here makes the stars set off from
        // the total.
        if (starAnimSprite is not null && map.m_totalStarsText is not null)
            starAnimSprite.Transform.Position = map.m_totalStarsText.Transform.Position;
        int cards = map.m_levels.Length;
        // Only writes the next level's unlock key; the card itself changes later, in OpenPadlock.
        if (p < cards - 1) NextCard(p)?.UnlockLevel();
        StartCoroutine(AnimateStars());
        var stars = TotalStarPersistentManager.Instance!;
        stars.ReduceTotalStars(StarCost);
        if (map.m_totalStarsText is not null)
            map.m_totalStarsText.Value = stars.GetTotalStars().ToString(System.Globalization.CultureInfo.InvariantCulture);
        var analysed = ClueAnalyzedPersistentManager.Instance!;
        analysed.SetClueAnalyzed(m_levelId);
        // Must follow SetClueAnalyzed, because the callback reads the same records and would
        // otherwise miss this clue.
        GameAchievements.CluesAnalysedChanged(map.m_chapterScrobs, level => analysed.HasClueAnalyzed(level.GetLevelId()));
        // Positions count from 0, so p > LEVELS_PER_CHAPTER - 2 means the last position or beyond.
        // The last level enables the next-chapter button instead of opening another card.
        if (chapter is not null ? p >= ZoneUnlocker.LastLevelPosition(chapter) : p > ZoneUnlocker.LEVELS_PER_CHAPTER - 2)
        {
            if (map.m_nextChapterButton is { } next) next.Interactable = true;
            UpdateObjectives();
        }
        else
        {
            unlockNextLevel = false;
            StartCoroutine(WaitForDialogueEnd(p));
        }
        // The star and dialogue routines run separately, so a later StopCompletionWait does not
        // cut them short.
        m_completionWait = null;
    }

    /// <summary>
    /// FixedUpdate advances changeStarAnimTime, which starts at its 0.35 s target, so the first
    /// star leaves at once. For a first analysis costing 3, the others follow at about 0.35 s and
    /// 0.7 s, and the loop ends without another frame's wait.
    /// </summary>
    private IEnumerator AnimateStars()
    {
        starChangeAnimBegin = true;
        int cost = StarCost;
        for (int made = 0; made < cost;)
        {
            if (changeStarAnimTime >= TARGET_CHANGE_STAR_ANIM_TIME)
            {
                // Cleared before SpawnStar, which sets it to true on the last star when there is
                // no template; clearing it afterwards would lose that signal and the wait below
                // would not end.
                allStarsFinishedAnimation = false;
                SpawnStar();
                changeStarAnimTime = 0f;
                made++;
            }
            if (made < cost) yield return null;
        }
        // A free analysis has no star to wait for.
        if (cost > 0) yield return new WaitUntil(() => allStarsFinishedAnimation);
        if (m_analyzeButton is not null)
        {
            m_analyzeButton.Interactable = false;
            m_analyzeButton.GameObject.SetActive(false);
        }
        allStarsFinishedAnimation = false;
        MapStory.ClueDialogue?.StartDialogue(m_levelScrob!, DIALOGUE_TYPE.ClueDialogue);
        ShowTimeTrial();
    }

    private void SpawnStar()
    {
        if (starAnimSprite is null)
        {
            Log.Once(LogLevel.Warning, "MenuLevel.noStarTemplate:" + GameHost.PathOf(GameObject),
                "MenuLevel on '" + GameHost.PathOf(GameObject) + "' has no flying-star template; the stars arrive at once.");
            starAnimIndex++;
            if (starAnimIndex == StarCost) allStarsFinishedAnimation = true;
            return;
        }
        var template = starAnimSprite.GameObject;
        var copy = InterfaceCopy.Of(template, template.Transform.Parent ?? Transform);
        copy.Transform.Position = template.Transform.Position;
        copy.Transform.LocalRotation = 0f;
        var star = copy.AddComponent<StarAnim>();
        star.m_target = template.GetComponent<StarAnim>()?.m_target;
        star.m_menuLevel = this;
    }

    private IEnumerator WaitForDialogueEnd(int p)
    {
        var dialogue = MapStory.ClueDialogue;
        if (dialogue is not null) yield return new WaitUntil(() => dialogue.ClueFoundDialoguePlayed);
        // With no next card or no strip to scroll, the flag is raised here, since FocusThenUnlock
        // will not run to do it.
        if (NextCard(p) is { } next && zoneUnlocker?.scrollRect is { } strip && next.RectTransform is { } item)
            StartCoroutine(FocusThenUnlock(strip, item));
        else unlockNextLevel = true;
        StartCoroutine(UnlockNextLevel(p));
    }

    private IEnumerator FocusThenUnlock(ScrollRect strip, RectTransform item)
    {
        var target = ScrollFocus.CalculateFocusedScrollPosition(strip, item);
        yield return ScrollFocus.EasedScroll(strip, target, 1f);
        unlockNextLevel = true;
    }

    private IEnumerator UnlockNextLevel(int p)
    {
        while (!unlockNextLevel) yield return null;
        var next = NextCard(p);
        if (next is null) yield break;
        // Runs on the next card, so that card's own padlock flag is awaited and its own parts are
        // activated.
        next.StartCoroutine(next.OpenPadlock());
        next.UpdateObjectives();
        next.m_levelButton?.GetComponent<Animator>()?.SetTrigger(PLAY_BUTTON_ANIM_TRIGGER);
    }

    private IEnumerator OpenPadlock()
    {
        if (m_lockIcon?.GetComponent<Animator>() is { } padlock) padlock.Enabled = true;
        else
        {
            // Without an opening animation nothing would ever report the end: open at once.
            Log.Warning("MenuLevel on '" + GameHost.PathOf(GameObject) + "' has no padlock animator; the card opens at once.");
            isPadlockAnimFinished = true;
        }
        while (!isPadlockAnimFinished) yield return null;
        // ActivateLevel hides the padlock, so it has to wait until the opening animation has
        // ended.
        ActivateLevel();
        MenuUIManager.Instance!.ShowEndVfx();
    }

    // The card of the next level that has a record: one whose record is missing is passed over, not waited for.
    private MenuLevel? NextCard(int p)
    {
        var cards = zoneUnlocker?.m_levels;
        if (cards is null || p + 1 < 0) return null;
        // Card and objective positions match: if objective 2 has no record, NextCard(1) gives card
        // 3. The first card not passed over ends the search, even when it no longer exists and the
        // result is null.
        for (int q = p + 1; q < cards.Length; q++)
        {
            if (chapter is not null && q < chapter.objectives.Count && chapter.objectives[q]?.levelScrob is null) continue;
            return cards[q].Exists() ? cards[q].GetComponent<MenuLevel>() : null;
        }
        return null;
    }

    /// <summary>
    /// Walks back to the nearest earlier level that has a record, the counterpart of NextCard's
    /// skipping: for position 3 with no record at 2, level 1 decides. Position 0 or -1 gives false.
    /// The caller must have checked that chapter is not null.
    /// </summary>
    private bool PreviousLevelAnalysed(int position)
    {
        for (int i = position - 1; i >= 0; i--)
            if (chapter!.objectives[i]?.levelScrob is { } previous)
                return ClueAnalyzedPersistentManager.Instance!.HasClueAnalyzed(previous.GetLevelId());
        return false;
    }
}
