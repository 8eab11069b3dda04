using System.Globalization;
using Casebook.Engine;
using Casebook.Game.Level;

namespace Casebook.Game.Results;

/// <summary>A star of the time-challenge screen that flies to its counter, adds one to it and disappears.</summary>
public sealed class WinScreenStarMovement : Behaviour
{
    /// <summary>Seconds of the flight.</summary>
    public const float FLIGHT_SECONDS = 0.5f;

    /// <summary>The place it flies to.</summary>
    public Transform? target;

    /// <summary>The counter value it wrote last.</summary>
    public int starsNumber;

    private bool m_flying;

    /// <summary>Starts the 0.5 s move to the target.</summary>
    protected override void FixedUpdate()
    {
        // One flight per star: a move started again at every step would arrive more than once and count the star twice.
        if (m_flying) return;
        if (target is null)
        {
            Log.Warning($"WinScreenStarMovement on '{GameHost.PathOf(GameObject)}' has no target; the star is removed uncounted.");
            EngineObject.Destroy(GameObject);
            m_flying = true;
            return;
        }
        m_flying = true;
        // Under reduced motion the star counts where it is.
        if (Host.ReducedMotion) Arrive();
        else Transform.DoMove(target.Position, FLIGHT_SECONDS).OnComplete(Arrive);
    }

    private void Arrive()
    {
        var counter = Host.Scenes.FindObjectOfType<Ho_UIManager>()?.timeChallengeStarNumber;
        if (counter is not null)
        {
            if (!int.TryParse(counter.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int shown))
            {
                Log.Warning($"WinScreenStarMovement: the time-challenge star counter reads '{counter.Value}'; counting from 0.");
                shown = 0;
            }
            starsNumber = shown + 1;
            counter.Value = starsNumber.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            Log.Warning("WinScreenStarMovement: no time-challenge star counter in the level interface; the star is not counted.");
        }
        EngineObject.Destroy(GameObject);
    }
}
