namespace Casebook.Game.Content;

/// <summary>Settings of a level's drag-and-drop puzzle: the piece grid over the clue picture.</summary>
public sealed class DragAndDrop : ContentRecord
{
    /// <summary>Pieces per row (columns).</summary>
    public int m_blocksPerLine = 3;

    /// <summary>Pieces per column (rows).</summary>
    public int m_blocksPerColumn = 3;
}
