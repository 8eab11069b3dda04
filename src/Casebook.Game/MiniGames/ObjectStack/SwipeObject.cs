using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.MiniGames;

/// <summary>
/// One object of the heap. A press tells the controller it is touched (and wins the board if it is the clue); a drag
/// only aims: when it ends, the object glides to where the finger was lifted.
/// </summary>
public sealed class SwipeObject : Behaviour, IPointerDownHandler, IDragHandler, IEndDragHandler, IKeyboardTarget
{
    /// <summary>Seconds of each step of the glide (restarted every frame, so the object eases in on its mark).</summary>
    public const float TRAVEL_TIME = 0.2f;

    private const float ARRIVED = 0.001f;

    public ObjectStackController? m_objectStackController;

    /// <summary>The canvas that turns screen points into world points.</summary>
    public Canvas? m_canvas;

    public Vector3 m_endPosition;
    public bool m_moveObject;
    public bool m_isClue;

    /// <summary>The object's input bindings; switched off on the clue once it is touched.</summary>
    public bool m_inputEnabled = true;

    private readonly Vector3[] m_corners = new Vector3[4];
    private Tween? m_travel;

    protected override void Start()
    {
        m_objectStackController ??= GetComponentInParent<ObjectStackController>() ?? Host.Scenes.FindObjectOfType<ObjectStackController>();
        m_canvas ??= GetComponentInParent<Canvas>();
    }

    public void OnPointerDown(PointerEventData data)
    {
        if (data.Button == 0) CheckIfObjectIsClue();
    }

    public void OnDrag(PointerEventData data) => DragHandler(data);

    public void OnEndDrag(PointerEventData data) => DragEnded();

    /// <summary>The press: the object becomes the touched one; the clue wins the board.</summary>
    public void CheckIfObjectIsClue()
    {
        if (!Accepts()) return;
        var controller = m_objectStackController!;
        controller.Touch(this);
        Transform.DoPunchScale(new Vector3(0.08f, 0.08f, 0f), 0.25f, vibrato: 4);
        if (!m_isClue) return;
        m_inputEnabled = false;
        controller.OnGameWon();
    }

    /// <summary>While dragged: the point under the finger, in world space, becomes where the object will go.</summary>
    public void DragHandler(PointerEventData data)
    {
        if (!Accepts()) return;
        var world = m_canvas?.ScreenToWorld(data.Position) ?? data.Position;
        m_endPosition = new Vector3(world.X, world.Y, Transform.Position.Z);
    }

    /// <summary>The drag's end: the object sets off.</summary>
    public void DragEnded()
    {
        if (!Accepts()) return;
        m_moveObject = true;
        MiniGameSounds.Play(MiniGameSounds.STACK_FLICK);
        m_objectStackController!.Release();
    }

    protected override void Update()
    {
        if (!m_moveObject) return;
        if (!IsOnScreen())
        {
            m_moveObject = false;
            EngineObject.Destroy(GameObject);
            return;
        }
        if (Vector3.Distance(Transform.Position, m_endPosition) <= ARRIVED)
        {
            m_moveObject = false;
            return;
        }
        m_travel?.Kill();
        m_travel = Transform.DoMove(m_endPosition, TRAVEL_TIME);
    }

    /// <summary>Stops a glide in progress (the heap is being swept).</summary>
    public void StopTravel()
    {
        m_moveObject = false;
        m_travel?.Kill();
        m_travel = null;
    }

    private bool Accepts() => m_inputEnabled && m_objectStackController is { m_isWon: false };

    private bool IsOnScreen()
    {
        if (RectTransform is not { } rt) return true;
        rt.GetWorldCorners(m_corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in m_corners)
        {
            var s = m_canvas?.WorldToScreen(new Vector2(corner.X, corner.Y)) ?? new Vector2(corner.X, corner.Y);
            min = Vector2.Min(min, s);
            max = Vector2.Max(max, s);
        }
        return max.X >= 0f && max.Y >= 0f && min.X <= Host.Screen.Width && min.Y <= Host.Screen.Height;
    }
}
