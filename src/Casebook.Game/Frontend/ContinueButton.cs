using Casebook.Engine;

namespace Casebook.Game.Frontend;

/// <summary>The buttons of a level's end panels, forwarding to the level's <see cref="UICtrlr"/>.</summary>
public sealed class ContinueButton : Behaviour
{
    /// <summary>On to the older level menu.</summary>
    public void Continue() => UICtrlr.Instance?.LoadMap();

    /// <summary>Plays the level again.</summary>
    public void Replay() => UICtrlr.Instance?.Replay();

    /// <summary>Back to the chapter map.</summary>
    public void GotoHome() => UICtrlr.Instance?.GotoHome();
}
