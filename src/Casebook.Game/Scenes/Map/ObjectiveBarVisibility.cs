using Casebook.Engine;

namespace Casebook.Game.Scenes.Map;

/// <summary>
/// Shows the objective bar only while it has something to say: once the game is finished the objective is empty,
/// and an empty bar with its pin would look like a missing text.
/// </summary>
public sealed class ObjectiveBarVisibility : Behaviour
{
    /// <summary>The objective's text.</summary>
    public Text? line;

    /// <summary>The bar's group, whose opacity follows the text.</summary>
    public CanvasGroup? group;

    protected override void LateUpdate()
    {
        if (group is not null) group.Alpha = string.IsNullOrWhiteSpace(line?.Value) ? 0f : 1f;
    }
}
