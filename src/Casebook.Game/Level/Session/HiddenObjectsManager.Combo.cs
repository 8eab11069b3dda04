using System.Collections;
using System.Globalization;
using Casebook.Engine;
using Casebook.Game.Content;

namespace Casebook.Game.Level;

public sealed partial class HiddenObjectsManager
{
    /// <summary>Sets the arming-window count and whether a combo is running.</summary>
    public void SetSpeedbarInitiatorAndActive(int initiator, bool isActive)
    {
        m_speedbarInitiator = initiator;
        m_isSpeedbarActive = isActive;
    }

    /// <summary>One combo arming window: a second find within it starts a combo.</summary>
    public IEnumerator ISetSpeedbar()
    {
        int count = m_speedbarInitiator;
        m_speedbarInitiator = count + 1;
        if (count == SPEED_BAR_MAX_ITEMS - 1 && !m_isSpeedbarActive)
        {
            m_isSpeedbarActive = true;
            // In the tutorial the bar stays out of sight, but the combo runs all the same.
            if (!TutorialRun.IsActive) SetSpeedbarFrame(true);
        }
        yield return new WaitForSeconds(SPEED_BAR_INIT_DELAY);
        m_speedbarInitiator = 0;
    }

    /// <summary>The combo band holding <paramref name="timeLeft"/>; a gap in the bands is reported once per level.</summary>
    private ComboStruct? Band(float timeLeft)
    {
        var band = m_scoreScrob!.GetComboStruct(timeLeft);
        if (band is null && !m_warnedComboGap)
        {
            m_warnedComboGap = true;
            Log.Warning("HiddenObjectsManager: no combo band of " + RecordFile.Of(m_scoreScrob) + " holds "
                + timeLeft.ToString("0.##", CultureInfo.InvariantCulture) + " s of combo time left; such finds score no combo points.");
        }
        return band;
    }

    private void SetSpeedbarFrame(bool shown)
    {
        if (m_speedbar.Exists() && m_speedbar.Transform.Parent is { } frame) frame.GameObject.SetActive(shown);
    }

    /// <summary>One fixed step of the combo bar while it is shown: it drains, takes its band's colour, and ends the combo when empty.</summary>
    private void DrainSpeedbar(float step)
    {
        if (!m_speedbar.Exists() || !m_speedbar.GameObject.ActiveInHierarchy) return;
        var score = m_scoreScrob!;
        m_speedbarDuration -= score.comboDecreasePercentage * step;
        m_speedbar.FillAmount = m_speedbarDuration / score.comboDuration;
        if (m_speedbarDuration >= 0 && Band(m_speedbarDuration) is { } band) m_speedbar.Color = band.Color;
        if (m_speedbar.FillAmount > 0) return;
        m_isSpeedbarActive = false;
        m_speedbarInitiator = 0;
        m_speedbarDuration = score.comboDuration;
        SetSpeedbarFrame(false);
    }
}
