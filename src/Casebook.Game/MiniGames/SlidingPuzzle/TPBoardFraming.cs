using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.MiniGames.SlidingPuzzle;

/// <summary>
/// Frames the sliding-tile board on any screen shape: the camera never frames tighter than the puzzle's own
/// columns × 0.55, and widens as needed to keep the titles above, the back button below and the picture beside the
/// board clear of it. Sizes the frame behind the blocks and the backdrop behind everything to match.
/// </summary>
public sealed class TPBoardFraming : Behaviour
{
    /// <summary>Largest share of the screen's height the board may take.</summary>
    public float m_heightShare = 0.66f;

    /// <summary>Share of the screen's height the grown titles take per unit of text scale above 1.</summary>
    private const float TitleRoomPerScale = 0.26f;

    /// <summary>Largest share of the screen's width the board may take.</summary>
    public float m_widthShare = 0.5f;

    /// <summary>World units the frame reaches past the blocks on each side.</summary>
    public float m_frameMargin = 0.14f;

    public TPPuzzle? m_puzzle;
    public SpriteRenderer? m_frame;
    public SpriteRenderer? m_backdrop;

    protected override void LateUpdate()
    {
        if (m_puzzle is not { Board: not null } puzzle || Camera.Main is not { } cam) return;
        int x = puzzle.blocksPerLineX, y = puzzle.blocksPerLineY;
        float board = MathF.Max(x, y) + 2f * m_frameMargin;
        float aspect = MathF.Max(cam.Aspect, 0.1f);
        // A larger text size grows the titles above: the board gives up the room they take.
        float heightShare = m_heightShare - TitleRoomPerScale * (Host.Canvases.TextScale - 1f);
        float size = MathF.Max(x * 0.55f, MathF.Max(board * 0.5f / heightShare, board * 0.5f / m_widthShare / aspect));
        if (MathF.Abs(cam.OrthographicSize - size) > 1e-4f) cam.OrthographicSize = size;
        if (m_frame is not null) m_frame.Size = new Vector2(x + 2f * m_frameMargin, y + 2f * m_frameMargin);
        if (m_backdrop is not null) m_backdrop.Size = new Vector2(size * 2f * aspect, size * 2f);
    }
}
