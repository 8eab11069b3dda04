using Casebook.Engine;
using Vornik;

namespace Casebook.Game.Results;

/// <summary>The win panel, waiting off screen until the level's closing dialogue drops it in.</summary>
public sealed class WinScreen : Singleton<WinScreen>
{
    /// <summary>The win panel's rectangle.</summary>
    public RectTransform? winScreen;

    /// <summary>End-of-level effect, hidden until dropped.</summary>
    public GameObject? m_endVfx;

    /// <summary>Slides the panel to the centre over 0.75 s and shows the end effect.</summary>
    public void Drop() { }
}
