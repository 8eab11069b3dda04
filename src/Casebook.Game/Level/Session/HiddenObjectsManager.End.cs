using Casebook.Engine;
using Casebook.Game.Progress;
using Casebook.Game.Core.Events;
using Casebook.Game.Results;
using Casebook.Game.Story;

namespace Casebook.Game.Level;

public sealed partial class HiddenObjectsManager
{
    /// <summary>The level has ended; nothing after that adds to the run.</summary>
    public bool IsOver { get; private set; }

    /// <summary>
    /// Ends the level: adds the bonuses, stops the clocks and hands the result on. A level ends once: the clue box
    /// closed just after the last find, or the clock reaching zero while the last item flies, finds it over.
    /// </summary>
    public void GameOver()
    {
        if (IsOver) return;
        IsOver = true;
        var score = Score.Instance;
        score?.AddScore(m_comboBonus);
        score?.AddScore(m_accuracyBonus);
        score?.AddScore(m_clueScore);
        SetSpeedbarFrame(false);
        // A finished level is new progress: a reset before it can no longer be taken back.
        Settings.ResetUndo.Forget(Host);
        if (!m_isModeContreMontre) EventManager.Instance?.TriggerSceneCompleted();
        if (Timer.HasInstance) Timer.Instance?.StopTime();
        if (TimeScore.HasInstance) TimeScore.Instance?.StopCountdown();
        if (m_isModeContreMontre)
        {
            if (timeChallengePanel.Exists()) timeChallengePanel.SetActive(true);
        }
        else
        {
            LeaderboardSystem.Instance?.UpdateLeaderboard(LevelId, score?.ScoreAmount ?? 0);
            // Each hint takes its malus off the hint bonus, so a full bonus means no hint was asked.
            GameAchievements.LevelEnded(hintUsed: m_clueScore < (m_scoreScrob?.hintBonus ?? 0));
            WinScreenLeaderboard.Instance?.SetLeaderboard();
        }
        HideGameLayers();
        if (progressionUI.Exists()) progressionUI.Enabled = true;
    }

    /// <summary>Developer key C: a finished run at a fixed score, by the player's stars.</summary>
    private void FinishAtFixedScore()
    {
        cKeyPressed = true;
        if (IsOver) return;
        (m_score, m_comboBonus) = GetStarCount() switch
        {
            <= 0 => (200000, 120000),
            1 => (250000, 150000),
            2 => (300000, 180000),
            3 => (400000, 240000),
            _ => (500000, 300000),
        };
        m_accuracyBonus = m_scoreScrob!.accuracyBonus;
        m_clueScore = m_scoreScrob.hintBonus;
        HideGameLayers();
        var score = Score.Instance;
        score?.ResetScore();
        score?.AddScore(m_score);
        if (Host.Scenes.ActiveScene.Name == TUTO_SCENE && TutoManager.Instance is { } tutorial) tutorial.GameObject.SetActive(false);
        GameOver();
    }

    /// <summary>Hides the two play layers held by the level's dialogue player.</summary>
    private static void HideGameLayers()
    {
        // Asked only when there is one: a dialogue player made on demand would have no layers to hide.
        if (!DialogueManager.HasInstance || DialogueManager.Instance is not { } dialogue) return;
        if (dialogue.m_gameUICanvas.Exists()) dialogue.m_gameUICanvas.SetActive(false);
        if (dialogue.m_bottom_canvas.Exists()) dialogue.m_bottom_canvas.SetActive(false);
    }
}
