namespace Casebook.Game.MiniGames.SwapPuzzle;

/// <summary>
/// Chooses the swap puzzle's start moves: k pairs of distinct tiles, re-linked across pairs so that the displaced
/// tiles form longer cycles than plain swaps. A pair drawn against itself is retried a few times before it is kept as
/// a plain swap. Every chosen tile ends away from its place.
/// </summary>
public static class SwapShufflePlan
{
    /// <summary>Times a pair drawn against its own partner is put back before it is kept as a plain swap.</summary>
    public const int MAX_RELINK_RETRIES = 3;

    /// <summary>
    /// The moves for <paramref name="pairs"/> pairs over <paramref name="tiles"/> (in grid order), in the order they
    /// are played. <paramref name="draw"/> gives a uniform integer in [0, count).
    /// </summary>
    public static List<ShufflePosition> Choose(IReadOnlyList<SwapPuzzleButton?> tiles, int pairs, Func<int, int> draw)
    {
        var left = new List<int>(tiles.Count);
        for (int i = 0; i < tiles.Count; i++) left.Add(i);
        var chosen = new List<int>(pairs * 2);
        var pending = new List<ShufflePosition>(pairs * 2);
        for (int p = 0; p < pairs; p++)
        {
            int a = Take(left, draw);
            int b = Take(left, draw);
            chosen.Add(a);
            chosen.Add(b);
            pending.Add(new ShufflePosition(a, b, tiles[a]));
            pending.Add(new ShufflePosition(b, a, tiles[b]));
        }
        return Relink(chosen, pending, draw);
    }

    private static List<ShufflePosition> Relink(List<int> chosen, List<ShufflePosition> pending, Func<int, int> draw)
    {
        var moves = new List<ShufflePosition>(pending.Count);
        int retries = 0;
        while (chosen.Count >= 2)
        {
            int x = Take(chosen, draw);
            int y = Take(chosen, draw);
            var p = pending.Find(m => m.m_finalSiblingIndex == x);
            var q = pending.Find(m => m.m_finalSiblingIndex == y);
            if (p is null || q is null) continue;
            if (p.m_firstSiblingIndex == y || q.m_firstSiblingIndex == x)
            {
                // The two ends of one pair: re-linking them would put both tiles home again.
                if (retries < MAX_RELINK_RETRIES)
                {
                    chosen.Add(x);
                    chosen.Add(y);
                    retries++;
                    continue;
                }
                pending.Remove(p);
                pending.Remove(q);
                p.m_neededPermutation = true;
                q.m_neededPermutation = false;
                moves.Add(p);
                moves.Add(q);
                retries = 0;
                continue;
            }
            pending.Remove(p);
            pending.Remove(q);
            p.m_finalSiblingIndex = y;
            q.m_finalSiblingIndex = x;
            p.m_neededPermutation = true;
            q.m_neededPermutation = true;
            moves.Add(p);
            moves.Add(q);
        }
        return moves;
    }

    private static int Take(List<int> from, Func<int, int> draw)
    {
        int i = draw(from.Count);
        int value = from[i];
        from.RemoveAt(i);
        return value;
    }
}
