namespace Casebook.Game.MiniGames.SwapPuzzle;

/// <summary>One start move of the swap puzzle: the tile that starts at one grid index and the index it goes to.</summary>
public sealed class ShufflePosition
{
    public int m_firstSiblingIndex;
    public int m_finalSiblingIndex;

    /// <summary>The tile that starts at <see cref="m_firstSiblingIndex"/>.</summary>
    public SwapPuzzleButton? m_tile;

    /// <summary>Whether the move exchanges its tile at the end of the shuffle (its partner may already have done it).</summary>
    public bool m_neededPermutation;

    public ShufflePosition(int first, int final, SwapPuzzleButton? tile)
    {
        m_firstSiblingIndex = first;
        m_finalSiblingIndex = final;
        m_tile = tile;
    }
}
