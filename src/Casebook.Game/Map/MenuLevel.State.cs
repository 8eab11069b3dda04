using Casebook.Engine;
using Casebook.Game.Level;
using Casebook.Game.Progress;
using Casebook.Game.Results;

namespace Casebook.Game.Map;

public sealed partial class MenuLevel
{
    /// <summary>Shows the clue slot for the level's state; an analysed clue also offers the against-the-clock run.</summary>
    public void SetClueSprite()
    {
        int position = GetLevelIndex();
        if (clueImage is not null) clueImage.Sprite = m_levelsClue?.GetClue(m_persistentChapterIndex.Get(), position);
        bool found = ClueFound, analysed = ClueAnalyzed;
        if (!found && !analysed)
        {
            SetShown(clueQuestionMark, true);
            SetShown(clueImage?.GameObject, false);
            SetShown(m_analyzeButton?.GameObject, false);
            return;
        }
        SetShown(clueQuestionMark, false);
        SetShown(clueImage?.GameObject, true);
        SetShown(m_clueButton?.GameObject, analysed);
        SetShown(m_analyzeButton?.GameObject, !analysed);
        if (analysed) ShowTimeTrial();
    }

    /// <summary>
    /// Fills the star gauge and unlocks or locks the card. A chapter's first level unlocks itself, and so does a level
    /// whose previous one is analysed: the analysis unlocked it, or would have if its record had been there then.
    /// </summary>
    public void GetStars()
    {
        m_AvailabeStars?.GetComponentInChildren<FillStarManager>(includeInactive: true)?.SetFillStarsBeforeShowScore(m_levelId);
        var unlocked = LevelUnlockedPersistentManager.Instance!;
        int position = PositionInChapter();
        if (chapter is not null && (position == ZoneUnlocker.FirstLevelPosition(chapter) || PreviousLevelAnalysed(position)))
        {
            if (!unlocked.GetLevelUnlocked(m_levelId)) unlocked.SetLevelUnlocked(m_levelId);
            ActivateLevel();
        }
        else if (unlocked.GetLevelUnlocked(m_levelId)) ActivateLevel();
        else DisableLevel();
    }

    /// <summary>Shows the card as playable, with the post-it and analyse button its clue state calls for.</summary>
    public void ActivateLevel()
    {
        SetShown(m_blurObject, false);
        SetShown(m_titleBox, true);
        SetShown(m_starBox, true);
        if (m_levelButton is not null)
        {
            SetShown(m_levelButton.GameObject, true);
            m_levelButton.OnClick.RemoveListener(LoadLevel);
            m_levelButton.OnClick.AddListener(LoadLevel);
        }
        SetShown(m_lockIcon, false);
        if (m_requireStarNumber is not null) m_requireStarNumber.Value = StarCost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        bool found = ClueFound, analysed = ClueAnalyzed;
        SetShown(m_postit, found);
        bool offerAnalysis = found && !analysed;
        SetShown(m_analyzeButton?.GameObject, offerAnalysis);
        if (m_analyzeButton?.GetComponent<Animator>() is { } attention) attention.Enabled = offerAnalysis && Balance >= StarCost;
        SetLevelTitle();
        SetShown(m_levelTitle, true);
        SetShown(m_AvailabeStars, true);
        if (!PlayButtonAnimPlayed.Get() && m_levelButton?.GetComponent<Animator>() is { } invitation)
        {
            invitation.SetTrigger(PLAY_BUTTON_ANIM_TRIGGER);
            PlayButtonAnimPlayed.Set(true);
        }
    }

    /// <summary>
    /// Shows the card as locked: the place's picture dimmed under the padlock and its name, so the player sees where
    /// the story goes next; no stars or play button.
    /// </summary>
    public void DisableLevel()
    {
        SetShown(m_illustration?.GameObject, true);
        SetShown(m_blurObject, true);
        SetShown(m_titleBox, true);
        SetShown(m_postit, false);
        SetShown(m_starBox, false);
        SetShown(m_levelButton?.GameObject, false);
        SetShown(m_lockIcon, true);
        SetLevelTitle();
        SetShown(m_levelTitle, true);
        SetShown(m_AvailabeStars, false);
    }

    private void ShowTimeTrial()
    {
        if (trialTimeModeButton is null) return;
        trialTimeModeButton.SetActive(true);
        trialTimeModeButton.GetComponentInChildren<TimeChallengeMenuStar>(includeInactive: true)
            ?.FillStars(TimeChallengePersistentManager.Instance!.GetTimeChallengeStarNumber(m_levelId));
    }

    private static void SetShown(GameObject? part, bool shown)
    {
        if (part.Exists()) part!.SetActive(shown);
    }
}
