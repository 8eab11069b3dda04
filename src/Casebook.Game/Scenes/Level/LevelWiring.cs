using Casebook.Engine;
using Casebook.Game.Frontend;
using Casebook.Game.Level;
using Casebook.Game.Progress;
using Casebook.Game.Results;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// Places the level's managers and sets their authored fields from the built scene. The order of placing is the
/// order of their creation calls, which run once the build is over: the points and progress managers first, then the
/// level session, then the interface manager with the clock.
/// </summary>
internal static class LevelWiring
{
    public static void Managers(LevelSceneParts parts)
    {
        var records = parts.Records;
        var managers = new GameObject("LevelManagers");
        managers.AddComponent<LevelProgressionController>().m_levelProgression = records.Progression;
        managers.AddComponent<Score>().m_levelScrob = parts.Record;
        managers.AddComponent<HiddenObjectsFound>().scoreField = parts.ScoreText;
        managers.AddComponent<TimeScore>();
        managers.AddComponent<FinalScore>();
        managers.AddComponent<TutoPersistentManager>();
        managers.AddComponent<TimeChallengePersistentManager>();
        managers.AddComponent<TotalStarPersistentManager>();
        managers.AddComponent<LeaderboardSystem>().m_scoreScrob = records.Score;
        managers.AddComponent<HiddenObjectLevelLoader>();
        Session(parts, managers.AddComponent<HiddenObjectsManager>());
        // Not on the top layer: the tutorial hides that layer, and its lessons are played with the keys too.
        managers.AddComponent<LevelKeys>();

        var ui = new GameObject("UIManager");
        Interface(parts, ui.AddComponent<Ho_UIManager>());
        var timer = ui.AddComponent<Casebook.Game.Level.Timer>();
        timer.timerText = parts.TimerText;
        // The clock waits disabled until the Begin button starts play.
        timer.Enabled = false;
        ui.AddComponent<UICtrlr>().m_LevelScrob = parts.Record;
    }

    private static void Session(LevelSceneParts parts, HiddenObjectsManager session)
    {
        var records = parts.Records;
        session.itemsContainer = parts.Items;
        session.progressionUI = parts.EndView;
        session.maxObjectsToShow = parts.ShownAtOnce;
        session.tutoGameObjectsToFind = parts.TutorialItems.ToArray();
        session.wordSlots = parts.Slots;
        session.m_levelScrob = parts.Record;
        session.timeChallengePanel = parts.TimeChallengePanel;
        session.m_timeChallengeScrob = records.TimeChallenge;
        session.m_timeChallengeTimeBar = parts.TimeBar;
        session.m_gameModeConfig = records.Mode;
        session.m_sceneName = parts.LevelId;
        session.m_scoreScrob = records.Score;
        session.m_speedbar = parts.Speedbar;
        if (parts.TutorialItems.Count > 0 && parts.TutorialItems.Count != parts.ShownAtOnce)
            Log.Warning($"{parts.SceneFile}: {parts.TutorialItems.Count} tutorial items but maxObjectsToShow {parts.ShownAtOnce}; the tutorial lists exactly its items only when the two match.");
    }

    private static void Interface(LevelSceneParts parts, Ho_UIManager ui)
    {
        ui.HintBox = parts.HintBox;
        ui.HintLoaderBox = parts.Bulb;
        ui.HintDonut = parts.Ring;
        var icon = parts.Bulb.Transform.Find("BulbIcon")?.GameObject;
        ui.HintIcon = icon;
        ui.HintBtn = parts.Bulb;
        ui.m_comboBonusBox = parts.ComboBox;
        ui.m_vfxItemDisappear = parts.Disappear;
        ui.m_clueBox = parts.ClueBox;
        ui.m_clueImage = parts.ClueImage;
        ui.m_clueName = parts.ClueName;
        ui.BeginPanel = parts.BeginPanel;
        ui.RippleEffect = parts.Ripple;
        ui.m_bottomUICanvas = parts.Bottom;
        ui.m_topUICanvas = parts.Top;
        ui.m_comboBonusBoxName = Ho_UIManager.COMBO_BONUS_BOX;
        ui.timeChallengeBox = parts.TimeChallengeBox;
        ui.timeChallengeStarNumber = parts.TimeChallengeStarNumber;

        parts.Bulb.GetComponent<Button>()?.OnClick.AddListener(ui.UseHint);
        icon?.GetComponent<Button>()?.OnClick.AddListener(ui.UseHint);
        if (parts.TimeChallengeBox.GetComponent<TimeChallengeFillStar>() is { } fill)
        {
            fill.star1 = parts.TimeChallengeStars[0];
            fill.star2 = parts.TimeChallengeStars[1];
            fill.star3 = parts.TimeChallengeStars[2];
        }
    }
}
