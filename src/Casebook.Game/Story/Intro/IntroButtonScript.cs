using Casebook.Engine;

namespace Casebook.Game.Story;

/// <summary>The tap handler on the intro overlay: a tap skips the overlay, and the fade-out's end deactivates it.</summary>
public sealed class IntroButtonScript : Behaviour
{
    /// <summary>The overlay's tap: fades the overlay out.</summary>
    public void OnTap() => IntroManager.Instance?.SkipIntro();

    /// <summary>Deactivates the overlay; called when its fade-out ends.</summary>
    public void DisableIntro() => GameObject.SetActive(false);
}
