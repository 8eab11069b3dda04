using System.Numerics;
using Casebook.Engine;
using Vornik;

namespace Casebook.Game.Results;

/// <summary>The win panel, waiting off screen until the level's closing dialogue drops it in.</summary>
public sealed class WinScreen : Singleton<WinScreen>
{
    /// <summary>Seconds the panel takes to slide in.</summary>
    public const float DROP_DURATION = 0.75f;

    /// <summary>The win panel's rectangle.</summary>
    public RectTransform? winScreen;

    /// <summary>End-of-level effect, hidden until dropped.</summary>
    public GameObject? m_endVfx;

    /// <summary>Slides the panel to the centre over 0.75 s and shows the end effect.</summary>
    public void Drop()
    {
        if (winScreen is not null) winScreen.DoAnchorPos(Vector2.Zero, DROP_DURATION).SetFlourish();
        else Log.Warning($"WinScreen on '{GameHost.PathOf(GameObject)}' has no panel to drop; the results stay off screen.");
        m_endVfx?.SetActive(true);
    }
}
