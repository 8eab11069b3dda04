using Casebook.Engine;
using Casebook.Game.Content;
using Vornik;

namespace Casebook.Game.Map;

/// <summary>Shows the stored current objective in another place of the interface.</summary>
public sealed class CurrentObjectiveCtrlr : Singleton<CurrentObjectiveCtrlr>
{
    /// <summary>The object whose text shows the objective.</summary>
    public GameObject? currentObjectivePlacement;

    /// <summary>Authored with the chapter; the display does not consult it.</summary>
    public ChapterScrob? m_ChapterScrob;

    protected override void Start() => UpdateObjective();

    /// <summary>Writes the stored objective into the placement's text.</summary>
    public void UpdateObjective()
    {
        var text = currentObjectivePlacement?.GetComponentInChildren<Text>(includeInactive: true);
        if (text is null)
        {
            Log.Warning("CurrentObjectiveCtrlr on '" + GameHost.PathOf(GameObject) + "' has no placement text; the objective is not shown.");
            return;
        }
        text.Value = ObjectivesManager.Instance!.getCurrentObjective();
    }
}
