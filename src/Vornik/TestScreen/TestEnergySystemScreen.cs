using Casebook.Engine;

namespace Vornik;

/// <summary>
/// Wires the library's services for the test screen when it opens: the text table, the sample challenges, the country
/// leaderboard from the shipped country list, and a toast for every level gained.
/// </summary>
public sealed class TestEnergySystemScreen : Behaviour
{
    protected override void Awake()
    {
        LocalizationManager.Init();
        SampleProgression.Register();
        LeaderboardSystem.Instance?.Init(LeaderboardSystem.LoadCountryList());
    }

    protected override void OnEnable() => ProgressionSystem.onLevelUp += OnLevelUp;

    protected override void OnDisable() => ProgressionSystem.onLevelUp -= OnLevelUp;

    protected override void Start() => SampleProgression.AnnounceCurrentChallenge();

    private static void OnLevelUp(int level) =>
        SampleProgression.Toast(ToastNotificationType.LevelUp, "Level " + level.Text() + " reached! The rivals have moved up too.");
}
