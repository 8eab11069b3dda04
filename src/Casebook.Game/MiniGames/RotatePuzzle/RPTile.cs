using Casebook.Engine;

namespace Casebook.Game.MiniGames;

/// <summary>
/// One tile of the rotate puzzle: its orientation in quarter turns and the eased turn that shows it. The orientation
/// changes at once when the tile is tapped; the picture catches up over <see cref="TURN_SECONDS"/>, so taps during a
/// turn add up instead of being lost.
/// </summary>
public sealed class RPTile : Behaviour
{
    /// <summary>Seconds a quarter turn takes on screen.</summary>
    public const float TURN_SECONDS = 0.22f;

    /// <summary>Degrees of one tap: a quarter turn clockwise.</summary>
    public const float QUARTER_TURN = -90f;

    /// <summary>The tile's picture, cut from the clue (authored on the template).</summary>
    public Image? m_picture;

    private int m_quarterTurns;
    private float m_shownAngle;
    private Tween? m_turn;

    /// <summary>Quarter turns away from upright, 0 to 3.</summary>
    public int QuarterTurns => m_quarterTurns;

    /// <summary>The orientation in degrees about the axis facing the viewer.</summary>
    public float Angle => QUARTER_TURN * m_quarterTurns;

    /// <summary>
    /// Upright when the z part of the orientation as a unit quaternion, rounded to the nearest integer (halves to
    /// even), is 0: exactly at 0° and whole turns, for quarter-turn steps.
    /// </summary>
    public bool IsUpright => Math.Round(Math.Sin(Angle * Math.PI / 360.0), MidpointRounding.ToEven) == 0.0;

    /// <summary>Whether the picture is still catching up with the orientation.</summary>
    public bool IsTurning => m_turn is { IsActive: true };

    /// <summary>Sets the starting orientation at once, with no turn shown.</summary>
    public void SetQuarterTurns(int quarters)
    {
        m_turn?.Kill();
        m_turn = null;
        m_quarterTurns = ((quarters % 4) + 4) % 4;
        m_shownAngle = Angle;
        Transform.LocalRotation = m_shownAngle;
    }

    /// <summary>A further quarter turn: the orientation changes now, the picture follows with an eased turn.</summary>
    public void TurnQuarter()
    {
        m_quarterTurns = (m_quarterTurns + 1) % 4;
        m_turn?.Kill();
        // The shown angle keeps counting past 360° so the picture always turns the same way.
        float to = m_shownAngle + QUARTER_TURN;
        m_shownAngle = to;
        m_turn = Tweener.To(() => Transform.LocalRotation, v => Transform.LocalRotation = v, to, TURN_SECONDS)
            .SetEase(Ease.OutBack).SetTarget(Transform)
            .OnComplete(Settle);
    }

    private void Settle()
    {
        m_turn = null;
        m_shownAngle = Angle;
        Transform.LocalRotation = m_shownAngle;
    }

    protected override void OnDestroy() => m_turn?.Kill();
}
