using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Map;

/// <summary>A star flying from the star balance to its target while a clue analysis is paid for.</summary>
public sealed class StarAnim : Behaviour
{
    /// <summary>Clock value at which the star takes its next hop.</summary>
    public const float TARGET_TIME = 0.25f;

    /// <summary>Longest hop, in world units.</summary>
    public const float STEP_LENGTH = 0.35f;

    /// <summary>Where the star flies (authored).</summary>
    public Transform? m_target;

    public float timer;

    /// <summary>The card paying for the analysis; found above the star at its first frame when not given.</summary>
    public MenuLevel? m_menuLevel;

    private bool m_arrived;

    protected override void Start() => m_menuLevel ??= GetComponentInParent<MenuLevel>();

    protected override void FixedUpdate()
    {
        if (m_arrived) return;
        if (m_target is null)
        {
            Log.Warning("StarAnim on '" + GameHost.PathOf(GameObject) + "' has no target; the star is dropped.");
            Arrive();
            return;
        }
        // Under reduced motion the star is paid without its hops.
        if (Host.ReducedMotion)
        {
            Arrive();
            return;
        }
        // The running fixed-step clock (not the step length) feeds the timer, so the hops speed up as the game runs on.
        timer += (float)Host.Time.FixedTime;
        var target = m_target.Position;
        if (timer >= TARGET_TIME)
        {
            var position = Transform.Position;
            var delta = target - position;
            float distance = delta.Length();
            Transform.Position = distance <= STEP_LENGTH ? target : position + delta / distance * STEP_LENGTH;
            timer = 0f;
        }
        if (Vector3.DistanceSquared(Transform.Position, target) < 1e-10f) Arrive();
    }

    private void Arrive()
    {
        m_arrived = true;
        if (m_menuLevel is { } card)
        {
            card.starAnimIndex++;
            if (card.starAnimIndex == card.StarCost) card.allStarsFinishedAnimation = true;
        }
        Destroy(GameObject);
    }
}
