using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.MiniGames.SwapPuzzle;

/// <summary>
/// The swap puzzle's grid: places each tile in the cell of its sibling index, filling rows from the upper-left corner,
/// and leaves travelling tiles to their animation. The board is scaled to fit the room it is given.
/// </summary>
public sealed class SwapPuzzleGrid : Behaviour
{
    /// <summary>Columns of the grid.</summary>
    public int m_columns = 1;

    /// <summary>Size of one cell, in canvas units before the board's scale.</summary>
    public Vector2 m_cellSize = new(100f, 100f);

    /// <summary>Gap between cells; it closes when the picture is whole.</summary>
    public float m_spacing;

    /// <summary>The room the board may take in its parent; the board is scaled to fit it.</summary>
    public Vector2 m_room = new(1200f, 800f);

    /// <summary>The frame drawn around the board, sized to it with <see cref="m_framePadding"/> on each side.</summary>
    public RectTransform? m_frame;

    public float m_framePadding;

    /// <summary>Sets the grid's shape and scales the board to its room.</summary>
    public void Configure(int columns, int rows, Vector2 cellSize, float spacing)
    {
        m_columns = Math.Max(1, columns);
        m_cellSize = cellSize;
        m_spacing = spacing;
        var size = new Vector2(m_columns * cellSize.X, Math.Max(1, rows) * cellSize.Y);
        if (RectTransform is { } rt) rt.SizeDelta = size;
        float scale = size.X <= 0f || size.Y <= 0f ? 1f : MathF.Min(m_room.X / size.X, m_room.Y / size.Y);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (m_frame is not null) m_frame.SizeDelta = size * scale + new Vector2(m_framePadding, m_framePadding) * 2f;
    }

    /// <summary>Where the cell of grid index <paramref name="index"/> is, from the board's centre.</summary>
    public Vector2 CellPosition(int index)
    {
        int rows = (Transform.ChildCount + m_columns - 1) / m_columns;
        int column = index % m_columns;
        int row = index / m_columns;
        var step = m_cellSize + new Vector2(m_spacing, m_spacing);
        var origin = new Vector2(-(m_columns - 1) * step.X * 0.5f, (rows - 1) * step.Y * 0.5f);
        return origin + new Vector2(column * step.X, -row * step.Y);
    }

    protected override void LateUpdate()
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (child is not RectTransform rt || child.GameObject.GetComponent<SwapPuzzleButton>() is not { IsMoving: false }) continue;
            rt.AnchoredPosition = CellPosition(i);
        }
    }
}
