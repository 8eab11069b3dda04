using Casebook.Engine;
using Casebook.Game.Content;

namespace Casebook.Game.Level;

/// <summary>Names the scoring record used on the chapter map.</summary>
public sealed class ScoreManager : Behaviour
{
    public ScoreScrob? m_scoreScrob;
}
