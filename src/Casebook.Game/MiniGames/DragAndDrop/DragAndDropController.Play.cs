using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.MiniGames;

public sealed partial class DragAndDropController
{
    protected override void Update()
    {
        FitCells();
        UpdateTuto();
    }

    /// <summary>A press on a piece counts as progress: the hand goes away and the idle time restarts.</summary>
    internal void OnPiecePressed()
    {
        AllowNextHint();
        s_time = 0f;
    }

    /// <summary>A release counts as progress too.</summary>
    internal void OnPieceReleased()
    {
        AllowNextHint();
        s_time = 0f;
    }

    /// <summary>A piece has landed on its own slot; the last one wins the board, once.</summary>
    internal void OnPieceSettled()
    {
        if (m_winStarted || Drag.s_totalPieceCount == 0 || Drag.s_placedPuzzlePiecesCount < Drag.s_totalPieceCount) return;
        m_winStarted = true;
        RevealWholePicture();
        StartCoroutine(WinSequence());
    }

    /// <summary>The seams between the placed pieces close and the emptied pieces grid fades back.</summary>
    private void RevealWholePicture()
    {
        var tiles = new List<(Image Card, Image Picture)>();
        foreach (var go in m_dragImages)
            if (go.Exists() && go.GetComponent<Drag>() is { m_card: { } card, m_picture: { } picture }) tiles.Add((card, picture));
        TileReveal.Seamless(tiles);
        if (m_imagesContainer is { } pieces) pieces.GameObject.GetOrAddComponent<CanvasGroup>().DoFade(EMPTIED_TRAY_ALPHA, TileReveal.REVEAL_SECONDS);
        m_slotsContainer?.Transform.DoPunchScale(new Vector3(0.04f, 0.04f, 0f), 0.45f, 5);
    }

    /// <summary>Shows the hand once the board has been idle long enough: on the dragged piece's slot, else on a piece to take.</summary>
    private void UpdateTuto()
    {
        if (!IsInGame) return;
        s_time += Host.Time.DeltaTime;
        if (s_dragged is { } dragged && m_dragImages.Contains(dragged.GameObject))
        {
            if (s_time <= Mode.dragDropShowSecondIndicationThreshold || HintHand() is not { m_canShowIndication: true } hand) return;
            if (SlotNamed(dragged.Name) is not { } slot) return;
            hand.m_canShowIndication = false;
            hand.PlaceIndicator(slot);
            StartCoroutine(hand.UpAndDownObjectMovement());
            return;
        }
        if (s_time <= Mode.dragDropShowIndicationThreshold || HintHand() is not { m_canShowIndication: true }) return;
        if (FirstPieceToTake() is { } target) TryBobHandOn(target, m_ratio);
    }

    // A loop, not a lambda: a closure over the dragged piece would be allocated on every frame.
    private GameObject? SlotNamed(string name)
    {
        foreach (var slot in m_imageSlots)
            if (slot.Exists() && slot.Name == name) return slot;
        return null;
    }

    /// <summary>The first piece still lying in the pieces grid that can be taken.</summary>
    private GameObject? FirstPieceToTake()
    {
        if (m_imagesContainer is not { } grid) return null;
        for (int i = 0; i < grid.Transform.ChildCount; i++)
        {
            var child = grid.Transform.GetChild(i).GameObject;
            if (child.ActiveInHierarchy && child.GetComponent<Drag>() is { IsPlaced: false, IsReturning: false, m_hitArea.RaycastTarget: true }) return child;
        }
        return null;
    }

    /// <summary>
    /// Cells as large as the container allows for both grids side by side, in the picture's proportions; refitted when
    /// the container changes size.
    /// </summary>
    private void FitCells()
    {
        if (m_container is null || m_imagesContainer is not { } pieces || m_slotsContainer is not { } slots) return;
        var room = m_container.Size;
        if (room == m_fittedFor || blocksPerLineX < 1 || blocksPerLineY < 1 || m_tilePixels.X <= 0f || m_tilePixels.Y <= 0f) return;
        m_fittedFor = room;
        float tw = m_tilePixels.X, th = m_tilePixels.Y;
        float widthLeft = room.X - m_containerSpacing - GridFrame(pieces, 0) - GridFrame(slots, 0);
        float heightLeft = room.Y - MathF.Max(GridFrame(pieces, 1), GridFrame(slots, 1));
        // Rows bound the height (not the column count), so a tall board fits as well as a wide one.
        float scale = MathF.Max(0.01f, MathF.Min(widthLeft / (2 * blocksPerLineX * tw), heightLeft / (blocksPerLineY * th)));
        m_cellSize = new Vector2(MathF.Floor(scale * tw), MathF.Floor(scale * th));
        var piecesSize = Size(pieces);
        var slotsSize = Size(slots);
        float total = piecesSize.X + m_containerSpacing + slotsSize.X;
        Place(pieces, -total * 0.5f + piecesSize.X * 0.5f, piecesSize);
        Place(slots, total * 0.5f - slotsSize.X * 0.5f, slotsSize);
        foreach (var go in m_dragImages)
            if (go.Exists() && go.Transform.Parent == m_dragLayer) go.RectTransform!.SizeDelta = m_cellSize;
    }

    private int Count(int axis) => axis == 0 ? blocksPerLineX : blocksPerLineY;

    /// <summary>Padding and gaps of a grid along an axis: its size beyond its cells.</summary>
    private float GridFrame(GridLayoutGroup grid, int axis) =>
        grid.Padding.Along(axis) + (axis == 0 ? grid.Spacing.X : grid.Spacing.Y) * (Count(axis) - 1);

    private Vector2 Size(GridLayoutGroup grid) => new(
        GridFrame(grid, 0) + m_cellSize.X * blocksPerLineX,
        GridFrame(grid, 1) + m_cellSize.Y * blocksPerLineY);

    private void Place(GridLayoutGroup grid, float x, Vector2 size)
    {
        grid.CellSize = m_cellSize;
        grid.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(x, 0f), size, new Vector2(0.5f, 0.5f));
    }
}
