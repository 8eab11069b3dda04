using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Core.Navigation;
using Casebook.Game.MiniGames;
using Casebook.Game.Progress;
using Casebook.Game.Scenes.Level;
using Casebook.Game.Scenes.Map;
using Casebook.Game.Settings;

namespace Casebook.Game.Scenes.MiniGames;

/// <summary>
/// The frame of a mini-game's stand-alone scene: camera, canvas, the table the board lies on, the win pop-up the
/// controller shows (play again, or back to the map), and a way back to the chapter map. The mini-game itself is
/// built by its own builder and shown at once.
/// </summary>
public static class MiniGameStage
{
    /// <summary>Where an achievement toast rests, from the top centre.</summary>
    internal static readonly Vector2 ToastRest = new(0f, -110f);

    /// <summary>Builds the stage, then the mini-game on it through <paramref name="build"/> (parent, win pop-up). A board
    /// drawn in the world (<paramref name="worldBoard"/>) brings its own backdrop: an interface table would cover it.</summary>
    public static void Build(string sceneName, Func<Transform, GameObject?, GameObject> build, bool worldBoard = false)
    {
        new GameObject("LocalizationManager").AddComponent<LocalizationManager>();
        var camGo = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camGo.AddComponent<Camera>().BackgroundColor = Color.Hex("#2B1A10");
        var canvasGo = GameObject.CreateUI("Canvas");
        canvasGo.AddComponent<Canvas>();
        var canvas = canvasGo.Transform;
        if (!worldBoard) Table(canvas);
        var popUp = WinPopUp(canvas, sceneName);
        var root = build(canvas, popUp);
        root.SetActive(true);
        // The hand points over the board and stays under the pop-up.
        HintHandBuilder.Build(canvas, root, root, root, root);
        popUp.Transform.SetAsLastSibling();
        // Under the top edge, over the instruction: a toast waits there until the board is won.
        AchievementToastsBuilder.Build(canvas, null, ToastRest);
        var back = LevelStyle.WideButton(canvas, "BackButton", PanelStyle.Green, "left-arrow", "BACK TO MAP", "BACK TO MAP", "RETOUR À LA CARTE",
            new Vector2(560f, 120f), Vector2.Zero, () => GameStateManager.Instance!.LoadLevel(MapSceneBuilder.SceneName));
        back.RectTransform!.Place(new Vector2(0f, 0f), new Vector2(320f, 110f), new Vector2(560f, 120f));
        Log.Info($"Mini-game scene '{sceneName}' built.");
    }

    private static void Table(Transform canvas)
    {
        var table = GameObject.CreateUI("Table", canvas);
        table.RectTransform!.Stretch(28f, 28f, 28f, 28f);
        var felt = table.AddComponent<Image>();
        felt.Color = MiniGameFrameBuilder.Felt;
        felt.CornerRadius = 36f;
        felt.OutlineWidth = 8f;
        felt.OutlineColor = Color.Hex("#7A5230");
        felt.RaycastTarget = false;
    }

    // The clue the won board reveals, framed like the map's pop-up shows it.
    private static Image Clue(Transform card)
    {
        var frame = GameObject.CreateUI("ClueFrame", card);
        var frameImage = frame.AddComponent<Image>();
        frameImage.Color = PanelStyle.Ink;
        frameImage.CornerRadius = 18f;
        frameImage.RaycastTarget = false;
        frame.RectTransform!.Place(LevelStyle.Centre, new Vector2(0f, 140f), new Vector2(260f, 260f));
        var pictureGo = GameObject.CreateUI("Clue", frame.Transform);
        pictureGo.RectTransform!.Stretch(12f, 12f, 12f, 12f);
        var picture = pictureGo.AddComponent<Image>();
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        frame.SetActive(false);
        return picture;
    }

    /// <summary>The instruction at the top of a stand-alone board (the map's frame shows its own).</summary>
    public static Text Title(Transform parent, string key, string english, string french)
    {
        var title = LevelStyle.Caption(parent, "Title", key, english, french, 64f, PanelStyle.Cream, Vector2.Zero, new Vector2(1500f, 110f));
        title.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(1500f, 110f));
        title.GameObject.AddComponent<ToastKeepClear>();
        return title;
    }

    // The stand-alone win: a card over a veil, to play the puzzle again or go back to the map.
    private static GameObject WinPopUp(Transform canvas, string sceneName)
    {
        var popUp = LevelStyle.Layer(canvas, "WinPopUp");
        LevelStyle.Veil(popUp.Transform, 0.6f);
        var card = PanelStyle.PopInCard(popUp.Transform, "Card", new Vector2(900f, 640f));
        var c = card.Transform;
        popUp.AddComponent<StandAloneWinCard>().m_clueImage = Clue(c);
        LevelStyle.Caption(c, "Title", "PUZZLE SOLVED", "PUZZLE SOLVED!", "PUZZLE RÉSOLU !", 64f, PanelStyle.Green, new Vector2(0f, -60f), new Vector2(800f, 90f));
        var host = canvas.GameObject.Host;
        LevelStyle.WideButton(c, "ReplayButton", PanelStyle.Accent, "restart", "REPLAY", "PLAY AGAIN", "REJOUER", new Vector2(380f, 110f), new Vector2(-200f, -190f),
            () => host.Scenes.LoadScene(sceneName));
        LevelStyle.WideButton(c, "MapButton", PanelStyle.Green, "map", "MAP", "Map", "Carte", new Vector2(380f, 110f), new Vector2(200f, -190f),
            () => GameStateManager.Instance!.LoadLevel(MapSceneBuilder.SceneName));
        popUp.SetActive(false);
        return popUp;
    }
}
