using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Audio;
using Casebook.Game.Content;
using Casebook.Game.Frontend;
using Casebook.Game.Core.Localization;
using Casebook.Game.Level;
using Casebook.Game.Map;
using Casebook.Game.Progress;
using Casebook.Game.Results;
using Casebook.Game.Story;

namespace Casebook.Game.Scenes.Map;

/// <summary>
/// Builds the chapter map: the chapter's plan as a backdrop, the title card, the star balance, the strip of six
/// level cards, the chapter arrows, the current objective, the teaser, settings and extras buttons, the pop-up panels,
/// the mini-game screens, the chapter intro and clue dialogue layers, the epilogue, and the map's managers with every authored field set.
/// The components' creation calls run once the build is over.
/// </summary>
public static class MapSceneBuilder
{
    /// <summary>The chapter map's scene name.</summary>
    public const string SceneName = "MenuLevel_v2";

    /// <summary>Half the camera's view height in world units: the interface canvas stands in front of the camera at
    /// a hundredth of a world unit per canvas unit, the scale the flying stars of an analysis are tuned for.</summary>
    public const float CameraSize = 5.4f;

    /// <summary>Where an achievement toast rests, from the top centre, and its size: the title card's place.</summary>
    internal static readonly Vector2 ToastRest = new(-40f, -108f);
    internal static readonly Vector2 ToastSize = new(840f, 132f);

    /// <summary>Builds the map into <paramref name="scene"/>.</summary>
    public static void Build(Scene scene)
    {
        var parts = new MapSceneParts(MapContent.Current);
        var records = parts.Records;
        parts.Chapter = ShownChapter(records.Chapters);

        new GameObject("LocalizationManager").AddComponent<LocalizationManager>();
        Managers(parts);
        PlaceCamera(parts);
        var (blueprint, emblem) = Backdrop(parts);
        SafeArea(parts);

        var levelBase = new GameObject(ZoneUnlocker.LEVEL_BASE);
        levelBase.AddComponent<ScoreManager>().m_scoreScrob = records.Score;
        var map = levelBase.AddComponent<ZoneUnlocker>();
        map.m_chapterScrobs = records.Chapters;
        map.m_bluePrint = blueprint;
        parts.Map = map;

        var fly = Layer(parts.Canvas, "FlyingStars");
        parts.FlyLayer = fly.Transform;
        MapStripBuilder.Build(parts, map);
        MapHudBuilder.Build(parts, map, emblem ? blueprint : null);
        // Over the strip's mask and the top bar, where the stars fly from.
        fly.Transform.SetAsLastSibling();
        Objectives(parts);
        var teaser = new GameObject("TeaserCtrlr").AddComponent<TeaserCtrlr>();
        teaser.teaseButton = MapHudBuilder.TeaserButton(parts.Canvas, teaser);

        var ui = new GameObject("MenuUIManager").AddComponent<MenuUIManager>();
        // The gear sits under the pop-up panels' veils.
        ui.settingsPanel = PausePanelBuilder.Build(parts.Canvas).Transform.Find("PausePanel")?.GameObject;
        AchievementsPanelBuilder.Build(parts.Canvas);
        MapPanelsBuilder.EndEffect(parts.Canvas, ui);
        MapPanelsBuilder.ClueFound(parts.Canvas, map);
        MapPanelsBuilder.NotEnoughStars(parts.Canvas, ui);
        MapPanelsBuilder.ChapterUnlock(parts.Canvas, ui);
        ExtrasPanelBuilder.Build(parts);
        MiniGames.MiniGameFrameBuilder.Build(parts.Canvas, ui, parts.Mode);
        ChapterIntroLayerBuilder.Build(parts.Canvas, parts.ObjectiveBar, records.Cast);
        ClueDialogueLayerBuilder.Build(parts.Canvas, records.Cast);
        ui.epiloguePanel = EpiloguePanelBuilder.Build(parts.Canvas, records.Epilogue).epiloguePanel;
        DebugPanelBuilder.Build(parts);
        // Over the title card: a heading the player does not need while a toast passes; over every panel and the
        // mini-game screens too, where it waits for a board in play to be over.
        AchievementToastsBuilder.Build(parts.Canvas, ToastSize, ToastRest);

        AudioManager.Place(null, records.Sounds, parts.Chapter);
        new GameObject("EffectsController").AddComponent<EffectsController>();
    }

