using System.Collections;
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Core.Events;
using Vornik;

namespace Casebook.Game.MiniGames;

/// <summary>
/// The pointing hand that shows what to do when a mini-game has been idle too long. The controllers decide when and
/// where; this places the hand, animates it, and hides it again at the player's next action.
/// </summary>
public sealed class TutoMiniGameManager : Singleton<TutoMiniGameManager>
{
    /// <summary>Seconds of one bob.</summary>
    public const float INDICATOR_UP_DOWN_SPEED = 0.6f;

    /// <summary>Seconds of one slide.</summary>
    public const float INDICATOR_FAST_DRAG_SPEED = 0.8f;

    private const float BOB_HEIGHT = 20f;
    private const float SLIDE_DELAY = 0.3f;

    public LevelScrob? m_levelScrob;

    /// <summary>The hand, hidden when idle.</summary>
    public GameObject? m_indicator;

    /// <summary>An indication may be shown; set again by each player action that counts as progress.</summary>
    public bool m_canShowIndication = true;

    /// <summary>The hand has been placed and scaled once since the last reset.</summary>
    public bool m_hasBeenSetup;

    public Tween? m_tweenerUpDown;
    public Tween? m_tweenerDrag;

    public GameObject? m_dragAndDropImageContainer;
    public GameObject? m_dragAndDropSlotContainer;
    public GameObject? m_objectStackContainer;
    public GameObject? m_pairGameContainer;
    public GameObject? m_rotatePuzzleContainer;

    protected override void OnEnable()
    {
        EventManager.onMiniGameAnalyze += SetLevelScrob;
        EventManager.onMiniGameRetry += SetLevelScrob;
    }

    protected override void OnDisable()
    {
        EventManager.onMiniGameAnalyze -= SetLevelScrob;
        EventManager.onMiniGameRetry -= SetLevelScrob;
    }

    public void SetLevelScrob(LevelScrob level) => m_levelScrob = level;

    /// <summary>Puts the hand on the target and multiplies its scale by <paramref name="scaleRatio"/> (once per reset).</summary>
    public void PlaceIndicatorWithRightScale(GameObject target, float scaleRatio)
    {
        if (!HasHand()) return;
        m_indicator!.Transform.Position = target.Transform.Position;
        m_indicator.Transform.LocalScale *= scaleRatio;
        m_hasBeenSetup = true;
    }

    /// <summary>Puts the hand on the target.</summary>
    public void PlaceIndicator(GameObject target)
    {
        if (!HasHand()) return;
        m_indicator!.Transform.Position = target.Transform.Position;
    }

    /// <summary>Places the hand the way the controllers do: rescaled the first time after a reset, then only moved.</summary>
    public void Point(GameObject target, float ratio)
    {
        if (m_hasBeenSetup) PlaceIndicator(target);
        else PlaceIndicatorWithRightScale(target, ratio);
    }

    /// <summary>Bobs the hand up and down where it stands until the player acts.</summary>
    public IEnumerator UpAndDownObjectMovement()
    {
        if (!HasHand()) yield break;
        var hand = m_indicator!;
        hand.SetActive(true);
        float y = hand.Transform.LocalPosition.Y;
        m_tweenerUpDown = hand.Transform.DoLocalMoveY(y + BOB_HEIGHT, INDICATOR_UP_DOWN_SPEED)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        while (!m_canShowIndication) yield return null;
        m_tweenerUpDown.Kill();
        m_tweenerUpDown = null;
        if (hand.Exists()) hand.SetActive(false);
    }

    /// <summary>Slides the hand from one world point to another, again and again, until the player acts.</summary>
    public IEnumerator DragObjectFastMovement(Vector3 from, Vector3 to)
    {
        if (!HasHand()) yield break;
        var hand = m_indicator!;
        yield return new WaitForSeconds(SLIDE_DELAY);
        hand.SetActive(true);
        hand.Transform.Position = from;
        m_tweenerDrag = hand.Transform.DoMove(to, INDICATOR_FAST_DRAG_SPEED).SetEase(Ease.Flash).SetLoops(-1, LoopType.Restart);
        while (!m_canShowIndication) yield return null;
        m_tweenerDrag.Kill();
        m_tweenerDrag = null;
        if (hand.Exists()) hand.SetActive(false);
    }

    /// <summary>Back to idle: animations stopped, indications allowed, placement forgotten, scale 1, hand hidden.</summary>
    public void ResetValues()
    {
        m_tweenerUpDown?.Kill();
        m_tweenerDrag?.Kill();
        m_tweenerUpDown = null;
        m_tweenerDrag = null;
        m_canShowIndication = true;
        m_hasBeenSetup = false;
        if (!m_indicator.Exists()) return;
        m_indicator!.Transform.LocalScale = Vector3.One;
        m_indicator.SetActive(false);
    }

    private bool HasHand()
    {
        if (m_indicator.Exists()) return true;
        Log.Once(LogLevel.Warning, "TutoMiniGameManager.noHand", "TutoMiniGameManager has no hand to show; the mini-game hints are skipped.");
        return false;
    }
}
