/*
 * Assembles the sliding puzzle in two halves: sprites and the puzzle component in the world, and
 * titles, model picture, move counter and win pop-up on the interface. The stage calls Build with
 * a parent and a pop-up, and Build returns the interface root still inactive. The halves meet
 * through the puzzle component, whose move count feeds the counter and whose Completed event fills
 * the pop-up.
 */
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Audio;
using Casebook.Game.Content;
using Casebook.Game.Core.Language;
using Casebook.Game.Core.Navigation;
using Casebook.Game.MiniGames.SlidingPuzzle;
using Casebook.Game.Scenes.Level;
using Casebook.Game.Settings;

namespace Casebook.Game.Scenes.MiniGames;

/// <summary>Builds the sliding-tile puzzle's scene: the tray and its blocks in the world, the titles, the picture and the win pop-up.</summary>
public static class SlidingPuzzleBuilder
{
    /// <summary>The scene the replay button loads.</summary>
    public const string SceneName = TPReplayGame.TP_GAMEPLAY_SCENE;

    /// <summary>The same puzzle under the name the test menu loads.</summary>
    public const string TaquinSceneName = "Taquin";

    /// <summary>The picture list the puzzle plays.</summary>
    public const string PICTURE_LIST = "Taquin";

    /// <summary>
    /// Shared by a block's face and its bevel, so the bevel's edges fall exactly on the picture's.
    /// </summary>
    private const float BlockSize = 0.965f;

    /// <summary>
    /// Passes on the scene's own name, not a constant, because the same puzzle is built under both
    /// SceneName and TaquinSceneName.
    /// </summary>
    public static void BuildStandAlone(Scene scene) => MiniGameStage.Build(scene.Name, Build, worldBoard: true);

    /// <summary>The puzzle: its world objects at the scene root, its interface under <paramref name="parent"/>.</summary>
    public static GameObject Build(Transform parent, GameObject? winPopUp)
    {
        var db = GameContent.Database;
        var list = db.Get<TPManager>(PICTURE_LIST);
        AudioManager.Place(null, db.Get<SoundScrob>(SwapPuzzleBuilder.SOUND_REGISTRY), list);

        var backdrop = new GameObject("Backdrop").AddComponent<SpriteRenderer>();
        backdrop.Sprite = PuzzleArt.Backdrop();
        // The backdrop at -10 draws behind the tray at -5, and the bevel at 1 goes over the
        // block's face.
        backdrop.SortingOrder = -10;
        var tray = new GameObject("Tray").AddComponent<SpriteRenderer>();
        tray.Sprite = PuzzleArt.Tray();
        tray.SortingOrder = -5;

        var puzzleGo = new GameObject("TPPuzzle");
        var template = new GameObject("BlockTemplate", puzzleGo.Transform);
        var face = template.AddComponent<SpriteRenderer>();
        face.Size = new Vector2(BlockSize, BlockSize);
        var bevel = new GameObject("Bevel", template.Transform).AddComponent<SpriteRenderer>();
        bevel.Sprite = PuzzleArt.Bevel();
        bevel.Size = new Vector2(BlockSize, BlockSize);
        bevel.SortingOrder = 1;

        var root = LevelStyle.Layer(parent, "SlidingPuzzle");
        // Hides the interface only: the tray, backdrop and puzzle object are not under this root
        // and stay active.
        root.SetActive(false);
        var r = root.Transform;
        PuzzleTitles.Place(r, "SLIDING PUZZLE TITLE", "Slide the blocks back into place", "Fais glisser les blocs à leur place",
            "SLIDING PUZZLE HELP", "Tap a block next to the gap", "Touche un bloc à côté du trou");

        var puzzle = puzzleGo.AddComponent<TPPuzzle>();
        puzzle.m_tpManager = list;
        puzzle.m_WinPop_up = winPopUp;
        puzzle.m_fullPicture = PuzzleModelCard.Place(r, 1f);
        // The counter calls this on its updates, so it follows the live count instead of the value
        // at build time.
        PuzzleMoveCounter.Place(r, () => puzzle.PlayerMoves);
        var framing = puzzleGo.AddComponent<TPBoardFraming>();
        framing.m_puzzle = puzzle;
        framing.m_frame = tray;
        framing.m_backdrop = backdrop;

        if (winPopUp is not null)
        {
            // Sits on the pop-up itself, so it survives Fill, which destroys the pop-up's
            // children.
            var replay = winPopUp.AddComponent<TPReplayGame>();
            var (shown, line) = PuzzleWinPopUp.Fill(winPopUp, 1f, replay.OnReplayBtnPressed);
            // The picture and reward are read on completion, so they match the board just solved
            // and the language then in force.
            puzzle.Completed += () =>
            {
                shown.Sprite = puzzle.Board?.Picture;
                line.Value = RewardLine(puzzle);
            };
        }
        return root;
    }

    /// <summary>The picture's title and what the player earned, in the player's language.</summary>
    private static string RewardLine(TPPuzzle puzzle)
    {
        string title = GameLanguage.Pick(puzzle.Board?.m_artSO?.m_name, GameStateManager.CurrentLanguage);
        // The key and its values travel as one string split by semicolons: key, coins, energy.
        string reward = LocalizationManager.GetLocalizedValueWithParam("SLIDING REWARD;"
            + LocalizationManager.FormatInteger(TPPuzzle.COINS_BASIC_BONUS) + ";" + LocalizationManager.FormatInteger(TPPuzzle.EnergyFor(puzzle.PictureIndex)));
        // An untitled picture shows the reward alone, without a leading dash.
        return title.Length > 0 ? title + " — " + reward : reward;
    }
}
