namespace Casebook.Game.MiniGames.SlidingPuzzle;

/// <summary>A cell of the sliding-tile board, or a step between cells: column and row, row 0 at the bottom.</summary>
public readonly record struct TPCoord(int X, int Y)
{
    public static readonly TPCoord Zero = new(0, 0);

    /// <summary>The four single steps, in the order the shuffle tries them.</summary>
    public static readonly TPCoord[] Steps = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    public static TPCoord operator +(TPCoord a, TPCoord b) => new(a.X + b.X, a.Y + b.Y);
    public static TPCoord operator -(TPCoord a, TPCoord b) => new(a.X - b.X, a.Y - b.Y);
    public static TPCoord operator -(TPCoord a) => new(-a.X, -a.Y);

    /// <summary>The squared length: 1 for a neighbouring cell.</summary>
    public int SqrMagnitude => X * X + Y * Y;
}