    // The chapter the controller will show; an index out of range falls back to the first chapter for the build.
    private static ChapterScrob? ShownChapter(List<ChapterScrob> chapters)
    {
        if (chapters.Count == 0) return null;
        int index = ProgressKeys.ChapterIndex().Get();
        if (index >= 0 && index < chapters.Count) return chapters[index];
        Log.Warning($"Map: the stored chapter index {index} is outside the {chapters.Count} chapters; the cards are built for the first chapter.");
        return chapters[0];
    }

    /// <summary>The progress managers the controller and the cards read, created with the scene so none is made on demand.</summary>
    private static void Managers(MapSceneParts parts)
    {
        var managers = new GameObject("MapManagers");
        var progression = managers.AddComponent<LevelProgressionController>();
        progression.m_levelProgression = parts.Records.Progression;
        progression.m_scoreScrob = parts.Records.Score;
        managers.AddComponent<TotalStarPersistentManager>();
        managers.AddComponent<LevelUnlockedPersistentManager>();
        managers.AddComponent<ClueFoundPersistentManager>();
        managers.AddComponent<ClueAnalyzedPersistentManager>();
        managers.AddComponent<TimeChallengePersistentManager>();
        managers.AddComponent<IntroPersistentManager>();
    }

    /// <summary>
    /// The interface rectangle fitted to the screen's safe area (notches, system bars): everything of the map but its
    /// backdrop is built inside it, so no control sits under a notch.
    /// </summary>
    private static void SafeArea(MapSceneParts parts)
    {
        var safe = GameObject.CreateUI("SafeArea", parts.Canvas);
        safe.RectTransform!.Stretch();
        safe.AddComponent<SafeAreaSetter>().canvas = parts.Canvas.GetComponent<Canvas>();
        parts.Canvas = safe.Transform;
    }

    private static void PlaceCamera(MapSceneParts parts)
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        camera.BackgroundColor = Color.Hex("#E6CFA2");
        parts.Camera = camera;

        var canvasGo = GameObject.CreateUI("MapCanvas");
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        parts.Canvas = canvasGo.Transform;
    }

    /// <summary>
    /// The backdrop, and the image the controller writes the chapter's blueprint into. A blueprint drawn for the map
    /// fills the screen; a pictogram from the emoji library (or none) is shown as the title card's emblem over the
    /// generated city plan. Returns the blueprint image and whether it is an emblem.
    /// </summary>
    private static (Image Image, bool Emblem) Backdrop(MapSceneParts parts)
    {
        var blueprint = parts.Chapter?.blueprint;
        bool fullPicture = blueprint is not null && !(blueprint.AssetPath ?? string.Empty).Contains("art/emoji/", StringComparison.Ordinal);
        var image = GameObject.CreateUI("BluePrint", parts.Canvas).AddComponent<Image>();
        image.RaycastTarget = false;
        if (fullPicture)
        {
            image.RectTransform!.Stretch();
            return (image, false);
        }
        var plan = GameObject.CreateUI("CityPlan", parts.Canvas);
        plan.Transform.SetAsFirstSibling();
        plan.RectTransform!.Stretch();
        var planImg = plan.AddComponent<Image>();
        planImg.Sprite = MapBackdrop.Create();
        planImg.RaycastTarget = false;
        image.PreserveAspect = true;
        // Without any blueprint the emblem stays clear rather than a blank tile.
        if (blueprint is null) image.Color = Color.Clear;
        return (image, true);
    }

    private static void Objectives(MapSceneParts parts)
    {
        var objectives = new GameObject("ObjectivesManager").AddComponent<ObjectivesManager>();
        objectives.m_objectiveText = parts.Objective;
        var current = new GameObject("CurrentObjectiveCtrlr").AddComponent<CurrentObjectiveCtrlr>();
        current.currentObjectivePlacement = parts.ObjectiveBar;
        current.m_ChapterScrob = parts.Chapter;
    }

    private static GameObject Layer(Transform canvas, string name)
    {
        var go = GameObject.CreateUI(name, canvas);
        go.RectTransform!.Stretch();
        return go;
    }
}
