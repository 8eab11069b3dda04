using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.MiniGames;

/// <summary>
/// One piece of the drag-and-drop board. Pressed, it lifts out of the pieces grid into the drag layer (its placeholder
/// keeps its cell); dragged, it follows the pointer and lights the slot under it; released on its own slot it snaps in
/// and stays, released elsewhere it flies back to its cell, and a wrong slot flashes.
/// </summary>
public sealed class Drag : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, IKeyboardTarget
{
    /// <summary>Scale of a lifted piece.</summary>
    public const float LIFT_SCALE = 1.08f;
    public const float LIFT_SECONDS = 0.12f;
    public const float SNAP_SECONDS = 0.14f;
    public const float RETURN_SECONDS = 0.28f;

    public DragAndDropController? m_dragAndDropController;

    /// <summary>The pieces grid.</summary>
    public Transform? m_parent;

    /// <summary>The layer a piece moves to while dragged, drawn above both grids.</summary>
    public Transform? m_dragParent;

    /// <summary>The slot the piece will snap to.</summary>
    public DragDropSlot? m_target;

    /// <summary>The slot the piece hovers over, or null.</summary>
    public DragDropSlot? m_attempt;

    /// <summary>Hovering over its own slot.</summary>
    public bool onPos;

    /// <summary>The outline shown while the pointer is over the piece.</summary>
    public GameObject? m_outline;

    /// <summary>The shadow under a lifted piece.</summary>
    public GameObject? m_shadow;

    /// <summary>The graphic that takes the pointer; switched off once the piece is placed.</summary>
    public Image? m_hitArea;

    /// <summary>The piece of the picture.</summary>
    public Image? m_picture;

    /// <summary>The card the picture lies on.</summary>
    public Image? m_card;

    /// <summary>Its placeholder, made at the first drag and reused.</summary>
    public GameObject? m_placeHolder;

    /// <summary>Last position of the piece under the pointer, in the canvas's world; depth −1.</summary>
    public Vector3 m_lastMousePosition;

    public ActionEvent onPointerEnter { get; } = new();
    public ActionEvent onPointerExit { get; } = new();

    private readonly List<GameObject> m_hits = new(16);
    private int m_pointerId;
    private Vector2 m_grabOffset;
    private Tween? m_move;
    private Tween? m_lift;

    /// <summary>Pieces of the board (one value for the game).</summary>
    public static int s_totalPieceCount
    {
        get => DragAndDropController.Board.TotalPieces;
        set => DragAndDropController.Board.TotalPieces = value;
    }

    /// <summary>Pieces placed on their slots (one value for the game).</summary>
    public static int s_placedPuzzlePiecesCount
    {
        get => DragAndDropController.Board.PlacedPieces;
        set => DragAndDropController.Board.PlacedPieces = value;
    }

    /// <summary>Snapped onto its own slot for good.</summary>
    public bool IsPlaced { get; private set; }

    /// <summary>Flying back to its cell after a drop; it cannot be taken until it lands.</summary>
    public bool IsReturning { get; private set; }

    /// <summary>This piece is the one being dragged.</summary>
    public bool IsDragged => DragAndDropController.s_dragged == this;

    protected override void Awake()
    {
        onPointerEnter.AddListener(ShowOutline);
        onPointerExit.AddListener(HideOutline);
    }

    protected override void Start()
    {
        m_dragAndDropController ??= Host.Scenes.FindObjectOfType<DragAndDropController>();
        HideOutline();
    }

    public void OnPointerDown(PointerEventData data)
    {
        if (IsPlaced || IsReturning || DragAndDropController.s_dragged is not null || m_dragParent is null || m_dragAndDropController is not { } board) return;
        m_pointerId = data.PointerId;
        DragAndDropController.s_dragged = this;
        board.OnPiecePressed();
        board.CreateImagePlaceHolder(this);
        var canvasPoint = PointerWorld(data.Position);
        m_grabOffset = new Vector2(Transform.Position.X, Transform.Position.Y) - canvasPoint;
        Transform.SetParent(m_dragParent, worldPositionStays: true);
        Transform.SetAsLastSibling();
        m_lastMousePosition = new Vector3(canvasPoint + m_grabOffset, -1f);
        Lift(true);
        MiniGameSounds.Play(MiniGameSounds.PIECE_LIFT);
    }

    public void OnDrag(PointerEventData data)
    {
        if (!IsDragged || data.PointerId != m_pointerId) return;
        var p = PointerWorld(data.Position) + m_grabOffset;
        m_lastMousePosition = new Vector3(p, -1f);
        Transform.Position = new Vector3(p, Transform.Position.Z);
    }

    public void OnPointerUp(PointerEventData data)
    {
        if (!IsDragged || data.PointerId != m_pointerId) return;
        Release();
    }

    public void OnPointerEnter(PointerEventData data)
    {
        if (!IsPlaced) onPointerEnter.Invoke();
    }

    public void OnPointerExit(PointerEventData data) => onPointerExit.Invoke();

    protected override void Update()
    {
        if (IsDragged) UpdateHover();
    }

