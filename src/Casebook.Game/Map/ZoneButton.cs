/*
 * Dresses one map button from its level record when Start runs, then leaves it either open or
 * locked for as long as the object lives, since nothing here checks the stars again. Start copies
 * the level's id and star total into fields that later calls rely on: LaunchAfterAFrame loads by
 * the id, and SetLevelUnlockableStars sizes the background gauge from the total. The click handler
 * is attached in the open branch alone.
 */
using System.Collections;
using System.Globalization;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Core.Language;
using Casebook.Game.Core.Navigation;
using Casebook.Game.Level;
using Vornik;

namespace Casebook.Game.Map;

/// <summary>The older zone button of a level: cover, star gauge, and a padlock until enough stars are held.</summary>
public sealed class ZoneButton : Singleton<ZoneButton>
{
    public LevelScrob? m_levelScrob;
    public string m_levelId = string.Empty;
    public Image? m_cover;
    public Image? m_areaImage;
    public Image? m_overlay;
    public Image? m_starsBg;
    public Image? m_starsFill;
    public Slider? m_cluePoint;
    public Text? m_starCountText;
    public GameObject? m_lockIcon;
    public GameObject? m_zoneTitle;
    public GameObject? m_prerequisite;
    public GameObject? m_AvailabeStars;
    public GameObject? m_energyMalusBox;
    public int m_levelTotalStars;

    /// <summary>Stars held, as authored.</summary>
    public int m_globalStars;

    protected override void Start()
    {
        // Leaves before any listener is added or any field is filled, so a button without a level
        // does not launch anything from here.
        if (m_levelScrob is not { } level)
        {
            Log.Warning("ZoneButton on '" + GameHost.PathOf(GameObject) + "' has no level; the button stays as authored.");
            return;
        }
        if (m_cover is not null) m_cover.Sprite = level.cover;
        m_levelId = level.GetLevelId();
        m_levelTotalStars = level.maxStars;
        // One star is a fifth of the gauge: a level with 3 stars gives 0.6, one with 5 gives 1.
        if (m_cluePoint is not null) m_cluePoint.Value = level.maxStars * 0.2f;

        float q = LevelProgressionController.Instance!.GetNumberOfStars(m_levelId, level.maxStars) / 100f;
        if (m_starCountText is not null) m_starCountText.Value = ((int)q).ToString(CultureInfo.InvariantCulture) + "/5";
        if (m_starsFill is not null) m_starsFill.FillAmount = q;

        // Either condition is enough, and the star limit is inclusive: with requiredStars at 10,
        // holding 10 opens the button and 9 does not, unless the level is flagged as unlocked.
        if (m_globalStars >= level.requiredStars || level.isUnlocked)
        {
            GetComponent<Button>()?.OnClick.AddListener(() => StartCoroutine(LaunchAfterAFrame()));
            m_lockIcon?.SetActive(false);
            if (m_zoneTitle is not null)
            {
                if (m_zoneTitle.GetComponentInChildren<Text>(includeInactive: true) is { } title)
                {
                    // There is no default case, so under another language code the title keeps its
                    // authored text and is still shown below.
                    switch (GameStateManager.CurrentLanguage)
                    {
                        case "fr": title.Value = level.levelName.FR; break;
                        case "en": title.Value = level.levelName.EN; break;
                        case GameLanguage.WOLOF: title.Value = GameLanguage.Pick(level.levelName, GameLanguage.WOLOF); break;
                    }
                }
                m_zoneTitle.SetActive(true);
            }
            if (m_overlay is not null) m_overlay.Color = m_overlay.Color with { A = 0f };
            OpaqueColor();
            m_prerequisite?.SetActive(false);
            m_AvailabeStars?.SetActive(true);
            // Must return here, or the locked setup below would put the padlock back over an open
            // level.
            return;
        }
        m_lockIcon?.SetActive(true);
        m_zoneTitle?.SetActive(false);
        HalfTransparent();
        if (m_prerequisite is not null)
        {
            m_prerequisite.SetActive(true);
            if (m_prerequisite.GetComponentInChildren<Text>(includeInactive: true) is { } need)
                need.Value = level.requiredStars.ToString(CultureInfo.InvariantCulture);
        }
        m_AvailabeStars?.SetActive(false);
    }

    /// <summary>Background gauge at the level's stars × 0.2.</summary>
    public void SetLevelUnlockableStars()
    {
        // Reads the total that Start stores, so a call made before Start uses the value authored
        // on the component.
        if (m_starsBg is not null) m_starsBg.FillAmount = m_levelTotalStars * 0.2f;
    }

    /// <summary>The area picture in white at half opacity.</summary>
    public void HalfTransparent()
    {
        // Replaces the tint as well as the opacity; OpaqueColor changes alpha alone, so it would
        // not bring an authored tint back afterwards.
        if (m_areaImage is not null) m_areaImage.Color = new Color(1f, 1f, 1f, 0.5f);
    }

    /// <summary>The area picture fully opaque.</summary>
    public void OpaqueColor()
    {
        if (m_areaImage is not null) m_areaImage.Color = m_areaImage.Color with { A = 1f };
    }

    private IEnumerator LaunchAfterAFrame()
    {
        // Resumes on the next frame, so the load does not run inside the click's own callback.
        yield return null;
        GameStateManager.Instance!.LoadLevel(m_levelId);
        m_energyMalusBox?.SetActive(false);
    }
}
