using System.Collections;
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Core.Events;

namespace Casebook.Game.MiniGames.SwapPuzzle;

public sealed partial class SwapPuzzleSingleton
{
    /// <summary>Seconds a tile takes to travel to the other's cell.</summary>
    public const float PUZZLE_INGAME_MOVE_SECONDS = 0.2f;

    private const float REVEAL_SECONDS = 0.45f;

    /// <summary>Exchanges the places of two tiles in the grid, then checks whether the picture is whole.</summary>
    public void SwapImage(SwapPuzzleButton first, SwapPuzzleButton second)
    {
        int a = first.Transform.GetSiblingIndex();
        int b = second.Transform.GetSiblingIndex();
        if (a != b)
        {
            // Setting the lower index first keeps the other tile where it was counted.
            var (low, lowIndex, high, highIndex) = a < b ? (first, a, second, b) : (second, b, first, a);
            high.Transform.SetSiblingIndex(lowIndex);
            low.Transform.SetSiblingIndex(highIndex);
        }
        IsGameWon();
    }

    /// <summary>A tap on a tile: the first picks it up, a second on another tile exchanges the two, the same tile again drops it.</summary>
    public void ProposeImage(SwapPuzzleButton tile)
    {
        if (IsWon || !tile.IsEnabled) return;
        if (FirstTile is null || !FirstTile.Exists())
        {
            FirstTile = tile;
            Select(tile);
            return;
        }
        var first = FirstTile;
        m_firstSelectedImage = first.m_imageName;
        m_secondSelectedImage = tile.m_imageName;
        if (m_firstSelectedImage != m_secondSelectedImage)
        {
            SwapCount++;
            StartCoroutine(SwapImageInGame(first, tile));
        }
        ClearSelection();
        FirstTile = null;
    }

    /// <summary>The animated exchange: both tiles travel to each other's cell, change places, and stay tappable unless home.</summary>
    private IEnumerator SwapImageInGame(SwapPuzzleButton first, SwapPuzzleButton second)
    {
        first.SetEnabled(false);
        second.SetEnabled(false);
        var grid = Grid!;
        int a = first.Transform.GetSiblingIndex();
        int b = second.Transform.GetSiblingIndex();
        MiniGameSounds.Play(MiniGameSounds.TILE_SWAP);
        first.IsMoving = second.IsMoving = true;
        first.RectTransform!.DoAnchorPos(grid.CellPosition(b), PUZZLE_INGAME_MOVE_SECONDS).SetEase(Ease.OutCubic);
        second.RectTransform!.DoAnchorPos(grid.CellPosition(a), PUZZLE_INGAME_MOVE_SECONDS).SetEase(Ease.OutCubic);
        yield return new WaitForSeconds(PUZZLE_INGAME_SWAP_DELAY);
        if (!first.Exists() || !second.Exists()) yield break;
        first.IsMoving = second.IsMoving = false;
        SwapImage(first, second);
        Settle(first);
        Settle(second);
    }

    private void Settle(SwapPuzzleButton tile)
    {
        if (!IsHome(tile))
        {
            tile.SetEnabled(true);
            return;
        }
        // A tile that reached its place stays disabled and says so with a small bounce.
        tile.SetEnabled(false);
        tile.Transform.DoPunchScale(new Vector3(0.08f, 0.08f, 0f), 0.3f, 6);
    }

    /// <summary>Whether the tile sits at its index of the solved order.</summary>
    public bool IsHome(SwapPuzzleButton tile)
    {
        int i = tile.Transform.GetSiblingIndex();
        return i < m_puzzleTiles.Count && m_puzzleTiles[i].Exists() && m_puzzleTiles[i].GameObject.Name == tile.GameObject.Name;
    }

    /// <summary>The win test: every grid child has the name of the tile of the solved order at its index.</summary>
    public bool IsGameWon()
    {
        if (!m_imagesContainer.Exists() || m_puzzleTiles.Count == 0) return false;
        var grid = m_imagesContainer!.Transform;
        if (grid.ChildCount != m_puzzleTiles.Count) return false;
        for (int i = 0; i < m_puzzleTiles.Count; i++)
            if (grid.GetChild(i).GameObject.Name != m_puzzleTiles[i].GameObject.Name) return false;
        // The start moves run the test too; only a board the player has put back together is won.
        if (!IsShuffled || IsWon) return true;
        IsWon = true;
        StartCoroutine(WinSequence());
        return true;
    }

    private IEnumerator WinSequence()
    {
        foreach (var tile in m_puzzleTiles) tile.SetEnabled(false);
        ClearSelection();
        FirstTile = null;
        EventManager.Instance?.TriggerOnAnswerGiven(true);
        MiniGameSounds.Play(MiniGameSounds.BOARD_WON);
        Progress.GameAchievements.PuzzleSolved();
        Won?.Invoke();
        // The gaps close and the picture shows whole.
        if (Grid is { } grid) Tweener.To(() => grid.m_spacing, v => grid.m_spacing = v, 0f, REVEAL_SECONDS).SetEase(Ease.InOutSine).SetTarget(grid);
        yield return new WaitForSeconds(PUZZLE_TRANSITION_DELAY);
        if (m_winPopUp.Exists()) m_winPopUp!.SetActive(true);
        else Log.Warning("SwapPuzzleSingleton has no win pop-up to show.");
    }

    /// <summary>The tile at a grid index, or none.</summary>
    public SwapPuzzleButton? TileAt(int index)
    {
        if (!m_imagesContainer.Exists()) return null;
        var grid = m_imagesContainer!.Transform;
        return index >= 0 && index < grid.ChildCount ? grid.GetChild(index).GameObject.GetComponent<SwapPuzzleButton>() : null;
    }

    private void Select(SwapPuzzleButton tile)
    {
        if (SelectedTile is { } old && old.Exists() && old != tile) old.ShowSelected(false);
        SelectedTile = tile;
        tile.ShowSelected(true);
        MiniGameSounds.Play(MiniGameSounds.PIECE_LIFT);
    }

    private void ClearSelection()
    {
        if (SelectedTile is { } old && old.Exists()) old.ShowSelected(false);
        SelectedTile = null;
    }

    private bool PressesPickableTile(Vector2 screen)
    {
        for (var t = Host.Pointer.TopmostAt(screen)?.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<SwapPuzzleButton>() is { } tile) return tile.IsEnabled;
        return false;
    }

    private sealed class Shared
    {
        public SwapPuzzleButton? FirstTile;
    }

    private static Shared State => GameHost.Current.GetState<Shared>();
}
