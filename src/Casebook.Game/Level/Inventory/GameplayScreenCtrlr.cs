using Casebook.Engine;

namespace Casebook.Game.Level;

/// <summary>Pages through stage panels, one shown at a time, and loads scenes.</summary>
public sealed class GameplayScreenCtrlr : Behaviour
{
    /// <summary>Its children are the stage panels.</summary>
    public GameObject? m_stagesContainer;

    public int m_currentStageIndex;

    /// <summary>Shows the stage <paramref name="dir"/> steps away, unless that passes either end.</summary>
    public void GotoStage(int dir) { }

    /// <summary>Loads the scene named <paramref name="name"/>.</summary>
    public void GotoScreen(string name) { }
}
