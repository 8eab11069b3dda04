using Casebook.Engine;

namespace Vornik;

/// <summary>
/// Wires the library's services for the test screen when it opens: the text table, the sample challenges, the country
/// leaderboard from the shipped country list, and a toast for every level gained.
/// </summary>
public sealed class TestEnergySystemScreen : Behaviour
{
    /// <summary>The game's scene that Escape goes back to, or null for none.</summary>
    public string? BackScene;

    protected override void Awake()
    {
        LocalizationManager.Init();
        SampleProgression.Register();
        LeaderboardSystem.Instance?.Init(LeaderboardSystem.LoadCountryList());
    }

    protected override void OnEnable() => ProgressionSystem.onLevelUp += OnLevelUp;

    protected override void OnDisable() => ProgressionSystem.onLevelUp -= OnLevelUp;

    protected override void Start() => SampleProgression.AnnounceCurrentChallenge();

    protected override void Update()
    {
        if (BackScene is not null && Input.GetKeyDown(KeyCode.Escape)) Host.Scenes.LoadScene(BackScene);
    }

    private static void OnLevelUp(int level) =>
        SampleProgression.Toast(ToastNotificationType.LevelUp, "Level " + level.Text() + " reached! The rivals have moved up too.");
}
