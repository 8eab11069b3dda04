using Casebook.Engine;
using Casebook.Game.Audio;
using Casebook.Game.Content;
using Casebook.Game.Core.Navigation;
using Casebook.Game.Level;
using Casebook.Game.Settings;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// Builds any hidden-object level's scene from its two content files: the record (content/LevelScrob/&lt;id&gt;.json)
/// and the picture (content/LevelSceneScrob/&lt;id&gt;.json). The picture (painted backdrop, decor and hidden items) sits
/// on a canvas in front of the level's camera; the interface sits on a second canvas over it: the bottom game layer
/// (label row, hint bulb, effects), the top game layer (home, score, clock, combo bar, time-challenge stars, pause,
/// bonus pop-up), then the tutorial, the end veil, the clue box, the Begin panel, the time-challenge end panel, the win
/// screen, the inventory and the dialogue layer. Every component's authored fields are set here; their creation calls
/// run after the build. Faults of the content are logged with the file they come from, and the level is built with
/// what is usable.
/// </summary>
public static class LevelSceneBuilder
{
    /// <summary>Half the camera's view height in world units: 5.4 makes a canvas unit a hundredth of a world unit.</summary>
    public const float CameraSize = 5.4f;

    /// <summary>Builds the level <paramref name="levelId"/> into <paramref name="scene"/>.</summary>
    public static void Build(Scene scene, string levelId)
    {
        var records = LevelRecords.Current;
        var parts = new LevelSceneParts(levelId, Record(records, levelId), Picture(records, levelId), records);

        // The running level's id, for the star look-ups of the level's managers, even when the level is opened directly.
        GameStateManager.Instance!.LevelCheck();
        new GameObject("LocalizationManager").AddComponent<LocalizationManager>();
        PlaceCamera(parts);
        PictureBuilder.Build(parts);
        var canvas = InterfaceCanvas(parts);
        BottomLayerBuilder.Build(parts, canvas);
        TopLayerBuilder.Build(parts, canvas);
        if (levelId == HiddenObjectsManager.TUTO_SCENE) TutorialBuilder.Build(parts, canvas);
        EndView(parts, canvas);
        ClueBoxBuilder.Build(parts, canvas, () => Ho_UIManager.Instance?.HideClue());
        BeginPanelBuilder.Build(parts, canvas);
        TimeChallengePanelBuilder.Build(parts, canvas);
        WinScreenBuilder.Build(parts, canvas);
        InventoryScreenBuilder.Build(parts, canvas);
        DialogueLayerBuilder.Build(parts, canvas);
        // Achievement toasts rest under the top edge, far from the label row at the bottom.
        AchievementToastsBuilder.Build(canvas, null, ToastRest);
        LevelWiring.Managers(parts);
        AudioManager.Place(null, records.Sounds, parts.Record);
        new GameObject("EffectsController").AddComponent<EffectsController>();
        if (PictureOverview.Asked) PictureOverview.Attach(parts, canvas);
    }

    /// <summary>Where a toast rests, from the top centre of the interface.</summary>
    internal static readonly System.Numerics.Vector2 ToastRest = new(0f, -150f);

    private static LevelScrob Record(LevelRecords records, string levelId)
    {
        if (records.Database.TryGet<LevelScrob>(levelId, out var record)) return record;
        Log.Error($"{LevelFiles.Record(levelId)} is missing: the level is built with an empty record (no name, no dialogues).");
        return new LevelScrob { name = levelId };
    }

    private static LevelSceneScrob Picture(LevelRecords records, string levelId)
    {
        if (records.Database.TryGet<LevelSceneScrob>(levelId, out var picture)) return picture;
        Log.Error($"{LevelFiles.Scene(levelId)} is missing: the level is built with a bare backdrop and no items.");
        return new LevelSceneScrob { name = levelId };
    }

    private static void PlaceCamera(LevelSceneParts parts)
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        camera.BackgroundColor = Color.Hex("#1B2A3A");
        parts.Camera = camera;
    }

    private static Transform InterfaceCanvas(LevelSceneParts parts)
    {
        var go = GameObject.CreateUI("InterfaceCanvas");
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = parts.Camera;
        canvas.SortingOrder = 10;
        return go.Transform;
    }

    /// <summary>The end-of-play view: a veil, transparent and disabled until the level ends.</summary>
    private static void EndView(LevelSceneParts parts, Transform canvas)
    {
        var veil = LevelStyle.Layer(canvas, "EndVeil");
        var img = veil.AddComponent<Image>();
        img.Color = PanelStyle.Dim.WithAlpha(0f);
        img.RaycastTarget = false;
        var view = veil.AddComponent<EndVeil>();
        view.Enabled = false;
        parts.EndView = view;
    }
}