    /// <summary>Lights the slot under the piece, and notes whether it is the piece's own.</summary>
    private void UpdateHover()
    {
        var candidate = SlotUnder(m_lastMousePosition);
        if (candidate is not null && candidate != m_attempt)
        {
            m_attempt?.HideHoverIndication();
            m_attempt = candidate;
            m_attempt.ShowHoverIndication();
            if (m_attempt.Name == Name) Log.Debug("Correct position");
        }
        else if (candidate is null && m_attempt is not null)
        {
            m_attempt.HideHoverIndication();
            m_attempt = null;
        }
        onPos = m_attempt is not null && m_attempt.Name == Name;
        if (onPos) m_target = m_attempt;
    }

    /// <summary>The board's slot under a point of the canvas, looking past this piece.</summary>
    private DragDropSlot? SlotUnder(Vector3 point)
    {
        if (m_hitArea?.Canvas is not { } canvas) return null;
        m_hits.Clear();
        Host.Pointer.RaycastAll(canvas.WorldToScreen(new Vector2(point.X, point.Y)), m_hits);
        foreach (var hit in m_hits)
        {
            if (hit.Transform.IsChildOf(Transform)) continue;
            if (hit.GetComponent<DragDropSlot>() is { } slot && slot.Transform.Parent == m_dragAndDropController?.m_slotsContainer?.Transform) return slot;
        }
        return null;
    }

    /// <summary>The end of a drag: onto its own slot it stays, anywhere else it goes back to its cell.</summary>
    private void Release()
    {
        DragAndDropController.s_dragged = null;
        Lift(false);
        if (onPos && m_target is not null) Place(m_target);
        else
        {
            if (m_attempt is not null)
            {
                m_attempt.StartWrongAnswerTweener();
                MiniGameSounds.Play(MiniGameSounds.PIECE_WRONG);
            }
            ReturnToCell();
        }
        m_attempt = null;
        onPos = false;
        m_dragAndDropController?.OnPieceReleased();
    }

    private void Place(DragDropSlot slot)
    {
        slot.HideHoverIndication();
        IsPlaced = true;
        if (m_hitArea is not null) m_hitArea.RaycastTarget = false;
        HideOutline();
        s_placedPuzzlePiecesCount += 1;
        MiniGameSounds.Play(MiniGameSounds.PIECE_DROP);
        m_move?.Kill();
        m_move = Transform.DoMove(slot.Transform.Position with { Z = Transform.Position.Z }, SNAP_SECONDS).SetEase(Ease.OutQuad)
            .OnComplete(() => Settle(slot));
    }

    // The placed piece rides on its slot from now on, so it follows the board when the window changes size.
    private void Settle(DragDropSlot slot)
    {
        m_move = null;
        m_lift?.Kill();
        m_lift = null;
        Transform.SetParent(slot.Transform);
        RectTransform!.Stretch();
        Transform.LocalScale = Vector3.One;
        m_move = Transform.DoPunchScale(new Vector3(0.06f, 0.06f, 0f), 0.25f, 6);
        m_dragAndDropController?.OnPieceSettled();
    }

    private void ReturnToCell()
    {
        IsReturning = true;
        m_move?.Kill();
        var home = m_placeHolder.Exists() ? m_placeHolder!.Transform.Position : Transform.Position;
        m_move = Transform.DoMove(home with { Z = Transform.Position.Z }, RETURN_SECONDS).SetEase(Ease.OutCubic).OnComplete(Landed);
    }

    private void Landed()
    {
        m_move = null;
        IsReturning = false;
        m_dragAndDropController?.DeleteImagePlaceHolder(this);
    }

    /// <summary>Puts a lifted or flying piece back in its cell at once (the board is being closed or rebuilt).</summary>
    public void CancelMove()
    {
        if (IsPlaced) return;
        m_move?.Kill();
        m_move = null;
        if (IsDragged) DragAndDropController.s_dragged = null;
        m_attempt?.HideHoverIndication();
        m_attempt = null;
        onPos = false;
        Lift(false, at: true);
        if (IsReturning || Transform.Parent == m_dragParent) m_dragAndDropController?.DeleteImagePlaceHolder(this);
        IsReturning = false;
    }

    private void Lift(bool up, bool at = false)
    {
        m_lift?.Kill();
        m_lift = null;
        if (m_shadow.Exists()) m_shadow!.SetActive(up);
        float scale = up ? LIFT_SCALE : 1f;
        if (at) Transform.LocalScale = new Vector3(scale, scale, 1f);
        else m_lift = Transform.DoScale(scale, LIFT_SECONDS).SetEase(up ? Ease.OutBack : Ease.OutQuad);
    }

    private Vector2 PointerWorld(Vector2 screen) => m_hitArea?.Canvas?.ScreenToWorld(screen) ?? screen;

    private void ShowOutline()
    {
        if (m_outline.Exists() && !IsPlaced) m_outline!.SetActive(true);
    }

    private void HideOutline()
    {
        if (m_outline.Exists()) m_outline!.SetActive(false);
    }

    protected override void OnDestroy()
    {
        m_move?.Kill();
        m_lift?.Kill();
        if (IsDragged) DragAndDropController.s_dragged = null;
    }
}
