namespace Casebook.Game.Autoplay.MiniGames;

/// <summary>
/// Finds the slides that put a sliding-tile board back in order: iterative deepening on the blocks' distances from
/// home, first for a shortest answer, then, when that costs too much, with the distances weighted for a quick one.
/// </summary>
internal sealed class SlidingPuzzleSolver
{
    private static readonly (int Dx, int Dy)[] s_steps = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    private readonly int m_columns;
    private readonly int m_rows;
    private readonly int[] m_cells;
    private readonly List<int> m_path = new();
    private int m_weight;
    private long m_budget;

    /// <param name="cells">For each cell (index row × columns + column), the home cell of the block in it.</param>
    /// <param name="hole">The home cell of the hole's block.</param>
    private SlidingPuzzleSolver(int columns, int rows, int[] cells, int hole)
    {
        m_columns = columns;
        m_rows = rows;
        m_cells = cells;
        Hole = hole;
    }

    private int Hole { get; }

    /// <summary>
    /// The cells whose blocks to slide into the hole, in order, or null when no answer was found within the budget.
    /// <paramref name="cells"/> holds each cell's block's home cell; <paramref name="hole"/> is the hole's home cell.
    /// </summary>
    public static List<int>? Solve(int columns, int rows, int[] cells, int hole, long nodeBudget = 2_000_000)
    {
        var solver = new SlidingPuzzleSolver(columns, rows, (int[])cells.Clone(), hole);
        foreach (int weight in new[] { 1, 3 })
        {
            var path = solver.Search(weight, nodeBudget);
            if (path is not null) return path;
        }
        return null;
    }

    private List<int>? Search(int weight, long budget)
    {
        m_weight = weight;
        m_budget = budget;
        int start = Array.IndexOf(m_cells, Hole);
        int bound = Estimate();
        while (m_budget > 0)
        {
            m_path.Clear();
            int next = Deepen(start, -1, 0, bound);
            if (next == -1) return new List<int>(m_path);
            if (next == int.MaxValue) return null;
            bound = next;
        }
        return null;
    }

    // Returns -1 when solved, else the smallest estimate that went past the bound.
    private int Deepen(int hole, int cameFrom, int cost, int bound)
    {
        int h = Estimate();
        int f = cost + h;
        if (f > bound) return f;
        if (h == 0) return -1;
        if (--m_budget <= 0) return int.MaxValue;
        int best = int.MaxValue;
        int hx = hole % m_columns, hy = hole / m_columns;
        foreach (var (dx, dy) in s_steps)
        {
            int nx = hx + dx, ny = hy + dy;
            if (nx < 0 || nx >= m_columns || ny < 0 || ny >= m_rows) continue;
            int cell = ny * m_columns + nx;
            if (cell == cameFrom) continue;
            (m_cells[hole], m_cells[cell]) = (m_cells[cell], m_cells[hole]);
            m_path.Add(cell);
            int result = Deepen(cell, hole, cost + 1, bound);
            if (result == -1) return -1;
            m_path.RemoveAt(m_path.Count - 1);
            (m_cells[hole], m_cells[cell]) = (m_cells[cell], m_cells[hole]);
            if (result < best) best = result;
        }
        return best;
    }

    private int Estimate()
    {
        int sum = 0;
        for (int i = 0; i < m_cells.Length; i++)
        {
            int home = m_cells[i];
            if (home == Hole) continue;
            sum += Math.Abs(i % m_columns - home % m_columns) + Math.Abs(i / m_columns - home / m_columns);
        }
        return sum * m_weight;
    }
}
