using Casebook.Engine;

namespace Casebook.Game.MiniGames.SlidingPuzzle;

/// <summary>Cuts a picture into the blocks of a sliding-tile board.</summary>
public static class TPPicture
{
    /// <summary>
    /// The pictures of a board of <paramref name="blocksPerLineX"/> columns and <paramref name="blocksPerLineY"/>
    /// rows, indexed [column, row] with row 0 at the bottom of the picture. Each slice is a whole number of pixels.
    /// </summary>
    public static Sprite[,] GetSlices(Sprite picture, int blocksPerLineX, int blocksPerLineY)
    {
        var size = picture.Size;
        int w = (int)size.X / blocksPerLineX;
        int h = (int)size.Y / blocksPerLineY;
        var slices = new Sprite[blocksPerLineX, blocksPerLineY];
        for (int y = 0; y < blocksPerLineY; y++)
        {
            for (int x = 0; x < blocksPerLineX; x++)
            {
                // The picture's rectangle counts from its top; rows count from its bottom.
                var uv = new RectF(x * w / size.X, 1f - (y + 1) * h / size.Y, w / size.X, h / size.Y);
                slices[x, y] = Sprite.Sub(picture, uv);
            }
        }
        return slices;
    }
}
