using System.Collections;
using System.Globalization;
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Core.Navigation;
using Casebook.Game.Frontend;
using Casebook.Game.Results;
using Vornik;

namespace Casebook.Game.Level;

/// <summary>The time-challenge end panel: finds, time used and stars won; records new stars.</summary>
public sealed class TimeChallengeScreen : Singleton<TimeChallengeScreen>
{
    /// <summary>Seconds of the panel's slide in.</summary>
    public const float SLIDE_SECONDS = 0.75f;

    /// <summary>Seconds of one star's fill, and of a new star's flight.</summary>
    public const float STAR_SECONDS = 0.5f;

    /// <summary>The label shown under a star won for the first time.</summary>
    public const string NEW_STAR_LABEL = "New";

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
    protected override void Start()
    {
        var manager = HiddenObjectsManager.Instance;
        levelName = manager?.LevelId ?? Host.Scenes.ActiveScene.Name;
        int stored = TimeChallengePersistentManager.Instance?.GetTimeChallengeStarNumber(levelName) ?? 0;
        if (objectNumber.Exists()) objectNumber.Value = (manager?.numberOfObjectsFound ?? 0).ToString(CultureInfo.InvariantCulture);
        if (starNumber.Exists()) starNumber.Value = stored.ToString(CultureInfo.InvariantCulture);
        if (HeldStarsText is { } held) held.Value = stored.ToString(CultureInfo.InvariantCulture);
        starsNumber = ReadHeldStars(stored);
        if (time.Exists()) time.Value = SecondsUsed().ToString(CultureInfo.InvariantCulture) + " s";

        int gained = manager?.numberOfStarGained ?? 0;
        if (timeChallengeScreen.Exists())
            timeChallengeScreen.DoAnchorPos(Vector2.Zero, SLIDE_SECONDS).SetFlourish().OnComplete(() => StartCoroutine(ShowStars(gained)));
        else
            StartCoroutine(ShowStars(gained));
    }

    /// <summary>The count of time-challenge stars held on the level, shown in the level's star box.</summary>
    private static Text? HeldStarsText => Ho_UIManager.Instance?.timeChallengeStarNumber is { } t && t.Exists() ? t : null;

    private static int ReadHeldStars(int fallback) =>
        HeldStarsText is { } t && int.TryParse(t.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : fallback;

    /// <summary>Seconds of the run used: the full allowed time less what was left on the clock.</summary>
    private int SecondsUsed()
    {
        int duration = Timer.Duration();
        float left = Timer.InScene()?.startTime ?? 0f;
        return duration - Math.Clamp((int)left, 0, duration);
    }

    private IEnumerator ShowStars(int gained)
    {
        if (gained > stars.Length)
        {
            Log.Warning($"TimeChallengeScreen: {gained} stars won but the panel has {stars.Length}; showing those.");
            gained = stars.Length;
        }
        for (int i = 0; i < gained; i++)
        {
            var star = stars[i];
            if (!star.Exists()) continue;
            bool filled = false;
            star.DoFillAmount(1f, STAR_SECONDS).SetFlourish().OnComplete(() => filled = true);
            yield return new WaitUntil(() => filled);
            if (i + 1 > starsNumber) FlyNewStar(star);
        }
    }

    private void FlyNewStar(Image star)
    {
        var parent = star.Transform.Parent;
        if (parent is not null && parent.ChildCount > 1)
        {
            var label = parent.GetChild(1).GameObject;
            // A label that carries its text-table key reads the player's table when first shown: writing the wording
            // into it would have that looked up as a key (and Wolof fell back to French). A bare label gets it written.
            if (label.GetComponentInChildren<Text>(includeInactive: true) is { } text && text.GetComponent<LocalizedText>() is null)
                text.Value = WinScreenBaseScore.NewStarLabel(GameStateManager.CurrentLanguage);
            label.SetActive(true);
        }
        var target = fullStar.Exists() ? fullStar.Transform.Position : star.Transform.Position;
        InterfaceCopy.Fly(() => CopyOfStarGained(parent ?? star.Transform), star.Transform.Position, target, STAR_SECONDS, () =>
        {
            starsNumber = ReadHeldStars(starsNumber) + 1;
            string shown = starsNumber.ToString(CultureInfo.InvariantCulture);
            if (HeldStarsText is { } held) held.Value = shown;
            // The panel's own count is where the star lands: it shows the new number too.
            if (starNumber.Exists()) starNumber.Value = shown;
            TimeChallengePersistentManager.Instance?.AddTimeChallengeStarNumber(levelName, 1);
        });
    }

    /// <summary>A copy of the flying-star template under <paramref name="parent"/>, or a plain picture when there is none (logged).</summary>
    private GameObject CopyOfStarGained(Transform parent)
    {
        if (starGained.Exists()) return InterfaceCopy.Of(starGained!, parent);
        Log.Warning("TimeChallengeScreen: no flying-star template (starGained); a plain star flies instead.");
        var copy = GameObject.CreateUI("StarGained", parent);
        copy.AddComponent<Image>().RaycastTarget = false;
        return copy;
    }
}
