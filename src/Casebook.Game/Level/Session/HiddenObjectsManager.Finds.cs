/*
 * Turns a tap on an item into a find. DiscoverItem first matches the item to a label slot, then
 * starts its flight and effects, prices the find as a combo or plain one, shows the pop-up and
 * pays coins and base points. In a time challenge it also passes the find to
 * CountTimeChallengeFind, which moves the star count on. Combo state is shared with the arming
 * coroutine and the draining bar, and m_isHiddenObjectFound with the bulb countdown. Combo points
 * gather in m_comboBonus and reach the score only in GameOver.
 */
using System.Globalization;
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Progress;
using Casebook.Game.Audio;
using Casebook.Game.Content;

namespace Casebook.Game.Level;

public sealed partial class HiddenObjectsManager
{
    /// <summary>Judges and scores a tap on a listed item; false when it has no label slot (a miss).</summary>
    public bool DiscoverItem(EvidenceItemCtrlr item, Vector3 itemPos)
    {
        // The lookup comes before any change of state, so a miss leaves score, combo and timers as
        // they were.
        var slot = LabelSlots.Named(wordSlots, item.name);
        if (slot is null) return false;
        GameAchievements.ObjectFound();
        var score = m_scoreScrob!;
        var ui = Ho_UIManager.Instance;
        var itemTransform = item.Transform;

        AudioManager.Instance?.Play("WinGame");
        // BulbAnimCountDown picks this up on its next pass, stops the bulb and restarts its idle
        // time from zero.
        m_isHiddenObjectFound = true;
        item.canMove = true;
        item.SetTargetPosition(slot);
        StartCoroutine(IncreaseItemSize(item.GameObject));
        Host.Scenes.FindObjectOfType<FoundNames>()?.Show(item);
        Restart(ui?.m_vfxItemDisappear, itemTransform);
        ApplyLanguageCulture();

        bool tutorialRun = TutorialRun.IsActive;
        var popupText = ui?.m_comboBonusBox?.GetComponentInChildren<Text>(includeInactive: true);
        string popup;
        Color popupColour;
        int coins;
        // Read before the top-up below, so the find is paid for the time left when it was made.
        // Null means no combo is running or no band holds that time.
        var band = m_isSpeedbarActive ? Band(m_speedbarDuration) : null;
        if (band is not null)
        {
            EffectsController.Instance?.PlayHapticEffect(band.part == ComboPart.Part3 ? EFFECT_INTENSITY.HARD : EFFECT_INTENSITY.SOFT);
            popup = "+" + (score.baseScore + band.amount).ToString(CultureInfo.InvariantCulture);
            m_comboBonus += band.amount;
            popupColour = band.Color;
            // Scaled from the authored size, not the current one, so repeated combo finds don't
            // compound: 150 percent of 40 gives 60 each time.
            if (popupText is not null) popupText.FontSize = band.comboTextSizePercentage * defaultComboFontSize / 100f;
            coins = COINS_SPEED_BONUS;
            // Capped at the full duration: with 5 s as the maximum, 4 s left plus 2 s gives 5 s,
            // and the bar's fill stays within 1.
            m_speedbarDuration = MathF.Min(score.comboDuration, m_speedbarDuration + score.comboIncreaseAmount);
        }
        else
        {
            // Also the reaction to a combo-band gap: the find scores as a plain one.
            popup = "+" + score.baseScore.ToString("N0", CultureInfo.CurrentCulture);
            popupColour = Color.White;
            coins = COINS_BASIC_BONUS;
        }

        if (m_isModeContreMontre) CountTimeChallengeFind(ui);

        if (ui?.m_comboBonusBox is { } box && box.Exists())
        {
            box.SetActive(false);
            if (popupText is not null)
            {
                popupText.Color = popupColour;
                popupText.Value = popup;
            }
            box.Transform.Position = ScenePoint.PlaceOf(itemTransform, box.Transform);
            if (!tutorialRun) box.SetActive(true);
        }

        LevelProgressionController.Instance?.AddCoins(coins);
        HiddenObjectsFound.Instance?.UpdateScore(score.baseScore);
        m_score += score.baseScore;

        // Runs after scoring, so the find that starts a combo is itself paid as a plain one. A
        // running combo opens no new window.
        if (!m_isModeContreMontre && !m_isSpeedbarActive) StartCoroutine(ISetSpeedbar());

        if (item.GetComponent<BoxCollider2D>() is { } box2D) box2D.Enabled = false;
        if (item.GetComponent<PolygonCollider2D>() is { } polygon) polygon.Enabled = false;

        // Each find restarts the hint wait, so the loader starts only after a full interval
        // without one.
        StopCoroutine(m_hintRoutine);
        m_hintRoutine = tutorialRun ? null : StartCoroutine(Hint());
        return true;
    }

    /// <summary>Counts a time-challenge find toward the three stars of the run.</summary>
    private void CountTimeChallengeFind(Ho_UIManager? ui)
    {
        int gained = numberOfStarGained;
        var effects = EffectsController.Instance;
        if (gained >= 3)
        {
            effects?.PlayTimeChallengeHapticEffect(EFFECT_INTENSITY.VERY_HARD);
            return;
        }
        var thresholds = m_timeChallengeScrob!;
        float share = thresholds.QuantityToFillEachObject(gained);
        // The star index, 0 to 2 here, doubles as the enum value, so reordering EFFECT_INTENSITY
        // changes what is felt.
        effects?.PlayTimeChallengeHapticEffect((EFFECT_INTENSITY)gained);
        numberOfObjectsFound += 1;

        var stars = ui?.timeChallengeBox?.GetComponent<TimeChallengeFillStar>();
        if (stars is null && !m_warnedNoStarBox)
        {
            m_warnedNoStarBox = true;
            Log.Warning("HiddenObjectsManager: level " + RecordFile.Of(m_levelScrob) + " has no time-challenge star box; the stars are counted but not drawn.");
        }
        int target;
        switch (gained)
        {
            case 0: stars?.FillStar1(share); target = thresholds.numberToFillFirstStar; break;
            case 1: stars?.FillStar2(share); target = thresholds.numberToFillSecondStar; break;
            default: stars?.FillStar3(share); target = thresholds.numberToFillThirdStar; break;
        }
        // The count isn't reset between stars, so thresholds are running totals and must rise:
        // with 5 and 12, the second star comes at the 12th find overall, not 12 after the first.
        if (numberOfObjectsFound != target) return;
        numberOfStarGained += 1;
        GameAchievements.TimeChallengeStarGained();
    }

    private void ApplyLanguageCulture() => LocalizationManager.ApplyCultureFor(lang);

    /// <summary>Restarts an effect at a place: off, moved, on again, so its show animation replays.</summary>
    private static void Restart(GameObject? effect, Transform place)
    {
        if (!effect.Exists()) return;
        effect.SetActive(false);
        effect.Transform.Position = ScenePoint.PlaceOf(place, effect.Transform);
        effect.SetActive(true);
    }
}
