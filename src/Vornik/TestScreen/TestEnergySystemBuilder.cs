/*
 * Lays out a demo page in three columns: energy, lives and coins on the left, level and challenges
 * in the middle, the leaderboard on the right, with the toast display added last. Each section
 * method creates a panel, attaches a view component and hands that view the labels and images it
 * is to fill. Buttons call the singleton managers directly or go through the view, depending on
 * whether the view notices changes by itself. The energy section must be built before the lives
 * section, because both feed the one counters view that sits on the energy panel.
 */
using System.Numerics;
using Casebook.Engine;
using static Vornik.TestScreenWidgets;

namespace Vornik;

/// <summary>
/// Builds the library's test screen "TestEnergySystem": energy and lives refilling live, the coin purse, the level
/// bar, the sample challenges and achievements, toasts and the country leaderboard, each with buttons that drive it.
/// </summary>
public static class TestEnergySystemBuilder
{
    /// <summary>The scene's name in the scene list.</summary>
    public const string SceneName = "TestEnergySystem";

    /// <summary>The page every panel is placed on, from its top-left corner.</summary>
    private static readonly Vector2 PageSize = new(1920, 1080);

    /// <summary>Builds the screen's objects into the scene being loaded.</summary>
    public static void Build(Scene scene) => Build(scene, null);

    /// <summary>Builds the screen with a way back (a button and Escape) to the game's scene <paramref name="backScene"/>.</summary>
    public static void Build(Scene scene, string? backScene)
    {
        // The argument is only discarded: objects are created without naming a scene, so this has
        // to run while the target scene is the one being loaded.
        _ = scene;
        var camGo = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camGo.AddComponent<Camera>().BackgroundColor = Color.Hex("#13202D");

        var canvasGo = GameObject.CreateUI("Canvas");
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.ReferenceResolution = PageSize;
        // The page is laid out on the reference screen: a narrower screen (4:3) scales it by its width, a wider one
        // by its height, so the whole page shows at any shape, centred.
        canvas.MatchWidthOrHeight = 0f;
        // BackScene is set after the component is added, which is early enough because the screen
        // reads it only in Update.
        canvasGo.AddComponent<LocalizationManager>();
        canvasGo.AddComponent<TestEnergySystemScreen>().BackScene = backScene;

        // The backdrop stretches over the whole canvas while the page keeps a fixed size, so the
        // margins left around the page on other screen shapes get the same colour. It is created
        // before the page and so lies behind it.
        var backdrop = GameObject.CreateUI("Backdrop", canvasGo.Transform);
        var backdropImg = backdrop.AddComponent<Image>();
        backdropImg.Color = Color.Hex("#13202D");
        backdropImg.RaycastTarget = false;
        backdrop.RectTransform!.Stretch();
        var page = GameObject.CreateUI("Page", canvasGo.Transform);
        page.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, PageSize);
        var root = page.Transform;

        // The title normally spans 1840 units, which leaves a margin of 40 on both sides of the
        // page. With a back button it ends at 40 + 1580 = 1620, 20 units short of the button at
        // 1640.
        Label(root, "Title", "Vornik services — energy, lives, coins, levels, challenges", 46, 40, 28, backScene is null ? 1840 : 1580, 70, bold: true);
        if (backScene is not null)
            Button(root, "BackButton", "Back", 1640, 28, 240, 64, () => GameHost.Current.Scenes.LoadScene(backScene));
        Label(root, "Subtitle", "Every counter below is stored and refills on the wall clock, also while the game is closed.", 28, 40, 92, 1840, 40, color: MutedInk);

