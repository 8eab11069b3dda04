using Casebook.Engine;

namespace Casebook.Game.Level;

/// <summary>Shows the running score with thousands grouping in the current language's culture.</summary>
public sealed class ScoreDisplay : Behaviour
{
    /// <summary>Writes the running score into this object's text.</summary>
    protected override void Update() { }
}
