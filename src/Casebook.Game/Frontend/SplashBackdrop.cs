/*
 * Draws the title backdrop from vector markup held in the code, so it needs no image asset. Create
 * turns the markup into a sprite, and Place puts that sprite, or one the caller supplies, on a
 * canvas as a full-size image. Size ties the two together: it is the size given to the sprite and
 * the source of the aspect ratio Place keeps. Nothing is stored between calls.
 */
using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Frontend;

/// <summary>The painted evening behind the title: a warm sky over a low Dakar skyline, the sea and the sand.</summary>
public static class SplashBackdrop
{
    /// <summary>Size of the painting, the 1920×1080 reference.</summary>
    public static readonly Vector2 Size = new(1920, 1080);

    /// <summary>
    /// Shapes paint in document order, so each covers the ones before it: sky, sun, skyline, sea,
    /// waves, sand. Moving an element changes what hides what. The width, height and viewBox repeat
    /// the numbers in Size and must change with it.
    /// </summary>
    private const string Svg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="1920" height="1080" viewBox="0 0 1920 1080">
          <defs>
            <linearGradient id="sky" x1="0" y1="0" x2="0" y2="1">
              <stop offset="0" stop-color="#FFE2B0"/>
              <stop offset="0.45" stop-color="#F6B064"/>
              <stop offset="0.8" stop-color="#E8553B"/>
              <stop offset="1" stop-color="#B8432E"/>
            </linearGradient>
            <radialGradient id="glow" cx="0.5" cy="0.5" r="0.5">
              <stop offset="0" stop-color="#FFF6DC" stop-opacity="0.95"/>
              <stop offset="0.55" stop-color="#FFE7A8" stop-opacity="0.55"/>
              <stop offset="1" stop-color="#FFE7A8" stop-opacity="0"/>
            </radialGradient>
            <linearGradient id="sea" x1="0" y1="0" x2="0" y2="1">
              <stop offset="0" stop-color="#D9774A"/>
              <stop offset="1" stop-color="#7A3A2A"/>
            </linearGradient>
          </defs>
          <rect width="1920" height="1080" fill="url(#sky)"/>
          <circle cx="1600" cy="230" r="330" fill="url(#glow)"/>
          <circle cx="1600" cy="230" r="130" fill="#FFEFC2"/>
          <path d="M0 790 L120 790 L120 740 L180 740 L180 700 L230 700 L230 760 L330 760 Q380 690 430 760 L520 760
                   L520 650 L540 620 L560 650 L560 760 L700 760 L700 720 L820 720 L820 770 L960 770 Q1030 680 1100 770
                   L1220 770 L1220 600 L1240 560 L1260 600 L1260 770 L1380 770 L1380 730 L1500 730 L1500 780 L1640 780
                   Q1700 720 1760 780 L1920 780 L1920 1080 L0 1080 Z" fill="#8A5A2B" fill-opacity="0.55"/>
          <rect y="820" width="1920" height="130" fill="url(#sea)"/>
          <path d="M0 860 Q80 845 160 860 T320 860 T480 860 T640 860 T800 860 T960 860 T1120 860 T1280 860 T1440 860 T1600 860 T1760 860 T1920 860"
                fill="none" stroke="#F6C48A" stroke-width="6" stroke-opacity="0.6"/>
          <path d="M0 905 Q80 890 160 905 T320 905 T480 905 T640 905 T800 905 T960 905 T1120 905 T1280 905 T1440 905 T1600 905 T1760 905 T1920 905"
                fill="none" stroke="#F6C48A" stroke-width="5" stroke-opacity="0.4"/>
          <path d="M0 950 Q480 915 960 945 T1920 935 L1920 1080 L0 1080 Z" fill="#E9B872"/>
          <path d="M0 1010 Q600 975 1200 1005 T1920 995 L1920 1080 L0 1080 Z" fill="#D99A55"/>
        </svg>
        """;

    /// <summary>The painting as a sprite.</summary>
    public static Sprite Create() => Sprite.FromSvg("splash-backdrop", Svg, Size);

    /// <summary>
    /// The painting behind everything on <paramref name="canvas"/>, or another 16:9 <paramref name="painting"/>,
    /// covering it at any screen shape: it keeps its proportions (the sun stays round) and the edges that overflow are cut.
    /// </summary>
    public static GameObject Place(Transform canvas, Sprite? painting = null)
    {
        // Later siblings draw on top and no sibling order is set here, so call this before adding
        // the canvas's other layers.
        var backdrop = GameObject.CreateUI("Backdrop", canvas);
        var image = backdrop.AddComponent<Image>();
        image.Sprite = painting ?? Create();
        // The picture fills the screen, so it must not catch clicks meant for controls.
        image.RaycastTarget = false;
        backdrop.RectTransform!.Stretch();
        var fitter = backdrop.AddComponent<AspectRatioFitter>();
        // 1920 / 1080 is about 1.78, also for a supplied painting, whose own proportions are not
        // read. On a 1440×1080 canvas the backdrop becomes 1920×1080, 480 units too wide.
        fitter.AspectRatio = Size.X / Size.Y;
        fitter.Mode = AspectRatioFitter.AspectMode.EnvelopeParent;
        return backdrop;
    }
}
