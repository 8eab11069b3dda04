using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Audio;
using Casebook.Game.Content;
using Casebook.Game.Core.Navigation;
using Casebook.Game.MiniGames.SwapPuzzle;
using Casebook.Game.Scenes.Level;
using Casebook.Game.Settings;

namespace Casebook.Game.Scenes.MiniGames;

/// <summary>Builds the swap puzzle's screen: the title, the board on its frame, the picture to match and the win pop-up.</summary>
public static class SwapPuzzleBuilder
{
    /// <summary>The puzzle's scene.</summary>
    public const string SceneName = "SwapPuzzle";

    /// <summary>The puzzle list the screen plays.</summary>
    public const string PUZZLE_LIST = "SwapPuzzle";

    /// <summary>The sound registry the puzzles play from: the map's, which holds every mini-game's sounds.</summary>
    public const string SOUND_REGISTRY = "Map";

    private static readonly Vector2 BoardRoom = new(1120f, 660f);
    private const float FramePadding = 26f;

    public static void BuildStandAlone(Scene scene) => MiniGameStage.Build(SceneName, Build);

    /// <summary>The puzzle under <paramref name="parent"/>, showing <paramref name="winPopUp"/> once the picture is whole.</summary>
    public static GameObject Build(Transform parent, GameObject? winPopUp)
    {
        var db = GameContent.Database;
        var list = db.Get<SwapPuzzleManager>(PUZZLE_LIST);
        AudioManager.Place(null, db.Get<SoundScrob>(SOUND_REGISTRY), list);
        var root = LevelStyle.Layer(parent, "SwapPuzzle");
        root.SetActive(false);
        var r = root.Transform;
        var backdrop = GameObject.CreateUI("Backdrop", r).AddComponent<Image>();
        backdrop.Sprite = PuzzleArt.Backdrop();
        backdrop.RaycastTarget = false;
        backdrop.RectTransform!.Stretch();
        PuzzleTitles.Place(r, "SWAP PUZZLE TITLE", "Put the picture back together", "Remets l’image en ordre",
            "SWAP PUZZLE HELP", "Tap two tiles to swap them", "Touche deux pièces pour les échanger");

        var board = GameObject.CreateUI("Board", r);
        board.RectTransform!.Place(LevelStyle.Centre, new Vector2(0f, -30f), BoardRoom);
        // Lower with a larger text size, under the grown titles and still clear of the back button.
        PanelStyle.GrowWithText(board.Transform, 0f, 0f, new Vector2(0f, -40f));
        var frame = PanelStyle.Card(board.Transform, "Frame", BoardRoom);
        var frameImage = frame.GetComponent<Image>()!;
        frameImage.Color = PanelStyle.Ink;
        frameImage.OutlineColor = PanelStyle.Outline;
        frameImage.CornerRadius = 28f;
        frameImage.RaycastTarget = false;
        var gridGo = GameObject.CreateUI("Tiles", board.Transform);
        gridGo.RectTransform!.Place(LevelStyle.Centre, Vector2.Zero, BoardRoom);
        var grid = gridGo.AddComponent<SwapPuzzleGrid>();
        grid.m_room = BoardRoom - new Vector2(FramePadding, FramePadding) * 2f;
        grid.m_frame = frame.RectTransform;
        grid.m_framePadding = FramePadding;

        var difficulty = SwapPuzzleDifficulty.Get();
        var puzzle = root.AddComponent<SwapPuzzleSingleton>();
        PuzzleMoveCounter.Place(r, () => puzzle.SwapCount);
        puzzle.m_swapPuzzleManager = list;
        puzzle.m_difficulty = difficulty;
        puzzle.m_imagesContainer = gridGo;
        puzzle.m_winPopUp = winPopUp;
        var picture = SwapPuzzleSingleton.EntryOf(list, (int)difficulty)?.m_sprite;
        float aspect = picture is null || picture.Size.Y <= 0f ? 1f : picture.Size.X / picture.Size.Y;
        PuzzleModelCard.Place(r, aspect).Sprite = picture;
        if (winPopUp is not null)
        {
            var (shown, line) = PuzzleWinPopUp.Fill(winPopUp, aspect, () => root.Host.Scenes.LoadScene(SceneName));
            shown.Sprite = picture;
            puzzle.Won += () => line.Value = LocalizationManager.GetLocalizedValueWithParam(
                (puzzle.SwapCount > 1 ? "SWAP SOLVED;" : "SWAP SOLVED ONE;") + LocalizationManager.FormatInteger(puzzle.SwapCount));
        }
        return root;
    }
}
