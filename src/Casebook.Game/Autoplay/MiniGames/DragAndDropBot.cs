using System.Collections;
using Casebook.Engine;
using Casebook.Game.MiniGames;

namespace Casebook.Game.Autoplay.MiniGames;

/// <summary>
/// Plays the drag-and-drop puzzle on the screen as a player would: picks up a piece, drags it to the slot its picture
/// belongs in, and now and then tries a wrong slot first, until every piece is placed or the time is up.
/// </summary>
internal static class DragAndDropBot
{
    /// <summary>Seconds of play after which the bot gives up on a board.</summary>
    public const float GIVE_UP_SECONDS = 120f;

    /// <summary>One piece in this many goes to a wrong slot first.</summary>
    public const int WRONG_ONE_IN = 4;

    public static IEnumerator Play(MiniGameBotKit kit)
    {
        var timeLeft = kit.Patience(GIVE_UP_SECONDS);
        DragAndDropController? board = null;
        while (timeLeft() && (board = Board(kit.Host)) is null) yield return null;
        if (board is null) yield break;
        yield return new WaitForSecondsRealtime(Pace(kit, 0.5f, 1.0f));
        while (timeLeft() && board.Exists() && board.IsActiveAndEnabled && Drag.s_placedPuzzlePiecesCount < Drag.s_totalPieceCount)
        {
            var piece = PieceToTake(board, kit.Random);
            var slot = piece is null ? null : board.m_imageSlots.Find(s => s.Exists() && s.Name == piece.Name);
            if (piece is null || slot is null || kit.Eyes.TapPointOn(piece.GameObject) is not { } from)
            {
                yield return null;
                continue;
            }
            if (kit.Random.Next(WRONG_ONE_IN) == 0 && WrongSlot(board, slot, kit.Random) is { } wrong)
            {
                yield return DragOnto(kit, piece, from, wrong);
                while (timeLeft() && piece.Exists() && piece.IsReturning) yield return null;
                yield return new WaitForSecondsRealtime(Pace(kit, 0.3f, 0.6f));
                if (!piece.Exists() || kit.Eyes.TapPointOn(piece.GameObject) is not { } again) continue;
                from = again;
            }
            yield return DragOnto(kit, piece, from, slot);
            while (timeLeft() && piece.Exists() && (piece.IsReturning || piece.IsDragged)) yield return null;
            yield return new WaitForSecondsRealtime(Pace(kit, 0.15f, 0.4f));
        }
    }

    private static IEnumerator DragOnto(MiniGameBotKit kit, Drag piece, System.Numerics.Vector2 from, GameObject slot)
    {
        var to = kit.Eyes.ScreenPoint(slot);
        int frames = 14 + kit.Random.Next(16);
        kit.Moves++;
        return kit.Hands.Drag(from, to, frames);
    }

    private static DragAndDropController? Board(GameHost host)
    {
        var board = host.Scenes.FindObjectOfType<DragAndDropController>();
        return board is { IsActiveAndEnabled: true, m_dragImages.Count: > 0 } ? board : null;
    }

    /// <summary>A piece still waiting in the pieces grid, picked the way an eye wanders over them.</summary>
    private static Drag? PieceToTake(DragAndDropController board, Random random)
    {
        var waiting = new List<Drag>();
        foreach (var go in board.m_dragImages)
            if (go.Exists() && go.ActiveInHierarchy && go.GetComponent<Drag>() is { IsPlaced: false, IsReturning: false, IsDragged: false } d) waiting.Add(d);
        return waiting.Count == 0 ? null : waiting[random.Next(waiting.Count)];
    }

    /// <summary>An empty slot other than the piece's own, or null when none is left.</summary>
    private static GameObject? WrongSlot(DragAndDropController board, GameObject own, Random random)
    {
        var empty = board.m_imageSlots.FindAll(s => s.Exists() && s != own && s.GetComponentInChildren<Drag>() is null);
        return empty.Count == 0 ? null : empty[random.Next(empty.Count)];
    }

    private static float Pace(MiniGameBotKit kit, float min, float max) => min + (float)kit.Random.NextDouble() * (max - min);
}
