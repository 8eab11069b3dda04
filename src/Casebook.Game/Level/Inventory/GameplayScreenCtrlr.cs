using Casebook.Engine;

namespace Casebook.Game.Level;

/// <summary>Pages through stage panels, one shown at a time, and loads scenes.</summary>
public sealed class GameplayScreenCtrlr : Behaviour
{
    /// <summary>Its children are the stage panels.</summary>
    public GameObject? m_stagesContainer;

    public int m_currentStageIndex;

    /// <summary>Shows the stage <paramref name="dir"/> steps away, unless that passes either end.</summary>
    public void GotoStage(int dir)
    {
        if (!m_stagesContainer.Exists()) return;
        var stages = m_stagesContainer.Transform;
        int next = m_currentStageIndex + dir;
        if (next < 0 || next >= stages.ChildCount) return;
        if (m_currentStageIndex >= 0 && m_currentStageIndex < stages.ChildCount) stages.GetChild(m_currentStageIndex).GameObject.SetActive(false);
        stages.GetChild(next).GameObject.SetActive(true);
        m_currentStageIndex = next;
    }

    /// <summary>Loads the scene named <paramref name="name"/>.</summary>
    public void GotoScreen(string name) => Host.Scenes.LoadScene(name);
}
