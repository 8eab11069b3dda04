using Casebook.Engine;
using Casebook.Game.Progress;
using Vornik;

namespace Casebook.Game.Map;

/// <summary>
/// Stores and shows the map's current objective and remembers which chapter objectives are met. Every operation goes
/// to the preference store afresh, so texts written by the controller and the cards are never served stale.
/// </summary>
public sealed class ObjectivesManager : Singleton<ObjectivesManager>
{
    /// <summary>Shows the current objective.</summary>
    public Text? m_objectiveText;

    /// <summary>Stores the text under "currentObjective" and shows it.</summary>
    public void setCurrentObjective(string objective)
    {
        ProgressKeys.CurrentObjective().Set(objective);
        if (m_objectiveText is not null) m_objectiveText.Value = objective;
    }

    /// <summary>The stored objective, "..." when none is stored.</summary>
    public string getCurrentObjective() => ProgressKeys.CurrentObjective().Get();

    /// <summary>Marks that objective text as met.</summary>
    public void clearObjective(string objective) => ProgressKeys.ObjectiveCleared(objective).Set(1);

    /// <summary>Whether that objective text is marked as met (absent reads as not met).</summary>
    public bool isObjectiveCleared(string objective) => ProgressKeys.ObjectiveCleared(objective).Get() == 1;
}
