using Casebook.Engine;
using Vornik;

namespace Casebook.Game.Level;

/// <summary>The time-challenge end panel: finds, time used and stars won; records new stars.</summary>
public sealed class TimeChallengeScreen : Singleton<TimeChallengeScreen>
{
    /// <summary>The panel's rectangle, authored off screen.</summary>
    public RectTransform? timeChallengeScreen;

    public Text? objectNumber;
    public Text? time;
    public Text? starNumber;

    /// <summary>Where new stars fly to.</summary>
    public GameObject? fullStar;

    /// <summary>The three star fill images; each star's parent has a label as its second child.</summary>
    public Image[] stars = Array.Empty<Image>();

    /// <summary>Template of a flying star.</summary>
    public GameObject? starGained;

    /// <summary>Authored, not used.</summary>
    public GameObject? starTarget;

    public string levelName = string.Empty;
    public int starsNumber;

    /// <summary>When first shown: fills the texts, slides the panel in and shows the stars won.</summary>
    protected override void Start() { }
}
