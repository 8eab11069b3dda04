using Casebook.Engine;
using Casebook.Game.Core.Events;
using Casebook.Game.Level;

namespace Casebook.Game.MiniGames.SlidingPuzzle;

public sealed partial class TPPuzzle
{
    private const float RevealSeconds = 0.5f;

    /// <summary>Where the hole is.</summary>
    public TPCoord HoleCell => m_emptyTPBlock?.coord ?? TPCoord.Zero;

    /// <summary>A press on a block: queued, then played as soon as no block slides. Presses during the shuffle are ignored.</summary>
    public void PlayerMoveBlockInput(TPBlock block)
    {
        // The shuffle plays on its own; a press in the middle of it would only be undone by the next shuffle move.
        if (!IsPlayable) return;
        if (inputs.Count >= MAX_QUEUED_PRESSES) return;
        inputs.Enqueue(block);
        MakeNextPlayerMove();
    }

    /// <summary>Plays queued presses while no block slides; a press on a block away from the hole is used up at once.</summary>
    public void MakeNextPlayerMove()
    {
        while (inputs.Count > 0 && !blockIsMoving && !IsSolved)
        {
            if (MoveTPBlock(inputs.Dequeue(), defaultMoveDuration))
            {
                PlayerMoves++;
                MiniGameSounds.Play(MiniGameSounds.BLOCK_SLIDE);
            }
        }
    }

    /// <summary>Slides a block next to the hole into it; returns whether it moved.</summary>
    public bool MoveTPBlock(TPBlock block, float duration)
    {
        if (m_emptyTPBlock is not { } hole || !block.Exists() || (block.coord - hole.coord).SqrMagnitude != 1) return false;
        var blockCell = block.coord;
        var holeCell = hole.coord;
        m_blocks[blockCell.X, blockCell.Y] = hole;
        m_blocks[holeCell.X, holeCell.Y] = block;
        var target = hole.Transform.Position;
        hole.Transform.Position = block.Transform.Position;
        block.MoveToPosition(new System.Numerics.Vector2(target.X, target.Y), duration);
        blockIsMoving = true;
        block.coord = holeCell;
        hole.coord = blockCell;
        return true;
    }

    /// <summary>Starts a shuffle of <see cref="shuffleLength"/> moves; the others follow at each end of slide.</summary>
    public void StartShuffle()
    {
        inputs.Clear();
        shuffleMovesRemaining = shuffleLength;
        if (!blockIsMoving) MakeNextShuffleMove();
    }

    /// <summary>
    /// One shuffle move: the hole takes a step in a random direction, never straight back the way it came, into a
    /// cell inside the board.
    /// </summary>
    public void MakeNextShuffleMove()
    {
        if (m_emptyTPBlock is not { } hole || shuffleMovesRemaining <= 0) return;
        int start = GameRandom.Range(0, TPCoord.Steps.Length);
        for (int i = 0; i < TPCoord.Steps.Length; i++)
        {
            var offset = TPCoord.Steps[(start + i) % TPCoord.Steps.Length];
            if (offset == -prevShuffleOffset) continue;
            var cell = hole.coord + offset;
            if (cell.X < 0 || cell.X >= blocksPerLineX || cell.Y < 0 || cell.Y >= blocksPerLineY) continue;
            if (m_blocks[cell.X, cell.Y] is not { } block || !MoveTPBlock(block, shuffleMoveDuration)) continue;
            m_shuffleSliding = true;
            prevShuffleOffset = offset;
            shuffleMovesRemaining--;
            return;
        }
        shuffleMovesRemaining = 0;
    }

    /// <summary>End of a slide: queued presses next, then the shuffle's next move, or the completion check.</summary>
    public void OnTPBlockFinishedMoving()
    {
        blockIsMoving = false;
        bool wasShuffle = m_shuffleSliding;
        m_shuffleSliding = false;
        MakeNextPlayerMove();
        if (shuffleMovesRemaining > 0)
        {
            if (!blockIsMoving) MakeNextShuffleMove();
            return;
        }
        if (blockIsMoving || !IsCompleted()) return;
        // A shuffle that walks the hole back home leaves nothing to solve: it goes on until the picture is mixed.
        if (wasShuffle)
        {
            shuffleMovesRemaining = 1;
            MakeNextShuffleMove();
            return;
        }
        Complete();
    }

    /// <summary>Every cell holds the block that belongs there, the hole included.</summary>
    public bool IsCompleted()
    {
        if (m_blocks.Length == 0) return false;
        for (int x = 0; x < blocksPerLineX; x++)
            for (int y = 0; y < blocksPerLineY; y++)
                if (m_blocks[x, y] is not { } b || b.TargetCoord != new TPCoord(x, y)) return false;
        return true;
    }

    private void Complete()
    {
        if (IsSolved) return;
        IsSolved = true;
        inputs.Clear();
        EventManager.Instance?.TriggerOnGameEnded(NUMBER_STARS_PER_GAME);
        if (m_WinPop_up.Exists()) m_WinPop_up!.SetActive(true);
        var rewards = LevelProgressionController.Instance;
        rewards?.AddCoins(COINS_BASIC_BONUS);
        rewards?.AddEnergy(EnergyFor(PictureIndex));
        m_persistentTPIndex.Set(Math.Min(PictureIndex + 1, LAST_PICTURE_INDEX));
        MiniGameSounds.Play(MiniGameSounds.BOARD_WON);
        Progress.GameAchievements.PuzzleSolved();
        RevealHole();
        Completed?.Invoke();
    }

    /// <summary>Energy paid for completing the picture at <paramref name="pictureIndex"/>.</summary>
    public static int EnergyFor(int pictureIndex) => pictureIndex * 5 + 5;

    /// <summary>The missing corner fades in: the picture is whole.</summary>
    private void RevealHole()
    {
        if (m_emptyTPBlock is not { } hole) return;
        hole.GameObject.SetActive(true);
        if (hole.GetComponent<SpriteRenderer>() is { } r)
        {
            r.Color = r.Color.WithAlpha(0f);
            r.DoFade(1f, RevealSeconds);
        }
    }
}
