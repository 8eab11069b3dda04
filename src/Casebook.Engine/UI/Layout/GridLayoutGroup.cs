using System.Numerics;

namespace Casebook.Engine;

/// <summary>
/// Places children in a grid of equal cells, filling rows (or columns) from a chosen corner. Without a constraint the
/// grid fits as many cells per row as the width allows; a constraint fixes the number of columns or rows.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>The corner of the first cell.</summary>
    public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }

    /// <summary>The direction cells are filled in first.</summary>
    public enum Axis { Horizontal, Vertical }

    /// <summary>What fixes the number of columns or rows.</summary>
    public enum Constraint { Flexible, FixedColumnCount, FixedRowCount }

    private int m_constraintCount = 2;

    /// <summary>Size given to every child, in canvas units.</summary>
    public Vector2 CellSize { get; set; } = new(100, 100);

    /// <summary>Gaps between columns (x) and rows (y).</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>The corner the first child goes in.</summary>
    public Corner StartCorner { get; set; } = Corner.UpperLeft;

    /// <summary>Horizontal fills a row before starting the next; vertical fills columns.</summary>
    public Axis StartAxis { get; set; } = Axis.Horizontal;

    /// <summary>Flexible fits as many columns as the width allows.</summary>
    public Constraint CellConstraint { get; set; } = Constraint.Flexible;

    /// <summary>Number of columns or rows a constraint fixes (at least 1).</summary>
    public int ConstraintCount
    {
        get => m_constraintCount;
        set => m_constraintCount = Math.Max(1, value);
    }

    private protected override void Calculate(int axis)
    {
        int count = m_children.Count;
        if (axis == 0)
        {
            int minColumns, preferredColumns;
            switch (CellConstraint)
            {
                case Constraint.FixedColumnCount:
                    minColumns = preferredColumns = m_constraintCount;
                    break;
                case Constraint.FixedRowCount:
                    minColumns = preferredColumns = CeilDiv(count, m_constraintCount);
                    break;
                default:
                    minColumns = 1;
                    preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                    break;
            }
            SetTotals(0, Extent(0, minColumns), Extent(0, preferredColumns), 0f);
            return;
        }
        int rows = CellConstraint switch
        {
            Constraint.FixedColumnCount => CeilDiv(count, m_constraintCount),
            Constraint.FixedRowCount => m_constraintCount,
            _ => CeilDiv(count, FitCount(0)),
        };
        float height = Extent(1, rows);
        SetTotals(1, height, height, 0f);
    }

    private protected override void SetChildren(int axis)
    {
        // Sizes are set in the width pass; both positions in the height pass, once the grid's own size is known.
        if (axis == 0)
        {
            for (int i = 0; i < m_children.Count; i++)
            {
                var child = m_children[i];
                for (int a = 0; a < 2; a++)
                {
                    float anchor = a == 0 ? 0f : 1f;
                    LayoutAxis.SetAnchorMin(child, a, anchor);
                    LayoutAxis.SetAnchorMax(child, a, anchor);
                    LayoutAxis.SetSizeDelta(child, a, LayoutAxis.Get(CellSize, a));
                }
            }
            return;
        }
        int count = m_children.Count;
        int columns, rows;
        switch (CellConstraint)
        {
            case Constraint.FixedColumnCount:
                columns = m_constraintCount;
                rows = count > columns ? CeilDiv(count, columns) : 1;
                break;
            case Constraint.FixedRowCount:
                rows = m_constraintCount;
                columns = count > rows ? CeilDiv(count, rows) : 1;
                break;
            default:
                columns = FitCount(0);
                rows = FitCount(1);
                break;
        }
        int perLine = StartAxis == Axis.Horizontal ? columns : rows;
        int usedColumns, usedRows;
        if (StartAxis == Axis.Horizontal)
        {
            usedColumns = Math.Clamp(columns, 1, Math.Max(1, count));
            usedRows = Math.Clamp(rows, 1, Math.Max(1, CeilDiv(count, perLine)));
        }
        else
        {
            usedRows = Math.Clamp(rows, 1, Math.Max(1, count));
            usedColumns = Math.Clamp(columns, 1, Math.Max(1, CeilDiv(count, perLine)));
        }
        float startX = StartOffset(0, usedColumns * CellSize.X + (usedColumns - 1) * Spacing.X);
        float startY = StartOffset(1, usedRows * CellSize.Y + (usedRows - 1) * Spacing.Y);
        bool fromRight = StartCorner is Corner.UpperRight or Corner.LowerRight;
        bool fromBottom = StartCorner is Corner.LowerLeft or Corner.LowerRight;
        for (int i = 0; i < count; i++)
        {
            int x = StartAxis == Axis.Horizontal ? i % perLine : i / perLine;
            int y = StartAxis == Axis.Horizontal ? i / perLine : i % perLine;
            if (fromRight) x = usedColumns - 1 - x;
            if (fromBottom) y = usedRows - 1 - y;
            SetChildAlongAxis(m_children[i], 0, startX + (CellSize.X + Spacing.X) * x, CellSize.X);
            SetChildAlongAxis(m_children[i], 1, startY + (CellSize.Y + Spacing.Y) * y, CellSize.Y);
        }
    }

    /// <summary>Size of <paramref name="cells"/> cells with spacing and padding along an axis.</summary>
    private float Extent(int axis, int cells)
    {
        float cell = axis == 0 ? CellSize.X : CellSize.Y;
        float gap = axis == 0 ? Spacing.X : Spacing.Y;
        return Padding.Along(axis) + (cell + gap) * cells - gap;
    }

    /// <summary>How many cells fit across the group's size along an axis (at least 1).</summary>
    private int FitCount(int axis)
    {
        float step = axis == 0 ? CellSize.X + Spacing.X : CellSize.Y + Spacing.Y;
        if (step <= 0f) return int.MaxValue;
        float room = SizeAlong(axis) - Padding.Along(axis) + (axis == 0 ? Spacing.X : Spacing.Y) + 0.001f;
        return Math.Max(1, (int)MathF.Floor(room / step));
    }

    private static int CeilDiv(int a, int b) => b <= 0 ? a : (a + b - 1) / b;
}
