/*
 * Copies the level controller's star total into its fields and label once, in Start; nothing here
 * refreshes them afterwards.
 */
using System.Globalization;
using Casebook.Engine;
using Casebook.Game.Level;
using Vornik;

namespace Casebook.Game.Map;

/// <summary>An older star counter: the level controller's total (always 0) out of 15.</summary>
public sealed class AccumulatedStars : Singleton<AccumulatedStars>
{
    public Text? m_StarsText;
    public string m_TotalStars = string.Empty;
    public int totalStars;

    protected override void Start()
    {
        // The controller's Instance must be set before this runs, since the ! checks nothing at
        // run time.
        totalStars = LevelProgressionController.Instance!.GetTotalNumberOfStars();
        m_TotalStars = totalStars.ToString(CultureInfo.InvariantCulture);
        if (m_StarsText is not null) m_StarsText.Value = m_TotalStars + "/15";
    }
}
