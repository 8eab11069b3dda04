using Casebook.Engine;
using Vornik;

namespace Casebook.Game.Story;

/// <summary>The intro overlay: a tap fades it out, and the end of its "FadeOut" clip takes it away.</summary>
public sealed class IntroManager : Singleton<IntroManager>
{
    /// <summary>Name of the overlay's fade-out clip.</summary>
    public const string FADE_OUT_CLIP = "FadeOut";

    /// <summary>The overlay's animation, holding <see cref="FADE_OUT_CLIP"/>.</summary>
    public Animation? overlayAnimation;

    /// <summary>The overlay's tap handler, which takes it away once faded.</summary>
    public IntroButtonScript? introButton;

    /// <summary>Plays the overlay's fade-out; without the clip the overlay goes at once (logged).</summary>
    public void SkipIntro()
    {
        if (overlayAnimation is not null && overlayAnimation[FADE_OUT_CLIP] is not null)
        {
            overlayAnimation.Play(FADE_OUT_CLIP);
            return;
        }
        Log.Warning($"IntroManager on '{GameHost.PathOf(GameObject)}' has no \"{FADE_OUT_CLIP}\" clip; the intro overlay goes at once.");
        introButton?.DisableIntro();
    }
}
