using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Level;

namespace Casebook.Game.MiniGames;

/// <summary>
/// Cuts a level's clue picture into tiles for the tile puzzles. Rectangles are in the picture's pixels with the origin
/// at its lower-left corner, as the boards count their rows; a board that cannot be cut is refused with one line, and
/// its analysis counts as won (see <see cref="MiniGameController.PassOverEmptyBoard"/>).
/// </summary>
internal static class ClueTiles
{
    /// <summary>
    /// The level's clue picture and the tile size for a board of <paramref name="columns"/> × <paramref name="rows"/>
    /// whose picture is divided by <paramref name="divideX"/> and <paramref name="divideY"/>; false, after one error line
    /// naming the level and the field, when there is no picture, the counts cannot fill a board or the tiles would be
    /// under a pixel.
    /// </summary>
    public static bool TryMeasure(string owner, LevelScrob level, ContentRecord? settings, string settingsField, int columns, int rows,
        int divideX, int divideY, out Sprite art, out int tileWidth, out int tileHeight)
    {
        art = null!;
        tileWidth = tileHeight = 0;
        if (columns < 1 || rows < 1)
        {
            Log.Error($"{owner}: level {level.name}: {settingsField} ({RecordFile.Of(settings)}) asks for {columns} × {rows} tiles "
                + "(m_blocksPerLine × m_blocksPerColumn), which fills no board; there is nothing to play, so the analysis counts as won.");
            return false;
        }
        if (level.levelClueSprite is not { } sprite)
        {
            Log.Error($"{owner}: level {level.name} has no levelClueSprite ({RecordFile.Of(level)}); there is no picture to cut, so the analysis counts as won.");
            return false;
        }
        tileWidth = (int)(sprite.Size.X / divideX);
        tileHeight = (int)(sprite.Size.Y / divideY);
        if (tileWidth < 1 || tileHeight < 1)
        {
            Log.Error($"{owner}: level {level.name}: the levelClueSprite {sprite.Name} ({sprite.Size.X:0} × {sprite.Size.Y:0} pixels) is too small "
                + $"to cut into {columns} × {rows} tiles of {settingsField} ({RecordFile.Of(settings)}); there is nothing to play, so the analysis counts as won.");
            return false;
        }
        art = sprite;
        return true;
    }

    /// <summary>The tile at the pixel rectangle (x, y, width, height) of <paramref name="art"/>, origin at its lower left.</summary>
    public static Sprite Cut(Sprite art, int x, int y, int width, int height)
    {
        float w = art.Size.X, h = art.Size.Y;
        return Sprite.Sub(art, new RectF(x / w, 1f - (y + height) / h, width / w, height / h));
    }

    /// <summary>The settings of a level's puzzle, or the defaults after one warning naming the level and the field.</summary>
    public static T SettingsOr<T>(string owner, LevelScrob level, T? settings, string settingsField) where T : ContentRecord, new()
    {
        if (settings is not null) return settings;
        Log.Warning($"{owner}: level {level.name} has no {settingsField} ({RecordFile.Of(level)}); the default board is used.");
        return new T();
    }
}