        // Panels are placed by hand with gaps of 40 between columns and 20 between rows, and each
        // column ends at 1040 (150 + 890 on the right). Making one panel taller means moving those
        // below it.
        BuildEnergy(root);
        BuildLives(root);
        BuildCoins(root);
        BuildLevel(root);
        BuildChallenges(root);
        BuildLeaderboard(root);
        // The banner is placed by its centre, 150 below the page's top edge, so at its default
        // height of 132 it covers 84 to 216 and overlaps the tops of the panels while shown.
        ToastViewBuilder.Build(root, new Vector2(0, -150));
    }

    /// <summary>
    /// The counters view polls both managers every frame, so these buttons only change the energy
    /// and need no refresh call. The labels can start empty because the view's remembered values
    /// begin at int.MinValue, which makes its first pass write them.
    /// </summary>
    private static void BuildEnergy(Transform root)
    {
        var panel = Panel(root, "EnergyPanel", 40, 150, 580, 330).Transform;
        Header(panel, "fire", "Energy");
        var view = panel.GameObject.AddComponent<RefillCountersView>();
        view.EnergyCount = Label(panel, "EnergyCount", "", 44, 24, 86, 532, 56, bold: true);
        view.EnergyBar = Bar(panel, "EnergyBar", 24, 150, 532, 36, Color.Hex("#F2B233"));
        view.EnergyTimer = Label(panel, "EnergyTimer", "", 30, 24, 196, 532, 44, color: MutedInk);
        Button(panel, "SpendEnergy10", "Spend 10", 24, 248, 164, 64, () => EnergyManager.Instance?.ConsumeEnergy(10));
        Button(panel, "SpendEnergy35", "Spend 35", 208, 248, 164, 64, () => EnergyManager.Instance?.ConsumeEnergy(35));
        Button(panel, "EnergyNow", "Refill now", 392, 248, 164, 64, () => EnergyManager.Instance?.CancelRestorationDelay());
    }

    /// <summary>
    /// Adds no view of its own: it completes the one created by BuildEnergy, found by the panel's
    /// object name. Renaming "EnergyPanel" or calling this first makes the lookup fail with a null
    /// reference.
    /// </summary>
    private static void BuildLives(Transform root)
    {
        var panel = Panel(root, "LivesPanel", 40, 500, 580, 270).Transform;
        Header(panel, "red-heart", "Lives");
        var view = root.Find("EnergyPanel")!.GameObject.GetComponent<RefillCountersView>()!;
        var hearts = new Image?[LivesManager.MAX_LIVES];
        // Hearts are 60 wide and 70 apart, so the third ends at 24 + 140 + 60 = 224, before the
        // count label at 250. A fourth would end at 294, inside that label's box.
        for (int i = 0; i < hearts.Length; i++)
            hearts[i] = Icon(panel, "Heart" + i, SpriteLibrary.Load("art/emoji/red-heart.svg"), 24 + i * 70, 88, 60);
        // The view recolours hearts only when the life count changes, so the array has to be in
        // place before its first update.
        view.Hearts = hearts;
        view.LivesCount = Label(panel, "LivesCount", "", 40, 250, 90, 306, 56, TextAlignment.Right, bold: true);
        view.LivesTimer = Label(panel, "LivesTimer", "", 30, 24, 146, 532, 42, color: MutedInk);
        Button(panel, "LoseLife", "Lose a life", 24, 194, 250, 64, () => LivesManager.Instance?.ConsumeLife());
        Button(panel, "LifeNow", "Skip the wait", 306, 194, 250, 64, () => LivesManager.Instance?.CancelRestorationDelay());
    }

    /// <summary>
    /// Unlike the counters view, PurseView does not poll: it redraws on start and after its own
    /// operations. The buttons therefore go through the view, since calling VirtualCurrency
    /// directly would leave the old balance on screen.
    /// </summary>
    private static void BuildCoins(Transform root)
    {
        var panel = Panel(root, "CoinsPanel", 40, 790, 580, 250).Transform;
        Header(panel, "coin", "Coins");
        var view = panel.GameObject.AddComponent<PurseView>();
        // Shares the header's row: its box overlaps the title's, and the two stay apart because
        // the title is left-aligned and short while the balance is right-aligned.
        view.Balance = Label(panel, "CoinBalance", "", 44, 250, 16, 306, 60, TextAlignment.Right, bold: true);
        view.LastResult = Label(panel, "CoinResult", "", 30, 24, 88, 532, 44, color: MutedInk);
        Button(panel, "AddCoins", "+25", 24, 160, 164, 64, () => view.Add(25));
        Button(panel, "SpendCoins", "Spend 40", 208, 160, 164, 64, () => view.Spend(40));
        Button(panel, "ResetCoins", "Reset", 392, 160, 164, 64, view.ResetPurse);
    }

    private static void BuildLevel(Transform root)
    {
        var panel = Panel(root, "LevelPanel", 660, 150, 600, 250).Transform;
        Header(panel, "star", "Level");
        // The controller sits on this inner object and not on the panel because it deactivates its
        // own object at the top level. The header, button and hint then stay visible.
        var barGo = GameObject.CreateUI("XPBar", panel);
        PlaceTopLeft(barGo, 24, 92, 552, 60);
        var bar = barGo.AddComponent<LevelUpBarController>();
        bar.m_currentLevelText = Label(barGo.Transform, "CurrentLevel", "", 36, 0, 0, 70, 60, TextAlignment.Center, bold: true);
        bar.m_nextLevelText = Label(barGo.Transform, "NextLevel", "", 36, 482, 0, 70, 60, TextAlignment.Center, bold: true);
        // The slider runs from 80 to 472, which leaves 10 units to the level labels that end at 70
        // and start at 482.
        var sliderGo = GameObject.CreateUI("XPSlider", barGo.Transform);
        PlaceTopLeft(sliderGo, 80, 12, 392, 36);
        var track = GameObject.CreateUI("Track", sliderGo.Transform);
        var trackImg = track.AddComponent<Image>();
        trackImg.Color = TrackColor;
        trackImg.CornerRadius = 18;
        trackImg.RaycastTarget = false;
        track.RectTransform!.Stretch();
        // Created after the track so that it is drawn over it. The slider below takes this
        // rectangle as its fill, and the controller sets the slider's value to the earned share of
        // the level, from 0 to 1.
        var fill = GameObject.CreateUI("Fill", sliderGo.Transform);
        var fillImg = fill.AddComponent<Image>();
        fillImg.Color = Color.Hex("#6FCF97");
        fillImg.CornerRadius = 18;
        fillImg.RaycastTarget = false;
        fill.RectTransform!.Stretch();
        var slider = sliderGo.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        bar.m_levelUpSlider = slider;
        // No refresh is needed here: the bar controller listens to onXPWon while enabled, and the
        // screen component turns onLevelUp into a toast.
        Button(panel, "AwardXP", "+40 XP", 24, 168, 200, 64, () => ProgressionSystem.Instance?.AddXP(40, true));
        Label(panel, "XPHint", "New level, new rivals", 28, 244, 178, 332, 44, color: MutedInk);
    }

    /// <summary>
    /// Two rows stand under each heading, matching the two challenges and two achievements that
    /// SampleProgression registers. Registering more samples calls for more rows and a new layout
    /// here.
    /// </summary>
    private static void BuildChallenges(Transform root)
    {
        var panel = Panel(root, "ChallengePanel", 660, 420, 600, 620).Transform;
        Header(panel, "trophy", "Challenges");
        var view = panel.GameObject.AddComponent<ChallengeListView>();
        Label(panel, "ChallengesHeading", "Classic — one at a time", 30, 24, 84, 552, 40, bold: true, color: Color.Hex("#F2B233"));
        AddRow(panel, view, 0, 128);
        AddRow(panel, view, 1, 212);
        Label(panel, "AchievementsHeading", "Achievements — all open", 30, 24, 298, 552, 40, bold: true, color: Color.Hex("#F2B233"));
        AddRow(panel, view, 2, 342);
        AddRow(panel, view, 3, 426);
        // The refresh follows the bump so that the list is redrawn with the new count and any
        // completion; this view is refreshed explicitly by all three buttons.
        Button(panel, "FoundObject", "+1 object", 24, 528, 176, 64, () => { SampleProgression.Bump(SampleProgression.ObjectsFound); view.Refresh(); });
        Button(panel, "SolvedCase", "+1 case", 212, 528, 176, 64, () => { SampleProgression.Bump(SampleProgression.CasesSolved); view.Refresh(); });
        Button(panel, "NewSession", "New session", 400, 528, 176, 64, () => { SampleProgression.NewSession(); view.Refresh(); });
    }

    /// <summary>
    /// The index only makes the object names distinct; a row's place in view.Rows comes from the
    /// order of the calls. A row takes 76 units (38 + 38) and callers space them 84 apart.
    /// </summary>
    private static void AddRow(Transform panel, ChallengeListView view, int index, float top)
    {
        var title = Label(panel, "ChallengeTitle" + index, "", 30, 24, top, 480, 40, bold: true);
        var progress = Label(panel, "ChallengeProgress" + index, "", 28, 24, top + 38, 500, 38, color: MutedInk);
        var tick = Icon(panel, "ChallengeTick" + index, SpriteLibrary.Load("art/emoji/check-mark-button.svg"), 520, top + 8, 56);
        view.Rows.Add((title, progress, tick));
    }

    private static void BuildLeaderboard(Transform root)
    {
        var panel = Panel(root, "LeaderboardPanel", 1300, 150, 580, 890).Transform;
        Header(panel, "trophy", "Country leaderboard");
        var view = panel.GameObject.AddComponent<CountryLeaderboardView>();
        view.PlayerLine = Label(panel, "PlayerLine", "", 30, 24, 86, 532, 44, color: Color.Hex("#6FCF97"), bold: true);
        for (int i = 0; i < LeaderboardSystem.LEADERBOARD_ENTRIES_COUNT; i++)
        {
            // Rows are 80 apart and their stripes 72 high, leaving gaps of 8. The ninth row ends
            // at 150 + 640 + 72 = 862 within the panel's 890; a tenth would end at 942, outside
            // it.
            float top = 150 + i * 80;
            var stripe = GameObject.CreateUI("Row" + i, panel);
            var stripeImg = stripe.AddComponent<Image>();
            stripeImg.Color = i % 2 == 0 ? new Color(1, 1, 1, 0.05f) : Color.Clear;
            stripeImg.CornerRadius = 16;
            stripeImg.RaycastTarget = false;
            PlaceTopLeft(stripe, 16, top, 548, 72);
            // The cells are children of the panel, not of the stripe, so their positions are in
            // panel units, and they must be created after the stripe to be drawn over it.
            var rank = Label(panel, "Rank" + i, "", 30, 24, top + 14, 50, 44, TextAlignment.Center, bold: true);
            var flag = Icon(panel, "Flag" + i, null, 84, top + 12, 48);
            var name = Label(panel, "Name" + i, "", 30, 148, top + 14, 270, 44);
            var score = Label(panel, "Score" + i, "", 30, 420, top + 14, 130, 44, TextAlignment.Right, bold: true);
            view.Rows.Add((rank, flag, name, score));
        }
    }

}
