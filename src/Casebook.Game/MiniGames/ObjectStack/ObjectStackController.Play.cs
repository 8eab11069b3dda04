using System.Collections;
using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.MiniGames;

public sealed partial class ObjectStackController
{
    // How far the decoys fly out from the clue when the heap is swept, as a multiple of their distance to it.
    private const float SWEEP_SPREAD = 15f;

    // The drag hint slides outward this far at most (canvas units), so the hand stays on the screen.
    private const float DRAG_HINT_REACH = 420f;

    private const float CLUE_REVEAL_SCALE = 1.3f;

    private Routine? m_win;

    /// <summary>A press on a heap object: it becomes the touched one, and the idle time starts again.</summary>
    public void Touch(SwipeObject item)
    {
        TouchedObject = item;
        AllowNextHint();
        s_time = 0f;
    }

    /// <summary>The end of a drag: nothing is touched any more, and the idle time starts again.</summary>
    public void Release()
    {
        AllowNextHint();
        s_time = 0f;
        TouchedObject = null;
    }

    /// <summary>The clue was touched: play is over, the heap is swept, then the common win sequence; once per board.</summary>
    public void OnGameWon()
    {
        if (m_isWon) return;
        m_isWon = true;
        MiniGameUIManager.SetInGame(false);
        m_win = StartCoroutine(ClearAndWin());
    }

    private IEnumerator ClearAndWin()
    {
        Sweep();
        yield return new WaitForSeconds(CLEAN_MAP_ON_GAME_WON);
        yield return WinSequence();
    }

    /// <summary>The clue turns upright and comes to the middle; every other object flies outward and shrinks away.</summary>
    private void Sweep()
    {
        if (m_AllImagesList.Count == 0) return;
        var clue = m_AllImagesList[0];
        m_AllImagesList.RemoveAt(0);
        MiniGameSounds.Play(MiniGameSounds.STACK_SWEEP);
        if (clue.Exists())
        {
            var centre = m_imageContainer is { } c ? c.Position : clue.Transform.Position;
            clue.StopTravel();
            clue.Transform.DoLocalRotate(Vector3.Zero, CLEAN_MAP_ON_GAME_WON).SetFlourish();
            clue.Transform.DoMove(centre, CLEAN_MAP_ON_GAME_WON).SetFlourish();
            clue.Transform.DoScale(CLUE_REVEAL_SCALE, CLEAN_MAP_ON_GAME_WON).SetEase(Ease.OutBack).SetFlourish();
            clue.Transform.SetAsLastSibling();
            var from = clue.Transform.Position;
            foreach (var item in m_AllImagesList)
            {
                if (!item.Exists()) continue;
                item.StopTravel();
                var p = item.Transform.Position;
                item.Transform.DoMove(p + (p - from) * SWEEP_SPREAD, CLEAN_MAP_ON_GAME_WON).SetFlourish();
                item.Transform.DoScale(0f, CLEAN_MAP_ON_GAME_WON * 0.5f).SetFlourish();
            }
        }
        m_AllImagesList.Add(clue);
    }

    /// <summary>Each frame while in play: a held object gets the drag hint, otherwise after enough idleness the hand
    /// points at whatever covers the clue's centre.</summary>
    public void UpdateTuto()
    {
        if (!IsInGame) return;
        s_time += Host.Time.DeltaTime;
        var touched = TouchedObject;
        bool holding = touched.Exists();
        float threshold = holding ? Mode.objectStackShowDragIndicationThreshold : Mode.objectStackShowIndicationThreshold;
        if (s_time <= threshold || HintHand() is not { m_canShowIndication: true } hand) return;
        if (holding)
        {
            hand.m_canShowIndication = false;
            var (from, to) = DragHint(touched!);
            StartCoroutine(hand.DragObjectFastMovement(from, to));
            return;
        }
        if (HintTarget() is { } target) TryBobHandOn(target, m_ratio);
    }

    /// <summary>What covers the clue's centre (the clue itself when nothing does), or null.</summary>
    public GameObject? HintTarget()
    {
        if (m_imageContainer is not { } container || container.ChildCount == 0) return null;
        var centre = container.GetChild(0).Position;
        var canvas = container.GameObject.GetComponentInParent<Canvas>();
        var screen = canvas?.WorldToScreen(new Vector2(centre.X, centre.Y)) ?? new Vector2(centre.X, centre.Y);
        return Host.Pointer.TopmostAt(screen);
    }

    // From the held object outward, away from the heap's centre (straight up when it sits on the centre).
    private (Vector3 From, Vector3 To) DragHint(SwipeObject touched)
    {
        var p = touched.Transform.Position;
        var centre = m_imageContainer?.Position ?? Vector3.Zero;
        var away = p - centre;
        float scale = m_imageContainer?.LossyScale.X ?? 1f;
        float reach = MathF.Min(away.Length() * SWEEP_SPREAD, DRAG_HINT_REACH * scale);
        var direction = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.UnitY;
        return (p, p + direction * reach);
    }
}
