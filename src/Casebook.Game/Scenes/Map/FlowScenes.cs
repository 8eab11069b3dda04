using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Core.Localization;
using Casebook.Game.Core.Navigation;
using Casebook.Game.Frontend;
using Casebook.Game.Map;
using Casebook.Game.Scenes.Level;
using Casebook.Game.Scenes.MiniGames;
using Casebook.Game.Settings;

namespace Casebook.Game.Scenes.Map;

/// <summary>
/// The small scenes around the map: the teaser (a picture and a line; any tap goes on to the city map), the city map
/// of Dakar with its way back to the chapter map, and the older flow's level menu and mini-game hub (the developer's
/// mini-game test menu), each a title and a button back to the chapter map.
/// </summary>
public static class FlowScenes
{
    /// <summary>The teaser, opened by the map's teaser button.</summary>
    public const string TeaserScreen = TeaserCtrlr.TEASER_SCENE;

    /// <summary>The city map the teaser leads to.</summary>
    public const string DakarMap = ReturnMap.DAKAR_MAP_SCENE;

    /// <summary>The older flow's level menu.</summary>
    public const string LevelsMenu = "LevelsMenu";

    /// <summary>The older flow's mini-game hub.</summary>
    public const string MiniGames = "MiniGames";

    /// <summary>Registers the four scenes.</summary>
    public static void Register(SceneManager scenes)
    {
        scenes.Register(TeaserScreen, BuildTeaser);
        scenes.Register(DakarMap, BuildDakarMap);
        scenes.Register(LevelsMenu, _ => BuildTitled("LEVELS MENU", "LEVELS", "NIVEAUX", "open-book"));
        scenes.Register(MiniGames, _ => MiniGameTestMenuBuilder.Build(BuildTitled("MINI GAMES", "MINI-GAMES", "MINI-JEUX", "magnifying-glass")));
    }

    /// <summary>The teaser: what comes next in the story; any tap opens the city map.</summary>
    public static void BuildTeaser(Scene scene)
    {
        var canvas = Canvas("#2B1A10");
        var frame = PanelStyle.Card(canvas, "PictureFrame", new Vector2(620f, 460f), new Vector2(0f, 130f));
        frame.GetComponent<Image>()!.RaycastTarget = false;
        PanelStyle.Icon(frame.Transform, "Picture", "man-detective-dark", new Vector2(300f, 300f), new Vector2(-110f, 0f));
        PanelStyle.Icon(frame.Transform, "Clue", "old-key", new Vector2(190f, 190f), new Vector2(150f, -40f));
        LevelStyle.Caption(canvas, "Title", "TEASER TITLE", "THE INVESTIGATION GOES ON…", "L'ENQUÊTE CONTINUE…", 72f, PanelStyle.Cream,
            new Vector2(0f, -200f), new Vector2(1500f, 100f));
        var tap = LevelStyle.Caption(canvas, "TapText", "TAP TO CONTINUE", "TAP TO CONTINUE", "TOUCHE POUR CONTINUER", 44f, LevelStyle.Gold,
            new Vector2(0f, -330f), new Vector2(1000f, 70f));
        tap.GameObject.AddComponent<Animation>().Clip = AnimationClip.Pulse("TapPulse", 1.06f, 1.2f);
        new GameObject(nameof(ReturnMap)).AddComponent<ReturnMap>();
    }

    /// <summary>The city map of Dakar with a way back to the chapter map.</summary>
    public static void BuildDakarMap(Scene scene)
    {
        var canvas = Canvas("#E6CFA2");
        var plan = GameObject.CreateUI("CityPlan", canvas);
        plan.RectTransform!.Stretch();
        var planImg = plan.AddComponent<Image>();
        planImg.Sprite = MapBackdrop.Create();
        planImg.RaycastTarget = false;
        var banner = LevelStyle.PillBox(canvas, "Banner", new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(620f, 110f));
        LevelStyle.Label(banner.Transform, "Title", "DAKAR", 64f, PanelStyle.Cream, Vector2.Zero, new Vector2(560f, 100f)).WordWrap = false;
        Landmark(canvas, "mosque", new Vector2(-260f, 220f));
        Landmark(canvas, "ship", new Vector2(-560f, -250f));
        Landmark(canvas, "shopping-bags", new Vector2(240f, 40f));
        Landmark(canvas, "beach-umbrella", new Vector2(-120f, -330f));
        Landmark(canvas, "houses", new Vector2(560f, 200f));
        BackButton(canvas);
    }

    /// <summary>A scene of the older flow: its title over a picture, and a way back to the chapter map. Returns its canvas.</summary>
    public static Transform BuildTitled(string key, string english, string french, string emoji)
    {
        var canvas = Canvas("#3A2414");
        var card = PanelStyle.Card(canvas, "Card", new Vector2(1000f, 560f));
        card.GetComponent<Image>()!.RaycastTarget = false;
        PanelStyle.Icon(card.Transform, "Picture", emoji, new Vector2(220f, 220f), new Vector2(0f, 100f));
        LevelStyle.Caption(card.Transform, "Title", key, english, french, 72f, PanelStyle.Ink, new Vector2(0f, -100f), new Vector2(900f, 100f));
        BackButton(canvas);
        return canvas;
    }

    private static Transform Canvas(string background)
    {
        new GameObject("LocalizationManager").AddComponent<LocalizationManager>();
        var camGo = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camGo.AddComponent<Camera>().BackgroundColor = Color.Hex(background);
        var go = GameObject.CreateUI("Canvas");
        go.AddComponent<Canvas>();
        var back = GameObject.CreateUI("Background", go.Transform);
        back.RectTransform!.Stretch();
        var img = back.AddComponent<Image>();
        img.Color = Color.Hex(background);
        img.RaycastTarget = false;
        return go.Transform;
    }

    private static void Landmark(Transform canvas, string emoji, Vector2 position)
    {
        var pin = LevelStyle.PillBox(canvas, "Landmark-" + emoji, LevelStyle.Centre, position, new Vector2(150f, 150f));
        pin.GetComponent<Image>()!.RaycastTarget = false;
        LevelStyle.Icon(pin.Transform, "Icon", emoji, 100f);
    }

    private static void BackButton(Transform canvas)
    {
        var back = LevelStyle.WideButton(canvas, "BackButton", PanelStyle.Green, "left-arrow", "BACK TO MAP", "BACK TO MAP", "RETOUR À LA CARTE",
            new Vector2(560f, 120f), Vector2.Zero, () => GameStateManager.Instance!.LoadLevel(MapSceneBuilder.SceneName));
        back.RectTransform!.Place(new Vector2(0f, 0f), new Vector2(320f, 110f), new Vector2(560f, 120f));
    }
}
